using System.Collections.Concurrent;
using Quillhaven.Kelpmoor.Game.Records.Save.Maps;

namespace Quillhaven.Kelpmoor.Server.Content;

// What stands in the islands' levels: the buildings on a player's island (the shipped home island, changed by the differences that
// the save holds), and the hoards of coins and the locked chests that the levels lay.
public sealed partial class PriceBook
{
    private const string ConstructionStatusProperty = "construction_status";
    private const string LockedChestAsset = "locked_chest";
    private const string CarnivalWaitSetting = "regen_carnival_game";

    /// <summary>The looks of the carnival's games, each of which pays its tokens once a game, and of the one that keeps a puzzle.</summary>
    private static readonly string[] CarnivalGameAssets = ["whackamole_stall", "carnival_fighter", PictureStallAsset];

    private const string PictureStallAsset = "picture_puzzle_stall";

    /// <summary>Whether the asset is a building, whose price is set by how many of them the island has.</summary>
    public bool IsBuilding(int assetId) => mBook.Value.Buildings.Contains(assetId);

    /// <summary>Whether the asset is built through work, on terms that the shops' buildings give: placed, it goes up as a site that waits for its materials.</summary>
    public bool IsBuiltByWork(int assetId) => mBuildingTerms.Value.Exists(copy => copy.asset_id == assetId);

    /// <summary>Whether the uid on the player's island is a building built through work that the player placed there, not one the shipped island lays.</summary>
    public bool IsPlacedSite(GameSaveData save, int uid) => LevelAssetId(HomeIsland, uid) is null && HomeObject(save, uid) is { Asset: var asset } && IsBuiltByWork(asset);

    /// <summary>
    /// How many of the building stand finished on the player's island, as the game counts them to price the next copy: those the
    /// player placed and those of the shipped island still in their cells, but not those still being built.
    /// </summary>
    public int BuildingsFinished(GameSaveData save, int assetId) => mBook.Value.Levels.GetValueOrDefault(HomeIsland) is { } template
        ? BuildingsStanding(save, assetId, template).Count(uid => Property(template, save.HomeIslandMapDiff, uid, ConstructionStatusProperty) is not [not 0, ..])
        : 0;

    /// <summary>
    /// How many of the building the player has, as the shops count them to offer the next copy: those that stand on the player's
    /// island, built or not, and those in the bags as pieces or blueprints.
    /// </summary>
    public int BuildingsOwned(GameSaveData save, int assetId)
    {
        var standing = mBook.Value.Levels.GetValueOrDefault(HomeIsland) is { } template ? BuildingsStanding(save, assetId, template).Count : 0;
        return standing + (save.InventoryData ?? []).SelectMany(bag => bag.items ?? []).Count(item =>
            item.item_type is TradedTypes.Furniture or TradedTypes.OutdoorFurniture or TradedTypes.Blueprint && item.item_data is [var asset, ..] && asset == assetId);
    }

    /// <summary>The uids of the building's copies that stand on the player's island: placed by the player, or shipped and still in their cells.</summary>
    private static HashSet<int> BuildingsStanding(GameSaveData save, int assetId, MasterMapData template)
    {
        var diff = save.HomeIslandMapDiff;
        HashSet<int> uids = [];
        foreach (var subsection in template.map_data ?? [])
        {
            var tiles = diff?.map_diff_data?.Find(changed => changed.refuid == subsection.refuid)?.map_tiles ?? [];
            uids.UnionWith(tiles.Where(tile => tile.assetid == assetId).Select(tile => tile.uid));

            var (items, cellUids) = (MapCells.Read(subsection, subsection.item_data), MapCells.Read(subsection, subsection.uid_data));
            for (var cell = 0; cell < items.Length; cell++)
            {
                var changed = subsection.width > 0 ? tiles.Find(tile => tile.x == cell % subsection.width && tile.y == cell / subsection.width) : null;
                if (items[cell] == assetId && (changed is null || (changed.assetid == assetId && changed.uid == cellUids[cell])))
                    uids.Add(cellUids[cell]);
            }
        }

        return uids;
    }

    /// <summary>The coins that the hoard with the uid in the island's shipped level is worth; null where the level lays none there.</summary>
    public int? LevelCoins(int islandId, int uid) =>
        PrizeRules.LevelCoins.TryGetValue(LevelAsset(islandId, uid) ?? "", out var worth) ? worth : null;

    /// <summary>Whether the island's shipped level lays a locked chest with the uid.</summary>
    public bool IsLockedChest(int islandId, int uid) => LevelAsset(islandId, uid) == LockedChestAsset;

    /// <summary>
    /// Whether the save's record is one of a carnival game played, at a stall that the island's shipped level lays: the picture
    /// stall's holds its puzzle and the time spent on it, the others' are marked played.
    /// </summary>
    public bool IsCarnivalGamePlayed(ObjectModification game) => game.modification_type == (int)ModificationType.GeneralData
        && LevelAsset(game.island_id, game.uid) switch
        {
            PictureStallAsset => game.data_array is { Length: > 3 },
            var asset when Array.IndexOf(CarnivalGameAssets, asset) >= 0 => game.data_array is [1, ..],
            _ => false,
        };

    /// <summary>Whether the island's shipped level lays a carnival game's stall with the uid.</summary>
    public bool IsCarnivalStall(int islandId, int uid) => Array.IndexOf(CarnivalGameAssets, LevelAsset(islandId, uid)) >= 0;

    /// <summary>The seconds that a carnival game lasts from its first look, before the next can be played; none where the settings set none.</summary>
    public int CarnivalGameSeconds => Math.Max(0, (int)mBook.Value.Settings.GetValueOrDefault(CarnivalWaitSetting));

    /// <summary>Whether the island's shipped level lays, off the player's island, a stand with the uid that sells an item of its own.</summary>
    public bool IsItemStand(int islandId, int uid) =>
        islandId != HomeIsland && LevelAsset(islandId, uid) is ItemStandAsset or SwapStandAsset;

    private const string ItemStandAsset = "item_stand", SwapStandAsset = "swap_stand";

    /// <summary>The name of the look that the island's shipped level lays with the uid; null where it lays nothing so numbered.</summary>
    private string? LevelAsset(int islandId, int uid) => LevelAssetId(islandId, uid) is { } asset ? mBook.Value.AssetNames.GetValueOrDefault(asset) : null;

    /// <summary>The asset that the island's shipped level lays with the uid; null where it lays nothing so numbered.</summary>
    private int? LevelAssetId(int islandId, int uid) => mAssetsLaid.GetOrAdd(islandId, AssetsLaid).TryGetValue(uid, out var asset) ? asset : null;

    /// <summary>The assets that each island's shipped level lays, by uid, read from its cells when first asked for.</summary>
    private readonly ConcurrentDictionary<int, Dictionary<int, int>> mAssetsLaid = new();

    private Dictionary<int, int> AssetsLaid(int islandId)
    {
        var assets = new Dictionary<int, int>();
        foreach (var subsection in mBook.Value.Levels.GetValueOrDefault(islandId)?.map_data ?? [])
        {
            var (items, uids) = (MapCells.Read(subsection, subsection.item_data), MapCells.Read(subsection, subsection.uid_data));
            for (var cell = 0; cell < uids.Length; cell++)
            {
                if (uids[cell] != 0 && mBook.Value.AssetNames.ContainsKey(items[cell]))
                    assets.TryAdd(uids[cell], items[cell]);
            }
        }

        return assets;
    }

    private static List<int>? Property(MasterMapData template, MasterMapDiffData? diff, int uid, string name) =>
        (FindProperty(diff?.properties, uid, name) ?? FindProperty(template.object_property_list, uid, name))?.int_values;

    private static GridItemProperty? FindProperty(List<GridItemPropertyList>? lists, int uid, string name) =>
        lists?.Find(list => list.uid == uid)?.properties?.Find(property => (property.id ?? "") == name);
}
