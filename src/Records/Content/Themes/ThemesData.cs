namespace Quillhaven.Kelpmoor.Game.Records.Content.Themes;

/// <summary>The restyles of the home island, and the zones they apply to.</summary>
public sealed class ThemesData
{
    /// <summary>Every theme; the lookup by id finds the first theme with that <c>id</c>.</summary>
    [Field(1)] public List<ThemeData>? Themes;

    /// <summary>Every map zone of the home island; zone ids are unique.</summary>
    [Field(2)] public List<MapZoneData>? Zones;
}
