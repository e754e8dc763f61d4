namespace Quillhaven.Kelpmoor.Server.Content;

// The droppers that the islands' levels lay, and how soon each may end again.
public sealed partial class PriceBook
{
    /// <summary>
    /// What the object that the island's level lays with the uid drops as it ends: on the player's own island also one that the
    /// save has placed, and there only one that insists on its drop, by its kind or as its level has it give its own item. Null
    /// for an object that no level lays, or that drops nothing.
    /// </summary>
    public DropRules.Dropper? DropperAt(GameSaveData save, int islandId, int uid)
    {
        var home = islandId == HomeIsland;
        var look = home ? PlacedAtHome(save, uid) ?? LevelAsset(islandId, uid) : LevelAsset(islandId, uid);
        if (look is null || !DropRules.Droppers.TryGetValue(look, out var dropper))
            return null;

        // A level may have the object give its own item in place of its table's draw, coins among them.
        var level = mBook.Value.Levels.GetValueOrDefault(islandId);
        var givesItsItem = (FindProperty(home ? save.HomeIslandMapDiff?.properties : null, uid, DropOverrideProperty)
            ?? FindProperty(level?.object_property_list, uid, DropOverrideProperty))?.int_values is [> 0, ..];
        if (home && !dropper.AtHome && !givesItsItem)
            return null;
        return givesItsItem ? dropper with { Coins = false } : dropper;
    }

    /// <summary>The property with which a level has an object drop the item it names, not a draw of its table.</summary>
    private const string DropOverrideProperty = "drop_override";

    /// <summary>The properties with which a level names the one monster that a combat enemy is.</summary>
    private const string MonsterOverrideProperty = "creature_override", MonsterProperty = "creature_id";

    /// <summary>
    /// Whether the object that the island's level lays with the uid may drop the item as it ends: the item that its level has it
    /// give in place of its table's draw, else one of the drop set that its own table or find draws from, or its monster's spoils
    /// (any monster's, where the level names none).
    /// </summary>
    public bool DropsItem(GameSaveData save, int islandId, int uid, int itemType)
    {
        if (DropperAt(save, islandId, uid) is not { } dropper)
            return false;

        var home = islandId == HomeIsland ? save.HomeIslandMapDiff?.properties : null;
        var level = mBook.Value.Levels.GetValueOrDefault(islandId)?.object_property_list;
        List<int>? Named(string name) => (FindProperty(home, uid, name) ?? FindProperty(level, uid, name))?.int_values;
        if (Named(DropOverrideProperty) is [> 0, ..])
            return Named(GivesItemProperty) is [var given, ..] && given == itemType;
        if (dropper.ItemSet != 0 && DropSetItems(dropper.ItemSet).Contains(itemType))
            return true;
        if (!dropper.Spoils)
            return false;

        var named = Named(MonsterOverrideProperty) is [> 0, ..] && Named(MonsterProperty) is [var monster, ..] ? monster : (int?)null;
        return DropRules.MonsterSpoils.Any(spoils => (named is null || spoils.Key == named) && itemType > 0
            && (spoils.Value.Item == itemType || spoils.Value.KeyItem == itemType));
    }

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
