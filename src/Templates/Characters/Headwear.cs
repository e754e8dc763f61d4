namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>Hats and glasses, about the middle of the head. Hats sit well back, so that the camera above can see the face.</summary>
internal static class Headwear
{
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
        ["round_glasses"] = () => Glasses(Palette.Brass, Model.Empty),
        ["sunglasses"] = () => Glasses(Palette.Coral, Shape.Disc(0.095f, 10).Paint(Palette.Ink)),
    };

    private static Model Worn(Model hat) => hat.Raised(0.18f).Pitch(-14);

    private static Model Crown(Color colour) => Shape.Dome(0.345f, 10).Scale(1, 0.75f, 1).Paint(colour.Shaded(0.9f), colour);

    private static Model Band(Color colour) => Shape.Cylinder(0.355f, 0.075f, 10).Smooth().Paint(colour);

    private static Model Brim(float radius, Color colour) =>
        Shape.Lathe(12, (radius, -0.03f), (radius, -0.005f), (0.3f, 0.03f)).Paint(colour);

    private static Model Peak(Color colour) => Shape.Cylinder(0.22f, 0.025f).At(0, 0, 0.25f).Paint(colour);

    private static Model Beanie(Color wool) =>
        Worn(Crown(wool).Scale(1, 1.2f, 1) + Shape.Torus(0.33f, 0.055f, 10, 4).Raised(0.02f).Paint(Palette.Cream)
        + Shape.Ball(0.08f, 6).Raised(0.35f).Paint(Palette.Cream));

    private static Model Glasses(Color frame, Model lens) =>
        (Shape.Torus(0.1f, 0.014f, 10, 3).Paint(frame) + lens).Pitch(90).Turn(18).At(Heads.At(23, 1, 1.07f)).MirrorX()
        + (Shape.Box(0.08f, 0.02f, 0.02f).At(0, 0.01f, 0.355f)
            + Shape.Beam((0.23f, 0.02f, 0.29f), (0.34f, 0.02f, 0.04f), 0.02f).MirrorX()).Paint(frame);
}
