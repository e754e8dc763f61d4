namespace Quillhaven.Kelpmoor.Engine.Assets;

/// <summary>
/// Everything that is loaded by name: templates, textures, sounds and data. Paths ignore case and never reach the file
/// system. A resource is made on first use and kept; one path may hold resources of several types.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, List<Entry>> Entries = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Replaces whatever the path held of the same type.</summary>
    public static void Register<T>(string path, Func<T> make) where T : class => Register(path, typeof(T), make);

    public static void Register(string path, Type type, Func<object> make)
    {
        if (!Entries.TryGetValue(path, out var entries))
            Entries[path] = entries = [];
        entries.RemoveAll(entry => entry.Type == type);
        entries.Add(new Entry(type, make));
    }

    /// <summary>Passes a resource through a change when it is next loaded.</summary>
    public static void Wrap<T>(string path, Func<T, T> change) where T : class
    {
        var original = Entries[path].First(entry => entry.Holds<T>());
        Register(path, original.Type, () => change((T)original.Value));
    }

    public static void Unregister(string path) => Entries.Remove(path);

    /// <summary>Lets go of a resource that nothing uses any more. The next load makes it afresh.</summary>
    public static void Unload(object resource)
    {
        foreach (var entry in Entries.Values.SelectMany(entries => entries).Where(entry => entry.Made == resource))
            entry.Made = null;
    }

    /// <summary>Lets go of whatever the path has made, of every type. The next load makes it afresh.</summary>
    public static void Unload(string path)
    {
        foreach (var entry in Entries.GetValueOrDefault(path) ?? [])
            entry.Made = null;
    }

    /// <summary>Lets go of what the path has made of the type, and of its kinds. The next load makes it afresh.</summary>
    public static void Unload<T>(string path) where T : class
    {
        foreach (var entry in Entries.GetValueOrDefault(path) ?? [])
        {
            if (entry.Holds<T>())
                entry.Made = null;
        }
    }

    public static bool Contains(string path) => Entries.ContainsKey(path);

    /// <summary>A resource that must exist. Asking for a component gives the one on the template's root.</summary>
    public static T Load<T>(string path) where T : class =>
        Find<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at the resource path \"{path}\".");

    /// <summary>A resource that may be absent.</summary>
    public static T? Find<T>(string path) where T : class
    {
        if (!Entries.TryGetValue(path, out var entries))
            return null;

        foreach (var entry in entries)
        {
            if (entry.Holds<T>())
                return (T)entry.Value;
        }

        return typeof(T).IsAssignableTo(typeof(Component)) ? Find<SceneObject>(path)?.GetComponent<T>() : null;
    }

    public static List<T> LoadAll<T>(string folder) where T : class => [.. PathsOf<T>(folder.TrimEnd('/') + "/").Select(Load<T>)];

    /// <summary>In alphabetical order, without making any of them.</summary>
    public static IEnumerable<string> PathsOf<T>(string prefix = "") where T : class => Entries
        .Where(pair => pair.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && pair.Value.Any(entry => entry.Holds<T>()))
        .Select(pair => pair.Key)
        .Order(StringComparer.OrdinalIgnoreCase);

    /// <summary>The resources of a type that have been made so far.</summary>
    public static IEnumerable<T> Loaded<T>() => Entries.Values.SelectMany(entries => entries).Select(entry => entry.Made).OfType<T>();

    private sealed class Entry(Type type, Func<object> make)
    {
        public Type Type { get; } = type;
        public object? Made { get; set; }

        public object Value => Made ??= make();

        public bool Holds<T>() => Type.IsAssignableTo(typeof(T));
    }
}
