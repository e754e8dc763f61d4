namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>Steps every tween once a frame, oldest first, so the newer of two on one value wins.</summary>
internal static class TweenRunner
{
    /// <summary>Room from the start for a busy scene's tweens, so that a first crowd of them in play grows nothing.</summary>
    private static readonly List<TweenRecord> Tweens = new(capacity: 512);

    static TweenRunner() => GameLoop.Hook(FramePhase.Tweens, Step);

    /// <summary>While a tween's completion runs, what was left of its frame, which a tween started there begins with.</summary>
    internal static double CarriedSeconds { get; private set; }

    public static void Add(TweenRecord tween)
    {
        tween.CarryIn(CarriedSeconds);
        Tweens.Add(tween);
    }

    /// <summary>Runs a completion with the time it leaves over, so that a tween it starts keeps to the chain's clock.</summary>
    internal static void Complete(Action completion, double leftOver) =>
        Complete(completion, completion, static (action, _) => ((Action)action)(), leftOver);

    /// <inheritdoc cref="Complete(Action, double)"/>
    internal static void Complete(Delegate completion, object state, Action<Delegate, object> call, double leftOver)
    {
        var outer = CarriedSeconds;
        CarriedSeconds = leftOver;
        var mark = AllocationWatch.IsOn ? AllocationWatch.Begin() : default;
        try
        {
            call(completion, state);
        }
        finally
        {
            CarriedSeconds = outer;
            if (AllocationWatch.IsOn)
                AllocationWatch.End(mark, completion.Target?.GetType() ?? completion.Method.DeclaringType ?? typeof(Tween), AllocationWatch.Kind.Completion);
        }
    }

    public static bool Has(object target)
    {
        foreach (var tween in Tweens)
        {
            if (tween.IsRunning && ReferenceEquals(tween.Target, target))
                return true;
        }

        return false;
    }

    public static void ForEach(object target, Action<TweenRecord> action)
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            if (ReferenceEquals(Tweens[i].Target, target))
                action(Tweens[i]);
        }
    }

    /// <summary>Forgets every tween without pooling it: handles to them stay as they are, and nothing steps them again.</summary>
    public static void Clear()
    {
        foreach (var tween in Tweens)
            tween.Stop();
        Tweens.Clear();
    }

    private static void Step()
    {
        // Tweens that callbacks start wait for the next frame.
        for (int i = 0, count = Tweens.Count; i < count; i++)
            StepGuarded(Tweens[i]);

        Sweep();
    }

    /// <summary>Hands back the records of the tweens that have ended, keeping the order of the rest.</summary>
    private static void Sweep()
    {
        var kept = 0;
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            var tween = Tweens[i];
            if (tween.IsSpent)
                tween.Recycle();
            else
                Tweens[kept++] = tween;
        }

        Tweens.RemoveRange(kept, Tweens.Count - kept);
    }

    private static void StepGuarded(TweenRecord tween)
    {
        var mark = AllocationWatch.IsOn ? AllocationWatch.Begin() : default;
        var where = tween.Target?.GetType();
        try
        {
            tween.Step(Time.Delta, Time.UnscaledDelta);
            if (AllocationWatch.IsOn)
                AllocationWatch.End(mark, where ?? typeof(Tween), AllocationWatch.Kind.Tween);
        }
        catch (Exception exception)
        {
            tween.Stop();
            Log.Exception(exception, tween.Target);
        }
    }
}
