using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// What a change of currency pays for, carried in its string arguments (after the event key, for a currency kept in one): a kind,
/// then the ids that the kind names. The game server
/// works the amount out again from content of its own, the save it holds and its own clock, or where the figure is the game's to
/// draw, holds it to the bounds that the game draws within; it refuses a packet whose amount differs, and any gain that names no
/// purpose.
/// </summary>
public readonly record struct CurrencyPurpose(string Kind, int[] Ids)
{
    /// <summary>A dialogue's promised coins or pearls: its id in the journal.</summary>
    public const string Reward = "reward";

    /// <summary>A gift made in passing by a step of a written sequence: the island, the object's uid, the set's index and the step's.</summary>
    public const string WrittenGift = "written_gift";

    /// <summary>A piece from an island's decoration shop: its asset id.</summary>
    public const string Decoration = "decoration";

    /// <summary>Clothing from a seller: the accessory's category, then its id.</summary>
    public const string Clothing = "clothing";

    /// <summary>A trader stand's takings for a piece it sold: the piece's type, then its data.</summary>
    public const string TraderSale = "trader_sale";

    /// <summary>Pearls that end a trader stand's sale early: the island, the stand's uid, then the slot's record.</summary>
    public const string TraderSkip = "trader_skip";

    /// <summary>Pearls that buy a trader stand on the player's island its next upgrade: the stand's uid, then the level bought.</summary>
    public const string StandUpgrade = "stand_upgrade";

    /// <summary>Coins that enlarge a house on the player's island by a level: the house's uid, then the level bought.</summary>
    public const string HouseUpgrade = "house_upgrade";

    /// <summary>The Remaker's prize in coins or pearls, for the pieces taken out of the bag just before it.</summary>
    public const string RemakerPrize = "remaker_prize";

    /// <summary>Coins picked up from a pile that a tree, a patch or a rock dropped, or a token such as an egg: the dropper's island, then its uid.</summary>
    public const string Pickup = "pickup";

    /// <summary>A hoard of coins that a level lays, found once: the island and the hoard's uid.</summary>
    public const string LevelCoins = "level_coins";

    /// <summary>The tokens that a carnival game pays for how well it was played.</summary>
    public const string CarnivalPrize = "carnival_prize";

    /// <summary>Pearls that end a carnival game's wait early, for a fresh game at its stall: the island, then the stall's uid.</summary>
    public const string CarnivalSkip = "carnival_skip";

    /// <summary>Pearls that end a crew member's training at a booth early: the island, then the booth's uid.</summary>
    public const string TrainingSkip = "training_skip";

    /// <summary>A sailing game's chest of coins: the chest, from 0.</summary>
    public const string SailingPrize = "sailing_prize";

    /// <summary>The daily calendar's prize: its day, from 0.</summary>
    public const string DailyReward = "daily_reward";

    /// <summary>What keeps the daily calendar's run after a missed day: the day it keeps, from 0.</summary>
    public const string DailyBuyBack = "daily_buy_back";

    /// <summary>A job's day of pay, picked on its calendar: the island, the employer's uid and the day, from 0.</summary>
    public const string JobPay = "job_pay";

    /// <summary>An achievement's tier collected at the reward machine: the achievement's id and the tier, from 0.</summary>
    public const string Achievement = "achievement";

    /// <summary>What a locked chest in the ruins paid when its key opened it.</summary>
    public const string ChestPrize = "chest_prize";

    /// <summary>A price handed back in the very list of changes that charged it.</summary>
    public const string Refund = "refund";

    /// <summary>The purse a new captain starts with, set as the prologue's hero is chosen.</summary>
    public const string StartingPurse = "starting_purse";

    /// <summary>A gift that a step of a visitor's written lines makes: the visitor's id, the set's index and the step's.</summary>
    public const string VisitorGift = "visitor_gift";

    /// <summary>
    /// A gift that a step of written lines makes where their progress is not kept, on a friend's island or a deck: the island, the
    /// object's uid, the set's index and the step's.
    /// </summary>
    public const string PassingGift = "passing_gift";

    /// <summary>Pearls that heal a stunned crew member to their most hit points before a fight: the member's id.</summary>
    public const string Heal = "heal";

    /// <summary>Pearls that fill the boat's tank at once.</summary>
    public const string Refuel = "refuel";

    /// <summary>A boat bought at a boat stand: its id.</summary>
    public const string Boat = "boat";

    /// <summary>A fitting bought for the boat at the boatyard: its category, then its id.</summary>
    public const string BoatFitting = "boat_fitting";

    /// <summary>A hire's price, paid to one whom an island's level lays for hire: the island, then the hire's uid.</summary>
    public const string CrewHire = CrewSource.Hire;

    /// <summary>A hire's price, paid to a visitor: the visitor's id.</summary>
    public const string VisitorHire = CrewSource.VisitorHire;

    public static CurrencyPurpose ForCrewHire(int islandId, int uid) => new(CrewHire, [islandId, uid]);

    public static CurrencyPurpose ForVisitorHire(int visitorId) => new(VisitorHire, [visitorId]);

    public static CurrencyPurpose ForHeal(int memberId) => new(Heal, [memberId]);

    public static CurrencyPurpose ForRefuel() => new(Refuel, []);

    public static CurrencyPurpose ForBoat(int boatId) => new(Boat, [boatId]);

    public static CurrencyPurpose ForBoatFitting(int category, int fittingId) => new(BoatFitting, [category, fittingId]);

    public static CurrencyPurpose ForReward(int dialogueId) => new(Reward, [dialogueId]);

    public static CurrencyPurpose ForWrittenGift(int islandId, int uid, int set, int step) => new(WrittenGift, [islandId, uid, set, step]);

    public static CurrencyPurpose ForDecoration(int assetId) => new(Decoration, [assetId]);

    public static CurrencyPurpose ForClothing(int category, int accessoryId) => new(Clothing, [category, accessoryId]);

    public static CurrencyPurpose ForTraderSale(int itemType, IEnumerable<int> itemData) => new(TraderSale, [itemType, .. itemData]);

    public static CurrencyPurpose ForTraderSkip(int islandId, int uid, int slotRecord) => new(TraderSkip, [islandId, uid, slotRecord]);

    public static CurrencyPurpose ForStandUpgrade(int uid, int level) => new(StandUpgrade, [uid, level]);

    public static CurrencyPurpose ForHouseUpgrade(int uid, int level) => new(HouseUpgrade, [uid, level]);

    public static CurrencyPurpose ForRemakerPrize() => new(RemakerPrize, []);

    /// <summary>A pile or a token picked up from the ground, naming the object that dropped it: its island, then its uid.</summary>
    public static CurrencyPurpose ForPickup(int islandId, int uid) => new(Pickup, [islandId, uid]);

    public static CurrencyPurpose ForLevelCoins(int islandId, int uid) => new(LevelCoins, [islandId, uid]);

    public static CurrencyPurpose ForCarnivalPrize() => new(CarnivalPrize, []);

    public static CurrencyPurpose ForCarnivalSkip(int islandId, int uid) => new(CarnivalSkip, [islandId, uid]);

    public static CurrencyPurpose ForTrainingSkip(int islandId, int uid) => new(TrainingSkip, [islandId, uid]);

    public static CurrencyPurpose ForSailingPrize(int chest) => new(SailingPrize, [chest]);

    public static CurrencyPurpose ForDailyReward(int day) => new(DailyReward, [day]);

    public static CurrencyPurpose ForDailyBuyBack(int day) => new(DailyBuyBack, [day]);

    public static CurrencyPurpose ForJobPay(int islandId, int uid, int day) => new(JobPay, [islandId, uid, day]);

    public static CurrencyPurpose ForAchievement(int achievementId, int tier) => new(Achievement, [achievementId, tier]);

    public static CurrencyPurpose ForChestPrize() => new(ChestPrize, []);

    public static CurrencyPurpose ForRefund() => new(Refund, []);

    public static CurrencyPurpose ForStartingPurse() => new(StartingPurse, []);

    public static CurrencyPurpose ForVisitorGift(int visitorId, int set, int step) => new(VisitorGift, [visitorId, set, step]);

    public static CurrencyPurpose ForPassingGift(int islandId, int uid, int set, int step) => new(PassingGift, [islandId, uid, set, step]);

    public string[] ToArguments() => [Kind, .. Ids.Select(id => id.ToString(CultureInfo.InvariantCulture))];

    /// <summary>
    /// The purpose that a change of currency names, a change of coins or pearls or of an event key that holds a currency's balance;
    /// null for one that names none or none that reads.
    /// </summary>
    public static CurrencyPurpose? Of(SaveTransaction transaction)
    {
        var (kind, texts) = transaction switch
        {
            { TransactionType: SaveTransactionType.ModifyCurrency, StringArgs: [var named, .. var rest] } => (named, rest),
            { TransactionType: SaveTransactionType.SetEventKey, StringArgs: [var key, var named, .. var rest] }
                when EventCurrencies.CurrencyOf(key) is not null => (named, rest),
            _ => (null, []),
        };
        return kind is not null && ReadIds(texts) is { } ids ? new CurrencyPurpose(kind, ids) : null;
    }

    /// <summary>
    /// What a gain of the captain's experience is for: a dialogue's reward, named as a reward of currency names it; null for one
    /// that names none or none that reads.
    /// </summary>
    public static CurrencyPurpose? OfExperience(SaveTransaction transaction) =>
        transaction is { TransactionType: SaveTransactionType.ModifyXp, StringArgs: [var kind, .. var texts] } && ReadIds(texts) is { } ids
            ? new CurrencyPurpose(kind, ids)
            : null;

    /// <summary>The ids that follow a kind in a change's string arguments; null where one does not read as a number.</summary>
    internal static int[]? ReadIds(string[] texts)
    {
        var ids = new int[texts.Length];
        for (var index = 0; index < texts.Length; index++)
        {
            if (!int.TryParse(texts[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ids[index]))
                return null;
        }

        return ids;
    }
}
