namespace Quillhaven.Kelpmoor.Game.Foundation.Collections;

/// <summary>Run-length encoding of map layers, and element-wise equality.</summary>
public static class GenericUtils
{
    /// <summary>Encodes values as pairs of (value, run length).</summary>
    public static int[] EncodeRLE(int[] values) => MapCells.EncodeRuns(values);

    /// <summary>Expands pairs of (value, run length). A run of no length, or a last value without one, adds nothing.</summary>
    public static int[] DecodeRLE(int[] encoded) => MapCells.DecodeRuns(encoded);

    /// <summary>An absent array equals an empty one.</summary>
    public static bool ArraysEqual<T>(T[]? first, T[]? second) => Enumerable.SequenceEqual(first ?? [], second ?? []);

    /// <summary>An absent list equals only another absent list.</summary>
    public static bool ListsEqual<T>(List<T>? first, List<T>? second) =>
        first is null || second is null ? first == second : first.SequenceEqual(second);
}
