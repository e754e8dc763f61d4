/*
 * Multiplies the height caught at start by 0.9 to 1.1 by default; working from that stored scale,
 * not the current one, keeps the stretch from compounding.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>Stretches and squashes its object's height.</summary>
public sealed class SquashBounceEffect : Component
{
    /// <summary>Radians a second.</summary>
    public float BounceRate = 1;
    public float AnimationScale = 0.1f;

    private SineWave mWave;
    private Vector3 mInitialScale;

    protected override void OnStarted() => mInitialScale = Transform.LocalScale;

    protected override void OnUpdate() =>
        Transform.LocalScale = mInitialScale.WithY(mInitialScale.Y * (1 + mWave.Advance(BounceRate) * AnimationScale));
}
