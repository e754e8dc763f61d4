using Quillhaven.Kelpmoor.Game.Records.Content.Themes;

namespace Quillhaven.Kelpmoor.Server.Content;

// The home island's restyles, a whole zone's by the architect or one building's: what each costs, and how long it takes.
public sealed partial class PriceBook
{
    /// <summary>The theme that puts a zone or a building back as it was, which takes no time.</summary>
    private const int DefaultTheme = 0;

    private readonly Lazy<List<ThemeData>> mThemes = new(() => content.Definition<ThemesData>("Themes").Themes ?? []);

    /// <summary>Whether the theme is the one that puts things back as they were, which is had for nothing.</summary>
    public static bool IsDefaultTheme(int theme) => theme == DefaultTheme;

    /// <summary>The seconds that the theme takes to restyle the zone; null where no theme so numbered restyles it.</summary>
    public int? ZoneRestyleSeconds(int zone, int theme) => theme == DefaultTheme ? 0 : ZoneRestyle(zone, theme)?.restyle_time;

    /// <summary>The theme's restyle of the zone: its price, materials and time; null for the default theme, or where no theme so numbered restyles it.</summary>
    public ThemeZoneData? ZoneRestyle(int zone, int theme) =>
        mThemes.Value.Where(offered => offered.id == theme).SelectMany(offered => offered.zones ?? []).FirstOrDefault(offered => offered.map_theme_zone_id == zone);

    /// <summary>The theme's restyle of the building or decoration: its price, materials and time; null where no theme so numbered restyles it.</summary>
    public ThemeBuilding? BuildingRestyle(int asset, int theme) =>
        mThemes.Value.Where(offered => offered.id == theme).SelectMany(offered => offered.buildings ?? []).FirstOrDefault(offered => offered.asset_id_to_restyle == asset);

    /// <summary>The values of the property of the object with the uid on the player's island, as the save's differences or else the shipped island give it.</summary>
    public List<int> HomeProperty(GameSaveData save, int uid, string name) =>
        mBook.Value.Levels.GetValueOrDefault(HomeIsland) is { } template ? Property(template, save.HomeIslandMapDiff, uid, name) ?? [] : [];

    /// <summary>
    /// The fewest whole seconds that the theme may take to restyle the building with the uid on the player's island: its time, less
    /// the quick-builders mandate's share, as a build's; null where nothing stands there or no theme so numbered restyles it.
    /// </summary>
    public int? LeastBuildingRestyleSeconds(GameSaveData save, int uid, int theme)
    {
        if (HomeObject(save, uid) is not { Asset: var asset })
            return null;
        if (theme == DefaultTheme)
            return 0;

        return BuildingRestyle(asset, theme) is { restyle_time: var seconds } ? Math.Max(0, (int)Math.Floor(seconds * (1 - (double)mQuickBuilders.Value))) : null;
    }
}
