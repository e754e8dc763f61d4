/*
 * Takes a component from creation through enabling and start to destruction, using flags so that
 * creation, start and the destruction notice do not repeat. When activity changes, SceneObject
 * calls EnsureCreated and then RefreshRunning, which hands a newly running component to
 * ComponentScheduler. The scheduler later calls Start, which enlists the component again, this
 * time for its frame callbacks. Callbacks go through Run, which logs an exception instead of
 * passing it on.
 */
using System.Reflection;

namespace Quillhaven.Kelpmoor.Engine.Scenes;

public abstract partial class Component
{
    private bool _isCreated;
    private bool _isStarted;
    private bool _isDying;

    /// <summary>The per-frame lists that hold this component now.</summary>
    internal Callback Listed { get; set; }

    /// <summary>
    /// Tested again when the start queue is emptied, so a component queued twice by being disabled
    /// and enabled starts once, and one disabled meanwhile does not start.
    /// </summary>
    internal bool AwaitsStart => IsActiveAndEnabled && !_isStarted;

    public override void DestroyImmediate()
    {
        if (this is Transform)
            throw new InvalidOperationException($"Destroy the object \"{Transform.Path}\", not its transform.");

        // The callbacks come before the removal, so they still find the component in its object's
        // list.
        NotifyDestroyed();
        SceneObject.ComponentList.Remove(this);
        SceneObject.ComponentChanges++;
        MarkDestroyed();
    }

    internal static Component Construct(Type type) =>
        Activator.CreateInstance(type, nonPublic: true) as Component ?? throw new ArgumentException($"{type.Name} is not a component.");

    internal void AttachTo(SceneObject owner)
    {
        if (_sceneObject is not null)
            throw new InvalidOperationException($"{this} cannot be put on \"{owner.Name}\" as well.");
        _sceneObject = owner;
    }

    internal void EnsureCreated()
    {
        if (_isCreated || _isDying)
            return;

        // Set before the callback, because OnCreated may start a routine, which calls this method
        // again.
        _isCreated = true;
        Run(Callback.Created);
    }

    internal void RefreshRunning()
    {
        // Enabled is left out here, so disabling a component stops its callbacks but not its
        // routines.
        var isOnActiveObject = _isCreated && !_isDying && SceneObject.ActiveInHierarchy;
        if (!isOnActiveObject)
            StopAllRoutines();
        if (IsActiveAndEnabled == (isOnActiveObject && Enabled))
            return;

        // Flipped before the callback, so that an OnEnabled which sets Enabled to false re-enters
        // with the current state and gets its OnDisabled.
        IsActiveAndEnabled = !IsActiveAndEnabled;
        if (IsActiveAndEnabled)
        {
            EndRest();
            ComponentScheduler.Enlist(this);
        }
        Run(IsActiveAndEnabled ? Callback.Enabled : Callback.Disabled);
    }

    internal void Start()
    {
        // Must precede Enlist, which would otherwise see AwaitsStart and queue the component for
        // another start.
        _isStarted = true;
        ComponentScheduler.Enlist(this);
        Run(Callback.Started);
    }

    internal void NotifyDestroyed()
    {
        if (_isDying)
            return;

        // With this set, RefreshRunning can only switch off, so a running component gets
        // OnDisabled before OnDestroyed.
        _isDying = true;
        RefreshRunning();
        if (_isCreated)
            Run(Callback.Destroyed);
    }

    internal void MarkDestroyed() => IsDestroyed = _isDying = true;

    /// <summary>Under <c>bench --allocations</c>, what the callback allocates is charged to it, whichever step of the frame runs it.</summary>
    internal void Run(Callback callback)
    {
        if (!AllocationWatch.IsOn)
        {
            Guarded(callback);
            return;
        }

        var mark = AllocationWatch.Begin();
        Guarded(callback);
        AllocationWatch.End(mark, GetType(), (int)callback);
    }

    /// <summary>
    /// Since exceptions end here, Run reaches AllocationWatch.End even after a failed callback.
    /// </summary>
    private void Guarded(Callback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Update: OnUpdate(); break;
            case Callback.LateUpdate: OnLateUpdate(); break;
            case Callback.FixedUpdate: OnFixedUpdate(); break;
            case Callback.Created: OnCreated(); break;
            case Callback.Enabled: OnEnabled(); break;
            case Callback.Started: OnStarted(); break;
            case Callback.Disabled: OnDisabled(); break;
            case Callback.Destroyed: OnDestroyed(); break;
            case Callback.ParentChanged: OnParentChanged(); break;
            case Callback.ChildrenChanged: OnChildrenChanged(); break;
            case Callback.Paused: OnApplicationPause(true); break;
            case Callback.Resumed: OnApplicationPause(false); break;
            case Callback.Quit: OnApplicationQuit(); break;
        }
    }

    /// <summary>Which per-frame callbacks a class overrides, so that idle components cost nothing.</summary>
    internal static Callback FrameCallbacksOf(Type type) =>
        IfOverridden(type, nameof(OnUpdate), Callback.Update)
        | IfOverridden(type, nameof(OnLateUpdate), Callback.LateUpdate)
        | IfOverridden(type, nameof(OnFixedUpdate), Callback.FixedUpdate);

    /// <summary>
    /// The lookup finds the most derived parameterless method; if that is still Component's own
    /// empty one, the result is 0. A class overriding only OnUpdate thus yields just
    /// Callback.Update.
    /// </summary>
    private static Callback IfOverridden(Type type, string method, Callback callback) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component) ? 0 : callback;
}
