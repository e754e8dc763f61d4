namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>A bubble that keeps pace with the boat as it floats up. Its side vector is its offset: x to the side, z ahead.</summary>
public sealed class RisingBubbleNearBoatElement : BaseNearBoatElement
{
    private const float RISING_SPEED = 0.5f, MAX_HEIGHT = 5;

    private float mRisingHeight = -1;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        mRisingHeight += RISING_SPEED * Time.Delta;
        if (mRisingHeight >= MAX_HEIGHT)
            Remove();
    }

    protected override void Update_FloatBalloon()
    {
        ProgressAlongPath = Route.DistanceAlongPath;
        HeightOffWater = mRisingHeight + BobHeight * MathF.Sin(SinBobOffset);
        Transform.LocalPosition = PathFrame.At(ProgressAlongPath).Beside(SideVector.X, SideVector.Z) + Vector3.Up * HeightOffWater;
    }
}
