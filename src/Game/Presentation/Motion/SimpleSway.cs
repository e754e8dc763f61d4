/*
 * Tilts by the sine of the elapsed seconds, so one full sway takes about 6.28 seconds and reaches
 * 4 degrees each side.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Sways gently from side to side.</summary>
public sealed class SimpleSway : Component
{
    private const float SwayDegrees = 4;

    public float loopAmount = MathF.Tau;

    private float AnimationTime;

    protected override void OnUpdate()
    {
        AnimationTime = Scalar.Repeat(AnimationTime + Time.Delta, loopAmount);
        Transform.LocalRotation = Quaternion.AngleAxis(MathF.Sin(AnimationTime) * SwayDegrees, Vector3.Forward);
    }
}
