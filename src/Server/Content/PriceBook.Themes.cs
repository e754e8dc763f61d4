using Quillhaven.Kelpmoor.Game.Records.Content.Themes;

namespace Quillhaven.Kelpmoor.Server.Content;

// How long the home island's restyles take: a whole zone's by the architect, or one building's.
public sealed partial class PriceBook
{
    /// <summary>The theme that puts a zone or a building back as it was, which takes no time.</summary>
    private const int DefaultTheme = 0;

    private readonly Lazy<List<ThemeData>> mThemes = new(() => content.Definition<ThemesData>("Themes").Themes ?? []);

    /// <summary>The seconds that the theme takes to restyle the zone; null where no theme so numbered restyles it.</summary>
    public int? ZoneRestyleSeconds(int zone, int theme) => theme == DefaultTheme
        ? 0
        : mThemes.Value.Where(offered => offered.id == theme).SelectMany(offered => offered.zones ?? []).FirstOrDefault(offered => offered.map_theme_zone_id == zone)?.restyle_time;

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

        return mThemes.Value.Where(offered => offered.id == theme).SelectMany(offered => offered.buildings ?? []).FirstOrDefault(offered => offered.asset_id_to_restyle == asset)
            is { restyle_time: var seconds } ? Math.Max(0, (int)Math.Floor(seconds * (1 - (double)mQuickBuilders.Value))) : null;
    }
}
