/*
 * Checks the arithmetic behind fishing through static methods, without a scene: reel level, line
 * tension and distance, casting angle, reel rotation, rarity stars and signed angles. The reel
 * level chosen from holding and speed is what WrestleRates takes, together with the fish's
 * strength, to give the rates of tension and distance.
 */
using Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;
using static Quillhaven.Kelpmoor.Game.Island.Activities.Fishing.FishingControlObject;

namespace Quillhaven.Kelpmoor.Game.Tests.Island.Activities;

public sealed class FishingRuleTests
{
    /// <summary>
    /// Without holding, speed counts for nothing. While holding, the size of the rate decides and
    /// not its sign, so -2.5 gives level 4; exactly 0.1 still belongs to level 1.
    /// </summary>
    [Theory]
    [InlineData(false, 9, 0)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 0.1f, 1)]
    [InlineData(true, 0.11f, 2)]
    [InlineData(true, 1.5f, 3)]
    [InlineData(true, -2.5f, 4)]
    [InlineData(true, 3.01f, 5)]
    public void TheReelLevelComesFromHoldingAndSpeed(bool holding, float rate, int level) =>
        Assert.Equal(level, ReelLevel(holding, rate));

    /// <summary>Per second: tension change × 0.5, ground lost to the fish × 4.</summary>
    [Theory]
    [InlineData(5, FishStrength.Weak, 0, -2)]
    [InlineData(0, FishStrength.Weak, -0.375f, 0)]
    [InlineData(0, FishStrength.Strong, -0.375f, 1.2f)]
    [InlineData(1, FishStrength.Strong, 0, 0.6f)]
    [InlineData(5, FishStrength.Strong, 0.75f, -0.8f)]
    public void TheWrestleGivesAndTakesLine(int level, FishStrength strength, float tensionPerSecond, float groundPerSecond)
    {
        // The factors turn the raw rates into change per second. Level 5 against a strong fish has
        // a raw tension rate of 1.5, hence 0.75 a second.
        var (tension, distance) = WrestleRates(level, strength);
        Assert.Equal(tensionPerSecond, tension * 0.5f, 3);
        Assert.Equal(groundPerSecond, distance * 4, 3);
    }

    [Fact]
    public void ReelingHardestAgainstAStrongFishSnapsASlackLineInAboutOneAndAThirdSeconds()
    {
        var (rate, _) = WrestleRates(5, FishStrength.Strong);
        var (tension, seconds) = (0f, 0f);
        // Steps at sixty frames a second until the tension has passed the limit, so the time
        // includes the frame that snaps the line.
        for (; tension <= MAX_ALLOWED_TENSION; seconds += 1 / 60f)
            tension += rate * 0.5f / 60;
        Assert.InRange(seconds, 1.3f, 1.4f);
    }

    /// <summary>
    /// The cases fit ten degrees per unit of distance, held between 20 and 45.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 20)]
    [InlineData(3, 30)]
    [InlineData(4.5f, 45)]
    [InlineData(9, 45)]
    public void ALureFarOutIsFlickedHigher(float distance, float degrees) => Assert.Equal(degrees, FlickAngle(distance), 3);

    /// <summary>
    /// From 3.1 to -3.1 the plain difference is -6.2; adding a full turn of about 6.2832 leaves the
    /// short step of 0.0832.
    /// </summary>
    [Theory]
    [InlineData(3.1f, -3.1f, 0.0832f)]
    [InlineData(-3.1f, 3.1f, -0.0832f)]
    [InlineData(0.5f, 1, 0.5f)]
    public void AReelTurnsTheShortWayAcrossTheSeam(float from, float to, float step) =>
        Assert.Equal(step, FishingUIController.AngleStep(from, to), 3);

    /// <summary>A weight of 0.1 is stored a little above a tenth, so it shows four stars; 0.88 a little below, so it shows two.</summary>
    [Theory]
    [InlineData(0.88f, 1)]
    [InlineData(0.05f, 4)]
    [InlineData(0.1f, 3)]
    [InlineData(0.15f, 3)]
    [InlineData(0.5f, 1)]
    [InlineData(0.87f, 1)]
    [InlineData(0.9f, 0)]
    [InlineData(1, 0)]
    public void RarerFishShowMoreStars(float rarity, int highestStar) => Assert.Equal(highestStar, FishingInfoScreen.HighestStarIndex(rarity));

    /// <summary>
    /// Swapping the two directions flips the sign, and a direction of zero length gives 0 instead
    /// of an undefined angle.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 90)]
    [InlineData(1, 0, 0, 0, 0, 1, -90)]
    [InlineData(0, 0, 1, 0, 0, 1, 0)]
    [InlineData(0, 0, 0, 0, 0, 1, 0)]
    public void TheAngleAboutTheUprightIsSigned(float ax, float ay, float az, float bx, float by, float bz, float degrees) =>
        Assert.Equal(degrees, FishObject.AngleAroundAxis(new(ax, ay, az), new(bx, by, bz), Vector3.Up), 2);
}
