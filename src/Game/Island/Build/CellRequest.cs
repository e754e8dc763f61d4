namespace Quillhaven.Kelpmoor.Game.Island.Build;

/// <summary>What to create in a cell. Whatever is left unset is read from the map.</summary>
public readonly record struct CellRequest(int X, int Y, int Item, int Variation = 0, byte Rotation = 0, byte Connection = 0)
{
    public bool EditorMode { get; init; }

    /// <summary>Creates the object even if the save says that it is gone.</summary>
    public bool IgnoreModifications { get; init; }

    /// <summary>False for a preview, which takes no room on the grid.</summary>
    public bool RecordInGrid { get; init; } = true;

    /// <summary>Which neighbours a joined piece meets.</summary>
    public long SideProperties { get; init; } = -1;

    public int StepsRotation { get; init; } = -1;
    public bool? IsSurrounded { get; init; }
    public int? TerrainHeight { get; init; }

    public static CellRequest Of(MapSource map, int x, int y)
    {
        var tile = map.GetTile(x, y);
        return new(x, y, tile.item, tile.variation, tile.rotation, tile.connection);
    }
}
