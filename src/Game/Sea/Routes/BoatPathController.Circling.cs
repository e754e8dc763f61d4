/*
 * Moves the boat round a circle about the journey's target, from an angle that grows by
 * RotationAngleRate. BeginPathAroundObject has to come first, because it takes the radius and the
 * starting angle from where the boat is at that moment. StartCircling and StopCircling then ease
 * the rate, ManipulateCircleSpeed nudges it, and UpdateCircling turns it into a place on the sea
 * while the state is CirclingObject.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

// Going round a sea monster. Angles are radians.
public sealed partial class BoatPathController
{
    private const float RateChangeSeconds = 3;

    public float MaxRotateSpeed = MathF.PI / 4;
    public float MinRotateSpeed = 0.01f;

    private float RotateAroundBoatAngle;
    private float RotateAroundBoatDistanceFromCenter;
    private Tween? velocityTween;

    public float RotationAngleRate { get; private set; }

    private Vector3 CircleCentre =>
        ActiveJourneyTarget.Exists ? ActiveJourneyTarget.IslandRoot.Transform.LocalPosition : Sea.CurrentBoatOffset;
    private Vector3 TowardsCircleCentre => (CircleCentre - Sea.CurrentBoatOffset).Normalized;

    public void ConfirmCirclingTarget(MapTargetButtonController target) => ActiveJourneyTarget = target;

    public void BeginPathAroundObject(MapTargetButtonController JourneyTarget)
    {
        ActiveJourneyTarget = JourneyTarget;
        RotateAroundBoatDistanceFromCenter = Vector3.Distance(CircleCentre, Sea.CurrentBoatOffset);
        // Adding pi turns the direction towards the centre into the one from the centre out to the
        // boat, so the first step doesn't jump across the circle.
        RotateAroundBoatAngle = MathF.Atan2(TowardsCircleCentre.Z, TowardsCircleCentre.X) + MathF.PI;
        ClearActiveJourney();
        (ActiveJourneyState, RotationAngleRate) = (JourneyState.CirclingObject, 0);
    }

    public void StartCircling() => ChangeCirclingRate(MaxRotateSpeed / 2);

    public void StopCircling() => ChangeCirclingRate(0);

    public void ManipulateCircleSpeed(float amount)
    {
        // A running tween writes the rate itself, so a nudge would be overwritten; nudges count
        // only once it has ended.
        if (velocityTween is not { IsRunning: true })
            RotationAngleRate = Scalar.Clamp(RotationAngleRate + amount, MinRotateSpeed, MaxRotateSpeed);
    }

    private void ChangeCirclingRate(float rate)
    {
        velocityTween?.Stop();
        velocityTween =
            Tween.To(this, () => RotationAngleRate, value => RotationAngleRate = value, rate, RateChangeSeconds).Eased(Ease.QuadInOut);
    }

    private void UpdateCircling()
    {
        // For a boat on the +X side, up crossed with (-1, 0, 0) gives +Z, the way a growing angle
        // carries it.
        Boat.TurnToFace(Vector3.Cross(Vector3.Up, TowardsCircleCentre));
        RotateAroundBoatAngle = (RotateAroundBoatAngle + RotationAngleRate * Time.Delta) % MathF.Tau;
        var (sine, cosine) = MathF.SinCos(RotateAroundBoatAngle);
        SetSeaPosition(CircleCentre + new Vector3(cosine, 0, sine) * RotateAroundBoatDistanceFromCenter);
    }
}
