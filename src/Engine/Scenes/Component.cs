namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>One piece of a scene object's behaviour. An exception in a callback is logged and does not stop the frame.</summary>
public abstract partial class Component : SceneElement
{
    private SceneObject? _sceneObject;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    public sealed override Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get;
        set
        {
            if (value != field && IsAttached)
                InterfaceParts.TellOf(SceneObject);
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>False while a template is still setting the component's members, before it is put on an object.</summary>
    protected internal bool IsAttached => _sceneObject is not null;

    public override string ToString() => $"{GetType().Name} on \"{_sceneObject?.Transform.Path}\"";

    /// <summary>Runs once, when the object is first active and the whole clone is wired, even for a disabled component.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, after the creating code has had its turn and before the first update.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only for a component that was created. It and its object still exist during the call.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The object, or one of its ancestors, has a new parent. Active objects only.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, left or changed its place. Active objects only.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>For the engine's renderers and colliders that count themselves in <see cref="Transform.PlacementListeners"/>.</summary>
    internal virtual void OnWorldPlacementStale() { }

    /// <summary>Follows the pause notice when the game is closing.</summary>
    protected virtual void OnApplicationQuit() { }
}
