namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>
/// The entries of a list panel: on each refresh the old ones go, and the template is copied beside itself once a record,
/// then hidden again.
/// </summary>
public sealed class TemplateList<T>(T template) where T : Component
{
    private readonly List<T> mEntries = [];

    public IReadOnlyList<T> Entries => mEntries;

    public void Refresh<TRecord>(IEnumerable<TRecord> records, Action<T, TRecord> initialise)
    {
        Clear();
        template.SceneObject.SetActive(true);
        foreach (var record in records)
        {
            var entry = template.Instantiate(template.Transform.Parent);
            mEntries.Add(entry);
            entry.Transform.SiblingIndex = template.Transform.SiblingIndex + mEntries.Count;
            initialise(entry, record);
        }

        template.SceneObject.SetActive(false);
    }

    public void Clear()
    {
        foreach (var entry in mEntries)
            entry.SceneObject.Destroy();
        mEntries.Clear();
    }
}
