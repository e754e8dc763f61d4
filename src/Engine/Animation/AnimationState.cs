namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>Where one object is in one clip.</summary>
public sealed class AnimationState
{
    private bool _atStart = true;

    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }

    public WrapMode WrapMode { get; set; }

    /// <summary>Negative plays backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>In seconds. It keeps counting through loops.</summary>
    public float Time
    {
        get => (float)(Cycles * Length);
        set => NormalizedTime = value / Length;
    }

    /// <summary>In lengths of the clip.</summary>
    public float NormalizedTime
    {
        get => (float)Cycles;
        set => (Cycles, _atStart) = (value, true);
    }

    public float Length => Clip.Length;

    internal float Weight { get; set; }

    /// <summary>Where the pose that plays this state last bound its clip.</summary>
    internal object? Binding { get; set; }

    internal bool HasEnded => WrapMode == WrapMode.Once && (Speed < 0 ? Cycles <= 0 : Cycles >= 1);

    /// <summary>The share of the clip that shows now.</summary>
    internal float Phase => (float)(WrapMode switch
    {
        WrapMode.Loop => Cycles - Math.Floor(Cycles),
        WrapMode.PingPong => Math.Abs(Cycles - 2 * Math.Round(Cycles / 2)),
        _ => Math.Clamp(Cycles, 0, 1),
    });

    private double Cycles { get; set; }

    /// <summary>Moves on, adding the events that it passes to a list.</summary>
    internal void Advance(float seconds, List<string>? events)
    {
        var from = Cycles;
        Cycles += seconds * Speed / Length;
        if (WrapMode is WrapMode.Once or WrapMode.ClampForever)
            Cycles = Math.Clamp(Cycles, 0, 1);
        if (Cycles == from)
            return;

        foreach (var (time, name) in Clip.Events)
        {
            if (Passed(time, from) || (_atStart && time == from))
                events?.Add(name);
        }

        _atStart = false;
    }

    private bool Passed(double time, double from) => WrapMode switch
    {
        WrapMode.Loop => Passed(time, from, period: 1),
        WrapMode.PingPong => Passed(time, from, period: 2) || Passed(-time, from, period: 2),
        _ => Cycles > from ? from < time && time <= Cycles : Cycles <= time && time < from,
    };

    private bool Passed(double time, double from, int period) => Math.Floor((from - time) / period) != Math.Floor((Cycles - time) / period);
}
