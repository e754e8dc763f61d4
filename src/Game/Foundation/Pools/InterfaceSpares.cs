namespace Quillhaven.Kelpmoor.Game.Foundation.Pools;

/// <summary>
/// A copy of an interface template made before play, brought to life under the parent it will be shown in and laid out there, then
/// switched off until its next use switches it on: cloning a panel in play, and laying it out for the first time, took a frame of
/// tens of kilobytes. A use that finds none ready makes its own, as before.
/// </summary>
public static class InterfaceSpares
{
    private static readonly Dictionary<string, SceneObject> Spares = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Makes the copy, shown, under its parent; <see cref="PutAway"/> switches it off once it has been laid out.</summary>
    public static void Prepare(string template, Transform parent)
    {
        if (Spares.GetValueOrDefault(template) is { Exists: true })
            return;
        Spares[template] = Resources.Load<SceneObject>(template).Instantiate(parent);
    }

    public static void PutAway()
    {
        foreach (var spare in Spares.Values)
        {
            if (spare.Exists)
                spare.SetActive(false);
        }
    }

    /// <summary>The copy made ahead, switched on, or a new one: live either way.</summary>
    public static SceneObject Take(string template)
    {
        if (Spares.Remove(template, out var spare) && spare.Exists)
        {
            spare.SetActive(true);
            return spare;
        }

        return Resources.Load<SceneObject>(template).Instantiate();
    }
}
