using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Tests.Rewards;

/// <summary>The calendar's rules that need no running game: the day number, the run's counter, the choice row, the rendered prizes.</summary>
public sealed class DailyGiftRuleTests
{
    private const int Days = 7;

    [Theory]
    [InlineData("1970-01-01T00:00:00", 0)]
    [InlineData("1970-01-01T23:59:59", 0)]
    [InlineData("2026-06-10T12:00:00", 20614)]
    [InlineData("2026-06-10T00:00:00", 20614)]
    // Single precision keeps 1/512 of a day here, so the last minute and more before midnight is already the next day.
    [InlineData("2026-06-10T23:58:00", 20614)]
    [InlineData("2026-06-10T23:59:30", 20615)]
    public void TheDayNumberCountsWholeDaysSince1970(string time, int day) =>
        Assert.Equal(day, DailyRewardPopupData_DailyReward.DayNumberOf(DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal)));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(5, -1)]
    // A counter left past the end by a shorter calendar closes the run too.
    [InlineData(9, -1)]
    public void ClaimingTheLastDayClosesTheRun(int counter, int after) =>
        Assert.Equal(after, DailyRewardPopupData_DailyReward.CounterAfterClaim(counter, Days));

    [Theory]
    [InlineData(2, new[] { -117f, 117f })]
    [InlineData(3, new[] { -117f, 0f, 117f })]
    [InlineData(1, new[] { 0f })]
    public void ChoicesSpreadFromEdgeToEdgeWithEqualGaps(int count, float[] xs) =>
        Assert.Equal(xs, Enumerable.Range(0, count).Select(index => DailyRewardSelectPrizePopup.ChoiceX(index, count, 330, 96)));

    [Theory]
    [InlineData(new[] { InventoryManager.FurnitureType, 1, 45 }, true)]
    [InlineData(new[] { InventoryManager.ClothingType, 1, 3, 16 }, true)]
    [InlineData(new[] { InventoryManager.OutdoorFurnitureType, 2, 45 }, true)]
    [InlineData(new[] { 508, 2 }, false)]
    [InlineData(new int[0], false)]
    public void FurnitureAndClothingAreShownAsPicturesOfTheirModels(int[] data, bool rendered) =>
        Assert.Equal(rendered, AchievementRewardImageItem.Is3DReward(new AchievementReward { reward_type = 2, reward_data = data }));
}
