/*
 * Keeps each shade as a read-only name over one number, so a change to a value here reaches the
 * code that reads the name. Each property calls Color.Hex again whenever it is read, with the
 * digits as 0xRRGGBB; the class holds no state and needs no setup. SVG art refers to colours by
 * property name inside text, so a rename has to be carried into the art too, where the compiler
 * can't point out a miss.
 */
namespace Quillhaven.Kelpmoor.Templates.Kit;

/// <summary>Every colour of the game, shared by models, ground and interface. SVG art names them as <c>$Sand</c>.</summary>
public static class Palette
{
    // Sea and sky
    public static Color Foam => Color.Hex(0xF4FFFB);
    public static Color Shallows => Color.Hex(0x6FE0D2);
    public static Color Lagoon => Color.Hex(0x2FBCCB);
    public static Color Sea => Color.Hex(0x1E93C2);
    /// <summary>
    /// The water shades darken from Foam to here, and green falls at each step: 0xFF, 0xE0, 0xBC,
    /// 0x93, 0x60.
    /// </summary>
    public static Color DeepSea => Color.Hex(0x17609E);
    public static Color Sky => Color.Hex(0x8FD3F4);
    public static Color Haze => Color.Hex(0xDDF3F7);
    public static Color Night => Color.Hex(0x232F5C);

    // Ground
    public static Color Sand => Color.Hex(0xF3DCA4);
    public static Color WetSand => Color.Hex(0xD9B97E);
    public static Color Ochre => Color.Hex(0xD59A5A);
    public static Color Clay => Color.Hex(0xB0703F);
    public static Color Soil => Color.Hex(0x7D5238);
    public static Color PaleStone => Color.Hex(0xD3CCBE);
    public static Color Stone => Color.Hex(0xA5A29E);
    /// <summary>
    /// Leans blue, with 0x6C red against 0x86 blue, while Stone is nearly neutral.
    /// </summary>
    public static Color Slate => Color.Hex(0x6C7686);

    // Plants
    public static Color Lime => Color.Hex(0xB8DD62);
    public static Color Grass => Color.Hex(0x88C552);
    public static Color Leaf => Color.Hex(0x55A846);
    public static Color Forest => Color.Hex(0x2F7D4B);
    public static Color Kelp => Color.Hex(0x1F5B4C);
    public static Color Straw => Color.Hex(0xE8C568);

    // Wood, rope and metal
    public static Color Pine => Color.Hex(0xE0B176);
    public static Color Oak => Color.Hex(0xB97F48);
    public static Color Bark => Color.Hex(0x8E5F3C);
    public static Color Walnut => Color.Hex(0x643F2B);
    public static Color Driftwood => Color.Hex(0xB5A08A);
    public static Color Rope => Color.Hex(0xDDC391);
    public static Color Iron => Color.Hex(0x4E5563);
    public static Color Silver => Color.Hex(0xC9D3DB);
    public static Color Brass => Color.Hex(0xD69A35);
    public static Color Gold => Color.Hex(0xFFC93F);

    // Accents
    public static Color Coral => Color.Hex(0xF2705B);
    public static Color Terracotta => Color.Hex(0xCF583F);
    public static Color Berry => Color.Hex(0xCB3B57);
    public static Color Blossom => Color.Hex(0xF9A8BE);
    public static Color Mango => Color.Hex(0xFA9F3B);
    public static Color Teal => Color.Hex(0x27A39B);
    public static Color DeepTeal => Color.Hex(0x1B6F73);
    public static Color Navy => Color.Hex(0x32497A);
    public static Color Lavender => Color.Hex(0xAC92E0);
    public static Color Plum => Color.Hex(0x74498D);
    public static Color Lamplight => Color.Hex(0xFFE296);

    // Paper and ink
    public static Color White => Color.Hex(0xFFFDF7);
    /// <summary>
    /// Slightly warm, since blue stops at 0xF7; it is not the same as 0xFFFFFF.
    /// </summary>
    public static Color Cream => Color.Hex(0xFFF3D9);
    public static Color Parchment => Color.Hex(0xF3E0B8);
    /// <summary>
    /// A dark brown, not black: red 0x47 is well above blue 0x2A.
    /// </summary>
    public static Color Ink => Color.Hex(0x47302A);
}
