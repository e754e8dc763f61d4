namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>Every template of the 3D world under its resource path, with the game's behaviour taken off so that it can stand alone.</summary>
internal sealed class TemplateShots : IShotSource
{
    public int Priority => -1;

    public IEnumerable<Shot> Shots => Resources.PathsOf<SceneObject>()
        .Where(path => !path.StartsWith("UGUI/", StringComparison.OrdinalIgnoreCase))
        .Select(path => new Shot(path, host => Show(path, host)));

    /// <summary>A dormant copy with nothing on it but the engine's components.</summary>
    public static SceneObject LooksOf(SceneObject template)
    {
        var copy = template.CloneDormant();
        foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly != typeof(Component).Assembly)
                component.DestroyImmediate();
        }

        return copy;
    }

    private static void Show(string path, TestHost host)
    {
        Stage.Show(LooksOf(Resources.Load<SceneObject>(path)).Spawn());
        host.Run(0.4f);
    }
}
