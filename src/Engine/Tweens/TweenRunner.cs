namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>Steps every tween once a frame, oldest first, so the newer of two on one value wins.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Tweens = [];

    static TweenRunner() => GameLoop.Hook(FramePhase.Tweens, Step);

    /// <summary>While a tween's completion runs, what was left of its frame, which a tween started there begins with.</summary>
    internal static double CarriedSeconds { get; private set; }

    public static void Add(Tween tween)
    {
        tween.CarryIn(CarriedSeconds);
        Tweens.Add(tween);
    }

    /// <summary>Runs a completion with the time it leaves over, so that a tween it starts keeps to the chain's clock.</summary>
    internal static void Complete(Action completion, double leftOver)
    {
        var outer = CarriedSeconds;
        CarriedSeconds = leftOver;
        try
        {
            completion();
        }
        finally
        {
            CarriedSeconds = outer;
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

    public static void ForEach(object target, Action<Tween> action)
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            if (ReferenceEquals(Tweens[i].Target, target))
                action(Tweens[i]);
        }
    }

    public static void Clear() => Tweens.Clear();

    private static void Step()
    {
        // Tweens that callbacks start wait for the next frame.
        for (int i = 0, count = Tweens.Count; i < count; i++)
            StepGuarded(Tweens[i]);

        Tweens.RemoveAll(static tween => !tween.IsRunning);
    }

    private static void StepGuarded(Tween tween)
    {
        try
        {
            tween.Step(Time.Delta, Time.UnscaledDelta);
        }
        catch (Exception exception)
        {
            tween.Stop();
            Log.Exception(exception, tween.Target);
        }
    }
}
