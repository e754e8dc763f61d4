/*
 * Replaces the object's local scale with one sine-driven value on all axes, 0.95 to 1.25 by
 * default; the phase waits while unseen.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>Swells and shrinks its object.</summary>
public sealed class PulseEffect : OnScreenEffect
{
    public float BaseScale = 1.1f;
    public float ScaleFactor = 0.15f;

    /// <summary>Radians a second.</summary>
    public float ScaleSpeed = 1;

    private SineWave mWave;

    protected override void Animate() => Transform.LocalScale = new Vector3(BaseScale + ScaleFactor * mWave.Advance(ScaleSpeed));
}
