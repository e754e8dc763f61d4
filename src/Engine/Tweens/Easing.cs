namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The share of the change made at a share of the time: exactly 0 at the start and exactly 1 at the end.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);

        var direction = (ease - Ease.SineIn) % 3;
        var family = ease - direction;
        return direction switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.SineIn => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.QuadIn => t * t,
        Ease.CubicIn => t * t * t,
        Ease.QuartIn => t * t * t * t,
        Ease.QuintIn => t * t * t * t * t,
        Ease.ExpoIn => MathF.Pow(2, 10 * (t - 1)),
        Ease.CircIn => 1 - MathF.Sqrt(1 - t * t),
        Ease.BackIn => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        Ease.ElasticIn => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
        Ease.BounceIn => 1 - Bounce(1 - t),
        _ => throw new ArgumentOutOfRangeException(nameof(family)),
    };

    /// <summary>A fall and three rebounds, each a parabola a quarter as high as the last.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peakTime, peak) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - peakTime) * (x - peakTime) + peak;
    }
}
