using System.Collections;

namespace Quillhaven.Kelpmoor.Engine.Routines;

/// <summary>A running iterator, stepped once a frame until it ends, throws or is stopped.</summary>
public sealed class Routine : IWaitable, ISharedAsset
{
    private readonly Component _owner;

    /// <summary>The iterator that runs now; those it runs in place wait under it, in a stack made only when one does.</summary>
    private IEnumerator? _steps;

    private Stack<IEnumerator>? _nesting;
    private object? _awaited;
    private double _wakeTime;
    private int _yieldedInFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _steps = steps;
    }

    public bool IsDone { get; private set; }

    /// <summary>The kind of iterator that runs now, for the allocation view.</summary>
    internal Type Where => _steps?.GetType() ?? _owner.GetType();

    public void Stop() => IsDone = true;

    /// <summary>Steps the routine if it waits for <paramref name="moment"/>; null stands for the ordinary turn after the updates.</summary>
    internal void Resume(object? moment)
    {
        try
        {
            if (!IsDone && IsDue(moment))
                Step();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, _owner);
        }
    }

    internal void Begin()
    {
        _yieldedInFrame = Time.FrameCount - 1;
        Resume(moment: null);
    }

    private bool IsDue(object? moment)
    {
        if (moment is not null || _awaited == Wait.EndOfFrame || _awaited == Wait.FixedStep)
            return moment == _awaited;

        return _awaited switch
        {
            IWaitable waitable => waitable.IsDone,
            Task task => task.IsCompleted,
            Wait.Delay delay when delay.Now < _wakeTime => false,
            _ => _yieldedInFrame != Time.FrameCount,
        };
    }

    private void Step()
    {
        while (!IsDone && _steps is { } steps)
        {
            if (!steps.MoveNext())
            {
                _steps = _nesting is { Count: > 0 } ? _nesting.Pop() : null;
                IsDone |= _steps is null;
            }
            else if (steps.Current is IEnumerator nested)
            {
                (_nesting ??= []).Push(steps);
                _steps = nested;
            }
            else
            {
                (_awaited, _yieldedInFrame) = (steps.Current, Time.FrameCount);
                if (_awaited is Wait.Delay delay)
                    _wakeTime = delay.Now + delay.Duration;
                return;
            }
        }
    }
}
