namespace Quillhaven.Kelpmoor.Game.Foundation.Pools;

/// <summary>
/// A copy of a template made dormant before play, for its next use to bring to life: cloning a panel in play took a frame of tens
/// of kilobytes. A use that finds none ready clones its own, as before.
/// </summary>
public static class DormantSpares
{
    private static readonly Dictionary<string, SceneObject> Spares = new(StringComparer.OrdinalIgnoreCase);

    public static void Prepare(string template)
    {
        if (!Spares.ContainsKey(template))
            Spares[template] = Resources.Load<SceneObject>(template).CloneDormant();
    }

    /// <summary>The copy made ahead, or a new one: dormant either way, until it is put under a live parent.</summary>
    public static SceneObject Take(string template) =>
        Spares.Remove(template, out var spare) ? spare : Resources.Load<SceneObject>(template).CloneDormant();
}
