/*
 * Builds birds and beasts as separate bodies, heads, wings, legs and tails, without grounding
 * them, so that each part keeps its own origin. Egg shapes the rounded masses, Eyes adds a
 * mirrored pair and BirdTorso serves the birds' bodies. Face tests read the pose at that point in
 * the chain, so paint and turns can't be swapped freely.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Nature;

/// <summary>Birds and small beasts, facing +z. Wings, tails and legs are modelled about their joints.</summary>
public static partial class Animals
{
    public static Model BirdBody(Color feathers, Color breast, Color beak) => BirdTorso(feathers, breast)
        + (Shape.Box(0.02f, 0.14f, 0.02f) + Shape.Box(0.06f, 0.015f, 0.08f).At(0, 0, 0.02f)).At(0.05f, 0, 0).MirrorX().Paint(beak);

    public static Model BirdHead(Color feathers, Color beak) => Egg(0.115f, 1).Raised(0.06f).Paint(feathers)
        + Shape.Cone(0.04f, 0.13f, 4).Pitch(95).At(0, 0.05f, 0.09f).Paint(beak) + Eyes(0.08f, 0.09f, 0.07f);

    /// <summary>Spread along +x.</summary>
    public static Model Wing(Color root, Color tip) =>
        Shape.Slab(0.025f, (0, 0.09f), (0, -0.1f), (0.22f, -0.11f), (0.4f, -0.05f), (0.2f, 0.1f))
        .Paint(point => point.X > 0.3f ? tip : root);

    /// <summary>
    /// A null from the face test keeps the fur, so Paint has to come first.
    /// </summary>
    public static Model Trunk(Color fur) => Egg(0.18f, 1.6f).Paint(fur).PaintFaces(face => face.Normal.Y < -0.4f ? Palette.Cream : null);

    /// <summary>
    /// Lowered by its full height, so that the hip is at the origin and the leg swings from there.
    /// </summary>
    public static Model Leg(Color fur, Color paw) => Shape.Cylinder(0.05f, 0.22f, 5).Raised(-0.22f).Paint(paw, fur);

    public static Model FoxHead(Color fur) => Egg(0.18f, 0.95f).Paint(fur).PaintFaces(face => face.Centre.Y < -0.03f ? Palette.Cream : null)
        + Shape.Cone(0.1f, 0.2f, 6).Pitch(95).At(0, -0.04f, 0.11f).Paint(Palette.Cream)
        + Egg(0.032f, 1, 4).At(0, -0.05f, 0.3f).Paint(Palette.Ink) + Eyes(0.085f, 0.04f, 0.14f)
        + Shape.Cone(0.08f, 0.2f, 4).Paint(fur, Palette.Walnut).Roll(-16).At(0.09f, 0.11f, -0.02f).MirrorX();

    /// <summary>
    /// Coloured while upright, when Y &gt; 0.34 means the last stretch to the tip; Pitch then lays
    /// the tail back.
    /// </summary>
    public static Model FoxTail(Color fur) => Shape.Lathe(6, (0.04f, 0), (0.12f, 0.2f), (0.1f, 0.34f), (0, 0.5f))
        .PaintFaces(face => face.Centre.Y > 0.34f ? Palette.Cream : fur).Pitch(-62);

    public static Model RabbitHead(Color fur) => Egg(0.16f, 1.05f).Paint(fur) + Eyes(0.09f, 0.03f, 0.125f)
        + Egg(0.028f, 1, 4).At(0, -0.03f, 0.17f).Paint(Palette.Blossom)
        + Egg(0.055f, 3, 6).Pitch(-100).PaintFaces(face => face.Normal.Z > 0.7f ? Palette.Blossom : fur)
            .Roll(-10).At(0.08f, 0.27f, -0.05f).MirrorX();

    public static Model RabbitTail() => Egg(0.085f, 1, 6).Paint(Palette.White);

    /// <summary>
    /// A face looking straight ahead, normal (0, 0, 1), passes both tests and takes the breast
    /// colour; one looking back, (0, 0, -1), fails on Z and stays feathered.
    /// </summary>
    private static Model BirdTorso(Color feathers, Color breast) =>
        Egg(0.14f, 1.45f).Pitch(-20).Raised(0.24f).Paint(feathers)
            .PaintFaces(face => face.Normal is { Y: < 0.2f, Z: > -0.3f } ? breast : null)
        + Shape.Slab(0.03f, (-0.04f, 0), (-0.09f, -0.22f), (0.09f, -0.22f), (0.04f, 0)).Pitch(12).At(0, 0.19f, -0.14f)
            .Paint(feathers).Shade(0.8f);

    /// <summary>
    /// Centred comes before Scale, so the stretch is even both ways: radius 0.14 and length 1.45
    /// reach 0.203 along z.
    /// </summary>
    private static Model Egg(float radius, float length, int sides = 8) => Shape.Ball(radius, sides).Centred().Scale(1, 1, length);

    private static Model Eyes(float x, float y, float z) => Egg(0.025f, 1, 4).At(x, y, z).MirrorX().Paint(Palette.Ink);
}
