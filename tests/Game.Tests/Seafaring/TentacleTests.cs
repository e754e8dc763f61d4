namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class TentacleTests
{
    [Theory]
    [InlineData(12, 1, 9, 3, 0.5f, 0.5f)]
    [InlineData(31.5f, 3, 9, 3, 0.5f, 0)]
    [InlineData(21, 1, 15, 4.5f, 1.5f, 0)]
    public void AttacksFillTheTripBetweenTheirPauses(float trip, int attacks, float length, float opening, float pause, float overrun)
    {
        Assert.Equal((attacks, length, opening, pause), TentacleTerrorMinigameController.PlanAttacks(trip));
        Assert.Equal(trip + overrun, opening + attacks * (length + pause), 3);
    }

    [Theory]
    [InlineData(-1, 90, 32)]
    [InlineData(90, -90, -32)]
    [InlineData(-90, 90, 32)]
    public void AnAttackOnTheRightIsFollowedByOneOnTheLeft(int lastAngle, int angle, float firstSide)
    {
        var attack = TentacleAttackGroupDef.CreateTentacleAttackGroup_Easy(variation: 0, time: 12, lastAngle);
        Assert.Equal((angle, firstSide), (attack.CameraAngle, attack.TentacleDefs[0].BoatOffset.X));
        Assert.Equal(12, attack.GetTime(), 3);
        Assert.Equal(10.9f, attack.TentacleDefs[0].LifeTime, 3);
        Assert.Equal(2.18f, attack.TentacleDefs[0].MinTimeBeforeDanger, 3);
        Assert.InRange(attack.GetScore(), 2, 4);
    }

    [Fact]
    public void APauseScoresNothingAndLastsItsTime()
    {
        var pause = TentacleAttackGroupDef.CreateSpaceGroup(3);
        Assert.Equal((3f, 0), (pause.GetTime(), pause.GetScore()));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1)]
    [InlineData(0.75f, 0.5f)]
    public void AJointSwingsThereAndBackOnceACycle(float phase, float swing) => Assert.Equal(swing, TentacleJoint.Swing(phase), 3);
}
