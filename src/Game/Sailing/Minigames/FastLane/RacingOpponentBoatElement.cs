namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>A rival in the race, which picks up speed from the start to its top speed, along the path.</summary>
public sealed class RacingOpponentBoatElement : Component
{
    /// <summary>Units a second, each second.</summary>
    public const float ACC = 5, DEACC = -1;

    private bool mStarted;

    public float Speed { get; set; }
    public float TopSpeed { get; set; }
    public NearBoatObjectData? NearBoatObjectData { get; private set; }
    public BaseNearBoatElement? Element => NearBoatObjectData?.nearBoatElement;

    public void Setup(NearBoatObjectData data)
    {
        NearBoatObjectData = data;
        mStarted = false;
        Element?.SetPathMoveSpeed(Speed);
    }

    public void Go() => mStarted = true;

    /// <summary>Toward the top speed: quickly from below, slowly from above.</summary>
    public void UpdateSpeed(float deltaTime)
    {
        Speed = !mStarted ? 0
            : Speed < TopSpeed ? MathF.Min(Speed + ACC * deltaTime, TopSpeed)
            : MathF.Max(Speed + DEACC * deltaTime, TopSpeed);
        Element?.SetPathMoveSpeed(Speed);
    }

    protected override void OnDestroyed() => NearBoatObjectData = null;
}
