using System.Reflection;

namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>
/// Builds and clones every template and scene. They stay dormant, because most components need a running game around them.
/// </summary>
internal static class TemplateChecks
{
    private static readonly List<(string Name, SceneObject Root)> Built = [];

    [Check("every template and scene builds")]
    private static IEnumerable<string> BuildAll()
    {
        var templates = Resources.PathsOf<object>().Select(path => Build(path, () => [.. MakeResource(path)]));
        var scenes = SceneManager.RegisteredScenes.Select(name => Build($"scene {name}", () => SceneManager.Build(name)));
        return [.. templates.Concat(scenes).OfType<string>()];
    }

    [Check("every button is wired")]
    private static IEnumerable<string> UnwiredButtons() =>
        Built.SelectMany(built => ButtonWiring.Unwired(built.Root).Select(button => $"{built.Name}: {button.Transform.Path}"));

    [Check("component classes that nothing attaches", IsAdvice = true)]
    private static IEnumerable<string> UnattachedComponents()
    {
        var game = typeof(Bootstrap).Assembly;
        var attached = Built.SelectMany(built => built.Root.GetComponentsInChildren<Component>(includeInactive: true))
            .Select(component => component.GetType())
            .Concat(CompiledCode.GenericCalls(game).Where(IsAttaching).SelectMany(call => call.GetGenericArguments()))
            .Concat(CompiledCode.ConstructedTypes(game))
            .ToHashSet();

        return game.GetTypes()
            .Where(type => type is { IsAbstract: false, IsGenericType: false } && type.IsSubclassOf(typeof(Component)))
            .Where(type => !attached.Any(type.IsAssignableFrom))
            .Select(type => type.Name)
            .Order()
            .Chunk(4)
            .Select(names => string.Join(", ", names));
    }

    private static bool IsAttaching(MethodBase call) =>
        call.Name is nameof(SceneObject.AddComponent) or nameof(SceneObject.GetOrAddComponent);

    private static IEnumerable<SceneObject> MakeResource(string path)
    {
        Resources.Load<object>(path);
        if (Resources.Find<SceneObject>(path) is { } template)
            yield return template;
    }

    private static string? Build(string name, Func<List<SceneObject>> build)
    {
        try
        {
            Built.AddRange(build().Select(root => (name, root.CloneDormant())));
            return null;
        }
        catch (Exception exception)
        {
            return $"{name}: {exception}";
        }
    }
}
