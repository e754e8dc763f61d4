namespace Quillhaven.Kelpmoor.Engine.Animation.Controllers;

/// <summary>A set of states of which one plays at a time, starting with the first.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(string name, float weight, string[]? mask) => (Name, Weight, Mask) = (name, weight, mask);

    public string Name { get; }

    internal float Weight { get; }

    internal string[]? Mask { get; }

    internal List<AnimatorState> States { get; } = [];

    internal List<AnimatorTransition> AnyStateTransitions { get; } = [];

    public AnimatorState State(AnimationClip clip) => State(clip.Name, clip);

    public AnimatorState State(string name, AnimationClip? clip = null)
    {
        States.Add(new AnimatorState(Name, name, clip));
        return States[^1];
    }

    /// <summary>Fades from any other state to this one when the conditions hold. These are tried before a state's own ways out.</summary>
    public AnimatorState FromAny(AnimatorState target, float fadeSeconds, params When[] conditions)
    {
        AnyStateTransitions.Add(new AnimatorTransition(target, fadeSeconds, WaitsForEnd: false, conditions));
        return target;
    }
}
