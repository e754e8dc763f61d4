using Quillhaven.Kelpmoor.Game.Records.Content.Islands;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A trader stand's upgrades are bought one level at a time, each at its price in pearls, and the one house that the game enlarges
// is enlarged so for coins. The game pays for a level before the object grows to it, and may send the level in a later packet than
// its price, so the server keeps a record of each level paid for until the object is given it, and no object placed afresh takes
// that uid meanwhile. No refund hands an upgrade's price back.
public sealed partial class PurposeChecks
{
    private const string UpgradeLevelProperty = "upgrade_level";

    /// <summary>The server's record that the object's upgrade to the level has been paid for and not given yet.</summary>
    private static string UpgradePaidRecord(int uid, int level) => FormattableString.Invariant($"{UpgradePaidPrefix(uid)}{level}");

    /// <summary>What the server's records of the levels paid for the object and not given yet begin with.</summary>
    private static string UpgradePaidPrefix(int uid) => FormattableString.Invariant($"stand_upgrade {uid} ");

    /// <summary>
    /// Pearls that buy a trader stand on the player's island its next level: the one after the level it has, up to its last, at that
    /// level's price. Paying again for a level paid for and not given yet buys nothing more.
    /// </summary>
    private string? StandUpgrade(GameSaveData save, int uid, int level, Price paid, Packet packet)
    {
        var what = $"an upgrade of {Text(paid)} of stand {uid} to level {level}";
        if (prices.HomeObject(save, uid) is not { } stand || TraderStands.TagOfStand(stand.Asset) is null)
            return $"{what}, which is no trader's stand on the player's island";
        return UpgradePaid(what, uid, stand.Level, level, TraderStands.MostLevel, new Price((int)eCurrencyType.Pearls, TraderStands.UpgradeCost(level)), paid, packet);
    }

    /// <summary>
    /// Coins that enlarge the house on the player's island that the game enlarges by its next level, up to the most a house has, at
    /// that level's price.
    /// </summary>
    private string? HouseUpgrade(GameSaveData save, int uid, int level, Price paid, Packet packet)
    {
        var what = $"an enlargement of {Text(paid)} of house {uid} to level {level}";
        if (prices.HomeObject(save, uid) is not { } house || !prices.IsEnlargedHouse(house.Asset))
            return $"{what}, which is no house on the player's island";
        return UpgradePaid(what, uid, house.Level, level, HouseUpgrades.MostLevel, new Price((int)eCurrencyType.Coins, HouseUpgrades.Cost(level)), paid, packet);
    }

    /// <summary>Whether the server keeps a record of a level paid for and not given yet to the object with the uid.</summary>
    private static bool WaitsForAPaidLevel(IEnumerable<string> records, int uid) =>
        records.Any(record => record.StartsWith(UpgradePaidPrefix(uid), StringComparison.Ordinal));

    private static string? UpgradePaid(string what, int uid, int had, int level, int most, Price price, Price paid, Packet packet)
    {
        if (level != had + 1 || level > most)
            return $"{what}, where it has {had} of its {most} upgrades";
        if (paid != price)
            return $"{what}, which costs {Text(price)}";

        packet.Paid.Add(UpgradePaidRecord(uid, level));
        return null;
    }

    /// <summary>
    /// Why the change gives a trader stand or a house a level other than the one it has, or the next one after it unpaid for, in this
    /// packet or an earlier one; null when it does not, or for any other change.
    /// </summary>
    private string? UpgradeLevelRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetPropertyDiff, StringArgs: [UpgradeLevelProperty, ..], IntArgs: [var uid, _, .. var values] })
            return null;

        var what = $"upgrade level {string.Join(',', values)} given to object {uid} on the player's island";
        if (prices.HomeObject(save, uid) is not { } held)
            return $"{what}, where nothing stands";
        if (values is [var same] && same == held.Level)
            return null;

        return values is [var level] && level == held.Level + 1 && packet.Paid.Remove(UpgradePaidRecord(uid, level))
            ? null
            : $"{what}, {(TraderStands.TagOfStand(held.Asset) is null ? "a house" : "a trader stand")} at level {held.Level}, whose level grows only to the next one paid for";
    }
}
