/*
 * Builds hats and glasses by name, from a few shared pieces and a palette. Hats are modelled with
 * their base at the origin and then pass through Worn, which seats them on the head. Glasses skip
 * that step and are placed directly on the face with Heads.At. Everything ends up relative to the
 * middle of a skull of radius 0.33, so a change to that radius means checking the numbers here as
 * well.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>Hats and glasses, about the middle of the head. Hats sit well back, so that the camera above can see the face.</summary>
internal static class Headwear
{
    /// <summary>
    /// Entries are functions, so a model is built only on request. Some patterns are computed: the
    /// party hat changes colour every twelfth of a unit, which gives six bands over its height of
    /// 0.5; the flower crown sets a flower every 360 / 7 degrees; and the souwester's brim drops by
    /// 0.12 of its distance behind the middle, 0.06 at the back edge, while its front stays level.
    /// The monocle repeats the placement used by Glasses but without the mirroring, so it covers
    /// one eye.
    /// </summary>
    public static Dictionary<string, Func<Model>> All { get; } = new()
    {
        ["builder_hat"] = () =>
            Worn(Crown(Palette.Gold) + Peak(Palette.Gold) + Shape.Box(0.08f, 0.06f, 0.4f).Raised(0.22f).Paint(Palette.Mango)),
        ["digger_hat"] = () => Worn(Crown(Palette.Sand) + Brim(0.44f, Palette.Sand) + Band(Palette.Soil)),
        ["fallback_hat"] = () => Beanie(Palette.Coral),
        ["teal_beanie"] = () => Beanie(Palette.Teal),
        ["waiter_hat"] = () =>
            Worn(Band(Palette.White) + Shape.Blob(0.34f).Scale(1.1f, 0.65f, 1.1f).Smooth().Raised(0.24f).Paint(Palette.White)),
        ["straw_hat"] = () => Worn(Crown(Palette.Straw) + Brim(0.55f, Palette.Straw).Mottle() + Band(Palette.Coral)),
        ["sailor_cap"] = () => Worn(Shape.Lathe(10, (0.31f, 0.05f), (0.39f, 0.2f), (0, 0.26f)).Paint(Palette.White) + Band(Palette.Navy)
            + Peak(Palette.Ink)
            + Shape.Star(0.06f, 0.03f).At(0, 0.13f, 0.35f).Paint(Palette.Gold)),
        ["bandana"] = () => Worn(Crown(Palette.Berry) + Band(Palette.Cream)
            + Shape.Leaf(0.24f, 0.13f, 0.15f).Turn(155).At(0, 0.03f, -0.32f).MirrorX().Paint(Palette.Berry)),
        ["tricorn"] = () => Worn(Crown(Palette.Navy) + Shape.Lathe(3, (0.4f, -0.02f), (0.62f, 0.14f)).Paint(Palette.Navy)
            + Shape.Torus(0.61f, 0.03f, 3, 4).Raised(0.14f).Paint(Palette.Gold)),
        ["top_hat"] = () => Worn(Shape.Lathe(10, (0.3f, 0), (0.34f, 0.42f)).Paint(Palette.Plum) + Brim(0.44f, Palette.Plum)
            + Band(Palette.Gold)),
        ["souwester"] = () => Worn(Crown(Palette.Gold) + Shape.Lathe(12, (0.5f, -0.06f), (0.5f, -0.03f), (0.3f, 0.03f)).Paint(Palette.Gold)
            .Deform(point => point with { Y = point.Y - 0.12f * MathF.Max(0, -point.Z) }) + Band(Palette.Mango)),
        ["ringmaster_hat"] = () => Worn(Shape.Lathe(10, (0.3f, 0), (0.33f, 0.46f)).Paint(Palette.Coral) + Brim(0.44f, Palette.Coral)
            + Band(Palette.Gold) + Shape.Leaf(0.34f, 0.1f, 0.2f).Pitch(-70).At(0.26f, 0.1f, 0.06f).Paint(Palette.White)),
        ["fez"] = () => Worn(Shape.Lathe(10, (0.3f, -0.02f), (0.25f, 0.3f), (0, 0.31f)).Paint(Palette.Berry, Palette.Coral)
            + Shape.Tube(0.015f, (0, 0.31f, 0), (0.08f, 0.3f, -0.1f), (0.12f, 0.14f, -0.2f)).Paint(Palette.Ink)
            + Shape.Ball(0.04f, 5).At(0.12f, 0.12f, -0.2f).Paint(Palette.Gold)),
        ["beret"] = () => Worn(Shape.Blob(0.36f, 0.05f).Scale(1.05f, 0.4f, 1.05f).Smooth().At(-0.05f, 0.1f, 0).Paint(Palette.Coral)
            + Band(Palette.Coral.Shaded(0.8f)) + Shape.Cylinder(0.025f, 0.06f, 5).Raised(0.24f).Paint(Palette.Walnut)),
        ["flower_crown"] = () => Worn(Shape.Torus(0.34f, 0.04f, 12, 4).Raised(0.03f).Paint(Palette.Leaf)
            + Model.Repeat(7, index => Flower(index % 2 == 0 ? Palette.Blossom : Palette.Gold).At(0, 0.06f, 0.34f).Turn(index * 360 / 7f))),
        ["sun_visor"] = () => Worn(Band(Palette.White) + Shape.Cylinder(0.26f, 0.025f, 10).Scale(1, 1, 0.8f).At(0, 0, 0.3f).Paint(Palette.Teal)),
        ["bobble_hat"] = () => Worn(Crown(Palette.Mango).Scale(1, 1.3f, 1) + Shape.Torus(0.33f, 0.06f, 10, 4).Raised(0.02f).Paint(Palette.Berry)
            + Shape.Hoop(0.3f, 0.03f, 10).Raised(0.16f).Paint(Palette.Berry) + Shape.Ball(0.1f, 6).Raised(0.4f).Paint(Palette.Berry)),
        ["captains_cap"] = () => Worn(Shape.Lathe(10, (0.32f, 0.05f), (0.4f, 0.22f), (0, 0.28f)).Paint(Palette.Navy) + Band(Palette.Ink)
            + Peak(Palette.Ink) + Shape.Box(0.3f, 0.03f, 0.02f).At(0, 0.07f, 0.34f).Paint(Palette.Gold)
            + Shape.Star(0.05f, 0.03f).At(0, 0.15f, 0.37f).Paint(Palette.Gold)),
        ["party_hat"] = () => Worn(Shape.Cone(0.24f, 0.5f, 8).Paint(point => (int)(point.Y * 12) % 2 == 0 ? Palette.Teal : Palette.Gold)
            + Shape.Ball(0.06f, 5).Raised(0.5f).Paint(Palette.Coral)),
        ["round_glasses"] = () => Glasses(Palette.Brass, Model.Empty),
        ["sunglasses"] = () => Glasses(Palette.Coral, Shape.Disc(0.095f, 10).Paint(Palette.Ink)),
        ["star_glasses"] = () => Glasses(Palette.Gold, Shape.Star(0.11f, 0.02f).Centred().Pitch(-90).Paint(Palette.Lavender)),
        ["heart_glasses"] = () => Glasses(Palette.Berry, Shape.Extrude(0.02f, (0, -0.09f), (0.1f, 0.02f), (0.05f, 0.08f), (0, 0.04f),
            (-0.05f, 0.08f), (-0.1f, 0.02f)).Centred().Pitch(-90).Paint(Palette.Blossom)),
        ["green_shades"] = () => Glasses(Palette.Forest, Shape.Disc(0.095f, 10).Paint(Palette.Lime.Shaded(0.5f))),
        ["diving_goggles"] = () => Glasses(Palette.Mango, Shape.Disc(0.1f, 10).Paint(Palette.Shallows))
            + Shape.Torus(0.36f, 0.025f, 12, 3).At(0, 0.01f, 0).Paint(Palette.Ink),
        ["monocle"] = () => (Shape.Torus(0.1f, 0.016f, 10, 3).Paint(Palette.Gold) + Shape.Disc(0.09f, 10).Paint(Palette.Sky.WithAlpha(1)))
            .Pitch(90).Turn(18).At(Heads.At(23, 1, 1.07f))
            + Shape.Tube(4, _ => 0.008f, Heads.At(23, -6, 1.07f) + new Vector3(0.08f, 0, 0), Heads.At(40, -30, 1)).Paint(Palette.Gold),
    };

    /// <summary>
    /// The petals are a flattened ball, and the golden heart is raised so that it shows through the
    /// top.
    /// </summary>
    private static Model Flower(Color petals) => Shape.Ball(0.05f, 5).Scale(1, 0.5f, 1).Paint(petals) + Shape.Ball(0.02f, 4).Raised(0.02f).Paint(Palette.Gold);

    /// <summary>
    /// Raising comes before tilting, so the hat swings back about the middle of the head and not
    /// about its own base. It ends about 0.04 behind the middle and 0.17 above it.
    /// </summary>
    private static Model Worn(Model hat) => hat.Raised(0.18f).Pitch(-14);

    /// <summary>
    /// Wider than the skull, so that it covers the head, and squashed to three quarters of a dome,
    /// about 0.26 high.
    /// </summary>
    private static Model Crown(Color colour) => Shape.Dome(0.345f, 10).Scale(1, 0.75f, 1).Paint(colour.Shaded(0.9f), colour);

    /// <summary>
    /// Its radius is 0.01 more than the crown's, which keeps the band visible outside it and hides
    /// the joint between crown and brim.
    /// </summary>
    private static Model Band(Color colour) => Shape.Cylinder(0.355f, 0.075f, 10).Smooth().Paint(colour);

    /// <summary>
    /// Slopes down from an inner edge of radius 0.3, which lies inside the crown, so no gap shows
    /// between the two.
    /// </summary>
    private static Model Brim(float radius, Color colour) =>
        Shape.Lathe(12, (radius, -0.03f), (radius, -0.005f), (0.3f, 0.03f)).Paint(colour);

    /// <summary>
    /// A full disc pushed forward: it reaches 0.47 to the front, about 0.12 beyond the band, and
    /// its rear half is hidden inside the hat.
    /// </summary>
    private static Model Peak(Color colour) => Shape.Cylinder(0.22f, 0.025f).At(0, 0, 0.25f).Paint(colour);

    /// <summary>
    /// The stretched crown is 0.345 * 0.75 * 1.2 = 0.31 high, so a bobble of radius 0.08 centred at
    /// 0.35 sinks slightly into the wool.
    /// </summary>
    private static Model Beanie(Color wool) =>
        Worn(Crown(wool).Scale(1, 1.2f, 1) + Shape.Torus(0.33f, 0.055f, 10, 4).Raised(0.02f).Paint(Palette.Cream)
        + Shape.Ball(0.08f, 6).Raised(0.35f).Paint(Palette.Cream));

    /// <summary>
    /// Frame and lens are built lying flat about the origin, then stood up, turned to follow the
    /// face and set before the eye. A lens must therefore arrive flat, which is why the star and
    /// heart shapes are pitched by -90 first. The lift of 1.07 clears the face patches at 1.02, and
    /// the mirrored copy makes the second eye. The bridge and side bars are added afterwards,
    /// because they are already placed on the head.
    /// </summary>
    private static Model Glasses(Color frame, Model lens) =>
        (Shape.Torus(0.1f, 0.014f, 10, 3).Paint(frame) + lens).Pitch(90).Turn(18).At(Heads.At(23, 1, 1.07f)).MirrorX()
        + (Shape.Box(0.08f, 0.02f, 0.02f).At(0, 0.01f, 0.355f)
            + Shape.Beam((0.23f, 0.02f, 0.29f), (0.34f, 0.02f, 0.04f), 0.02f).MirrorX()).Paint(frame);
}
