namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>A splash with its sound. The cheaper kind rides the waves as it sinks away.</summary>
public sealed class WaterSplashEffect : Component
{
    private const float RestHeight = 0.225f, SinkDepth = 10;

    private bool mPlaying;
    private eSplashAnimType mAnimType;

    public enum eSplashAnimType
    {
        FULL_ANIM,
        CHEAPER_MOVE,
    }

    public float HeightOffset { get; set; }

    public void Play(eSplashAnimType animType)
    {
        RequireComponent<AudioSource>().Play();
        (mAnimType, mPlaying, HeightOffset) = (animType, true, 0);
        Tween.StopAll(this);
        if (animType == eSplashAnimType.FULL_ANIM)
            RequireComponent<AnimationPlayer>().Play();
        else
            Sink().Delayed(0.2f).Eased(Ease.QuadInOut);
    }

    /// <summary>Starts the sinking and stops it at once, so that the first splash in play makes nothing: a stopped tween reads nothing.</summary>
    public void ReadySinking()
    {
        Sink();
        Tween.StopAll(this);
    }

    public void Stop()
    {
        if (mAnimType == eSplashAnimType.FULL_ANIM)
            RequireComponent<AnimationPlayer>().Stop();
        RequireComponent<AudioSource>().Stop();
        mPlaying = false;
        Tween.StopAll(this);
    }

    private Tween Sink() => Tween.To(this, static splash => splash.HeightOffset, static (splash, value) => splash.HeightOffset = value, -SinkDepth, 0.6f);

    protected override void OnUpdate()
    {
        if (mPlaying && mAnimType == eSplashAnimType.CHEAPER_MOVE)
            Transform.Position = Transform.Position.WithY(WavesController.Instance.GetSimulatedWaveHeight(Transform.Position) + RestHeight + HeightOffset);
    }
}
