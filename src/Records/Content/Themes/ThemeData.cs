namespace Quillhaven.Kelpmoor.Game.Records.Content.Themes;

/// <summary>One theme.</summary>
public sealed class ThemeData
{
    [Field(1), Holds("GameData.Themes.ThemesDataManager+eTheme")] public int id;

    /// <summary>The buildings this theme can restyle.</summary>
    [Field(2)] public List<ThemeBuilding>? buildings;

    /// <summary>Translation key of the theme's name.</summary>
    [Field(3), TextKey] public string? title_key;

    /// <summary>The map zones this theme can restyle.</summary>
    [Field(4)] public List<ThemeZoneData>? zones;

    [Field(5), Holds("GameData.Themes.ThemesDataManager+ThemeEffect")] public int effects;

    /// <summary>All must hold for the theme to be offered.</summary>
    [Field(6)] public List<DialogueCondition>? conditions;
}
