namespace Quillhaven.Kelpmoor.Engine.Animation.Controllers;

/// <summary>A test of one animator parameter, on which a transition waits.</summary>
public sealed record When(AnimatorId Parameter, Func<float, bool> Holds, bool IsTrigger = false)
{
    public static When On(string flag) => new(flag, value => value != 0);

    public static When Off(string flag) => new(flag, value => value == 0);

    public static When Is(string parameter, int number) => new(parameter, value => value == number);

    public static When IsNot(string parameter, int number) => new(parameter, value => value != number);

    public static When Above(string parameter, float limit) => new(parameter, value => value > limit);

    public static When Below(string parameter, float limit) => new(parameter, value => value < limit);

    /// <summary>The trigger stays set until a transition uses it up.</summary>
    public static When Triggered(string trigger) => On(trigger) with { IsTrigger = true };
}
