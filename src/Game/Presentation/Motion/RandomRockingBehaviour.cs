/*
 * Moves a phase on by a small noise-driven step each update and tilts by its sine, up to
 * tTiltAmount degrees either way.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Rocks at an uneven pace.</summary>
public sealed class RandomRockingBehaviour : Component
{
    public float tTiltAmount = 10;
    /// <summary>
    /// A wrap anywhere but at whole turns of the sine makes the tilt jump.
    /// </summary>
    public float AnimLoop = MathF.Tau;

    public float RockAnimationOffset { get; set; }

    protected override void OnUpdate()
    {
        RockAnimationOffset = Scalar.Repeat(RockAnimationOffset + Noise.Smooth(Time.Delta, Time.Delta) * 0.1f, AnimLoop);
        Transform.LocalRotation = Quaternion.AngleAxis(MathF.Sin(RockAnimationOffset) * tTiltAmount, Vector3.Forward);
    }
}
