/*
 * Turns at a steady rate and scales by a sine whose phase wraps at a full turn, both paced by
 * frame time.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Spins and pulses, like the rays behind a prize.</summary>
public sealed class RotateScaleUIEffect : Component
{
    private const float DegreesPerSecond = 45, PulseRate = 5;

    private Vector3 startScale;
    private float scaleAnimationAmount;

    protected override void OnStarted() => startScale = Transform.LocalScale;

    protected override void OnUpdate()
    {
        Transform.Rotate(Vector3.Forward * DegreesPerSecond * Time.Delta);
        scaleAnimationAmount = Scalar.Repeat(scaleAnimationAmount + PulseRate * Time.Delta, MathF.Tau);
        // The factor runs from 0.8 to 1, so the starting scale is the largest size reached.
        Transform.LocalScale = startScale * (0.9f + 0.1f * MathF.Sin(scaleAnimationAmount));
    }
}
