/*
 * Works out, from the attributes on a picture's root element, the pixel size to draw at and the
 * settings for importing the texture. The constructor reads the scale, then the size in SVG units,
 * and rounds their product to whole pixels. Import uses the same scale again, so borders and
 * PixelsPerUnit agree with the drawn size. A value that does not parse ends in a ContentException
 * at the picture's source.
 */
using System.Globalization;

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
        // An absent or blank attribute gives 1; zero, a negative number or a second number is
        // refused.
        scale = Numbers("data-scale") switch
        {
            [] => 1,
            [> 0 and var given] => given,
            _ => throw Expected("data-scale", "a number above 0"),
        };
        // Width and height are used only as a pair; otherwise the last two numbers of viewBox
        // count. With viewBox "0 0 24 16" and a scale of 2, the picture becomes 48 x 32. All three
        // are parsed first, so "24px" throws instead of falling back to viewBox.
        var size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw Expected("viewBox", "four numbers"),
        };

        (Width, Height) = ((int)MathF.Round(size.X * scale), (int)MathF.Round(size.Y * scale));
        // Checked after rounding, since a side of 0.4 pixels has become 0 by now.
        if (Math.Min(Width, Height) < 1 || Math.Max(Width, Height) > LargestSide)
            throw new ContentException(picture.Source, $"Expected sides of 1 to {LargestSide} pixels, but found {Width} x {Height}.");
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Built anew on each read, so a mistake in data-wrap or data-border shows up here and not in
    /// the constructor. Borders are written in the order top, right, bottom, left but passed as
    /// left, bottom, right, top: "2 4" at scale 2 becomes SpriteBorder(8, 4, 8, 4).
    /// </summary>
    public TextureImport Import => new()
    {
        Wrap = Choice("data-wrap", TextureWrap.Clamp),
        Filter = Choice("data-filter", TextureFilter.Smooth),
        Mipmaps = (string?)picture.Svg.Attribute("data-mipmaps") switch
        {
            null or "true" => true,
            "false" => false,
            _ => throw Expected("data-mipmaps", "true or false"),
        },
        PixelsPerUnit = scale,
        Border = Array.ConvertAll(Numbers("data-border"), margin => margin * scale) switch
        {
            [] => default,
            [var all] => new SpriteBorder(all),
            [var vertical, var horizontal] => new SpriteBorder(horizontal, vertical, horizontal, vertical),
            [var top, var right, var bottom, var left] => new SpriteBorder(left, bottom, right, top),
            _ => throw Expected("data-border", "one, two or four numbers"),
        },
    };

    private T Choice<T>(string attribute, T usual) where T : struct, Enum => (string?)picture.Svg.Attribute(attribute) is { } given
        ? (T)Enum.ToObject(typeof(T), NumberReader.Member(new ScalarNode(picture.Source, given), typeof(T)))
        : usual;

    /// <summary>
    /// Absent and blank attributes both give an empty array, which callers match as "not given".
    /// </summary>
    private float[] Numbers(string attribute) =>
    [
        .. ((string?)picture.Svg.Attribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(text =>
            float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Expected(attribute, "plain numbers")),
    ];

    private ContentException Expected(string attribute, string what) => new(picture.Source, $"Expected {what} in {attribute}.");
}
