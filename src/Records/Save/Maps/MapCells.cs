namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>Reads a subsection's per-cell layers (index x + y * width) from their stored form.</summary>
public static class MapCells
{
    /// <summary>From this record version on, layers are stored as (value, count) runs.</summary>
    public const int RunLengthVersion = 1;

    /// <summary>A new array with one value for each cell; 0 where the layer is missing or ends early.</summary>
    public static int[] Read(SerializedMapData record, int[]? layer)
    {
        int[] cells = layer is null ? [] : record.version >= RunLengthVersion ? DecodeRuns(layer) : [.. layer];
        Array.Resize(ref cells, record.width * record.height);
        return cells;
    }

    /// <summary>Expands pairs of (value, run length). A run of no length, or a last value without one, adds nothing.</summary>
    public static int[] DecodeRuns(int[] encoded)
    {
        List<int> values = [];
        for (var i = 0; i + 1 < encoded.Length; i += 2)
            values.AddRange(Enumerable.Repeat(encoded[i], Math.Max(0, encoded[i + 1])));
        return [.. values];
    }
}
