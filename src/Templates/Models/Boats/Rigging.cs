/*
 * Builds boat fittings by joining simple shapes with + and moving them into place, with +z towards
 * the bow. The methods are static and keep no state, so they can be called in any order. Several
 * pieces put their origin where they attach: the mast rises from y = 0, the sail hangs below it
 * and the gangplank starts at x = 0.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Boats;

/// <summary>What stands on a boat's deck.</summary>
public static class Rigging
{
    /// <summary>
    /// The sway grows from 0 at the pennant's mast edge to 2 at its tip (0.5 * 4), so it stays
    /// fixed to the mast. Swaying must come before Turn, while X still measures distance from the
    /// mast.
    /// </summary>
    public static Model Mast(float height, Color pennant) => Shape.Lathe(6, (0.06f, 0), (0.035f, height)).Paint(Palette.Bark)
        + Shape.Ball(0.055f, 5).Raised(height).Paint(Palette.Gold)
        + Shape.Extrude(0.012f, (0, 0), (0, 0.2f), (0.5f, 0.1f)).Paint(pennant).Swaying(point => point.X * 4).Turn(-60).Raised(height - 0.26f);

    public static Model Yard(float width) => Shape.Cylinder(0.03f, width, 5).Centred().Roll(90).Paint(Palette.Walnut);

    /// <summary>A striped square sail that hangs from y = 0 and bellies towards +z.</summary>
    public static Model Sail(float width, float height, Color stripe) => Model.Repeat(5, panel => Shape.Surface(1, 5, (u, v) =>
    {
        // Runs from -1 (panel 0, u = 0) to 1 (panel 4, u = 1). Panel 1 at u = 1 and panel 2 at u =
        // 0 both give -0.2, so neighbouring panels meet.
        var across = (panel + u) / 2.5f - 1;
        // The sine is about 0.43 at the foot (v = 0), peaks near v = 0.42 and is almost 0 at the
        // top; the second factor halves the belly at the side edges.
        var belly = MathF.Sin(v * MathF.PI * 0.85f + 0.45f) * (1 - 0.5f * across * across);
        return new(across * width / 2 * (1.08f - 0.2f * v), (v - 1) * height + 0.08f * (1 - across * across) * (1 - v), 0.08f + belly * height * 0.24f);
    }).Paint(panel % 2 == 1 ? stripe : Palette.White)).Smooth().TwoSided();

    public static Model Jib(Vector3 masthead, Vector3 bow) => Shape.Tube(3, _ => 0.012f, masthead, bow).Paint(Palette.Rope)
        + new Model(Face.Fan(Vector3.Lerp(masthead, bow, 0.3f), Vector3.Lerp(masthead, bow, 0.92f), new(0.22f, bow.Y + 0.12f, masthead.Z + 0.45f)))
            .TwoSided().Paint(Palette.Cream);

    public static Model Cabin(float width, float length) => Shape.Box(width, 0.4f, length, bevel: 0.02f).Paint(Palette.Cream)
        + Hull.Painted(Shape.Arch(1, 0.5f, length + 0.12f).Scale(width + 0.14f, 0.3f, 1).Raised(0.39f), Hull.Paint.Trim)
        + (HouseParts.Porthole().Scale(0.36f).Turn(-90).At(width / 2, 0.23f, 0).MirrorX() + HouseParts.Porthole().Scale(0.36f).At(0, 0.23f, -length / 2))
        + Shape.Arch(0.2f, 0.33f, 0.03f).At(0, 0, length / 2).Paint(Palette.Bark);

    /// <summary>
    /// Turn(90) carries the outline's +x to -z, so the blade trails aft.
    /// </summary>
    public static Model Rudder() => Shape.Extrude(0.05f, (0, 0.55f), (0.08f, 0.55f), (0.12f, 0.15f), (0.3f, 0), (0.28f, -0.2f), (0, -0.2f)).Turn(90).Paint(Palette.Bark);

    public static Model CrowsNest() => Shape.Lathe(8, (0.12f, 0), (0.18f, 0.18f)).Paint(Palette.Oak).PaintTop(Palette.Walnut);

    public static Model Gangplank() => (Shape.Box(0.8f, 0.03f, 0.32f).Paint(Palette.Pine) + Shape.Box(0.04f, 0.05f, 0.32f).Row(4, 0.19f).Paint(Palette.Oak)).At(0.4f, 0, 0);

    /// <summary>A carved gull on a wooden bracket, wings raised and swept back, leaning out over the bow (+z).</summary>
    public static Model GullFigurehead()
    {
        var body = Shape.Ball(0.1f, 8).Scale(0.85f, 0.9f, 1.35f).Paint(Palette.White).PaintTop(Palette.PaleStone, 0.5f);
        var head = Shape.Ball(0.07f, 8).At(0, 0.12f, 0.12f).Paint(Palette.White);
        var eyes = Shape.Ball(0.016f, 4).At(0.05f, 0.14f, 0.16f).MirrorX().Paint(Palette.Ink);
        var beak = Shape.Cone(0.026f, 0.1f, 5).Pitch(80).At(0, 0.12f, 0.18f).Paint(Palette.Mango)
            + Shape.Ball(0.012f, 4).At(0, 0.1f, 0.26f).Paint(Palette.Coral);
        // Painted before it is pitched and turned, while Z still runs along the wing, so the ink
        // falls on the tip beyond 0.2 of its 0.28 length.
        var wing = Shape.Leaf(0.28f, 0.15f, droop: -0.04f, segments: 4).Paint(point => point.Z > 0.2f ? Palette.Ink : Palette.Stone);
        var wings = wing.Pitch(-40).Turn(150).At(0.07f, 0.03f, 0).MirrorX();
        var bracket = Shape.Lathe(6, (0.07f, 0), (0.05f, 0.05f), (0.03f, 0.08f)).Raised(-0.16f).Paint(Palette.Walnut).PaintTop(Palette.Gold);
        return body + head + eyes + beak + wings + bracket;
    }
}
