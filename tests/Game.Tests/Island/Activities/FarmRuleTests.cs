/*
 * Pins down rules of the farm and its animals through static methods, so no scene or save is
 * needed: the crop a bed offers, waking hours, the shortened feeding wait, and what each animal
 * eats and gives.
 */
using Quillhaven.Kelpmoor.Game.Island.Activities.Farming;
using Quillhaven.Kelpmoor.Game.Island.Activities.Receivers;

namespace Quillhaven.Kelpmoor.Game.Tests.Island.Activities;

public sealed class FarmRuleTests
{
    /// <summary>Day of the year, a bed's offset, the number of crops, and the crop it offers.</summary>
    [Theory]
    [InlineData(1, 0, 5, 1)]
    [InlineData(5, 0, 5, 0)]
    [InlineData(365, 0, 5, 0)]
    [InlineData(366, 0, 5, 1)]
    [InlineData(1, 2, 5, 3)]
    [InlineData(4, 3, 5, 2)]
    [InlineData(7, 0, 0, -1)]
    public void EachBedOffersTheCropOfItsDay(int dayOfYear, int offset, int crops, int index) =>
        Assert.Equal(index, FarmPlotObjectBehaviour.CropIndex(dayOfYear, offset, crops));

    /// <summary>
    /// The cases fit day plus offset, modulo the number of crops. With five crops, day 365 at
    /// offset 1 gives 366 mod 5 = 1, the same as day 1 at offset 0, so the round runs on across the
    /// new year.
    /// </summary>
    [Fact]
    public void NeighbouringBedsOfferDifferentCropsAndTheListGoesRoundEachNewYear()
    {
        Assert.NotEqual(FarmPlotObjectBehaviour.CropIndex(100, 0, 5), FarmPlotObjectBehaviour.CropIndex(100, 1, 5));
        Assert.Equal(FarmPlotObjectBehaviour.CropIndex(365, 1, 5), FarmPlotObjectBehaviour.CropIndex(1, 0, 5));
    }

    /// <summary>
    /// An end of 2 is smaller than the start of 6 because it falls after midnight.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 20)]
    [InlineData(true, 6, 2)]
    public void AnimalsAreUpFromSixUntilEightOrUntilTwoWhenKeptUpLate(bool lateNight, int from, int until) =>
        Assert.Equal([from, until], FeedableLivestock.AwakeHours(lateNight));

    /// <summary>
    /// Half of 1801 is 900.5, which goes to the even 900 and not to 901.
    /// </summary>
    [Theory]
    [InlineData(1801, 0.5f, 900)]
    [InlineData(1800, 0.25f, 1350)]
    [InlineData(600, 0, 600)]
    public void TheLivestockBadgeCutsTheWaitRoundingHalvesToEven(int seconds, float reduction, int cut) =>
        Assert.Equal(cut, FeedableLivestock.ReducedDelay(seconds, reduction));

    /// <summary>
    /// Two of the animals share food 74 and two share product 61, so only the asset tells them
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(247, 110, 61)]
    [InlineData(248, 74, 75)]
    [InlineData(1196, 65, 145)]
    [InlineData(3452, 74, 61)]
    public void EachFeedingAnimalEatsAndGivesItsOwnThing(int asset, int eats, int gives)
    {
        Assert.Equal(eats, ItemReceiverObject.GetInputItemForAsset(asset));
        Assert.Equal(gives, ItemReceiverObject.GetOutputItemForAsset(asset));
    }
}
