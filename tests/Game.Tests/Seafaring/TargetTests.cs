namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class TargetTests
{
    private const float BoatSpeed = 4, Step = 0.125f;

    [Fact]
    public void ATargetKeepsPaceUntilItsScriptEndsAndIsThenLeftBehind()
    {
        var target = Standing().AddMovementAlongPathAtBoatSpeedMultiple(1, 0, 1).AddMovementToPathProgressRelativeToBoat(2, 0, 1);
        Assert.Equal(BoatSpeed + 5, After(1, target).Distance, 3);
        Assert.Equal(2 * BoatSpeed + 2, After(2, target).Distance, 3);
        Assert.Equal(2 * BoatSpeed + 2, After(5, target).Distance, 3);
    }

    [Theory]
    [InlineData(1, 0, -2)]
    [InlineData(2, -2, 0)]
    [InlineData(5, 0, -2)]
    public void ALoopingCircleGoesRoundForEver(float seconds, float right, float ahead)
    {
        var offset = After(seconds, Standing().AddOffsetCircularMovement(2, 0, 4, direction: -1).SetLoopPathOffsets()).Offset;
        Assert.True(Vector3.Distance(new(right, 0, ahead), offset) < 0.001f, $"{offset}");
    }

    [Fact]
    public void AMotionBegunAgainForAnotherTargetForgetsTheLastOnesScript()
    {
        var motion = After(3, Standing().AddMovementToPathProgressRelativeToBoat(2, 0, 1).AddOffsetMovementToDestinationOffset(new(3, 0, 0), 0, 1));
        motion.Begin(Standing().AddMovementAlongPathAtBoatSpeedMultiple(1, 0, 2), boatDistance: 0);
        motion.Advance(1, 1 * BoatSpeed, BoatSpeed);
        Assert.Equal((BoatSpeed + 5, Vector3.Zero), (motion.Distance, motion.Offset));
    }

    [Fact]
    public void BystandersAddNothingToTheBestScore()
    {
        var finale = TargetGroup.TargetPractice_Hard_End_1();
        Assert.Equal((7, 5), (finale.Targets.Count, finale.GetScore()));
    }

    private static SailingTargetData Standing() => SailingTargetData.CreateSailingTargetDataRelativeToBoat(0, 1, 5, Vector3.Zero, 0, 0);

    private static TargetMotion After(float seconds, SailingTargetData target)
    {
        var motion = new TargetMotion(target, boatDistance: 0);
        for (var time = Step; time <= seconds; time += Step)
            motion.Advance(Step, time * BoatSpeed, BoatSpeed);
        return motion;
    }
}
