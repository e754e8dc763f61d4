/*
 * Checks how hit points are split into hearts of two: 7 of 10 gives three full, one half and one
 * empty, and an odd maximum of 3 rounds up to two hearts.
 */
using Quillhaven.Kelpmoor.Game.Hud.Combat;

namespace Quillhaven.Kelpmoor.Game.Tests.Activities;

public sealed class HeartsTests
{
    [Theory]
    [InlineData(7, 10, new[] { 2, 2, 2, 1, 0 })]
    [InlineData(0, 3, new[] { 0, 0 })]
    [InlineData(6, 6, new[] { 2, 2, 2 })]
    [InlineData(1, 6, new[] { 1, 0, 0 })]
    [InlineData(4, 0, new int[0])]
    public void EachHeartShowsTwoHitPoints(int hitPoints, int maxHitPoints, int[] fills) =>
        Assert.Equal(fills, HeartsDisplay.HeartFills(hitPoints, maxHitPoints));
}
