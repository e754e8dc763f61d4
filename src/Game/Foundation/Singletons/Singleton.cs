namespace Quillhaven.Kelpmoor.Game.Foundation.Singletons;

/// <summary>The base of a component that is found in the scenes on first use, or else made under a lasting root object.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private const string k_RootObjectName = "[SINGLETONS]";

    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>Null once any instance has been destroyed, so that shutting down does not make a new one.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
                return null;

            lock (_lock)
                return _instance ??= FindExisting() ?? Create();
        }
    }

    protected override void OnDestroyed() => applicationIsQuitting = true;

    private static T? FindExisting()
    {
        var found = SceneManager.FindComponents<T>();
        if (found.Count > 1)
        {
            Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }

        return found.FirstOrDefault();
    }

    private static T Create()
    {
        var root = SceneManager.Find(k_RootObjectName) ?? SceneObject.Create(k_RootObjectName);
        root.SurviveSceneLoads();

        return SceneObject.Create($"{typeof(T).FullName} [SINGLETON]", root.Transform).AddComponent<T>();
    }
}
