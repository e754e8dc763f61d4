/*
 * Builds a small picture theatre as one fixed cabinet and two loose parts, the curtain and the
 * crank, each modelled about its own origin so that it can be placed and moved alone. The screen's
 * half sizes and centre give the sill, lintel and width, from which cupboard and frame take their
 * main measures.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Indoors;

/// <summary>A picture theatre on a cupboard, watched from -z. Its screen lies in the plane z = 0.</summary>
public static class Theatre
{
    /// <summary>
    /// Gives a screen 1.36 by 1.02, a ratio of 4:3. The doors, arch and row of bulbs have fixed
    /// sizes and don't follow a change here.
    /// </summary>
    public const float HalfWidth = 0.68f, HalfHeight = 0.51f, ScreenCentre = 1.4f;

    /// <summary>
    /// The screen's bottom edge comes to 0.89 and its top edge to 1.91.
    /// </summary>
    private const float Sill = ScreenCentre - HalfHeight, Lintel = ScreenCentre + HalfHeight, Width = 2 * HalfWidth;

    public static Model Cabinet() => (Cupboard() + Proscenium()).Grounded();

    /// <summary>Hangs from x = 0 to the middle of the screen.</summary>
    public static Model Curtain() => Shape.Surface(10, 1, (across, up) =>
            new(across * HalfWidth, (2 * up - 1) * HalfHeight, 0.025f * MathF.Cos(across * 10 * MathF.PI)))
        .Faceted().Paint(point => point.Z < 0 ? Palette.Coral : Palette.Berry).TwoSided();

    /// <summary>Turns about the x axis.</summary>
    public static Model Crank() =>
        (Shape.Cylinder(0.09f, 0.05f).Roll(-90) + Shape.Box(0.04f, 0.26f, 0.05f).At(0.07f, -0.03f, 0)).Paint(Palette.Brass)
        + Shape.Cylinder(0.04f, 0.16f, 6, bevel: 0.015f).Roll(-90).At(0.08f, 0.2f, 0).Paint(Palette.Coral);

    /// <summary>
    /// Body and top board together reach exactly Sill, so the frame stands on the board without a
    /// gap.
    /// </summary>
    private static Model Cupboard() => Shape.Box(Width + 0.2f, Sill - 0.08f, 0.5f, bevel: 0.03f).At(0, 0, 0.05f).Paint(Palette.DeepTeal)
        + Shape.Box(Width + 0.36f, 0.08f, 0.62f, bevel: 0.02f).At(0, Sill - 0.08f, 0.05f).Paint(Palette.Oak)
        + (Shape.Box(0.62f, 0.56f, 0.04f, bevel: 0.015f).Paint(Palette.Teal) + Shape.Star(0.13f, 0.04f).At(0, 0.28f, -0.02f).Paint(Palette.Gold))
            .At(0.35f, 0.13f, -0.2f).MirrorX();

    /// <summary>
    /// The backing starts at z = 0.02, just behind the screen's plane, and the posts' inner edges
    /// lie at HalfWidth, so neither covers the picture.
    /// </summary>
    private static Model Proscenium() => Shape.Box(Width, 2 * HalfHeight, 0.2f).At(0, Sill, 0.12f).Paint(Palette.Walnut)
        + Shape.Box(0.14f, 2 * HalfHeight, 0.34f, bevel: 0.03f).At(HalfWidth + 0.07f, Sill, 0.06f).MirrorX().Paint(Palette.Oak)
        + Shape.Box(Width + 0.4f, 0.12f, 0.42f, bevel: 0.03f).At(0, Lintel, 0.06f).Paint(Palette.DeepTeal)
        + Shape.Arch(0.8f, 0.41f, 0.08f).Scale(1.5f, 0.7f, 1).At(0, Lintel + 0.1f, -0.04f).Paint(Palette.Teal)
        + (Shape.Star(0.11f, 0.05f).At(0, Lintel + 0.23f, -0.09f) + Shape.Ball(0.07f, 6).At(HalfWidth + 0.1f, Lintel + 0.18f, -0.05f).MirrorX())
            .Paint(Palette.Gold)
        + Shape.Ball(0.025f, 4).Row(9, 0.18f).At(0, Lintel + 0.06f, -0.15f).Paint(Palette.Lamplight).Glowing();
}
