/*
 * Checks the recycle machine's rules through static methods on hand-built data: choosing a prize
 * set by the recycle count, drawing by weight, packing an item into a reward, and laying out the
 * reel. Items make a round trip, since CreateItemPrize packs their data and ItemDataOf must unpack
 * it again. The layout cases are plain arithmetic, so a changed constant in the reel shows up as a
 * wrong number here.
 */
using static Quillhaven.Kelpmoor.Game.Island.Home.Recycling.RecycleMachine;

namespace Quillhaven.Kelpmoor.Game.Tests.Recycling;

/// <summary>The rules of the recycle machine that need no running game: which set pays, what a prize is worth, how the reel is cut.</summary>
public sealed class RecycleRuleTests
{
    /// <summary>
    /// The order of the sets matters, as the first match wins. Modulus 3 with increment 0 takes 0,
    /// 3 and 6; modulus 5 with increment 4 takes 4, since 4 % 5 is 4. The last set leaves its
    /// modulus unset and takes what falls through, such as 1 and 2.
    /// </summary>
    private static readonly PrizeGroup Group = new()
    {
        id = PRIZE_GROUP_ID,
        prize_sets = [new() { id = "third", modulus = 3, modulus_increment = 0 }, new() { id = "fifth", modulus = 5, modulus_increment = 4 }, new() { id = "always" }],
    };

    [Theory]
    [InlineData(0, "third")]
    [InlineData(3, "third")]
    [InlineData(6, "third")]
    [InlineData(4, "fifth")]
    [InlineData(1, "always")]
    [InlineData(2, "always")]
    public void TheFirstSetThatFitsTheRecycleCountPays(int recycles, string set) => Assert.Equal(set, GetNextPrizeSet(Group, recycles)?.id);

    [Fact]
    public void NoMatchingSetIsNoSet() => Assert.Null(GetNextPrizeSet(new PrizeGroup { prize_sets = [new() { modulus = 2, modulus_increment = 1 }] }, 0));

    /// <summary>
    /// Both bounds are inclusive: 30 passes a minimum of 30, and 50 passes a maximum of 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 30, 29, false)]
    [InlineData(0, 30, 30, true)]
    [InlineData(50, 0, 51, false)]
    [InlineData(50, 10, 50, true)]
    public void ABoundOfZeroIsNoBound(float max, float min, float value, bool within) => Assert.Equal(within, IsValueWithinMaxMin(max, min, value));

    [Fact]
    public void TheDrawFallsOnEachPrizeByItsShareOfTheWeights()
    {
        List<SpinnerPrize> prizes = [SpinnerPrize.CreateCoinsPrize(5, 1), SpinnerPrize.CreatePearlsPrize(1, 1), SpinnerPrize.CreateCoinsPrize(9, 2)];
        // The weights 1, 1 and 2 add up to 4, so the draws from 0 to 0.999 split at 0.25 and 0.5.
        // The count of 250 holds only if a draw of exactly 0.25 falls to the second prize.
        var draws = Enumerable.Range(0, 1000).Select(step => RecycleMachineUIController.DrawPrize(prizes, step / 1000f)).ToList();

        Assert.Equal((250, 250, 500), (draws.Count(index => index == 0), draws.Count(index => index == 1), draws.Count(index => index == 2)));
        Assert.True(CanDraw(prizes));
        Assert.False(CanDraw([SpinnerPrize.CreateCoinsPrize(5, 0)]));
        Assert.False(CanDraw([]));
    }

    [Fact]
    public void AnItemPrizeCarriesWhatMakesTheItemItsOwn()
    {
        var chair = SpinnerPrize.CreateItemPrize(new InventoryItem { item_type = InventoryManager.FurnitureType, item_data = [2072] }, 1).AchievementReward;
        var hat = SpinnerPrize.CreateItemPrize(new InventoryItem { item_type = InventoryManager.ClothingType, item_data = [16, 3] }, 1).AchievementReward;
        var apple = SpinnerPrize.CreateItemPrize(new InventoryItem { item_type = 501, item_data = [7] }, 1).AchievementReward;

        // Clothing swaps its two values on the way in, 16, 3 becoming 3, 16 after the type and the
        // 1, and ItemDataOf must swap them back. The 7 of type 501 is left out of the reward, so
        // nothing comes back for it.
        Assert.Equal([InventoryManager.FurnitureType, 1, 2072], chair.reward_data ?? []);
        Assert.Equal([InventoryManager.ClothingType, 1, 3, 16], hat.reward_data ?? []);
        Assert.Equal([501, 1], apple.reward_data ?? []);
        Assert.Equal([2072], PrizeCongratulationsPopup.ItemDataOf(chair));
        Assert.Equal([16, 3], PrizeCongratulationsPopup.ItemDataOf(hat));
        Assert.Empty(PrizeCongratulationsPopup.ItemDataOf(apple));
    }

    [Theory]
    [InlineData(2, InventoryManager.OutdoorFurnitureType)]
    [InlineData(3, InventoryManager.FurnitureType)]
    [InlineData(1, null)]
    [InlineData(4, null)]
    public void OnlyFurnitureAndOutdoorFurnitureAreObjectPrizes(int category, int? itemType) => Assert.Equal(itemType, ObjectItemType(category));

    /// <summary>
    /// The smaller of a third of the width and half the height counts, raised to 80: 600 by 200
    /// gives min(200, 100) = 100, and 180 by 100 gives min(60, 50) = 50, so 80.
    /// </summary>
    [Theory]
    [InlineData(600, 200, 100)]
    [InlineData(180, 100, 80)]
    [InlineData(900, 400, 200)]
    public void AReelSlotIsAThirdOfTheHolderOrHalfItsHeightButNeverUnderEighty(float width, float height, float side) =>
        Assert.Equal(side, RecycleMachineUIController.SpinnerSlotWidth(new Vector2(width, height)));

    /// <summary>
    /// The counts fit one slot more than fills the width, rounded up to a multiple of the prizes:
    /// 600 / 100 + 1 = 7 becomes 9 for three prizes and stays 7 for seven.
    /// </summary>
    [Theory]
    [InlineData(600, 100, 3, 9)]
    [InlineData(600, 100, 7, 7)]
    [InlineData(640, 80, 2, 10)]
    public void TheReelHoldsWholeRoundsOfThePrizes(float width, float slot, int prizes, int count) =>
        Assert.Equal(count, RecycleMachineUIController.SpinnerSlotCount(width, slot, prizes));

    [Fact]
    public void SlotsSpreadFromOneEndOfTheirRowToTheOther()
    {
        var size = RecycleMachineUIController.SlotSize(400, 4, 1000, 1);
        var xs = Enumerable.Range(0, 4).Select(index => RecycleMachineUIController.SlotX(index, size, 4, 400, 400)).ToList();

        // Four slots and three gaps of 4 share the 400: (400 - 12) / 4 = 97.
        Assert.Equal(97, size);
        Assert.Equal(-200, xs[0] - size / 2, 3);
        Assert.Equal(200, xs[3] + size / 2, 3);
        Assert.Equal(4, xs[1] - xs[0] - size, 3);
    }
}
