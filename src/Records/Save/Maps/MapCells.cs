namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>Reads and writes a subsection's per-cell layers (index x + y * width) in their stored form.</summary>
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

    /// <summary>The cells in the stored form of the record's version.</summary>
    public static int[] Write(SerializedMapData record, int[] cells) => record.version >= RunLengthVersion ? EncodeRuns(cells) : [.. cells];

    /// <summary>Encodes values as pairs of (value, run length).</summary>
    public static int[] EncodeRuns(int[] values)
    {
        List<int> encoded = [];
        foreach (var value in values)
        {
            if (encoded.Count > 0 && encoded[^2] == value)
            {
                encoded[^1]++;
            }
            else
            {
                encoded.Add(value);
                encoded.Add(1);
            }
        }

        return [.. encoded];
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
