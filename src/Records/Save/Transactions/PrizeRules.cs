namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// The sums that the game draws in play rather than reads from its content, which the game server holds the game's figures to.
/// </summary>
public static class PrizeRules
{
    /// <summary>The most coins that one pile dropped on an island holds.</summary>
    public const int MostCoinsInAPile = 6;

    /// <summary>The coins that a hoard laid in a level is worth, by the name of its look's asset; a drop of a look sets its own worth.</summary>
    public static IReadOnlyDictionary<string, int> LevelCoins { get; } =
        new Dictionary<string, int> { ["single_coin"] = 1, ["few_coins"] = 5, ["coin_stack"] = 10, ["coin_pile"] = 50 };

    /// <summary>The most of any other currency, such as eggs, that one token dropped on an island holds.</summary>
    public const int MostTokensInADrop = 1;

    /// <summary>The tokens that a carnival game pays, best result first.</summary>
    public static IReadOnlyList<int> CarnivalTokens { get; } = [3, 2, 1];

    /// <summary>The coins in a locked chest's smaller and larger purse, and its pearls.</summary>
    public const int ChestLowCoins = 15, ChestHighCoins = 30, ChestPearls = 1;

    /// <summary>The bounds of the listed price of what a locked chest draws in place of a purse.</summary>
    public const int ChestDrawLeast = 50, ChestDrawMost = 200;

    /// <summary>The drop set that a drawn reward of an everyday item comes from, in the first world.</summary>
    public const int RewardDropSet = 13;

    /// <summary>The hardest level of a sailing game, from 0; a harder one pays no coins.</summary>
    public const int HardestSailingLevel = 2;

    /// <summary>The sailing chests that pay coins, the first ones; the last holds an item.</summary>
    public const int SailingCoinChests = 2;

    /// <summary>
    /// The drop sets, in the first world, that a sailing game's last chest draws its item from: each game's own, and the set of
    /// special items that a harder game may draw from in its place.
    /// </summary>
    public static IReadOnlyList<int> SailingItemSets { get; } = [13, 19, 20, 21, 22, 23, 24, 25];

    /// <summary>The event keys of the daily calendar: the day number of the last claim, and the index of the last day claimed in the cycle.</summary>
    public const string DailyClaimDayKey = "LastDailyRewardClaimDay", DailyClaimCounterKey = "NumConcecutiveClaimDays";

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Whole days since 1970 by a local time. Taken through single precision as the stored claims always were, so the last minute or
    /// so before midnight already counts as the next day.
    /// </summary>
    public static int DayNumberOf(DateTime localTime) => (int)MathF.Floor((float)(localTime - Epoch).TotalDays);

    /// <summary>The calendar's counter after claiming the next day of a cycle of <paramref name="days"/>: the last day closes the cycle.</summary>
    public static int CounterAfterClaim(int counter, int days) => counter + 1 < days - 1 ? counter + 1 : -1;

    /// <summary>
    /// What an errand that the game prices itself pays: its worth, split between coins and experience with a tilt of up to this share
    /// either way; or, at a chance, this many pearls.
    /// </summary>
    public const float ErrandTilt = 0.4f;

    /// <summary>Points of experience for each coin that an errand the game prices itself is worth, before the tilt.</summary>
    public const float ErrandExperiencePerCoin = 0.2f;

    public const int ErrandPearls = 1;

    /// <summary>An errand's worth: a wanted item's price and this much more; a photo this much; a journey its length at this rate.</summary>
    public const int ErrandItemWorth = 5, ErrandPhotoWorth = 20;

    public const float ErrandWorthPerDistance = 0.1f;

    /// <summary>The most that an errand's kind adds to its worth beyond its items and journeys: a fight's or a smuggler's.</summary>
    public const int ErrandMostSurcharge = 20;

    /// <summary>The coins in a sailing game's chest at that level of difficulty: 10 and 15 at the easiest, 5 more for each level above.</summary>
    public static int SailingChestCoins(int chest, int level) =>
        chest is >= 0 and < SailingCoinChests && level is >= 0 and <= HardestSailingLevel ? 10 + 5 * chest + 5 * level : 0;
}
