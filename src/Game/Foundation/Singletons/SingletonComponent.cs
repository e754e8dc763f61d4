namespace Quillhaven.Kelpmoor.Game.Foundation.Singletons;

/// <summary>The base of a component reached through <see cref="Instance"/>: the first one created, or the one that was loaded.</summary>
public abstract class SingletonComponent<T> : Component, iSingletonBase where T : SingletonComponent<T>
{
    /// <summary>The registered instance. It never creates one: test <c>Instance.Exists</c> where there may be none.</summary>
    public static T Instance => SingletonSlot<T>.Instance!;

    [Cloned(false)]
    public virtual bool LoadedFromTemplate { get; set; }

    /// <summary>The class's name under "UGUI/Screens/" for a screen, and under "UGUI/" for anything else.</summary>
    public static string TemplateName() => SingletonSlot<T>.TemplateName;

    /// <summary>Runs the action when the instance calls <see cref="Ready"/>, or at once if it has.</summary>
    public static void AddLoadCompleteAction(Action? action) => SingletonSlot<T>.AddLoadCompleteAction(action);

    /// <summary>Creates the instance from its template, once, under the parent or else on the root canvas.</summary>
    public static void Load(Action? loadCompleteAction = null, SceneObject? parentSceneObject = null) =>
        SingletonSlot<T>.Load(loadCompleteAction, parentSceneObject);

    /// <summary>Destroys an instance that <see cref="Load"/> made. One placed in a scene is left alone.</summary>
    public static void Unload() => SingletonSlot<T>.Unload();

    /// <summary>Destroys the instance's object, whoever made it.</summary>
    public static void Destroy() => SingletonSlot<T>.Destroy();

    /// <summary>Called by the instance when its own set-up is complete.</summary>
    public void Ready() => SingletonSlot<T>.Ready();

    public void TriggerPostLoadActions() => SingletonSlot<T>.TriggerPostLoadActions();

    /// <summary>Makes this the instance, in place of any other.</summary>
    protected void RegisterInstance() => SingletonSlot<T>.Instance = (T)this;

    protected override void OnCreated() => SingletonSlot<T>.Offer((T)this);

    protected override void OnDestroyed() => SingletonSlot<T>.Release((T)this);
}
