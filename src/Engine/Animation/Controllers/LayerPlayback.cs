namespace Quillhaven.Kelpmoor.Engine.Animation.Controllers;

/// <summary>Where one animator is in one layer of its controller.</summary>
internal sealed class LayerPlayback
{
    private readonly AnimatorLayer _layer;
    private readonly ClipBlend _blend = new();
    private readonly Dictionary<AnimatorState, AnimationState> _clipStates = [];

    /// <summary>The state whose ways out last all failed, and the parameters' version then.</summary>
    private AnimatorState? _settledState;
    private int _settledVersion;

    public LayerPlayback(AnimatorLayer layer)
    {
        _layer = layer;
        Weight = layer.Weight;
        if (layer.States.Count > 0)
            Enter(layer.States[0], fadeSeconds: 0, normalizedTime: 0);
    }

    public float Weight { get; set; }

    public AnimatorState? State { get; private set; }

    public float NormalizedTime => _blend.Current?.NormalizedTime ?? 1;

    public bool IsFading => _blend.IsFading;

    public AnimatorState? Find(AnimatorId name) => _layer.States.Find(state => state.Path == name || state.Name == name);

    public void Enter(AnimatorState state, float fadeSeconds, float normalizedTime)
    {
        State = state;
        var clipState = _clipStates.GetValueOrDefault(state);
        if (clipState is null && state.Clip is not null)
            clipState = _clipStates[state] = new AnimationState(state.Clip);

        // Rewinding a loop that is still fading out would show as a jerk.
        var stillLooping = fadeSeconds > 0 && clipState is { WrapMode: WrapMode.Loop } && _blend.States.Contains(clipState);
        if (!stillLooping)
            clipState?.NormalizedTime = normalizedTime;
        _blend.FadeTo(clipState, fadeSeconds);
    }

    public void Step(float seconds, AnimatorParameters parameters, List<string> events)
    {
        if (State is null)
            return;

        // The conditions test parameters alone, so while none has changed a state that no clip's end can leave stays as it is.
        var isSettled = State == _settledState && parameters.Version == _settledVersion && !State.WaitsForItsClip;
        if (!isSettled)
        {
            var left = TryLeave(_layer.AnyStateTransitions, parameters, except: State) || TryLeave(State.Transitions, parameters, except: null);
            (_settledState, _settledVersion) = (left ? null : State, parameters.Version);
        }

        _blend.Current?.Speed = State.Speed * (State.SpeedParameter is { } scale ? parameters[scale] : 1);
        _blend.Advance(seconds, events);
    }

    /// <summary>Makes the playback of every state that has a clip, and room in the blend for them all, as <see cref="Enter"/> would.</summary>
    public void ReadyStates()
    {
        foreach (var state in _layer.States)
        {
            if (state.Clip is { } clip && !_clipStates.ContainsKey(state))
                _clipStates[state] = new AnimationState(clip);
        }

        _blend.States.EnsureCapacity(_clipStates.Count);
    }

    public void AddTo(Pose pose) => pose.Add(_blend, Weight, _layer.Mask);

    private bool TryLeave(List<AnimatorTransition> transitions, AnimatorParameters parameters, AnimatorState? except)
    {
        foreach (var transition in transitions)
        {
            if (transition.Target == except || (transition.WaitsForEnd && NormalizedTime < 1) || !transition.TryTake(parameters))
                continue;

            Enter(transition.Target, transition.Seconds, normalizedTime: 0);
            return true;
        }

        return false;
    }
}
