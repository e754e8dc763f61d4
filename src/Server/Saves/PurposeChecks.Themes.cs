using Quillhaven.Kelpmoor.Game.Records.Save.Maps;

namespace Quillhaven.Kelpmoor.Server.Saves;

// The home island's themes are bought before they are worn. A zone's theme is bought at its price, with its materials out of the
// bag, in the same packet, and a zone wears it only once the architect's restyle for it has run or been skipped; a building or a
// decoration owns a theme bought so, and wears only one that it owns. The default theme is had for nothing.
public sealed partial class PurposeChecks
{
    private const string ZoneThemesBoughtProperty = "MapZoneThemesPurchased", ThemesOwnedProperty = "themes_owned", ThemeWornProperty = "theme_id";

    private const int RestyleComplete = 2;

    /// <summary>Why the change gives the island a theme that was not bought, or wears one before it is had; null when it does not, or for another change.</summary>
    private string? ThemeRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetPropertyDiff, StringArgs: [var name, ..], IntArgs: [var uid, _, .. var values] })
            return null;

        return name switch
        {
            ZoneThemesBoughtProperty => ZoneThemesBoughtRefusal(save, uid, values, packet),
            HomeIslandReputation.ZoneThemesProperty => ZoneThemesWornRefusal(save, uid, values, packet),
            ThemesOwnedProperty => ThemesOwnedRefusal(save, uid, values, packet),
            ThemeWornProperty => values is [var theme] && (PriceBook.IsDefaultTheme(theme) || prices.HomeProperty(save, uid, ThemesOwnedProperty).Contains(theme))
                ? null
                : $"object {uid} on the player's island wearing theme {string.Join(',', values)}, which it does not own",
            _ => null,
        };
    }

    /// <summary>Each zone's theme newly bought: one that the theme offers for the zone, paid for in the packet.</summary>
    private string? ZoneThemesBoughtRefusal(GameSaveData save, int uid, int[] values, Packet packet)
    {
        var held = ZoneThemePairs(prices.HomeProperty(save, uid, ZoneThemesBoughtProperty));
        foreach (var (zone, theme) in ZoneThemePairs(values).Except(held))
        {
            var what = $"the restyle of zone {zone} by theme {theme} bought";
            if (prices.ZoneRestyle(zone, theme) is not { } restyle)
                return $"{what}, which no theme offers";
            if (RestylePaidRefusal(what, restyle.cost, restyle.currency, restyle.materials_required, packet) is { } unpaid)
                return unpaid;
        }

        return null;
    }

    /// <summary>
    /// Each zone that comes to wear another theme: the default, or one bought for it whose restyle by the architect has run or been
    /// skipped (a restyle that takes no time has none).
    /// </summary>
    private string? ZoneThemesWornRefusal(GameSaveData save, int uid, int[] values, Packet packet)
    {
        var worn = ZoneThemePairs(prices.HomeProperty(save, uid, HomeIslandReputation.ZoneThemesProperty)).DistinctBy(pair => pair.Zone).ToDictionary();
        var bought = ZoneThemePairs(prices.HomeProperty(save, uid, ZoneThemesBoughtProperty));
        foreach (var (zone, theme) in ZoneThemePairs(values).Where(pair => !PriceBook.IsDefaultTheme(pair.Theme) && worn.GetValueOrDefault(pair.Zone) != pair.Theme))
        {
            var what = $"zone {zone} wearing theme {theme}";
            if (!bought.Contains((zone, theme)))
                return $"{what}, which is not bought for it";
            if (prices.ZoneRestyleSeconds(zone, theme) > 0 && !save.IslandModifications.Exists(record => record.island_id == PriceBook.HomeIsland
                && record.modification_type == (int)ModificationType.ConstructionBuildingProgress && record.data_array is [_, var progress, var restyled, var restyledZone]
                && (restyled, restyledZone) == (theme, zone) && (progress == RestyleComplete || record.time_expire <= packet.Now)))
                return $"{what}, whose restyle has not run";
        }

        return null;
    }

    /// <summary>Each theme newly owned by a building or decoration: one that the theme offers for it, paid for in the packet.</summary>
    private string? ThemesOwnedRefusal(GameSaveData save, int uid, int[] values, Packet packet)
    {
        var held = prices.HomeProperty(save, uid, ThemesOwnedProperty);
        var asset = prices.HomeObject(save, uid)?.Asset;
        foreach (var theme in values.Except(held).Where(theme => !PriceBook.IsDefaultTheme(theme)))
        {
            var what = $"theme {theme} bought for object {uid} on the player's island";
            if (asset is not { } restyled || prices.BuildingRestyle(restyled, theme) is not { } restyle)
                return $"{what}, which no theme offers for it";
            if (RestylePaidRefusal(what, restyle.cost, restyle.currency, restyle.materials_required, packet) is { } unpaid)
                return unpaid;
        }

        return null;
    }

    /// <summary>
    /// Why the packet has not paid a restyle's price, spent in it, or taken its materials out of the bag; null when it has, and
    /// what paid for it then pays for nothing else.
    /// </summary>
    private static string? RestylePaidRefusal(string what, int cost, int currency, List<int>? materials, Packet packet)
    {
        var price = new Price(currency, cost);
        if (cost > 0 && !packet.Spent.Remove(price))
            return $"{what}, whose {Text(price)} the packet did not spend";

        foreach (var pair in (materials ?? []).Chunk(2).Where(pair => pair.Length == 2))
        {
            for (var had = 0; had < pair[1]; had++)
            {
                var brought = packet.OutOfTheBag.FindIndex(taken => taken.item_type == pair[0]);
                if (brought < 0)
                    return $"{what}, with {had} of the {pair[1]} of item {pair[0]} that it asks for out of the bag";
                Bring(packet.OutOfTheBag[brought], packet);
                packet.OutOfTheBag.RemoveAt(brought);
            }
        }

        return null;
    }

    private static List<(int Zone, int Theme)> ZoneThemePairs(IEnumerable<int> values) =>
        [.. values.Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]))];
}
