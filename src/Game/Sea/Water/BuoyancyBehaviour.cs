/*
 * Drives height and tilt from one sine, so both peak together: by default 1 unit up and 5 degrees
 * over, about 1.57 seconds into the cycle.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Water;

/// <summary>Bobs and rocks a child, with no regard to the waves.</summary>
public sealed class BuoyancyBehaviour : Component
{
    public required SceneObject BuoyancyObject;
    public float BuoyancyAnimationOffset;
    public float tBuoyancyAmount = 1;

    /// <summary>Degrees.</summary>
    public float tRockingAmout = 5;

    protected override void OnUpdate()
    {
        BuoyancyAnimationOffset = (BuoyancyAnimationOffset + Time.Delta) % MathF.Tau;
        var swell = MathF.Sin(BuoyancyAnimationOffset);
        // Replaces the local position outright, so any lasting offset belongs on the parent.
        BuoyancyObject.Transform.LocalPosition = Vector3.Up * swell * tBuoyancyAmount;
        BuoyancyObject.Transform.LocalRotation = Quaternion.AngleAxis(swell * tRockingAmout, Vector3.Forward);
    }
}
