namespace Quillhaven.Kelpmoor.Game.Records.Content.Themes;

/// <summary>The restyle of one map zone by a theme.</summary>
public sealed class ThemeZoneData
{
    [Field(1), RefersTo(IdSpace.Zone)] public int map_theme_zone_id;

    /// <summary>Price of the restyle in <c>currency</c>.</summary>
    [Field(2)] public int cost;

    [Field(3), Holds<eCurrencyType>] public int currency;

    /// <summary>Materials the restyle needs, as pairs: item type, then count.</summary>
    [Field(4), RefersTo(IdSpace.Item, IdSpace.None)] public List<int>? materials_required;

    /// <summary>Duration of the restyle in seconds.</summary>
    [Field(5)] public int restyle_time;

    /// <summary>Reputation of the themed zone.</summary>
    [Field(6)] public int reputation;

    /// <summary>Name of the themed asset resource shown for the zone in the restyle menu (looked up together with the theme id).</summary>
    [Field(7)] public string? menu_template_path;
}
