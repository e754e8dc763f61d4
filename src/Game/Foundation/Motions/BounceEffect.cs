/*
 * Overwrites the local height each frame with a sine around BouceCenterYPos, from 1 to 1.5 by
 * default, leaving X and Z alone.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>Bobs its object up and down.</summary>
public sealed class BounceEffect : Component
{
    /// <summary>Radians a second.</summary>
    public float BounceRate = 1;
    public float BounceScale = 0.25f;
    public float BouceCenterYPos = 1.25f;

    private SineWave mWave;

    protected override void OnUpdate() =>
        Transform.LocalPosition = Transform.LocalPosition.WithY(BouceCenterYPos + mWave.Advance(BounceRate) * BounceScale);
}
