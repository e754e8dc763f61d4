namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>Follows the main camera with a springy lag, but never turns far from the world's forward heading.</summary>
public sealed class RotateToFaceCameraLimited : OnScreenEffect
{
    private const float MAX_TURN_DEGREES = 20;

    /// <summary>Degrees added to the heading towards the camera.</summary>
    public float AngleIncrement = 180;

    private readonly ElasticFloat ElasticAngle = new(0);

    protected override void Animate()
    {
        if (MainCamera is { Enabled: true } camera)
            TurnUprightTowards(camera);
        Transform.Rotate(new Vector3(0, AngleIncrement, 0));

        ElasticAngle.AimAt(Math.Clamp(Scalar.DeltaAngle(0, Transform.EulerAngles.Y), -MAX_TURN_DEGREES, MAX_TURN_DEGREES));
        ElasticAngle.Step(Time.Delta);
        Transform.Rotation = Quaternion.Euler(0, ElasticAngle.CurrentValue, 0);
    }
}
