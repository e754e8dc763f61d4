/*
 * Holds one instance, one loading state and one list of waiting callbacks for each type argument,
 * because static fields of a generic class are separate for every T. Load queues its callback and
 * instantiates the template only when no load is under way. Ready then marks the slot as loaded
 * and runs the queue. Offer and Release tie the slot to the creation and destruction of a
 * component.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Singletons;

/// <summary>The instance of one singleton class and the state of its loading, shared by the two component bases.</summary>
internal static class SingletonSlot<T> where T : Component, iSingletonBase
{
    private const string SCREEN_TEMPLATE_FOLDER = "UGUI/Screens/";
    private const string INTERFACE_TEMPLATE_FOLDER = "UGUI/";

    private static readonly List<Action> mPostLoadActions = [];
    private static bool mLoaded;
    private static bool mLoading;

    public static T? Instance { get; set; }

    public static string TemplateName =>
        (typeof(T).IsAssignableTo(typeof(iAbstractScreen)) ? SCREEN_TEMPLATE_FOLDER : INTERFACE_TEMPLATE_FOLDER) + typeof(T).Name;

    public static void Offer(T created)
    {
        if (!Instance.Exists)
            Instance = created;
    }

    /// <summary>Resets everything, unless the one that died was only a second instance beside the registered one.</summary>
    public static void Release(T destroyed)
    {
        // A null instance passes this test on purpose: Destroy clears Instance itself, and the
        // flags and callbacks must still be reset when the component goes.
        if (Instance is not null && Instance != destroyed)
            return;

        Instance = null;
        mLoaded = mLoading = false;
        mPostLoadActions.Clear();
    }

    public static void AddLoadCompleteAction(Action? action)
    {
        // An action already waiting is not queued again, so equal delegates run once per load.
        if (action is null || mPostLoadActions.Contains(action))
            return;

        if (mLoaded)
            action();
        else
            mPostLoadActions.Add(action);
    }

    public static void Load(Action? loadCompleteAction, SceneObject? parent)
    {
        if (mLoaded)
        {
            loadCompleteAction?.Invoke();
            return;
        }

        AddLoadCompleteAction(loadCompleteAction);
        // While a load is pending, a further call only adds its callback; without this test the
        // template would be instantiated twice.
        if (!mLoading)
            InstantiateTemplate(parent);
    }

    public static void Ready()
    {
        if (mLoaded)
            return;

        mLoaded = true;
        TriggerPostLoadActions();
    }

    public static void TriggerPostLoadActions()
    {
        // By index, because an action may queue another.
        for (var i = 0; i < mPostLoadActions.Count; i++)
            mPostLoadActions[i]();
        mPostLoadActions.Clear();
    }

    public static void Unload()
    {
        // Only an instance made from the template is unloaded; one placed in a scene stays.
        if (!Instance.Exists || !Instance.LoadedFromTemplate)
            return;

        Instance.SceneObject.Destroy();
        mLoaded = mLoading = false;
    }

    public static void Destroy()
    {
        if (!Instance.Exists)
            return;

        Instance.SceneObject.Destroy();
        Instance = null;
    }

    private static void InstantiateTemplate(SceneObject? parent)
    {
        var template = Resources.Load<SceneObject>(TemplateName);
        mLoading = true;

        var created = template.Instantiate();
        if (parent.Exists)
            created.Transform.QVSetParent(parent.Transform, worldPositionStays: false);
        else
            RootUGUICanvas.Instance.NewAddDynamicChildObject(created);

        // Set directly, so the loaded component replaces whatever Offer has kept.
        Instance = created.GetComponent<T>();
        if (Instance.Exists)
            Instance.LoadedFromTemplate = true;
        else
            created.Destroy();
    }
}
