/*
 * Checks the number of slots in the award strip for three widths of its window.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Rewards;

public sealed class RewardWheelTests
{
    [Theory]
    [InlineData(600, 6)]
    [InlineData(560, 5)]
    [InlineData(420, 4)]
    public void TheStripHoldsOneSlotMoreThanFillTheWindow(float width, int slots) => Assert.Equal(slots, RecycleAwardScreen.SlotCountFor(width));
}
