namespace Quillhaven.Kelpmoor.Engine.Animation.Controllers;

/// <summary>A clip in a layer, and the ways out of it, tried in the order given. With no clip, the layers below show through.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string layerName, string name, AnimationClip? clip)
    {
        Name = name;
        Path = $"{layerName}.{name}";
        Clip = clip;
    }

    public AnimatorId Name { get; }

    /// <summary>The layer's name, a dot, and its own.</summary>
    public AnimatorId Path { get; }

    public AnimationClip? Clip { get; }

    internal float Speed { get; private set; } = 1;

    internal AnimatorId? SpeedParameter { get; private set; }

    internal List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Whether a way out waits for the clip to play through, so that time alone may open it.</summary>
    internal bool WaitsForItsClip { get; private set; }

    /// <summary>Plays at a speed, times a float parameter if one is named.</summary>
    public AnimatorState AtSpeed(float speed, string? parameter = null)
    {
        Speed = speed;
        SpeedParameter = parameter is null ? default(AnimatorId?) : new AnimatorId(parameter);
        return this;
    }

    /// <summary>Fades to another state as soon as the conditions hold.</summary>
    public AnimatorState To(AnimatorState target, float fadeSeconds, params When[] conditions)
    {
        Transitions.Add(new AnimatorTransition(target, fadeSeconds, WaitsForEnd: false, conditions));
        return this;
    }

    /// <summary>Fades to another state once the clip has played through and the conditions hold.</summary>
    public AnimatorState Then(AnimatorState target, float fadeSeconds, params When[] conditions)
    {
        Transitions.Add(new AnimatorTransition(target, fadeSeconds, WaitsForEnd: true, conditions));
        WaitsForItsClip = true;
        return this;
    }
}
