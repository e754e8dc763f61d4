namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>Every template of the 3D world under its resource path, with the game's behaviour taken off so that it can stand alone.</summary>
internal sealed class TemplateShots : IShotSource
{
    public int Priority => -1;

    public IEnumerable<Shot> Shots => Resources.PathsOf<SceneObject>()
        .Where(path => !path.StartsWith("UGUI/", StringComparison.OrdinalIgnoreCase))
        .Select(path => new Shot(path, host => Show(path, host)));

    private static void Show(string path, TestHost host)
    {
        var template = Resources.Load<SceneObject>(path);
        if (template.Transform is RectTransform)
        {
            InterfaceShots.Show(template, host);
            return;
        }

        var subject = template.CloneDormant();
        foreach (var component in subject.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly != typeof(Component).Assembly)
                component.DestroyImmediate();
        }

        Stage.Show(subject.Spawn());
        host.Run(0.4f);
    }
}
