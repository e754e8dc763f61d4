namespace Quillhaven.Kelpmoor.Engine.Tweens;

public abstract partial class Tween
{
    public static Tween To(object target, Func<float> get, Action<float> set, float end, float seconds) =>
        Run(new ValueTween<float>(target, get, set, end, seconds, float.Lerp, static (a, b) => a + b));

    public static Tween To(object target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Run(new ValueTween<Vector2>(target, get, set, end, seconds, Vector2.Lerp, Vector2.Add));

    public static Tween To(object target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        Run(new ValueTween<Vector3>(target, get, set, end, seconds, Vector3.Lerp, Vector3.Add));

    public static Tween To(object target, Func<Vector4> get, Action<Vector4> set, Vector4 end, float seconds) =>
        Run(new ValueTween<Vector4>(target, get, set, end, seconds, Vector4.Lerp, Vector4.Add));

    /// <summary>Turns by the shortest way.</summary>
    public static Tween To(object target, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds) =>
        Run(new ValueTween<Quaternion>(target, get, set, end, seconds, Quaternion.Slerp, Quaternion.Multiply));

    public static Tween To(object target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Run(new ValueTween<Color>(target, get, set, end, seconds, Color.LerpUnclamped, static (a, b) => a + b));

    /// <summary>Counts through the whole numbers.</summary>
    public static Tween Count(object target, Func<int> get, Action<int> set, int end, float seconds) =>
        Run(new ValueTween<int>(
            target, get, set, end, seconds, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)), static (a, b) => a + b));

    /// <summary>Hands the eased share of the change, 0 to 1, to the caller.</summary>
    public static Tween Progress(object target, Action<float> set, float seconds) => To(target, static () => 0f, set, 1, seconds);

    /// <summary>Does nothing for a time: a gap in a chain, or a timer that runs on an inactive object.</summary>
    public static Tween Delay(object target, float seconds) => Progress(target, static _ => { }, seconds);

    /// <summary>Jitters round the current value by up to the magnitude on each axis, dying away to nothing.</summary>
    public static Tween Shake(object target, Func<Vector3> get, Action<Vector3> set, Vector3 magnitude, float seconds) =>
        Run(new ShakeTween(target, get, set, magnitude, seconds));

    /// <summary>Stops the tweens of exactly this target: a component's are not its transform's.</summary>
    public static void StopAll(object target) => TweenRunner.ForEach(target, static tween => tween.Stop());

    public static void PauseAll(object target) => TweenRunner.ForEach(target, static tween => tween.Pause());

    public static void ResumeAll(object target) => TweenRunner.ForEach(target, static tween => tween.Resume());

    public static void CompleteAll(object target) => TweenRunner.ForEach(target, static tween => tween.Complete());

    public static bool IsTweening(object target) => TweenRunner.Has(target);

    private static Tween Run(Tween tween)
    {
        TweenRunner.Add(tween);
        return tween;
    }
}
