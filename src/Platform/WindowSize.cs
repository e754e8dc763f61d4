using System.Globalization;

namespace Quillhaven.Kelpmoor.Platform;

/// <summary>A size as command lines write it: "1280x720".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    private const int Smallest = 64, Largest = 8192;

    public static bool TryParse(string text, out WindowSize size)
    {
        size = text.Split('x') is [var width, var height] ? new(ParseSide(width), ParseSide(height)) : default;
        return size is { Width: >= Smallest and <= Largest, Height: >= Smallest and <= Largest };
    }

    /// <summary>This size, with each side raised to <paramref name="side"/> where it is shorter.</summary>
    public WindowSize AtLeast(int side) => new(Math.Max(Width, side), Math.Max(Height, side));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");

    private static int ParseSide(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) ? side : 0;
}
