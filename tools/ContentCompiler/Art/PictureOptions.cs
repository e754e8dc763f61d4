using System.Globalization;
using System.Text.Json;

namespace Quillhaven.Kelpmoor.ContentCompiler.Art;

/// <summary>A picture's size in pixels and its <c>data-</c> attributes, which tell the game how to use the texture.</summary>
internal sealed class PictureOptions
{
    private const int LargestSide = 4096;

    private readonly Picture picture;
    private readonly float scale;

    public PictureOptions(Picture picture)
    {
        this.picture = picture;
        scale = Numbers("data-scale") switch { [] => 1, [> 0 and var given] => given, _ => throw Expected("data-scale", "a number above 0") };
        var size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw Expected("viewBox", "four numbers"),
        };

        (Width, Height) = ((int)MathF.Round(size.X * scale), (int)MathF.Round(size.Y * scale));
        if (Math.Min(Width, Height) < 1 || Math.Max(Width, Height) > LargestSide)
            throw new ContentException(picture.Source, $"Expected sides of 1 to {LargestSide} pixels, but found {Width} x {Height}.");
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] ToImportFile() => JsonSerializer.SerializeToUtf8Bytes(new
    {
        Wrap = Choice("data-wrap", "Clamp", "Repeat"),
        Filter = Choice("data-filter", "Smooth", "Point"),
        Mipmaps = Choice("data-mipmaps", "true", "false") == "true",
        PixelsPerUnit = scale,
        Border = Numbers("data-border") switch
        {
            [] => Border(0, 0, 0, 0),
            [var all] => Border(all, all, all, all),
            [var vertical, var horizontal] => Border(vertical, horizontal, vertical, horizontal),
            [var top, var right, var bottom, var left] => Border(top, right, bottom, left),
            _ => throw Expected("data-border", "one, two or four numbers"),
        },
    });

    private object Border(float top, float right, float bottom, float left) =>
        new { Left = left * scale, Bottom = bottom * scale, Right = right * scale, Top = top * scale };

    /// <summary>The first choice is the default.</summary>
    private string Choice(string attribute, params string[] choices) =>
        (string?)picture.Svg.Attribute(attribute) is { } given
            ? choices.FirstOrDefault(choice => Spelling.Matches(choice, given)) ?? throw Expected(attribute, string.Join(" or ", choices))
            : choices[0];

    private float[] Numbers(string attribute) =>
    [
        .. ((string?)picture.Svg.Attribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(text =>
            float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Expected(attribute, "numbers without units")),
    ];

    private ContentException Expected(string attribute, string what) => new(picture.Source, $"Expected {what} in {attribute}.");
}
