namespace Quillhaven.Kelpmoor.Game.Records.Content.Islands;

/// <summary>Wallpapers, building interiors and floor tile sets.</summary>
public sealed class DecorationsData
{
    [Field(1)] public List<WallpaperData>? walls;

    /// <summary>The interior template of each building.</summary>
    [Field(2)] public List<TemplateData>? building_templates;

    [Field(3)] public List<WorldFloorSetsData>? floor_world_data;
}
