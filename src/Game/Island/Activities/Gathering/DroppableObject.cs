/*
 * Carries its object to a target by two separate motions, a level glide at a fixed speed and a
 * bouncing fall, which OnUpdate joins each frame. AnimateTo starts it by setting the target and
 * the flags, and until then updates do nothing. The movement ends once the glide has arrived and
 * Fall has cleared animatingGravity.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>Hops its object to a resting place, bouncing as it lands.</summary>
public sealed class DroppableObject : Component
{
    private const float gravity = -20;
    private const float HorizMoveRate = 1;
    private const float SpeedKeptByBounce = 0.5f;

    private Vector3 AimPosition;
    private float yVel;
    private bool animatingGravity;

    public bool animating { get; private set; }

    public void AnimateTo(Vector3 target, float upwardSpeed) =>
        (AimPosition, yVel, animating, animatingGravity) = (target, upwardSpeed, true, upwardSpeed != 0 || Transform.Position.Y != target.Y);

    protected override void OnUpdate()
    {
        if (!animating)
            return;

        var level = Vector2.MoveTowards(Transform.Position.XZ, AimPosition.XZ, HorizMoveRate * Time.Delta);
        Transform.Position = level.OnGround(animatingGravity ? Fall(Transform.Position.Y) : Transform.Position.Y);
        animating = animatingGravity || level != AimPosition.XZ;
    }

    private float Fall(float height)
    {
        yVel += gravity * Time.Delta;
        height += yVel * Time.Delta;
        if (height > AimPosition.Y)
            return height;

        // A bounce that one frame's gravity cancels would otherwise tremble for ever.
        yVel *= -SpeedKeptByBounce;
        // At 60 frames a second the limit is 20 / 60, about 0.33: a landing at speed 1 rebounds at
        // 0.5 and goes on, but one at 0.5 leaves 0.25 and ends the bouncing.
        animatingGravity = MathF.Abs(yVel) >= MathF.Max(0.01f, -gravity * Time.Delta);
        return AimPosition.Y;
    }
}
