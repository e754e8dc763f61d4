using System.Collections;

namespace Quillhaven.Kelpmoor.Engine.Scenes;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>Runs the first step at once. The routine stops when the object is deactivated or the component destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (_isDying || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"{this} is inactive, so its routine did not start.");
            routine.Stop();
            return routine;
        }

        // An earlier sibling's creation may call in before this component has had its own.
        EnsureCreated();
        (_routines ??= []).RemoveAll(static earlier => earlier.IsDone);
        _routines.Add(routine);
        RoutineScheduler.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        _routines?.ForEach(static routine => routine.Stop());
        _routines?.Clear();
    }

    /// <summary>Calls back after <paramref name="delay"/> seconds of game time, active or not, unless the component is destroyed.</summary>
    public void Invoke(Action action, float delay) => TimedCalls.Add(this, action, delay, interval: null);

    public void InvokeRepeating(Action action, float delay, float interval) => TimedCalls.Add(this, action, delay, interval);

    /// <summary>Cancels this component's timed calls of one method, or all of them.</summary>
    public void CancelInvoke(Action? action = null) => TimedCalls.Cancel(this, action);

    public bool IsInvoking(Action? action = null) => TimedCalls.IsPending(this, action);
}
