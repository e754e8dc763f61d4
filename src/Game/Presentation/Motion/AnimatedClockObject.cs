namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>A clock that chimes at intervals, and rests on its first frame in between.</summary>
public sealed class AnimatedClockObject : Component
{
    private const float ChimeInterval = 15;

    /// <summary>Made with the clock, since every chime hands it on.</summary>
    private readonly Action mSwing;

    public AnimatedClockObject() => mSwing = () => Rewind(speed: 1);

    public void TestPlaySound()
    {
        GetComponent<AudioSource>()?.Play();
        Invoke(mSwing, 0.05f);
    }

    protected override void OnStarted()
    {
        InvokeRepeating(TestPlaySound, ChimeInterval, ChimeInterval);
        Rewind(speed: 0);
    }

    private void Rewind(float speed)
    {
        if (GetComponentInChildren<AnimationPlayer>() is not { DefaultClip: { } chime } player)
            return;

        player.Play();
        foreach (var clip in player.Clips)
        {
            var state = player[clip];
            (state.Time, state.Speed) = (chime.Length * 0.001f, speed);
        }
    }
}
