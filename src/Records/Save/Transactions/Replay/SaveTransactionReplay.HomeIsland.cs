/*
 * Records edits to the home island as a sparse diff: tiles sit under their subsection, while
 * object properties sit in one island-wide list keyed by uid. Setters create the levels they need
 * on the way down, through IslandDiff and SubsectionDiff, and then overwrite the entry they find
 * or add. Removing a tile drops its entry from the diff.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

// The home island is saved as its differences from the shipped template, by subsection (refuid) and cell.
public static partial class SaveTransactionReplay
{
    /// <summary>Uids from here on are not counted by a map's <c>max_uid</c>.</summary>
    private const int FirstUncountedUid = 1_000_000;

    private static MasterMapDiffData IslandDiff(GameSaveData save) => save.HomeIslandMapDiff ??= new();

    private static MapSubsectionDiffData SubsectionDiff(GameSaveData save, int refuid)
    {
        var subsections = IslandDiff(save).map_diff_data ??= [];
        var diff = subsections.Find(subsection => subsection.refuid == refuid);
        if (diff is null)
            subsections.Add(diff = new MapSubsectionDiffData { refuid = refuid });
        return diff;
    }

    private static void SetGridItemDiff(GameSaveData save, TransactionArguments args)
    {
        var (x, y, uid) = (args.Int(1), args.Int(2), args.Int(5));
        // The cell is the key within a subsection, so a second change at the same x and y
        // overwrites the first and leaves one entry.
        var tiles = SubsectionDiff(save, args.Int(0)).map_tiles ??= [];
        var tile = tiles.Find(entry => entry.x == x && entry.y == y);
        if (tile is null)
            tiles.Add(tile = new MapTileDiff { x = x, y = y });

        tile.assetid = args.Int(3);
        tile.variation = args.Int(4);
        tile.uid = uid;
        tile.rotation = (byte)args.Int(6);
        // With max_uid at 500, placing uid 510 raises it to 510, while uid 1,000,000 leaves it at
        // 500.
        if (uid < FirstUncountedUid)
            IslandDiff(save).max_uid = Math.Max(IslandDiff(save).max_uid, uid);
    }

    private static void RemoveGridItemDiff(GameSaveData save, TransactionArguments args)
    {
        // Looks the subsection up directly rather than through SubsectionDiff, so that a removal
        // doesn't add an empty one. max_uid isn't lowered.
        var subsection = IslandDiff(save).map_diff_data?.Find(diff => diff.refuid == args.Int(0));
        subsection?.map_tiles?.RemoveAll(entry => entry.x == args.Int(1) && entry.y == args.Int(2));
    }

    /// <summary>The property replaces the object's property of the same name, with its text when the game sends one.</summary>
    private static void SetPropertyDiff(GameSaveData save, TransactionArguments args)
    {
        var uid = args.Int(0);
        var lists = IslandDiff(save).properties ??= [];
        var list = lists.Find(entry => entry.uid == uid);
        if (list is null)
            lists.Add(list = new GridItemPropertyList { uid = uid });

        var properties = list.properties ??= [];
        var name = args.Text(0);
        // A stored property without an id counts as one with an empty name.
        var property = properties.Find(entry => (entry.id ?? "") == name);
        if (property is null)
            properties.Add(property = new GridItemProperty { id = name });
        property.prop_type = args.Int(1);
        // Type, integers and text are all overwritten, so nothing of the former value stays;
        // without integers the list is empty, not null.
        property.int_values = [.. args.IntsFrom(2) ?? []];
        property.string_value = args.OptionalText(1);
    }

    private static void AddSubsectionDiff(GameSaveData save, TransactionArguments args) =>
        (IslandDiff(save).added_subsections ??= []).Add(new AddedSubsectionDiffData { refuid = args.Int(0), assetid = args.Int(1) });
}
