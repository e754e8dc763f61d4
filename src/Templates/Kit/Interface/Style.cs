namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

/// <summary>Every text and button style. Sizes are canvas units, of which the screen's short side has 480.</summary>
public static class Style
{
    // Text on parchment
    public static TextStyle Heading { get; } = new(20, Palette.Walnut, FontStyle.Bold);

    public static TextStyle Strong { get; } = new(16, Palette.Walnut, FontStyle.Bold);

    public static TextStyle Body { get; } = new(16, Palette.Walnut);

    public static TextStyle Caption { get; } = new(13, Palette.Bark);

    // Outlined text, for wood, pictures and the world
    public static TextStyle Banner { get; } = new(36, Palette.Gold, FontStyle.Bold) { Edge = Palette.Ink };

    public static TextStyle Title { get; } = new(22, Palette.White, FontStyle.Bold) { Edge = Palette.Ink };

    public static TextStyle Label { get; } = Title with { Size = 17 };

    public static TextStyle Number { get; } = Title with { Size = 14 };

    // Buttons
    public static ButtonStyle Confirm { get; } = new("green", Label with { Edge = Palette.Forest.Shaded(0.7f) });

    public static ButtonStyle Cancel { get; } = new("coral", Label with { Edge = Palette.Terracotta.Shaded(0.6f) });

    public static ButtonStyle Primary { get; } = new("teal", Label with { Edge = Palette.DeepTeal.Shaded(0.75f) });

    /// <summary>For spending and for rewards.</summary>
    public static ButtonStyle Buy { get; } = new("gold", Label with { Edge = Palette.Walnut });

    public static ButtonStyle Plain { get; } = new("cream", Strong);

    public static ButtonStyle Wood { get; } = new("wood", Label with { Edge = Palette.Walnut });
}
