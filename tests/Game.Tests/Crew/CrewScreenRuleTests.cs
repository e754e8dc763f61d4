/*
 * Checks small rules behind the crew screens: sale prices, typed names, skill pictures and which
 * accessory slot shows. All of them are static methods, so the tests pass values in and need no
 * screen or running game.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Crew;

public sealed class CrewScreenRuleTests
{
    /// <summary>
    /// 30 at a quarter off is 22.5 and becomes 22, while 10 gives 7.5 and becomes 8: a half goes to
    /// the even neighbour, so it can fall either way.
    /// </summary>
    [Theory]
    [InlineData(30, 0.25f, 22)]
    [InlineData(10, 0.25f, 8)]
    [InlineData(25, 0.5f, 12)]
    [InlineData(15, 0.5f, 8)]
    [InlineData(100, 0, 100)]
    public void TheSalePriceRoundsHalvesToTheEvenCoin(int price, float discount, int charged) =>
        Assert.Equal(charged, CrewScreen.DiscountedPrice(price, discount));

    [Theory]
    [InlineData(" ab ", "ab")]
    [InlineData("a   b", "a b")]
    [InlineData("  Corrie  ", "Corrie")]
    public void ANameIsTrimmedAndItsRunsOfSpacesClosedUpBeforeItIsMeasured(string typed, string kept) =>
        Assert.Equal(kept, CrewScreen.TidyName(typed));

    [Theory]
    [InlineData(SkillType.Fishing, "fish")]
    [InlineData(SkillType.Lifting, "fish")]
    [InlineData(SkillType.CraftCooking, "fish")]
    [InlineData(SkillType.Digging, "arch")]
    [InlineData(SkillType.Combat, "warrior")]
    [InlineData(SkillType.Mining, "miner")]
    [InlineData(SkillType.FindBuriedItems, "pet")]
    [InlineData(SkillType.TraderFish, "trader")]
    [InlineData(SkillType.TraderWoodwork, "trader")]
    public void EachSkillShowsItsPicture(SkillType skill, string picture) =>
        Assert.Equal(picture, NewSkillInfographicPopup.InfographicFor(skill));

    [Fact]
    public void ACategoryHeldByTwoSlotsIsWornInTheLaterOne()
    {
        // Category 5 sits at indexes 3 and 9, and the later entry wins. A category that no slot
        // holds gives -1.
        var set = new RaceAccessorySet
        {
            accessories = [new() { index = 3, category = 5 }, new() { index = 6, category = 8 }, new() { index = 9, category = 5 }],
        };

        Assert.Equal(9, CrewScreen.GetVariationIndexForCategory(set, 5));
        Assert.Equal(-1, CrewScreen.GetVariationIndexForCategory(set, 10));
    }
}
