/*
 * Cross-fades clip states by weight. FadeTo picks the current state and restarts the fade, Advance
 * moves the fade and the clip times on, and both shift weights through Fade. Other states leave
 * the list once the fade completes.
 */
namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>The clip that is playing and those still fading out under it. Their weights add up to 1 at most.</summary>
internal sealed class ClipBlend
{
    private float _fadeSeconds;
    private float _faded = 1;

    public List<AnimationState> States { get; } = [];

    /// <summary>Absent while it plays, or fades to, nothing.</summary>
    public AnimationState? Current { get; private set; }

    public bool IsFading => _faded < 1;

    public void FadeTo(AnimationState? state, float seconds)
    {
        Current = state;
        _fadeSeconds = seconds;
        _faded = 0;
        // A state still fading out keeps its weight, so returning to it does not jump.
        if (state is not null && !States.Contains(state))
        {
            state.Weight = 0;
            States.Add(state);
        }

        if (seconds <= 0)
            Fade(1);
    }

    public void Advance(float seconds, List<string> events)
    {
        if (IsFading)
            Fade(Math.Min(1, _faded + seconds / _fadeSeconds));
        foreach (var state in States)
            state.Advance(seconds, state == Current ? events : null);
    }

    private void Fade(float faded)
    {
        // From 0.5 to 0.75, kept is 0.25 / 0.5 = 0.5: other weights halve, and a current weight of
        // 0.5 becomes 0.75.
        var kept = (1 - faded) / (1 - _faded);
        _faded = faded;
        // Runs backwards because RemoveAt shifts later items.
        for (var i = States.Count - 1; i >= 0; i--)
        {
            var state = States[i];
            state.Weight = state == Current ? 1 - (1 - state.Weight) * kept : state.Weight * kept;
            if (state != Current && kept == 0)
                States.RemoveAt(i);
        }
    }
}
