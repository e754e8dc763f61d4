namespace Quillhaven.Kelpmoor.Templates.Models.Decor;

/// <summary>
/// What the player's decorations are made of in one theme of the home island, and what that theme lays over them out of doors:
/// snow on every ledge at the midwinter feast, or moss and gloom for the haunted nights.
/// </summary>
public sealed record DecorLook(
    Color Wood, Color Timber, Color Paint, Color Trim, Color Metal, Color Stone, Color Leaf, Color Bloom, Color Glow, Color Cloth, Color Water,
    DecorLook.Weather Outdoors)
{
    /// <summary>The numbers of the themes that saves hold.</summary>
    public const int GardenTheme = 0, HauntedTheme = 1, YuletideTheme = 2;

    public enum Weather
    {
        Fair,
        Gloom,
        Snow,
    }

    public static DecorLook Garden { get; } = new(
        Palette.Oak, Palette.Bark, Palette.Teal, Palette.Cream, Palette.Iron, Palette.PaleStone,
        Palette.Leaf, Palette.Coral, Palette.Lamplight, Palette.Coral, Palette.Shallows, Weather.Fair);

    public static DecorLook Haunted { get; } = new(
        Palette.Walnut, Palette.Ink, Palette.Plum, Palette.Lavender, Palette.Slate, Palette.Stone,
        Palette.Kelp, Palette.Lavender, Palette.Lime, Palette.Plum, Palette.DeepTeal, Weather.Gloom);

    public static DecorLook Yuletide { get; } = new(
        Palette.Pine, Palette.Walnut, Palette.Berry, Palette.White, Palette.Brass, Palette.PaleStone,
        Palette.Forest, Palette.Berry, Palette.Gold, Palette.Berry, Palette.Sky, Weather.Snow);

    /// <summary>The themes in the order of their numbers.</summary>
    public static IReadOnlyList<DecorLook> All { get; } = [Garden, Haunted, Yuletide];

    public static DecorLook ForTheme(int theme) => theme is >= 0 and < 3 ? All[theme] : Garden;

    /// <summary>The theme's weather on a model that stands out of doors.</summary>
    public Model Weathered(Model model) => Outdoors switch
    {
        Weather.Snow => model.PaintTop(Palette.White, 0.8f),
        Weather.Gloom => model.Shade(0.85f).Mottle(0.12f),
        _ => model,
    };

    /// <summary>A small token of the theme that hangs on a model: a lantern-lit cobweb, or a sprig of holly.</summary>
    public Model Token() => Outdoors switch
    {
        Weather.Gloom => (Shape.Star(0.08f, 0.01f, points: 6, waist: 0.2f).Paint(Palette.Foam) + Shape.Ball(0.025f, 4).At(0, -0.06f, -0.01f).Paint(Palette.Ink)),
        Weather.Snow => Shape.Leaf(0.12f, 0.06f, segments: 2).Roll(30).Turn(-40).Paint(Palette.Forest).Around(2)
            + Shape.Ball(0.028f, 4).At(0.02f, 0.01f, -0.02f).Row(2, 0.04f).Paint(Palette.Berry),
        _ => Model.Empty,
    };
}
