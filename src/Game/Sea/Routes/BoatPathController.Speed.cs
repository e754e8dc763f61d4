/*
 * Keeps the speed that a journey asks for apart from the engine's own value, which is what moves
 * the boat. While a path is followed, Advance aims the engine at SpeedToAimAt each frame, so a
 * boost overrides DesiredSpeed without changing it.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

// Speeds are map units a second.
public sealed partial class BoatPathController
{
    private const float CloseBoostSpeed = 3, MapBoostSpeed = 10;
    private const float ArrivalSpeed = 1;

    private readonly BoatEngine mBoatEngine = new(0);

    public float DesiredSpeed { get; private set; }
    public bool BoostingActive { get; private set; }

    public float CurrentSpeed => MovementLocked ? 0 : mBoatEngine.CurrentValue;

    private float SpeedToAimAt => !BoostingActive ? DesiredSpeed : Sea.IsInBoatView ? CloseBoostSpeed : MapBoostSpeed;

    public void SetBoosting(bool boosting) => BoostingActive = boosting;

    /// <summary>
    /// Reckons with DesiredSpeed, not the engine's value or a boost: 50 units left at 5 gives 10
    /// seconds.
    /// </summary>
    public float GetTimeRemaining() => MathF.Max(0, (mActiveSplineLength - DistanceAlongPath) / DesiredSpeed);

    public void SetDesiredSpeed(float desiredSpeed, float speedChangeVelocity)
    {
        DesiredSpeed = desiredSpeed;
        mBoatEngine.AimAt(desiredSpeed);
        mBoatEngine.ChangeVelocity = speedChangeVelocity;
    }

    public void SetInstantSpeed(float speed) => mBoatEngine.MoveTo(speed);

    public void TweenDesiredSpeed(float desiredSpeed, float tweenTime, Ease easeType)
    {
        Tween.StopAll(this);
        // Each step moves the engine along with DesiredSpeed, so the slowing follows the tween's
        // easing and not the engine's own change of speed.
        Tween.To(this, static route => route.DesiredSpeed, static (route, speed) => route.SetInstantSpeed(route.DesiredSpeed = speed), desiredSpeed, tweenTime)
            .Eased(easeType);
    }

    public void SlowDownArrivedDestination() => TweenDesiredSpeed(ArrivalSpeed, 0.5f, Ease.QuadOut);

    public void SlowDownBoatDestroyed() => TweenDesiredSpeed(0, 0.3f, Ease.QuadOut);
}
