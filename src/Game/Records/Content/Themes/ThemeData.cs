namespace Quillhaven.Kelpmoor.Game.Records.Content.Themes;

/// <summary>One theme.</summary>
public sealed class ThemeData
{
    /// <summary>
    /// Theme id, a <c>ThemesDataManager.eTheme</c> value: 0 <c>DEFAULT</c> (the unthemed look), 1 <c>HAUNTED</c>, 2 <c>YULETIDE</c>.
    /// </summary>
    [Field(1)] public int id;

    /// <summary>The buildings this theme can restyle.</summary>
    [Field(2)] public List<ThemeBuilding>? buildings;

    /// <summary>Translation key of the theme's name.</summary>
    [Field(3)] public string? title_key;

    /// <summary>The map zones this theme can restyle.</summary>
    [Field(4)] public List<ThemeZoneData>? zones;

    /// <summary>
    /// Bit set of the scene effects the theme switches on in its zones, of <c>ThemesDataManager.ThemeEffect</c> values (1 <c>FOG</c>).
    /// </summary>
    [Field(5)] public int effects;

    /// <summary>All must hold for the theme to be offered.</summary>
    [Field(6)] public List<DialogueCondition>? conditions;
}
