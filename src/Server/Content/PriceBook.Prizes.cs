using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Rewards;

namespace Quillhaven.Kelpmoor.Server.Content;

// The prizes that the content sets: the calendars', the achievements', the visitors' written lines and the starting purse.
public sealed partial class PriceBook
{
    private const string StartingPurseSetting = "cstart_";

    /// <summary>The property of a level's object that names the resident it is, by which the game finds the resident's job.</summary>
    private const string ResidentNameProperty = "char_name";

    private const string DroppedCurrencySetting = "special_drop_currency_type";

    private Prizes? mPrizes;

    /// <summary>
    /// Whether drops on the islands hold tokens of the currency, besides coins: only the one that the settings name for an event's
    /// hunt, and only eggs, the one token the islands have a look for.
    /// </summary>
    public bool DropsHold(int currency) =>
        currency == (int)eCurrencyType.Eggs && mBook.Value.Settings.TryGetValue(DroppedCurrencySetting, out var dropped) && (int)dropped == currency;

    private Prizes PrizeData => LazyInitializer.EnsureInitialized(ref mPrizes, () => Prizes.Read(content, mBook.Value.Settings));

    /// <summary>The coins or pearls that the daily calendar offers on the day, from 0; empty for a day it doesn't have.</summary>
    public IReadOnlyList<Price> DailyPrizes(int day) => PrizeData.Daily.ElementAtOrDefault(day) ?? [];

    /// <summary>What keeping the daily calendar's run costs on the day, from 0, after a missed day; null for a day it doesn't have.</summary>
    public Price? DailyBuyBack(int day) => PrizeData.BuyBack.ElementAtOrDefault(day) is { } day0 ? day0 : null;

    /// <summary>The most of the item that one of the daily calendar's prizes on the day, from 0, gives; 0 where none gives it.</summary>
    public int DailyItems(int day, int itemType) =>
        PrizeData.DailyItems.ElementAtOrDefault(day)?.Where(items => items.Type == itemType).Select(items => items.Count).DefaultIfEmpty(0).Max() ?? 0;

    /// <summary>The number of days in the daily calendar's cycle.</summary>
    public int DailyDays => PrizeData.Daily.Count;

    /// <summary>The number of days of the longest job's calendar.</summary>
    public int JobDays => PrizeData.Jobs.Count;

    /// <summary>The coins or pearls that any job's calendar offers on the day, from 0.</summary>
    public IReadOnlyList<Price> JobPrizes(int day) => PrizeData.Jobs.ElementAtOrDefault(day) ?? [];

    /// <summary>
    /// The calendar of the job that the resident whom the island's shipped level lays with the uid gives, as the game finds it by the
    /// resident's name: for each day from 0, the coins or pearls it offers. Null for an object that gives no job.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<Price>>? JobCalendar(int islandId, int uid) =>
        mBook.Value.Levels.GetValueOrDefault(islandId) is { } level
        && FindProperty(level.object_property_list, uid, ResidentNameProperty)?.string_value is { } resident
        && PrizeData.JobCalendars.GetValueOrDefault(resident) is { Count: > 0 } calendar
            ? calendar
            : null;

    /// <summary>
    /// How many of the item the calendar of the job that the resident whom the island's shipped level lays with the uid gives offers
    /// on the day, from 0; 0 where it offers none of it.
    /// </summary>
    public int JobItems(int islandId, int uid, int day, int itemType) =>
        mBook.Value.Levels.GetValueOrDefault(islandId) is { } level
        && FindProperty(level.object_property_list, uid, ResidentNameProperty)?.string_value is { } resident
        && PrizeData.JobItemCalendars.GetValueOrDefault(resident)?.ElementAtOrDefault(day) is { } items
            ? items.Where(item => item.Type == itemType).Select(item => item.Count).DefaultIfEmpty(0).Max()
            : 0;

    /// <summary>What the achievement's tier pays in coins or pearls; null for a tier the content hasn't, or one that pays a piece.</summary>
    public Price? AchievementPrize(int achievementId, int tier) =>
        PrizeData.Achievements.GetValueOrDefault(achievementId)?.ElementAtOrDefault(tier) is { } reward ? MoneyIn(reward) : null;

    /// <summary>
    /// The item that the achievement's tier gives, as the game puts it in the bag: its type, then for furniture its asset and for
    /// clothing its accessory and category. Null for a tier the content hasn't, or one that pays coins or pearls.
    /// </summary>
    public int[]? AchievementItem(int achievementId, int tier) =>
        PrizeData.Achievements.GetValueOrDefault(achievementId)?.ElementAtOrDefault(tier) is { reward_type: ItemPrize, reward_data: [var type, ..] data }
            ? data switch
            {
                [TradedTypes.Furniture or TradedTypes.OutdoorFurniture, _, var asset, ..] => [type, asset],
                [TradedTypes.Clothing, _, var category, var accessory, ..] => [type, accessory, category],
                _ => [type],
            }
            : null;

    /// <summary>Whether a sailing game's last chest may hold the item: one of the drop sets that the games draw it from holds it.</summary>
    public bool SailingChestHolds(int itemType) => PrizeRules.SailingItemSets.Any(set => DropSetItems(set).Contains(itemType));

    /// <summary>The dialogue sets that a visitor's content writes; null for a visitor the content hasn't.</summary>
    public IReadOnlyList<DialogueSet>? VisitorSets(int visitorId) => mBook.Value.Visitors.GetValueOrDefault(visitorId);

    /// <summary>The balance that a new captain's purse is set to in the currency, or 0 where the settings set none.</summary>
    public int StartingPurse(int currency) => PrizeData.StartingPurse.GetValueOrDefault(currency);

    /// <summary>A calendar's or an achievement's prize in coins or pearls, or null for a piece.</summary>
    private static Price? MoneyIn(AchievementReward reward) => reward switch
    {
        { reward_type: (int)eCurrencyType.Coins or (int)eCurrencyType.Pearls, reward_data: [var amount, ..] } => new Price(reward.reward_type, amount),
        _ => null,
    };

    /// <summary>The kind of a calendar's prize that gives items, whose data is the item's type, then how many.</summary>
    private const int ItemPrize = 2;

    private static List<(int Type, int Count)> ItemsOn(DailyRewardSingleDayReward? day) => [.. (day?.reward_choices ?? [])
        .Where(reward => reward.reward_type == ItemPrize && reward.reward_data is [_, ..])
        .Select(reward => (reward.reward_data![0], reward.reward_data is [_, var count, ..] ? count : 1))];

    private static List<Price> MoneyOn(DailyRewardSingleDayReward? day) => [.. (day?.reward_choices ?? []).Select(MoneyIn).OfType<Price>().Distinct()];

    private sealed record Prizes(
        List<List<Price>> Daily,
        List<List<(int Type, int Count)>> DailyItems,
        List<Price?> BuyBack,
        List<List<Price>> Jobs,
        Dictionary<string, List<IReadOnlyList<Price>>> JobCalendars,
        Dictionary<string, List<List<(int Type, int Count)>>> JobItemCalendars,
        Dictionary<int, List<AchievementReward>> Achievements,
        Dictionary<int, int> StartingPurse)
    {
        public static Prizes Read(ContentFiles content, Dictionary<string, float> settings)
        {
            var calendars = content.Definition<DailyRewardData>("DailyRewardData");
            var jobs = (calendars.reward_data_sets ?? []).Values.OfType<RewardDataSet>().Select(job => job.days ?? []).ToList();
            var jobCalendars = (calendars.reward_data_sets ?? [])
                .ToDictionary(job => job.Key, job => (job.Value?.days ?? []).Select(day => (IReadOnlyList<Price>)MoneyOn(day)).ToList());
            var jobItemCalendars = (calendars.reward_data_sets ?? []).ToDictionary(job => job.Key, job => (job.Value?.days ?? []).Select(ItemsOn).ToList());
            var jobDays = Enumerable.Range(0, jobs.Count == 0 ? 0 : jobs.Max(days => days.Count))
                .Select(day => jobs.SelectMany(days => MoneyOn(days.ElementAtOrDefault(day))).Distinct().ToList())
                .ToList();

            var achievements = new Dictionary<int, List<AchievementReward>>();
            foreach (var achievement in content.Definition<AchievementsDataSet>("Achievements").achievements ?? [])
                achievements.TryAdd(achievement.id, achievement.rewards ?? []);

            var purse = new[] { eCurrencyType.Coins, eCurrencyType.Pearls }
                .ToDictionary(currency => (int)currency, currency => (int)settings.GetValueOrDefault(StartingPurseSetting + (int)currency));

            var days = calendars.days ?? [];
            return new Prizes([.. days.Select(MoneyOn)], [.. days.Select(ItemsOn)], [.. days.Select(day => (Price?)new Price(day.currency_to_buy_back, day.cost_to_buy_back))],
                jobDays, jobCalendars, jobItemCalendars, achievements, purse);
        }
    }
}
