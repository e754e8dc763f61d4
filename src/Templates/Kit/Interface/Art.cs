using System.Text.Json;

namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

/// <summary>The kit's pictures. They share one texture, so a screen made of them is drawn in a few batches.</summary>
public static class Art
{
    private const string Folder = "Kit/";
    private const int PageSize = 1536;

    /// <summary>The pixels of the kit's panels and buttons to a canvas unit, as their files are drawn; icons have fewer.</summary>
    private const float PixelsPerUnit = 3;

    /// <summary>
    /// The least share of its size that the lean of the interface's programs to the larger copy still reads from the full size: a
    /// screen that draws the panels at that share or larger reads the pages at their full size alone, at the lowest quality.
    /// </summary>
    private const float LeastShareReadWhole = 0.47f;

    /// <summary>A desktop screen lays out 480 units along its shorter side, or 640 along its longer where that gives fewer.</summary>
    private const float UnitsOnShortSide = 480, UnitsOnLongSide = 640;

    private static readonly (int, int) FullSizeOnScreensFrom = (Pixels(UnitsOnShortSide), Pixels(UnitsOnLongSide));

    private static readonly Lazy<Dictionary<string, Sprite>> Sprites = new(() => SpriteAtlas
        .Pack(Resources.PathsOf<Sprite>(Folder), Original, PageSize, FullSizeOnScreensFrom)
        .ToDictionary(pair => pair.Key[Folder.Length..], pair => pair.Value));

    /// <summary>Parchment in a wooden frame.</summary>
    public static Sprite Panel => Named("panel");

    public static Sprite Ribbon => Named("ribbon");

    public static Sprite Plank => Named("plank");

    /// <summary>A hollow in the parchment, for lists and empty places.</summary>
    public static Sprite Well => Named("well");

    /// <summary>A raised slip of paper, for rows and items.</summary>
    public static Sprite Card => Named("card");

    public static Sprite SelectedCard => Named("card_selected");

    public static Sprite Field => Named("field");

    public static Sprite Bubble => Named("bubble");

    public static Sprite BubbleTail => Named("bubble_tail");

    public static Sprite Tab => Named("tab");

    public static Sprite SelectedTab => Named("tab_selected");

    /// <summary>The dark groove of a bar, a slider or a counter.</summary>
    public static Sprite Track => Named("track");

    // The rest are white, to be tinted.
    public static Sprite Fill => Named("fill");

    public static Sprite Rounded => Named("rounded");

    public static Sprite Circle => Named("circle");

    public static Sprite Glow => Named("glow");

    public static Sprite Rays => Named("rays");

    public static Sprite Of(Icon icon) => Named($"Icons/{JsonNamingPolicy.SnakeCaseLower.ConvertName(icon.ToString())}");

    private static int Pixels(float units) => (int)MathF.Ceiling(units * PixelsPerUnit * LeastShareReadWhole);

    /// <summary>A picture as its file has it, kept nowhere once read: the atlas holds the only copy.</summary>
    private static Sprite Original(string path)
    {
        var sprite = Resources.Load<Sprite>(path);
        Resources.Unload(path);
        return sprite;
    }

    internal static Sprite Named(string name) =>
        Sprites.Value.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"The kit has no picture \"{Folder}{name}\".");
}
