namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>Poses a model by the states of a controller, which game code steers through named parameters.</summary>
public sealed class Animator : AnimatedComponent
{
    /// <summary>A long advance is taken in steps of this, so that it follows the transitions on the way.</summary>
    private const float LongestStep = 0.1f;

    private LayerPlayback[]? _layers;

    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            _layers = null;
            foreach (var (parameter, number) in value?.Defaults ?? [])
                Parameters[parameter] = number;
        }
    }

    public float Speed { get; set; } = 1;

    public int LayerCount => Layers.Length;

    private LayerPlayback[] Layers => _layers ??= [.. Controller?.Layers.Select(layer => new LayerPlayback(layer)) ?? []];

    /// <summary>Whether any layer of its controller has a state to play; one without poses nothing, raises nothing and drives no parameter.</summary>
    private bool HasStates()
    {
        if (Controller is not { } controller)
            return false;
        foreach (var layer in controller.Layers)
        {
            if (layer.States.Count > 0)
                return true;
        }

        return false;
    }

    private protected override IEnumerable<(AnimationClip Clip, string[]? Mask)> ClipsToBind()
    {
        _ = Layers;
        foreach (var layer in Controller?.Layers ?? [])
        {
            foreach (var state in layer.States)
            {
                if (state.Clip is { } clip)
                    yield return (clip, layer.Mask);
            }
        }
    }

    /// <summary>
    /// Makes ahead what entering each state makes the first time, for a character made before play whose states are first entered in
    /// it, so that even those entries allocate nothing.
    /// </summary>
    public void ReadyStates()
    {
        foreach (var layer in Layers)
            layer.ReadyStates();
    }

    public void SetFloat(AnimatorId parameter, float value) => Parameters[parameter] = value;

    public void SetInteger(AnimatorId parameter, int value) => Parameters[parameter] = value;

    public int GetInteger(AnimatorId parameter) => (int)GetFloat(parameter);

    public void SetBool(AnimatorId parameter, bool value) => Parameters[parameter] = value ? 1 : 0;

    public bool GetBool(AnimatorId parameter) => GetFloat(parameter) != 0;

    public void SetTrigger(AnimatorId trigger) => SetBool(trigger, true);

    public void ResetTrigger(AnimatorId trigger) => SetBool(trigger, false);

    public float GetLayerWeight(int layer) => layer < LayerCount ? Layers[layer].Weight : 0;

    /// <summary>Does nothing for a layer that this model lacks.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer < LayerCount)
            Layers[layer].Weight = Math.Clamp(weight, 0, 1);
    }

    /// <summary>Whether the layer is in, or fading into, the state with this name or path.</summary>
    public bool IsInState(AnimatorId state, int layer = 0) =>
        layer < LayerCount && Layers[layer].State is { } current && (current.Name == state || current.Path == state);

    public bool IsInTransition(int layer = 0) => layer < LayerCount && Layers[layer].IsFading;

    public float GetNormalizedTime(int layer = 0) => layer < LayerCount ? Layers[layer].NormalizedTime : 0;

    /// <summary>Jumps to a state, named as "Idle" or "Base Layer.Idle".</summary>
    public void Play(AnimatorId state, int layer = 0, float normalizedTime = 0) => CrossFade(state, 0, layer, normalizedTime);

    public void CrossFade(AnimatorId state, float seconds, int layer = 0, float normalizedTime = 0)
    {
        if (layer < LayerCount && Layers[layer].Find(state) is { } found)
            Layers[layer].Enter(found, seconds, normalizedTime);
        else
            Log.Error($"The animator of {SceneObject.Name} has no state '{state}' on layer {layer}.");
    }

    private protected override void Step(float seconds)
    {
        if (!HasStates())
            return;

        var remaining = Math.Max(0, seconds * Speed);
        do
        {
            foreach (var layer in Layers)
                layer.Step(Math.Min(remaining, LongestStep), Parameters, DueEvents);
            remaining -= LongestStep;
        }
        while (remaining > 0);

        Pose.Clear();
        foreach (var layer in Layers)
            layer.AddTo(Pose);
        WritePose();
    }
}
