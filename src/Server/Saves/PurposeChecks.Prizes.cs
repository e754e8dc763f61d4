using System.Globalization;

namespace Quillhaven.Kelpmoor.Server.Saves;

// The prizes of play: coins picked up, a sailing game's chest, the calendar's day, an achievement's tier, a locked chest's purse,
// and the purse a new captain starts with.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// A pile of coins, or a token of the currency that an event's hunt drops, such as an egg; never pearls; from an object that
    /// dropped it in this stay (<see cref="DroppedBy"/>).
    /// </summary>
    private string? Pickup(GameSaveData save, int[] dropper, Price paid, Packet packet)
    {
        var most = paid.Currency switch
        {
            (int)eCurrencyType.Coins => PrizeRules.MostCoinsInAPile,
            var token when prices.DropsHold(token) => PrizeRules.MostTokensInADrop,
            _ => 0,
        };
        return paid.Amount > 0 && paid.Amount <= most
            ? DroppedBy(save, dropper, paid, packet)
            : $"{Text(paid)} picked up, where a drop holds {(most == 0 ? "none" : $"1 to {most}")} of currency {paid.Currency}";
    }

    /// <summary>A hoard that a level lays, at its worth, found once: the packet records it found.</summary>
    private string? LevelCoins(GameSaveData save, int island, int uid, Price paid, Packet packet)
    {
        var what = $"a hoard of {Text(paid)} at object {uid} on island {island}";
        static bool Found(GameSaveData save, int island, int uid) => save.IslandModifications.Exists(modification =>
            modification.island_id == island && modification.uid == uid && modification.modification_type == (int)ModificationType.Destroyed);
        if (prices.LevelCoins(island, uid) is not { } worth)
            return $"{what}, which no level lays";
        if (paid != new Price((int)eCurrencyType.Coins, worth))
            return $"{what}, which is worth {worth} in currency {(int)eCurrencyType.Coins}";
        if (Found(save, island, uid) || !packet.Prized.Add($"{CurrencyPurpose.LevelCoins} {island} {uid}"))
            return $"{what}, which has been found already";

        packet.Owed.Add(($"{what}, whose finding the packet does not record", after => Found(after, island, uid)));
        return null;
    }

    /// <summary>
    /// A carnival game's tokens, as its results pay, once a game: for a game of a carnival stall that a level lays, which the save
    /// holds played, and which has not paid yet. A game is known by its end, which the game fixes at its first look and keeps; the
    /// server records each game paid until a while after that end, as a game may be finished a little after it.
    /// </summary>
    private string? CarnivalPrize(GameSaveData save, Price paid, Packet packet)
    {
        if (paid.Currency != (int)eCurrencyType.CarnivalTokens || !PrizeRules.CarnivalTokens.Contains(paid.Amount))
            return $"a carnival prize of {Text(paid)}, where a game pays {string.Join(" or ", PrizeRules.CarnivalTokens)} in currency {(int)eCurrencyType.CarnivalTokens}";

        var game = save.IslandModifications.Find(game => game.time_expire > packet.Now - CarnivalGameGrace
            && game.time_expire <= packet.Now + prices.CarnivalGameSeconds && prices.IsCarnivalGamePlayed(game) && !packet.Paid.Contains(CarnivalRecord(game)));
        if (game is null)
            return $"a carnival prize of {Text(paid)}, with no game played that has not paid";

        packet.Paid.Add(CarnivalRecord(game));
        return null;
    }

    /// <summary>The server's record that a carnival game paid: the stall's island and uid, and the game's end.</summary>
    private static string CarnivalRecord(ObjectModification game) => $"{CurrencyPurpose.CarnivalPrize} {game.island_id} {game.uid} {game.time_expire}";

    /// <summary>The stall and the end of the game that a record of the server's says paid; null for a record of another prize.</summary>
    private static (int Island, int Uid, int Ends)? CarnivalRecordOf(string prize) => GameRecordOf(prize, CurrencyPurpose.CarnivalPrize);

    /// <summary>The stall and the end of a game in a record of the server's of the kind given; null for a record of another kind.</summary>
    private static (int Island, int Uid, int Ends)? GameRecordOf(string record, string kind)
    {
        static bool Read(string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        return record.Split(' ') is [var recorded, var island, var uid, var end] && recorded == kind
            && Read(island, out var islandId) && Read(uid, out var uidValue) && Read(end, out var ends)
                ? (islandId, uidValue, ends)
                : null;
    }

    /// <summary>
    /// A chest of coins at the end of a sailing game, as the game's levels fill it: one for each voyage, which the server records
    /// until the voyage ends.
    /// </summary>
    private static string? SailingPrize(GameSaveData save, int chest, Price paid, Packet packet)
    {
        var what = $"a sailing game's chest {chest} of {Text(paid)}";
        if (!IsSailing(save.ActiveJourneyState))
            return $"{what}, with no voyage under way";
        if (packet.VoyagePaid)
            return $"{what}, after another for the same voyage";

        packet.VoyagePaid = true;
        var filled = Enumerable.Range(0, PrizeRules.HardestSailingLevel + 1).Select(level => new Price((int)eCurrencyType.Coins, PrizeRules.SailingChestCoins(chest, level)))
            .Where(price => price.Amount > 0).ToList();
        return filled.Contains(paid) ? null : $"{what}, which holds {Either(filled)}";
    }

    /// <summary>
    /// The calendar's next day, claimed at most once a day by the player's own clock, which the server sets: the claim records the day,
    /// and moves the calendar on, in the same packet. A run kept after a missed day marks today claimed, and its claim follows.
    /// </summary>
    private string? DailyReward(GameSaveData save, int day, Price paid, Packet packet)
    {
        var what = $"the daily prize of {Text(paid)} for day {day}";
        if (DailyClaimRefusal(save, day, what, packet) is { } wrong)
            return wrong;

        var offered = prices.DailyPrizes(day);
        if (!offered.Contains(paid))
            return $"{what}, which pays {Either(offered)}";

        OweDailyClaim(save, day, what, packet);
        return null;
    }

    /// <summary>
    /// The daily calendar's prize of items: the first of them claims the day as a purse does, and the rest follow it, no more than
    /// the day's prize gives.
    /// </summary>
    private string? DailyItem(GameSaveData save, int type, int day, Packet packet)
    {
        var what = $"item {type} as the daily prize for day {day}";
        var count = prices.DailyItems(day, type);
        if (count == 0)
            return $"{what}, which the calendar does not give that day";

        var record = $"{CurrencyPurpose.DailyReward} {day} item {type} ";
        if (packet.Prized.Add(record + 0))
        {
            if (DailyClaimRefusal(save, day, what, packet) is { } wrong)
                return wrong;
            OweDailyClaim(save, day, what, packet);
            return null;
        }

        for (var given = 1; given < count; given++)
        {
            if (packet.Prized.Add(record + given))
                return null;
        }

        return $"{what}, after the {count} it gives";
    }

    /// <summary>Why the daily calendar's day can't be claimed in the packet: claimed today already, not the day it stands at, or claimed twice.</summary>
    private static string? DailyClaimRefusal(GameSaveData save, int day, string what, Packet packet)
    {
        var (last, counter) = (Key(save, PrizeRules.DailyClaimDayKey), Key(save, PrizeRules.DailyClaimCounterKey));
        if (last is { } claimed && (claimed > packet.Today || (claimed == packet.Today && !packet.KeptTheRun)))
            return $"{what}, claimed last on day {claimed}, where today is day {packet.Today}";
        if (day != (counter ?? -1) + 1)
            return $"{what}, where the calendar stands at day {(counter ?? -1) + 1}";
        return packet.Prized.Add(CurrencyPurpose.DailyReward) ? null : $"{what}, after another in the same packet";
    }

    /// <summary>A claimed day obliges the packet to record the claim: the calendar moved on, on a day no earlier than the last and no later than today.</summary>
    private void OweDailyClaim(GameSaveData save, int day, string what, Packet packet)
    {
        var last = Key(save, PrizeRules.DailyClaimDayKey);
        var next = PrizeRules.CounterAfterClaim(day - 1, prices.DailyDays);
        packet.Owed.Add(($"{what}, whose claim the packet does not record", after =>
            Key(after, PrizeRules.DailyClaimCounterKey) == next && Key(after, PrizeRules.DailyClaimDayKey) is { } recorded
            && recorded >= (last ?? recorded) && recorded <= packet.Today));
    }

    /// <summary>Keeping the run after a missed day, at the price of the day it keeps, once a packet.</summary>
    private string? DailyBuyBack(GameSaveData save, int day, Price paid, Packet packet)
    {
        var what = $"keeping the daily run for day {day} at {Text(paid)}";
        var (last, counter) = (Key(save, PrizeRules.DailyClaimDayKey), Key(save, PrizeRules.DailyClaimCounterKey));
        if (last is not { } claimed || claimed >= packet.Today - 1)
            return $"{what}, with no day missed";
        if (day != (counter ?? -1) + 1 || packet.KeptTheRun)
            return $"{what}, where the calendar stands at day {(counter ?? -1) + 1}";
        if (prices.DailyBuyBack(day) is not { } price || price != paid)
            return $"{what}, which costs {(prices.DailyBuyBack(day) is { } costs ? Text(costs) : "nothing")}";

        packet.KeptTheRun = true;
        return null;
    }

    /// <summary>An achievement's tier, once: one not collected yet, whose collection the packet records.</summary>
    private string? Achievement(GameSaveData save, int achievement, int tier, Price paid, Packet packet)
    {
        var what = $"a prize of {Text(paid)} for tier {tier} of achievement {achievement}";
        var prize = prices.AchievementPrize(achievement, tier);
        return Tier(save, achievement, tier, what, packet, prize == paid ? null : $"{what}, which pays {(prize is { } pays ? Text(pays) : "nothing")}");
    }

    /// <summary>The item that an achievement's tier gives, once, as its purse is: the very item of the content's tier.</summary>
    private string? AchievementItem(GameSaveData save, string what, int[] item, int achievement, int tier, Packet packet)
    {
        var where = $"{what} for tier {tier} of achievement {achievement}";
        var given = prices.AchievementItem(achievement, tier);
        return Tier(save, achievement, tier, where, packet, Same(given, item) ? null : $"{where}, which gives {(given is null ? "no item" : $"item {string.Join(',', given)}")}");
    }

    /// <summary>
    /// Why the change sets an achievement's record of the tiers collected below the one it holds: the game only raises it, as it
    /// collects a tier, and a record set back would pay its tiers again. Null when it raises it or keeps it, or for another change.
    /// </summary>
    private static string? UncollectingRefusal(GameSaveData save, SaveTransaction transaction)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetAchievementCollectionStatus, IntArgs: [var achievement, var tier, ..] })
            return null;

        var collected = save.AchievementsCollected?.Find(status => status.id == achievement)?.collected_index ?? -1;
        return tier < collected ? $"achievement {achievement} collected up to tier {tier}, where it has been up to tier {collected}" : null;
    }

    /// <summary>
    /// Collects an achievement's tier, which pays once, whatever it pays: one not collected yet, whose collection the packet then
    /// records; or says why not, or the wrong prize given.
    /// </summary>
    private static string? Tier(GameSaveData save, int achievement, int tier, string what, Packet packet, string? wrongPrize)
    {
        var collected = save.AchievementsCollected?.Find(status => status.id == achievement)?.collected_index ?? -1;
        if (collected >= tier || !packet.Prized.Add($"{CurrencyPurpose.Achievement} {achievement} {tier}"))
            return $"{what}, which has been collected already";
        if (wrongPrize is not null)
            return wrongPrize;

        packet.Owed.Add(($"{what}, whose collection the packet does not record", after =>
            after.AchievementsCollected?.Find(status => status.id == achievement)?.collected_index >= tier));
        return null;
    }

    /// <summary>
    /// The item in a sailing game's last chest, held as a chest of coins is: one chest for each voyage, which a voyage called off after
    /// it then hands no fuel back for; drawn from one of the sailing games' drop sets.
    /// </summary>
    private string? SailingItem(GameSaveData save, string what, int type, int chest, Packet packet)
    {
        var where = $"{what} in a sailing game's chest {chest}";
        if (!IsSailing(save.ActiveJourneyState))
            return $"{where}, with no voyage under way";
        if (chest != PrizeRules.SailingCoinChests)
            return $"{where}, which holds coins";
        if (packet.VoyagePaid)
            return $"{where}, after another for the same voyage";

        packet.VoyagePaid = true;
        return prices.SailingChestHolds(type) ? null : $"{where}, which no sailing game's draw holds";
    }

    /// <summary>
    /// A locked chest's smaller or larger purse, or its pearl: one for each chest that a level lays which the packet opened, shut
    /// as the packet began.
    /// </summary>
    private string? ChestPrize(Price paid, Packet packet)
    {
        Price[] purses =
        [
            new((int)eCurrencyType.Coins, PrizeRules.ChestLowCoins),
            new((int)eCurrencyType.Coins, PrizeRules.ChestHighCoins),
            new((int)eCurrencyType.Pearls, PrizeRules.ChestPearls),
        ];
        if (!purses.Contains(paid))
            return $"a chest's prize of {Text(paid)}, where a chest holds {Either(purses)}";
        var chest = packet.Opened.FindIndex(opened => prices.IsLockedChest(opened.Island, opened.Uid));
        if (chest < 0)
            return $"a chest's prize of {Text(paid)}, with no chest opened";

        packet.Opened.RemoveAt(chest);
        return null;
    }

    /// <summary>
    /// A new captain's purse: before any experience, it sets the balance to what the settings give; and it pays once, which the
    /// server records, since a captain with no experience can spend the purse and start again.
    /// </summary>
    private string? StartingPurse(GameSaveData save, Price paid, Packet packet)
    {
        var purse = prices.StartingPurse(paid.Currency);
        var what = $"a starting purse of {Text(paid)}";
        if (save.RegularXP > 0 || save.XPLevel > 0)
            return $"{what}, for a captain under way";
        if (paid.Amount > 0 && !packet.Paid.Add(PursePaidRecord(paid.Currency)))
            return $"{what}, which this captain was paid already";
        return Balances.Of(save, paid.Currency) + paid.Amount == purse ? null : $"{what}, where a captain starts with {purse}";
    }

    private static int? Key(GameSaveData save, string key) =>
        save.EventKeyDictionary?.TryGetValue(key, out var value) == true ? value : null;
}
