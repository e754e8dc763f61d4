/*
 * Checks the bubbles planned for a time limit; the seed is set before planning so that each case
 * repeats the same draw.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class BubbleTests
{
    [Theory]
    [InlineData(2, 40)]
    [InlineData(5, 30)]
    [InlineData(9, 3)]
    public void BubblesComeInTheOrderTheyAreDueAndEachInTimeToBeShot(int seed, float limit)
    {
        Rng.Seed(seed);
        var bubbles = FishInBubbleMinigameController.PlanBubbles(limit);
        Assert.Equal(bubbles.OrderBy(bubble => bubble.SpawnTime), bubbles);
        Assert.All(bubbles, bubble => Assert.InRange(bubble.SpawnTime, FishInBubbleMinigameController.INITIAL_TIME_BEFORE_TARGETS, limit - 2));
        Assert.All(bubbles, bubble => Assert.InRange(bubble.ID, 53, 55));
        // For the limit of 3 this is the check that counts, since Assert.All passes on an empty
        // list.
        Assert.Equal(limit <= FishInBubbleMinigameController.INITIAL_TIME_BEFORE_TARGETS, bubbles.Count == 0);
    }
}
