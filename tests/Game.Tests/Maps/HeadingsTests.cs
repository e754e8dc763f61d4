/*
 * Checks that Headings.Wander gives the same walk whether it returns a fresh list or fills one
 * handed in, stops short when boxed in, and allocates nothing once a reused list has grown.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

public sealed class HeadingsTests
{
    /// <summary>Open ground but for a wall along x = 3.</summary>
    private static readonly Func<GridPoint, GridPoint, bool> EastOfTheWallIsClosed = (_, next) => next.x < 3;

    [Fact]
    public void AWalkIntoAKeptListIsTheWalkDrawnAfreshAndStaysOffTheWall()
    {
        Rng.Seed(17);
        var fresh = Headings.Wander(new GridPoint(0, 0), heading: 2, steps: 12, EastOfTheWallIsClosed);
        // Seeding again with 17 makes both walks draw the same numbers.
        Rng.Seed(17);
        // The stray cell would break the comparison below if Wander added to the list without
        // clearing it first.
        List<GridPoint> kept = [new(99, 99)];
        Headings.Wander(new GridPoint(0, 0), heading: 2, steps: 12, EastOfTheWallIsClosed, kept);

        Assert.Equal(fresh, kept);
        Assert.Equal(12, kept.Count);
        Assert.All(kept, cell => Assert.True(cell.x < 3));
    }

    [Fact]
    public void AWalkBoxedInFallsShort()
    {
        Rng.Seed(3);
        var walk = Headings.Wander(new GridPoint(5, 5), heading: 0, steps: 10, (_, next) => next == new GridPoint(5, 6));

        Assert.Equal([new GridPoint(5, 6)], walk);
    }

    [Fact]
    public void DrawingWalksIntoAKeptListMakesNothing()
    {
        Rng.Seed(5);
        List<GridPoint> kept = [];
        // These walks grow the list's capacity and get any once-only work done before the count
        // starts.
        for (var walk = 0; walk < 50; walk++)
            Headings.Wander(new GridPoint(0, 0), heading: walk % Headings.Count, steps: 15, EastOfTheWallIsClosed, kept);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var walk = 0; walk < 20; walk++)
            Headings.Wander(new GridPoint(0, 0), heading: walk % Headings.Count, steps: 15, EastOfTheWallIsClosed, kept);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
