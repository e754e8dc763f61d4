using Quillhaven.Kelpmoor.Game.Records.Save.Maps;

namespace Quillhaven.Kelpmoor.Server.Content;

// Which object a uid of the player's island names, and where it stands: what is kept under a uid (its properties, the records of
// what it was given and made) belongs to the object that has it.
public sealed partial class PriceBook
{
    /// <summary>The cells of the shipped home island that lay an object, by its uid: the subsection and the cell; made when first asked.</summary>
    private Dictionary<int, (int Refuid, int X, int Y)>? mHomeCellsLaid;

    /// <summary>What stands in a cell of a subsection of the player's island, by the save's differences or else as shipped: its asset and its uid, both 0 where nothing does.</summary>
    public (int Asset, int Uid) HomeCellObject(GameSaveData save, int refuid, int x, int y)
    {
        if (save.HomeIslandMapDiff?.map_diff_data?.Find(diff => diff.refuid == refuid)?.map_tiles?.Find(tile => tile.x == x && tile.y == y) is { } changed)
            return (changed.assetid, changed.assetid == 0 ? 0 : changed.uid);
        return ShippedHomeCellObject(refuid, x, y);
    }

    /// <summary>What the shipped home island lays in a cell of a subsection: its asset and its uid, both 0 where it lays nothing.</summary>
    public (int Asset, int Uid) ShippedHomeCellObject(int refuid, int x, int y)
    {
        if (mBook.Value.Levels.GetValueOrDefault(HomeIsland)?.map_data?.Find(subsection => subsection.refuid == refuid) is not { } shipped
            || x < 0 || y < 0 || x >= shipped.width || y >= shipped.height)
            return (0, 0);

        var cell = x + y * shipped.width;
        var asset = MapCells.Read(shipped, shipped.item_data)[cell];
        return asset == 0 ? (0, 0) : (asset, MapCells.Read(shipped, shipped.uid_data)[cell]);
    }

    /// <summary>The asset that the shipped home island lays under the uid, wherever it stands now; null where it lays none so numbered.</summary>
    public int? ShippedHomeAsset(int uid) => LevelAssetId(HomeIsland, uid);

    /// <summary>Where the object with the uid stands on the player's island now: its subsection and cell; null where it stands nowhere.</summary>
    public (int Refuid, int X, int Y)? HomePlaceOf(GameSaveData save, int uid)
    {
        var changes = save.HomeIslandMapDiff?.map_diff_data ?? [];
        foreach (var changed in changes)
        {
            if (changed.map_tiles?.Find(tile => tile.uid == uid && tile.assetid != 0) is { } tile)
                return (changed.refuid, tile.x, tile.y);
        }

        if (!HomeCellsLaid().TryGetValue(uid, out var laid))
            return null;
        var overlaid = changes.Find(diff => diff.refuid == laid.Refuid)?.map_tiles?.Exists(tile => tile.x == laid.X && tile.y == laid.Y) == true;
        return overlaid ? null : (laid.Refuid, laid.X, laid.Y);
    }

    /// <summary>The uids of the objects of the asset that stand on the player's island now, placed by the player or laid as shipped.</summary>
    public IEnumerable<int> HomeUidsOf(GameSaveData save, int asset) =>
        (save.HomeIslandMapDiff?.map_diff_data ?? []).SelectMany(changed => changed.map_tiles ?? []).Where(tile => tile.assetid == asset).Select(tile => tile.uid)
            .Concat(HomeCellsLaid().Keys.Where(uid => LevelAssetId(HomeIsland, uid) == asset))
            .Distinct()
            .Where(uid => HomePlaceOf(save, uid) is { } place && HomeCellObject(save, place.Refuid, place.X, place.Y) == (asset, uid));

    /// <summary>The uids of the player's island under which the save keeps anything: a property of the player's, or a record of a change.</summary>
    public static IEnumerable<int> UidsWithRecords(GameSaveData save) =>
        (save.HomeIslandMapDiff?.properties ?? []).Where(list => list.properties is [_, ..]).Select(list => list.uid)
            .Concat(save.IslandModifications.Where(record => record.island_id == HomeIsland).Select(record => record.uid));

    private Dictionary<int, (int Refuid, int X, int Y)> HomeCellsLaid() => LazyInitializer.EnsureInitialized(ref mHomeCellsLaid, () =>
    {
        var laid = new Dictionary<int, (int, int, int)>();
        foreach (var subsection in mBook.Value.Levels.GetValueOrDefault(HomeIsland)?.map_data ?? [])
        {
            var (items, uids) = (MapCells.Read(subsection, subsection.item_data), MapCells.Read(subsection, subsection.uid_data));
            for (var cell = 0; cell < uids.Length && subsection.width > 0; cell++)
            {
                if (uids[cell] != 0 && items[cell] != 0)
                    laid.TryAdd(uids[cell], (subsection.refuid, cell % subsection.width, cell / subsection.width));
            }
        }

        return laid;
    });
}
