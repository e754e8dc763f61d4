namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>The running scene: its root objects, searches over them, and the loading of named scenes.</summary>
public static class SceneManager
{
    private static readonly List<SceneObject> RootObjects = [];
    private static readonly List<string> Loaded = [];
    private static readonly Queue<SceneLoad> Queued = [];
    private static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Scenes = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, List<SceneObject>> Prepared = new(StringComparer.OrdinalIgnoreCase);

    public static IReadOnlyList<SceneObject> Roots => RootObjects;

    /// <summary>The last scene loaded whole, then those added to it.</summary>
    public static IReadOnlyList<string> LoadedScenes => Loaded;

    public static IReadOnlyCollection<string> RegisteredScenes => Scenes.Keys;

    /// <param name="name">The name to load it by.</param>
    /// <param name="build">Makes the scene's dormant root objects afresh.</param>
    public static void Register(string name, Func<IEnumerable<SceneObject>> build) => Scenes[name] = build;

    public static bool IsLoaded(string name) => Loaded.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>At the start of the next frame, replaces everything that is not marked to survive.</summary>
    public static SceneLoad Load(string name) => Enqueue(new SceneLoad(name, isAdded: false));

    /// <summary>Adds a scene to what is there, after any whole-scene load asked for in the same frame.</summary>
    public static SceneLoad LoadAdded(string name) => Enqueue(new SceneLoad(name, isAdded: true));

    /// <summary>The dormant root objects of a scene, for inspection.</summary>
    public static List<SceneObject> Build(string name) =>
        Scenes.TryGetValue(name, out var build) ? [.. build()] : throw new KeyNotFoundException($"There is no scene \"{name}\".");

    /// <summary>
    /// Builds a scene's dormant objects now, while nobody waits, so that its next load only brings them to life. Nothing is built
    /// for a scene that is loaded already or that is not registered, which its load reports.
    /// </summary>
    public static void Prepare(string name)
    {
        if (!IsLoaded(name) && !Prepared.ContainsKey(name) && Scenes.TryGetValue(name, out var build))
            Prepared[name] = [.. build()];
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) =>
        FindComponents<Transform>().Find(transform => transform.SceneObject.Name == name)?.SceneObject;

    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        SearchedRoots(includeInactive).Select(root => root.GetComponentInChildren<T>(includeInactive)).FirstOrDefault(found => found.Exists);

    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in SearchedRoots(includeInactive))
            root.CollectComponentsInChildren(found, includeInactive);
        return found;
    }

    internal static void AddRoot(SceneObject root) => RootObjects.Add(root);

    internal static void RemoveRoot(SceneObject root)
    {
        // Roots are mostly short-lived newcomers on their way to a parent.
        if (RootObjects.LastIndexOf(root) is var index and >= 0)
            RootObjects.RemoveAt(index);
    }

    internal static void RunLoads()
    {
        if (Queued.Count == 0)
            return;

        var loads = Queued.OrderBy(load => load.IsAdded).ToList();
        Queued.Clear();
        loads.ForEach(Run);
    }

    internal static void Clear()
    {
        Queued.Clear();
        Loaded.Clear();
        Prepared.Clear();
        while (RootObjects.Count > 0)
            RootObjects[^1].DestroyImmediate();
    }

    private static IEnumerable<SceneObject> SearchedRoots(bool includeInactive) => RootObjects.Where(root => includeInactive || root.ActiveSelf);

    private static SceneLoad Enqueue(SceneLoad load)
    {
        Queued.Enqueue(load);
        return load;
    }

    private static void Run(SceneLoad load)
    {
        List<SceneObject> roots;
        try
        {
            roots = Prepared.Remove(load.Name, out var prepared) ? prepared : Build(load.Name);
        }
        catch (Exception exception)
        {
            Log.Error($"The scene \"{load.Name}\" did not load: {exception}");
            load.Finish(exception.Message);
            return;
        }

        if (!load.IsAdded)
        {
            RootObjects.FindAll(root => !root.SurvivesSceneLoads).ForEach(root => root.DestroyImmediate());
            Loaded.Clear();
        }

        Loaded.Add(load.Name);
        roots.ForEach(root => root.Spawn());
        load.Finish(error: null);
    }
}
