/*
 * Turns attributes on the assembly's static methods into registrations. RegisterAll passes each
 * attribute to Register, which hands scenes to SceneManager and templates to the private Add,
 * while a family method runs at once and calls the public Add itself. Template builders are only
 * stored here, and Registered catches clashing paths within one scan.
 */
using System.Reflection;

namespace Quillhaven.Kelpmoor.Templates.Kit;

/// <summary>Finds every template and scene in this assembly and offers it to the engine.</summary>
public static class TemplateCatalog
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<(string Path, Type Type)> Registered = [];

    public static void RegisterAll()
    {
        Registered.Clear();
        foreach (var method in typeof(TemplateCatalog).Assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)))
        {
            foreach (var attribute in method.GetCustomAttributes(inherit: false))
                Register(method, attribute);
        }
    }

    public static void Add<T>(string path, Func<T> build) where T : class => Add(path, typeof(T), build);

    private static void Register(MethodInfo method, object attribute)
    {
        switch (attribute)
        {
            case TemplateAttribute template:
                // Binding to Func<object> relies on return covariance, so a template method must
                // return a reference type.
                Add(template.Path, method.ReturnType, method.CreateDelegate<Func<object>>());
                break;
            case TemplateFamilyAttribute:
                method.CreateDelegate<Action>()();
                break;
            case SceneAttribute scene:
                SceneManager.Register(scene.Name, method.CreateDelegate<Func<IEnumerable<SceneObject>>>());
                break;
        }
    }

    private static void Add(string path, Type type, Func<object> build)
    {
        // Components and scene objects share one key type, so they cannot both claim a path,
        // though a material may use it too. Paths that differ only in case clash.
        var isObject = type.IsAssignableTo(typeof(SceneElement));
        var registeredType = isObject ? typeof(SceneObject) : type;
        if (!Registered.Add((path.ToUpperInvariant(), registeredType)))
            throw new InvalidOperationException($"Two templates claim the path \"{path}\".");

        Resources.Register(path, registeredType, isObject ? () => RootOf(build(), path) : build);
    }

    private static SceneObject RootOf(object built, string path)
    {
        var root = ((SceneElement)built).Transform.Root.SceneObject;
        // "Boats/Raft" names the root "Raft"; without a slash LastIndexOf gives -1, and the whole
        // path is the name.
        root.Name = path[(path.LastIndexOf('/') + 1)..];
        return root;
    }
}
