namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

/// <summary>Converts the per-cell layers of a subsection record (index x + y * width) from and to their stored form.</summary>
public static class MapLayers
{
    /// <summary>From this record version on, layers are stored as (value, count) runs.</summary>
    public const int RunLengthVersion = MapCells.RunLengthVersion;

    /// <summary>Objects are only created from records of this version.</summary>
    public const int CurrentVersion = 2;

    /// <summary>A new array with one value for each cell; 0 where the layer is missing or ends early.</summary>
    public static int[] Read(SerializedMapData record, int[]? layer) => MapCells.Read(record, layer);

    /// <summary>The cells in the stored form of the record's version.</summary>
    public static int[] Write(SerializedMapData record, int[] cells) => MapCells.Write(record, cells);

    /// <summary>The objects of a subsection in cell order.</summary>
    public static IEnumerable<(int Item, int Uid)> Objects(SerializedMapData record) =>
        Read(record, record.item_data).Zip(Read(record, record.uid_data)).Where(cell => cell.First > 0);
}
