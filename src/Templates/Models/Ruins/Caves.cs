namespace Quillhaven.Kelpmoor.Templates.Models.Ruins;

public static class Caves
{
    /// <summary>Fills three cells by three, with its opening in the middle of the front.</summary>
    public static Model Mouth() => (Rocks.Lump(1.6f, 4, detail: 1).Scale(1, 1.35f, 0.85f).At(0, 0, 0.3f).PaintTop(Palette.Grass, 0.78f)
        + Shape.Arch(1.15f, 1.6f, 0.9f).At(0, 0, -0.8f).Paint(Palette.Night.Shaded(0.35f))
        + Model.Repeat(7, stone => Shape.Blob(0.36f, 0.3f, stone, detail: 0).Scale(1, 1, 1.5f).Raised(0.85f).Roll((stone - 3) * 33).At(0, 0.95f, -1))
            .Paint(Palette.Slate, Palette.PaleStone).Mottle()
        + Rocks.Lump(0.52f, 2, detail: 1).At(0.98f, 0, -1).MirrorX()
        + Undergrowth.Fern().At(-1.25f, 0.4f, -0.9f) + HouseParts.Lantern().At(0.82f, 0.62f, -1.3f)).Grounded();

    public static Model Crystals(int variant = 0) => Rocks.Lump(0.3f, variant, detail: 0).Shade(0.8f)
        + Model.Repeat(5, shard => Shape.Lathe(5, (0.08f, 0), (0.13f, 0.6f), (0, 0.82f)).Scale(shard == 0 ? 1.25f : 0.55f + 0.08f * shard)
            .Pitch(shard == 0 ? 5 : 32).Turn(shard * 95)).Paint(variant % 2 == 0 ? Palette.Teal : Palette.Plum, variant % 2 == 0 ? Palette.Shallows : Palette.Lavender).Mottle(0.1f).Glowing(0.8f);

    public static Model Stalagmites() => (Spike(1.4f) + Spike(0.8f).At(0.27f, 0, -0.2f) + Spike(0.5f).At(-0.28f, 0, -0.18f)).Paint(Palette.Slate, Palette.PaleStone).Mottle();

    public static Model GlowCaps() => Undergrowth.Toadstool(Palette.Shallows).Scale(1.4f).Scatter(3, 0.3f).Glowing(0.8f);

    private static Model Spike(float height) => Shape.Lathe(6, (0.24f, 0), (0.15f, 0.3f), (0.11f, 0.65f), (0.02f, 1)).WithoutUnderside().Jitter(0.025f).Scale(height);
}
