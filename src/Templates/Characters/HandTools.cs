/*
 * Models the tools that characters hold, each as a handle with a head added above it. Tools that
 * come in grades take their metal as a parameter, and Monsters borrows the lamp and the shield.
 * The grip has to stay at the origin, because that is the point about which a tool is turned and
 * scaled.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>What characters hold, modelled upright with the grip at the origin.</summary>
internal static class HandTools
{
    /// <summary>
    /// Height of the rod's tip above the grip; the rod's own outline ends here.
    /// </summary>
    public const float RodLength = 1.25f;

    /// <summary>The metal of each level of a skill's tool.</summary>
    public static Color[] Grades { get; } = [Palette.Stone, Palette.Terracotta, Palette.Silver, Palette.Gold, Palette.Teal];

    public static Color[] Canopies { get; } =
        [Palette.Coral, Palette.Teal, Palette.Gold, Palette.Lavender, Palette.Sea, Palette.Leaf, Palette.Blossom, Palette.Navy];

    /// <summary>
    /// Built standing and then lowered by 0.38, so that it hangs from the hand: the ring at 0.31
    /// ends up at -0.07, just under the grip.
    /// </summary>
    public static Model Lamp() => (Shape.Lathe(6, (0.075f, 0.04f), (0.1f, 0.2f)).Paint(Palette.Lamplight).Glowing()
        + (Shape.Cylinder(0.095f, 0.04f, 6) + Shape.Cone(0.13f, 0.09f, 6).Raised(0.2f)
            + Shape.Torus(0.045f, 0.012f, 6, 3).Pitch(90).Raised(0.31f))
            .Paint(Palette.Brass)).Raised(-0.38f);

    public static Model Umbrella(Color colour) => Handle(1.2f, 0.016f)
        + Shape.Lathe(8, (0.62f, 0), (0.42f, 0.17f), (0, 0.28f)).PaintWedges(8, colour, Palette.Cream).Roll(-10).Raised(1);

    public static Model Hammer() => Handle(0.36f) + Shape.Box(0.11f, 0.11f, 0.22f, 0.02f).Raised(0.3f).Paint(Palette.Iron);

    /// <summary>
    /// The outline is drawn facing front and turned by 90 degrees, so that the blade's edge, not
    /// its flat side, leads.
    /// </summary>
    public static Model Saw() => Handle(0.1f, 0.04f)
        + Shape.Extrude(0.015f, (-0.05f, 0.08f), (0.11f, 0.08f), (0.03f, 0.55f), (-0.05f, 0.55f)).Turn(-90).Paint(Palette.Silver);

    public static Model Ladle() => Handle(0.4f, 0.018f) + Shape.Dome(0.08f).Pitch(90).Raised(0.45f).Paint(Palette.Silver);

    public static Model Rod(Color metal) => Handle(0.2f) + Shape.Lathe(5, (0.02f, 0.2f), (0.009f, RodLength)).Paint(Palette.Straw)
        + Shape.Cylinder(0.055f, 0.05f).Roll(90).At(0.025f, 0.2f, 0.05f).Paint(metal);

    /// <summary>
    /// The head is a bent tube, 0.055 thick in the middle and 0.005 at the tips, which droop from
    /// 0.52 to about 0.41.
    /// </summary>
    public static Model Pick(Color metal) => Handle(0.56f)
        + Shape.Tube(4, along => 0.055f - 0.1f * MathF.Abs(along - 0.5f),
            Shape.Path(4, along => new(0, 0.52f - 0.45f * (along - 0.5f) * (along - 0.5f), (along - 0.5f) * 0.55f)))
            .Paint(metal);

    public static Model Spade(Color metal) => Handle(0.45f)
        + Shape.Extrude(0.03f, (-0.1f, 0.42f), (0.1f, 0.42f), (0.1f, 0.6f), (0, 0.7f), (-0.1f, 0.6f)).Paint(metal);

    public static Model Cutlass(Color metal) => Handle(0.08f) + Shape.Box(0.07f, 0.035f, 0.2f).Raised(0.07f).Paint(Palette.Brass)
        + Shape.Extrude(0.025f, (-0.035f, 0.1f), (0.04f, 0.1f), (0.075f, 0.46f), (-0.04f, 0.64f)).Turn(-90).Paint(metal);

    /// <summary>
    /// Built lying flat, then stood up to face forward and moved clear of the hand.
    /// </summary>
    public static Model Shield(Color metal) => (Shape.Cylinder(0.21f, 0.035f, 10).Paint(Palette.Oak)
        + (Shape.Hoop(0.21f, 0.04f) + Shape.Dome(0.07f, 6)).Raised(0.03f).Paint(metal)).Pitch(90).At(0, 0, 0.06f);

    /// <summary>
    /// Reaches from 0.1 below the grip up to the given length, so the hand closes round wood and
    /// not round its end.
    /// </summary>
    private static Model Handle(float length, float radius = 0.026f) =>
        Shape.Cylinder(radius, length + 0.1f, 5).Raised(-0.1f).Paint(Palette.Oak);
}
