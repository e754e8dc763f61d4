namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <remarks>
/// Each kind of value comes twice: with a getter and a setter of the caller's, and with accessors that are handed the target, which
/// can be static lambdas, so that starting the tween allocates nothing once the pool holds a record of its kind.
/// </remarks>
public readonly partial struct Tween
{
    public static Tween To(object target, Func<float> get, Action<float> set, float end, float seconds) =>
        Through(target, get, set, end, seconds, Mixing.Float, Mixing.FloatSum);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, float> get, Action<TTarget, float> set, float end, float seconds)
        where TTarget : class => Run(ValueTween<TTarget, float>.Rent(target, target, get, set, end, seconds, Mixing.Float, Mixing.FloatSum));

    public static Tween To(object target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Through(target, get, set, end, seconds, Vector2.Lerp, Vector2.Add);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> get, Action<TTarget, Vector2> set, Vector2 end, float seconds)
        where TTarget : class => Run(ValueTween<TTarget, Vector2>.Rent(target, target, get, set, end, seconds, Vector2.Lerp, Vector2.Add));

    public static Tween To(object target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        Through(target, get, set, end, seconds, Vector3.Lerp, Vector3.Add);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> get, Action<TTarget, Vector3> set, Vector3 end, float seconds)
        where TTarget : class => Run(ValueTween<TTarget, Vector3>.Rent(target, target, get, set, end, seconds, Vector3.Lerp, Vector3.Add));

    public static Tween To(object target, Func<Vector4> get, Action<Vector4> set, Vector4 end, float seconds) =>
        Through(target, get, set, end, seconds, Vector4.Lerp, Vector4.Add);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector4> get, Action<TTarget, Vector4> set, Vector4 end, float seconds)
        where TTarget : class => Run(ValueTween<TTarget, Vector4>.Rent(target, target, get, set, end, seconds, Vector4.Lerp, Vector4.Add));

    /// <summary>Turns by the shortest way.</summary>
    public static Tween To(object target, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds) =>
        Through(target, get, set, end, seconds, Quaternion.Slerp, Quaternion.Multiply);

    /// <inheritdoc cref="To(object, Func{Quaternion}, Action{Quaternion}, Quaternion, float)"/>
    public static Tween To<TTarget>(
        TTarget target, Func<TTarget, Quaternion> get, Action<TTarget, Quaternion> set, Quaternion end, float seconds)
        where TTarget : class =>
        Run(ValueTween<TTarget, Quaternion>.Rent(target, target, get, set, end, seconds, Quaternion.Slerp, Quaternion.Multiply));

    public static Tween To(object target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Through(target, get, set, end, seconds, Color.LerpUnclamped, Mixing.ColorSum);

    public static Tween To<TTarget>(TTarget target, Func<TTarget, Color> get, Action<TTarget, Color> set, Color end, float seconds)
        where TTarget : class =>
        Run(ValueTween<TTarget, Color>.Rent(target, target, get, set, end, seconds, Color.LerpUnclamped, Mixing.ColorSum));

    /// <summary>Counts through the whole numbers.</summary>
    public static Tween Count(object target, Func<int> get, Action<int> set, int end, float seconds) =>
        Through(target, get, set, end, seconds, Mixing.Whole, Mixing.WholeSum);

    /// <inheritdoc cref="Count(object, Func{int}, Action{int}, int, float)"/>
    public static Tween Count<TTarget>(TTarget target, Func<TTarget, int> get, Action<TTarget, int> set, int end, float seconds)
        where TTarget : class => Run(ValueTween<TTarget, int>.Rent(target, target, get, set, end, seconds, Mixing.Whole, Mixing.WholeSum));

    /// <summary>Hands the eased share of the change, 0 to 1, to the caller.</summary>
    public static Tween Progress(object target, Action<float> set, float seconds) =>
        Run(ValueTween<Action<float>, float>.Rent(
            target, set, static _ => 0, static (set, share) => set(share), 1, seconds, Mixing.Float, Mixing.FloatSum));

    /// <summary>Hands the eased share of the change to the caller with a state of its own, so that the setter captures nothing.</summary>
    public static Tween Progress<TState>(object target, TState state, Action<TState, float> set, float seconds) =>
        Run(ValueTween<(TState State, Action<TState, float> Set), float>.Rent(
            target, (state, set), static _ => 0, static (pair, share) => pair.Set(pair.State, share), 1, seconds, Mixing.Float,
            Mixing.FloatSum));

    /// <summary>Does nothing for a time: a gap in a chain, or a timer that runs on an inactive object.</summary>
    public static Tween Delay(object target, float seconds) => Progress(target, Mixing.Ignore, seconds);

    /// <summary>Jitters round the current value by up to the magnitude on each axis, dying away to nothing.</summary>
    public static Tween Shake(object target, Func<Vector3> get, Action<Vector3> set, Vector3 magnitude, float seconds) =>
        Run(ShakeTween<(Func<Vector3> Get, Action<Vector3> Set)>.Rent(
            target, (get, set), Passed<Vector3>.Get, Passed<Vector3>.Set, magnitude, seconds));

    /// <inheritdoc cref="Shake(object, Func{Vector3}, Action{Vector3}, Vector3, float)"/>
    public static Tween Shake<TTarget>(
        TTarget target, Func<TTarget, Vector3> get, Action<TTarget, Vector3> set, Vector3 magnitude, float seconds)
        where TTarget : class => Run(ShakeTween<TTarget>.Rent(target, target, get, set, magnitude, seconds));

    /// <summary>
    /// Readies records for as many tweens, by accessors that are handed a target of this type, as may run at once, and their
    /// completions handed the target, so that even the first of them allocates nothing as it starts, and compiles their code, so that
    /// it is not compiled in play: for a game whose tweens first come together in play.
    /// </summary>
    public static void Reserve<TTarget, TValue>(int count)
        where TTarget : class
        where TValue : struct
    {
        TweenPool<ValueTween<TTarget, TValue>>.Reserve(count);
        TweenRecord.ReadyCompletionsWith<TTarget>();
        ValueTween<TTarget, TValue>.Compile();
    }

    /// <summary>Stops the tweens of exactly this target: a component's are not its transform's.</summary>
    public static void StopAll(object target) => TweenRunner.ForEach(target, static tween => tween.Stop());

    public static void PauseAll(object target) => TweenRunner.ForEach(target, static tween => tween.IsPaused = true);

    public static void ResumeAll(object target) => TweenRunner.ForEach(target, static tween => tween.IsPaused = false);

    public static void CompleteAll(object target) => TweenRunner.ForEach(target, static tween => tween.Complete());

    public static bool IsTweening(object target) => TweenRunner.Has(target);

    private static Tween Through<T>(
        object target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix, Func<T, T, T> add)
        where T : struct =>
        Run(ValueTween<(Func<T> Get, Action<T> Set), T>.Rent(target, (get, set), Passed<T>.Get, Passed<T>.Set, end, seconds, mix, add));

    private static Tween Run(TweenRecord record)
    {
        TweenRunner.Add(record);
        return new Tween(record);
    }

    /// <summary>The accessors of a tween through a getter and a setter of the caller's, made once for each kind of value.</summary>
    private static class Passed<T>
        where T : struct
    {
        public static readonly Func<(Func<T> Get, Action<T> Set), T> Get = Read;
        public static readonly Action<(Func<T> Get, Action<T> Set), T> Set = Write;

        private static T Read((Func<T> Get, Action<T> Set) pair) => pair.Get();

        private static void Write((Func<T> Get, Action<T> Set) pair, T value) => pair.Set(value);
    }

    /// <summary>The ways of mixing and adding values that the numeric types lack as methods, made once.</summary>
    private static class Mixing
    {
        public static readonly Func<float, float, float, float> Float = float.Lerp;
        public static readonly Func<float, float, float> FloatSum = static (a, b) => a + b;
        public static readonly Func<Color, Color, Color> ColorSum = static (a, b) => a + b;
        public static readonly Func<int, int, float, int> Whole = static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t));
        public static readonly Func<int, int, int> WholeSum = static (a, b) => a + b;
        public static readonly Action<float> Ignore = static _ => { };
    }
}
