namespace Quillhaven.Kelpmoor.Game.Foundation.Collections;

/// <summary>Fills, cuts and reorders arrays.</summary>
public static class ArrayUtils
{
    /// <summary>Halves round to the even neighbour.</summary>
    public static int[] ToIntArray(this float[] values) => Array.ConvertAll(values, value => (int)MathF.Round(value));

    public static void Populate<T>(this T[] array, T value) => Array.Fill(array, value);

    public static T[] SubArray<T>(this T[] array, int index, int length) => array.AsSpan(index, length).ToArray();

    /// <summary>Any order may come out, the present one included.</summary>
    public static void RandomiseSequence<T>(this List<T> list)
    {
        List<T> remaining = [.. list];
        list.Clear();
        while (remaining.Count > 0)
        {
            var index = Rng.Range(0, remaining.Count);
            list.Add(remaining[index]);
            remaining.RemoveAt(index);
        }
    }
}
