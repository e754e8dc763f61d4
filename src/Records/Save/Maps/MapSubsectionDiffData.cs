namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>The differences inside one subsection.</summary>
public sealed class MapSubsectionDiffData
{
    /// <summary>Reference uid of the subsection.</summary>
    [Field(1)] public int refuid;

    [Field(2)] public List<MapTileDiff>? map_tiles;

    /// <summary>New wallpaper of the subsection; -1 leaves the template's.</summary>
    [Field(3), RefersTo(IdSpace.Wallpaper)] public int wallpaper_id = -1;

    /// <summary>Cells whose terrain changed.</summary>
    [Field(4)] public List<MapTileTerrainDiff>? map_terrain_tiles;
}
