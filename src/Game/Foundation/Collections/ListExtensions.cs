namespace Quillhaven.Kelpmoor.Game.Foundation.Collections;

/// <summary>Reorders lists, including those that hold a grid row by row from the top left.</summary>
public static class ListExtensions
{
    public enum FlipAmount
    {
        NONE = 0,
        FLIP_H = 1,
        FLIP_V = 2,
        FLIP_HV = 3,
    }

    public enum RotateAmount
    {
        CW_90 = 0,
        CW_180 = 1,
        CW_270 = 2,
    }

    public static void AddMultiple<T>(this List<T> list, T item, int count) => list.AddRange(Enumerable.Repeat(item, Math.Max(0, count)));

    public static void Swap<T>(this IList<T> list, int index1, int index2) => (list[index1], list[index2]) = (list[index2], list[index1]);

    /// <summary>Moves every element to another place, so a shuffled puzzle is never already solved.</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
            list.Swap(i, Rng.Range(0, i));
    }

    /// <summary>Mirrors a grid. A list of another size is left as it is.</summary>
    public static void Flip<T>(this List<T>? list, int width, int height, FlipAmount amount) =>
        MoveCells(list, width, height, (row, column) => amount switch
        {
            FlipAmount.FLIP_H => row * width + (width - 1 - column),
            FlipAmount.FLIP_V => (height - 1 - row) * width + column,
            FlipAmount.FLIP_HV => (height - 1 - row) * width + (width - 1 - column),
            _ => row * width + column,
        });

    /// <summary>Turns a grid clockwise; a quarter turn swaps its width and height. A list of another size is left as it is.</summary>
    public static void Rotate<T>(this List<T>? list, int width, int height, RotateAmount amount) =>
        MoveCells(list, width, height, (row, column) => amount switch
        {
            RotateAmount.CW_90 => column * height + (height - 1 - row),
            RotateAmount.CW_180 => (height - 1 - row) * width + (width - 1 - column),
            RotateAmount.CW_270 => (width - 1 - column) * height + row,
            _ => row * width + column,
        });

    private static void MoveCells<T>(List<T>? list, int width, int height, Func<int, int, int> newIndexOf)
    {
        if (list is null || width <= 0 || list.Count != width * height)
            return;

        foreach (var (index, cell) in list.ToArray().Index())
            list[newIndexOf(index / width, index % width)] = cell;
    }
}
