/*
 * Feeds DetectCorners with paths written as functions from a fraction of the way, 0 to 1, to a
 * point, and checks which stretches it reports as corners. Turning builds the curved paths, with
 * its bend placed by fractions.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class RacingTests
{
    private const float Length = 100;

    [Fact]
    public void AStraightPathHasNoCorners() => Assert.Empty(RacingMinigameController.DetectCorners(t => new(0, 0, Length * t), Length));

    [Fact]
    public void ARoundedTurnIsOneCornerFromWhereItBeginsToWhereItEnds()
    {
        var corners = RacingMinigameController.DetectCorners(Turning(from: 0.4f, to: 0.6f), Length);
        var corner = Assert.Single(corners);
        // The bend runs from 0.4 to 0.6, and each end may be found up to 0.02 early or 0.04 late.
        Assert.InRange(corner.StartSplinePosition, 0.38f, 0.44f);
        Assert.InRange(corner.EndSplinePosition, 0.58f, 0.64f);
    }

    /// <summary>
    /// At the path's end this bend is only 0.3 / 0.5 of the way round, 54 degrees, so it never
    /// straightens out.
    /// </summary>
    [Fact]
    public void ATurnThatLastsToTheEndIsDropped() => Assert.Empty(RacingMinigameController.DetectCorners(Turning(from: 0.7f, to: 1.2f), Length));

    /// <summary>Straight ahead, then round a quarter circle between the two fractions, then straight on to the right.</summary>
    private static Func<float, Vector3> Turning(float from, float to) => t =>
    {
        // Makes the quarter circle as long as the share of the path it takes, so that the fraction
        // keeps an even pace: 0.4 to 0.6 is 20 units, a radius of about 12.7.
        var radius = Length * (to - from) * 2 / MathF.PI;
        if (t <= from)
            return new(0, 0, Length * t);
        var angle = MathF.Min(t - from, to - from) / (to - from) * MathF.PI / 2;
        var round = new Vector3(radius * (1 - MathF.Cos(angle)), 0, Length * from + radius * MathF.Sin(angle));
        return t <= to ? round : round + new Vector3(Length * (t - to), 0, 0);
    };
}
