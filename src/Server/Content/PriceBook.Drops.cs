namespace Quillhaven.Kelpmoor.Server.Content;

// The droppers that the islands' levels lay, and how soon each may end again.
public sealed partial class PriceBook
{
    /// <summary>
    /// What the object that the island's level lays with the uid drops as it ends: on the player's own island also one that the
    /// save has placed, and there only one that insists on its drop. Null for an object that no level lays, or that drops nothing.
    /// </summary>
    public DropRules.Dropper? DropperAt(GameSaveData save, int islandId, int uid)
    {
        var home = islandId == HomeIsland;
        var look = home ? PlacedAtHome(save, uid) ?? LevelAsset(islandId, uid) : LevelAsset(islandId, uid);
        if (look is null || !DropRules.Droppers.TryGetValue(look, out var dropper) || home && !dropper.AtHome)
            return null;

        // A level may have the object give its own item in place of its table's draw, coins among them.
        var level = mBook.Value.Levels.GetValueOrDefault(islandId);
        var givesItsItem = (FindProperty(home ? save.HomeIslandMapDiff?.properties : null, uid, DropOverrideProperty)
            ?? FindProperty(level?.object_property_list, uid, DropOverrideProperty))?.int_values is [> 0, ..];
        return givesItsItem ? dropper with { Coins = false } : dropper;
    }

    /// <summary>The property with which a level has an object drop the item it names, not a draw of its table.</summary>
    private const string DropOverrideProperty = "drop_override";

    /// <summary>
    /// The seconds that the object with the uid on the island takes at the least to grow back or return after it ends: the
    /// content's time for its kind, less the highest badge, as the server does not know who wears what. Null for an object whose
    /// time the server does not hold.
    /// </summary>
    public int? Regrowth(GameSaveData save, int islandId, int uid) =>
        DropperAt(save, islandId, uid) is { Regrowth: { } setting } && mBook.Value.Settings.TryGetValue(setting, out var seconds)
            ? (int)Math.Floor(seconds * (1 - HighestBadge))
            : null;

    /// <summary>The largest share of a wait that any badge takes off.</summary>
    private float HighestBadge => CrewBadgeSettings.Concat(IslandBadgeSettings).Max(name => Math.Clamp(mBook.Value.Settings.GetValueOrDefault(name), 0f, 1f));

    /// <summary>The name of the look that the player has placed on their own island with the uid; null where the save places none.</summary>
    private string? PlacedAtHome(GameSaveData save, int uid) =>
        save.HomeIslandMapDiff?.map_diff_data?.SelectMany(subsection => subsection.map_tiles ?? []).LastOrDefault(tile => tile.uid == uid) is { } tile
            ? mBook.Value.AssetNames.GetValueOrDefault(tile.assetid)
            : null;
}
