using Quillhaven.Kelpmoor.Game.Records.Content.Themes;

namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>
/// The home island's reputation, counted from what the save holds and the content alone: the shipped template, the interior of each
/// building the player added, and the player's diff over both. Each object that stands finished, and not inside an unfinished
/// building, adds its asset's reputation and that of its building theme; each zone theme applied adds its zone's. The game stores
/// this figure, and the game server holds the game's figure to it.
/// </summary>
public sealed class HomeIslandReputation(Func<int, int?> assetReputation, ThemesData themes)
{
    public const string ConstructionStatusProperty = "construction_status";
    public const string ThemeProperty = "theme_id";
    public const string ZoneThemesProperty = "MapZoneThemesApplied";

    /// <summary>The outdoor object whose properties hold the theme that each zone wears, as (zone, theme) pairs.</summary>
    public const int RestyleControlAsset = 1391;

    private const int DefaultTheme = 0;

    /// <summary>
    /// The island as counted: the template's subsections, then the interior of each building that the diff adds and the template
    /// lacks, numbered as a merge numbers it. <paramref name="interior"/> gives a fresh copy of a building's default interior, or null.
    /// </summary>
    public static MasterMapData WithInteriors(MasterMapData template, MasterMapDiffData diff, Func<int, SerializedMapData?> interior)
    {
        var view = new MasterMapData { map_data = [.. template.map_data ?? []], object_property_list = template.object_property_list, max_uid = template.max_uid };
        foreach (var added in diff.added_subsections ?? [])
        {
            if (view.map_data.Exists(subsection => subsection.refuid == added.refuid) || interior(added.assetid) is not { } room)
                continue;

            room.refuid = added.refuid;
            MapUids.NumberRoom(view, room);
            view.map_data.Add(room);
        }

        return view;
    }

    /// <summary>The reputation of the island <paramref name="view"/> (see <see cref="WithInteriors"/>) under the player's diff.</summary>
    public int Of(MasterMapData view, MasterMapDiffData diff)
    {
        var properties = new Properties(view, diff);
        var total = ZoneThemes(view, diff).Sum(pair => ZoneReputation(pair.Zone, pair.Theme));
        foreach (var subsection in view.map_data ?? [])
        {
            if (!properties.IsFinished(subsection.refuid))
                continue;

            var changed = new Dictionary<(int X, int Y), MapTileDiff>();
            foreach (var tile in diff.map_diff_data?.Find(edits => edits.refuid == subsection.refuid)?.map_tiles ?? [])
                changed[(tile.x, tile.y)] = tile;

            var (items, uids, connections) = (MapCells.Read(subsection, subsection.item_data), MapCells.Read(subsection, subsection.uid_data),
                MapCells.Read(subsection, subsection.connection_data));
            for (var cell = 0; cell < connections.Length; cell++)
            {
                if (connections[cell] <= 0 || subsection.width <= 0)
                    continue;

                var (item, uid) = changed.TryGetValue((cell % subsection.width, cell / subsection.width), out var tile) ? (tile.assetid, tile.uid) : (items[cell], uids[cell]);
                if (item > 0 && assetReputation(item) is { } reputation && properties.IsFinished(uid))
                    total += reputation + BuildingThemeReputation(item, properties.First(uid, ThemeProperty));
            }
        }

        return total;
    }

    private int BuildingThemeReputation(int asset, int theme) => theme == DefaultTheme ? 0
        : themes.Themes?.Find(held => held.id == theme && held.buildings?.Exists(building => building.asset_id_to_restyle == asset) == true)
            ?.buildings?.Find(building => building.asset_id_to_restyle == asset)?.reputation ?? 0;

    private int ZoneReputation(int zone, int theme) =>
        themes.Themes?.Find(held => held.id == theme && held.zones?.Exists(restyle => restyle.map_theme_zone_id == zone) == true)
            ?.zones?.Find(restyle => restyle.map_theme_zone_id == zone)?.reputation ?? 0;

    /// <summary>The (zone, theme) pairs that the diff gives the template's restyle controls outdoors, each once, leaving out the default theme.</summary>
    private static IEnumerable<(int Zone, int Theme)> ZoneThemes(MasterMapData view, MasterMapDiffData diff)
    {
        if (view.map_data?.Find(subsection => subsection.refuid == MapUids.Outdoors) is not { } outdoors)
            return [];

        var items = MapCells.Read(outdoors, outdoors.item_data);
        var controls = MapCells.Read(outdoors, outdoors.uid_data).Where((_, cell) => items[cell] == RestyleControlAsset).ToHashSet();
        return controls
            .SelectMany(uid => diff.properties?.Find(list => list.uid == uid)?.properties?.Find(property => property.id == ZoneThemesProperty)?.int_values ?? [])
            .Chunk(2).Where(pair => pair.Length == 2).Select(pair => (Zone: pair[0], Theme: pair[1]))
            .Where(pair => pair.Theme != DefaultTheme).Distinct();
    }

    /// <summary>An object's properties: the diff's first list for the uid and its first property of a name, else the template's.</summary>
    private sealed class Properties(MasterMapData view, MasterMapDiffData diff)
    {
        public bool IsFinished(int uid) => First(uid, ConstructionStatusProperty) == 0;

        public int First(int uid, string name) =>
            (Find(diff.properties, uid, name) ?? Find(view.object_property_list, uid, name))?.int_values is [var first, ..] ? first : 0;

        private static GridItemProperty? Find(List<GridItemPropertyList>? lists, int uid, string name) =>
            lists?.Find(list => list.uid == uid)?.properties?.Find(property => property.id == name);
    }
}
