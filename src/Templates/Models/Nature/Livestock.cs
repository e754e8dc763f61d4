/*
 * Builds hen, goat and pig as separate body, head and leg models. Bodies are raised to standing
 * height and legs rise from y = 0, so the two meet without further lift, while heads stay about
 * their own origin and need placing by the caller. Egg and Eyes are private helpers that keep the
 * three alike.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Nature;

/// <summary>The farm's animals, facing +z, their bodies about half a unit off the ground, in parts that their clips move by name.</summary>
public static class Livestock
{
    /// <summary>
    /// The tail's outline is drawn in x and y, so Turn swings it into line with the body. Raised
    /// encloses everything, and tail and wings rise with the body.
    /// </summary>
    public static Model HenBody() => (Egg(0.17f, 1.25f).Paint(Palette.Cream, Palette.White)
        + Shape.Extrude(0.02f, (0, 0), (-0.14f, 0.18f), (-0.2f, 0.1f), (-0.16f, -0.02f)).Turn(-90).At(0, 0.05f, -0.16f).Paint(Palette.Mango)
        + Shape.Ball(0.09f, 6).Centred().Scale(0.35f, 0.8f, 1.2f).At(0.15f, 0.02f, 0).MirrorX().Paint(Palette.Cream.Shaded(0.92f))).Raised(0.25f);

    public static Model HenHead() => Egg(0.085f, 1).Paint(Palette.White)
        + Shape.Cone(0.03f, 0.07f, 4).Pitch(90).At(0, -0.01f, 0.08f).Paint(Palette.Gold)
        + Shape.Ball(0.03f, 4).Centred().Scale(1, 1.6f, 0.6f).At(0, -0.06f, 0.06f).Paint(Palette.Coral)
        + Model.Repeat(3, i => Shape.Ball(0.025f, 4).Centred().At(0, 0.08f, -0.03f + 0.03f * i)).Paint(Palette.Coral) + Eyes(0.06f, 0.02f, 0.04f);

    public static Model HenLeg() => Shape.Cylinder(0.015f, 0.2f, 4).Paint(Palette.Gold)
        + Shape.Box(0.08f, 0.015f, 0.07f).At(0, 0, 0.02f).Paint(Palette.Gold);

    /// <summary>
    /// The belly lies near 0.45 - 0.2 = 0.25 and GoatLeg is 0.3 tall, so the legs end inside the
    /// body. Keep that overlap when changing either height.
    /// </summary>
    public static Model GoatBody() => (Egg(0.2f, 1.6f).Paint(Palette.PaleStone, Palette.White).Jitter(0.008f)
        + Shape.Cone(0.05f, 0.12f, 4).Pitch(-120).At(0, 0.13f, -0.3f).Paint(Palette.White)).Raised(0.45f);

    /// <summary>
    /// Pitch comes last, outside the brackets, so horns, ears, beard and eyes tip with the skull.
    /// </summary>
    public static Model GoatHead() => (Egg(0.12f, 1.35f).Paint(Palette.White)
        + Shape.Tube(0.025f, (0.06f, 0.08f, -0.02f), (0.1f, 0.16f, -0.08f), (0.12f, 0.14f, -0.16f)).Paint(Palette.Driftwood).MirrorX()
        + Shape.Leaf(0.12f, 0.05f, 0).Roll(-70).At(0.1f, 0.04f, -0.04f).Paint(Palette.PaleStone).MirrorX()
        + Shape.Cone(0.035f, 0.12f, 4).Pitch(180).At(0, -0.1f, 0.1f).Paint(Palette.PaleStone)
        + Shape.Ball(0.025f, 4).Centred().At(0, -0.02f, 0.16f).Paint(Palette.Ink) + Eyes(0.07f, 0.04f, 0.08f)).Pitch(-20);

    public static Model GoatLeg() => Shape.Cylinder(0.035f, 0.3f, 5).Paint(Palette.Ink, Palette.White);

    public static Model PigBody() => (Egg(0.22f, 1.45f).Paint(Palette.Blossom.Shaded(0.92f), Palette.Blossom).Jitter(0.006f)
        + Shape.Torus(0.03f, 0.01f, 6, 4).Pitch(90).At(0, 0.06f, -0.32f).Paint(Palette.Blossom.Shaded(0.85f))).Raised(0.32f);

    /// <summary>
    /// The snout ends at z = 0.11 + 0.06 = 0.17, so nostrils centred at 0.175 show on its front.
    /// </summary>
    public static Model PigHead() => Egg(0.13f, 1).Paint(Palette.Blossom)
        + Shape.Cylinder(0.06f, 0.06f, 8).Pitch(90).At(0, -0.03f, 0.11f).Paint(Palette.Coral).PaintTop(Palette.Blossom)
        + Shape.Ball(0.012f, 4).Centred().At(0.02f, -0.03f, 0.175f).MirrorX().Paint(Palette.Berry)
        + Shape.Extrude(0.015f, (0, 0), (0.08f, 0.02f), (0.04f, 0.09f)).Roll(-30).At(0.07f, 0.09f, 0).MirrorX().Paint(Palette.Coral)
        + Eyes(0.06f, 0.04f, 0.09f);

    public static Model PigLeg() => Shape.Cylinder(0.045f, 0.16f, 5).Paint(Palette.Berry, Palette.Blossom);

    private static Model Egg(float radius, float length) => Shape.Ball(radius, 8).Centred().Scale(1, 1, length);

    /// <summary>
    /// The first argument is measured from the middle to one eye, so the pair stand twice that far
    /// from each other.
    /// </summary>
    private static Model Eyes(float apart, float y, float z) => Shape.Ball(0.016f, 4).Centred().At(apart, y, z).MirrorX().Paint(Palette.Ink);
}
