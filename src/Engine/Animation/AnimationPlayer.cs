namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>Plays one clip at a time, for doors, chests and birds.</summary>
public sealed class AnimationPlayer : AnimatedComponent
{
    private readonly Dictionary<AnimationClip, AnimationState> _states = [];
    private readonly ClipBlend _blend = new();

    /// <summary>The first is the default clip.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    public bool PlayOnEnable { get; set; }

    public AnimationClip? DefaultClip => Clips.Count > 0 ? Clips[0] : null;

    public AnimationClip? PlayingClip => _blend.Current?.Clip;

    public bool IsPlaying => _blend.Current is not null;

    /// <summary>The state of each clip. Set its time and speed before playing to start midway or to run backwards.</summary>
    public IEnumerable<AnimationState> States => Clips.Select(clip => this[clip]);

    public AnimationState this[AnimationClip clip] =>
        _states.TryGetValue(clip, out var state) ? state : _states[clip] = new AnimationState(clip);

    public AnimationState this[string clipName] =>
        this[Clips.Find(clip => clip.Name == clipName) ?? throw new ArgumentException($"{SceneObject.Name} has no clip '{clipName}'.")];

    /// <summary>Plays the default clip, if there is one.</summary>
    public void Play()
    {
        if (DefaultClip is { } clip)
            Play(clip);
    }

    /// <summary>Plays a clip from its state's time. A clip that is playing already carries on.</summary>
    public void Play(AnimationClip clip) => CrossFade(clip, 0);

    public void Play(string clipName) => Play(this[clipName].Clip);

    public void CrossFade(AnimationClip clip, float seconds)
    {
        if (PlayingClip == clip)
            return;

        var state = this[clip];
        if (state.HasEnded)
            Rewind(state);
        foreach (var other in _blend.States)
        {
            if (other != state && seconds <= 0)
                Rewind(other);
        }

        _blend.FadeTo(state, seconds);
    }

    public void CrossFade(string clipName, float seconds) => CrossFade(this[clipName].Clip, seconds);

    /// <summary>Leaves the nodes as they are, and rewinds.</summary>
    public void Stop()
    {
        ShowHeldPose();
        foreach (var state in _blend.States)
            Rewind(state);
        _blend.FadeTo(null, 0);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
            Play();
    }

    private protected override IEnumerable<(AnimationClip Clip, string[]? Mask)> ClipsToBind()
    {
        foreach (var clip in Clips)
        {
            _ = this[clip];
            yield return (clip, null);
        }
    }

    private protected override void Step(float seconds)
    {
        if (_blend.Current is not { } current)
            return;

        _blend.Advance(seconds, DueEvents);
        Pose.Clear();
        Pose.Add(_blend, weight: 1, mask: null);
        WritePose();
        if (current.HasEnded && !_blend.IsFading)
            Stop();
    }

    private static void Rewind(AnimationState state) => state.NormalizedTime = state.Speed < 0 ? 1 : 0;
}
