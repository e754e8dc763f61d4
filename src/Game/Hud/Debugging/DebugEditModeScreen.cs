using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Debugging;

/// <summary>In edit mode, with the debug screens' launch setting: a list of the home island's edits as they are made.</summary>
public sealed class DebugEditModeScreen : SingletonComponent<DebugEditModeScreen>
{
    private static readonly Color AddedColour = new(0, 0, 1, 1);
    private static readonly Color RemovedColour = new(1, 0, 0, 1);

    public required Text m_TemplateEntry;

    private readonly List<Text> m_TextEntries = [];

    public IReadOnlyList<Text> Entries => m_TextEntries;

    /// <summary>Tells the list, when there is one, of an edit of the home island's map.</summary>
    public static void Note(bool isAddDiff, long subsectionRefuid, int x, int y, int assetID, long variation, int newUID)
    {
        if (LaunchSettings.Current.DebugScreens && Instance.Exists)
            Instance.AddMovementEntry(isAddDiff, subsectionRefuid, x, y, assetID, variation, newUID);
    }

    public void AddMovementEntry(bool isAddDiff, long subsectionRefuid, int x, int y, int assetID, long variation, int newUID)
    {
        var entry = m_TemplateEntry.SceneObject.Instantiate(m_TemplateEntry.Transform.Parent).GetComponent<Text>()!;
        entry.SceneObject.SetActive(true);
        entry.Value = string.Format(CultureInfo.InvariantCulture, "{0} : {1},{2} = {3} UID {4}",
            isAddDiff ? "ADD" : "REMOVE", x, y, assetID, newUID);
        entry.Color = assetID != 0 ? AddedColour : RemovedColour;
        m_TextEntries.Add(entry);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_TemplateEntry.SceneObject.SetActive(false);
        SceneObject.SetActive(LaunchSettings.Current.DebugScreens);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var entry in m_TextEntries)
            entry.SceneObject.Destroy();
    }
}
