/*
 * Forwards its static and instance calls to SingletonSlot, where the shared state lives. OnCreated
 * offers the component, which is kept only when no existing one is registered, and OnDestroyed
 * releases it. A subclass that overrides either must call the base, or the slot no longer follows
 * the component's life.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Singletons;

/// <summary>The base of screens and other singletons on a canvas. It works exactly as <see cref="SingletonComponent{T}"/> does.</summary>
public abstract class SingletonUIBehaviour<T> : UIBehaviour, iSingletonBase where T : SingletonUIBehaviour<T>
{
    public static T Instance => SingletonSlot<T>.Instance!;

    [Cloned(false)]
    public virtual bool LoadedFromTemplate { get; set; }

    public static string TemplateName() => SingletonSlot<T>.TemplateName;

    public static void AddLoadCompleteAction(Action? action) => SingletonSlot<T>.AddLoadCompleteAction(action);

    public static void Load(Action? loadCompleteAction = null, SceneObject? parentSceneObject = null) =>
        SingletonSlot<T>.Load(loadCompleteAction, parentSceneObject);

    public static void Unload() => SingletonSlot<T>.Unload();

    public static void Destroy() => SingletonSlot<T>.Destroy();

    public void Ready() => SingletonSlot<T>.Ready();

    public void TriggerPostLoadActions() => SingletonSlot<T>.TriggerPostLoadActions();

    /// <summary>
    /// Replaces the registered instance unconditionally, unlike OnCreated. The cast holds only when
    /// the subclass passes itself as T.
    /// </summary>
    protected void RegisterInstance() => SingletonSlot<T>.Instance = (T)this;

    protected override void OnCreated() => SingletonSlot<T>.Offer((T)this);

    protected override void OnDestroyed() => SingletonSlot<T>.Release((T)this);
}
