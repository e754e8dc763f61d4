/*
 * Builds the props of a cave: its mouth, crystals, stalagmites, glowing toadstools and a torch.
 * Each method shapes, turns, places and paints simple parts, then joins them with +, so a call
 * chained to one part leaves its neighbours alone. No state is kept between calls, but TorchFlame
 * depends on the heights used in Torch.
 */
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

    /// <summary>
    /// An even variant is teal and an odd one plum. Shard 0 stands nearly upright at 1.25 size,
    /// while shards 1 to 4 grow from 0.63 to 0.87 and lean 32 degrees. Paint and glow bind to the
    /// shards, not to the rock.
    /// </summary>
    public static Model Crystals(int variant = 0) => Rocks.Lump(0.3f, variant, detail: 0).Shade(0.8f)
        + Model.Repeat(5, shard => Shape.Lathe(5, (0.08f, 0), (0.13f, 0.6f), (0, 0.82f)).Scale(shard == 0 ? 1.25f : 0.55f + 0.08f * shard)
            .Pitch(shard == 0 ? 5 : 32).Turn(shard * 95)).Paint(variant % 2 == 0 ? Palette.Teal : Palette.Plum, variant % 2 == 0 ? Palette.Shallows : Palette.Lavender).Mottle(0.1f).Glowing(0.8f);

    public static Model Stalagmites() => (Spike(1.4f) + Spike(0.8f).At(0.27f, 0, -0.2f) + Spike(0.5f).At(-0.28f, 0, -0.18f)).Paint(Palette.Slate, Palette.PaleStone).Mottle();

    public static Model GlowCaps() => Undergrowth.Toadstool(Palette.Shallows).Scale(1.4f).Scatter(3, 0.3f).Glowing(0.8f);

    /// <summary>A torch staked in a cairn. Its flames belong at <see cref="TorchFlame"/>.</summary>
    public static Model Torch()
    {
        var cairn = (Rocks.Lump(0.15f, 2, detail: 0).Around(5, 0.17f) + Rocks.Lump(0.12f, 4, detail: 0).Raised(0.14f))
            .Paint(Palette.Slate, Palette.PaleStone).Mottle();
        var stake = Shape.Cylinder(0.05f, 1.2f, 6).Taper(1.3f).Jitter(0.01f).Paint(Palette.Bark.Shaded(0.8f), Palette.Bark)
            + Shape.Hoop(0.065f, 0.045f, 6).AtHeights(0.55f, 0.95f).Paint(Palette.Rope);
        var head = Shape.Lathe(7, (0.05f, 0), (0.15f, 0.14f), (0.17f, 0.22f)).TwoSided().Paint(Palette.Iron)
            + Shape.Blob(0.12f, 0.3f, 3, detail: 0).Scale(1, 0.7f, 1).Raised(0.16f).Paint(Palette.Ink, Palette.Terracotta)
            + Shape.Box(0.025f, 0.2f, 0.05f).Pitch(16).At(0, 0.1f, 0.15f).Around(4).Paint(Palette.Iron);
        return (cairn + stake + head.Raised(1.18f)).Crooked(0.03f).Grounded();
    }

    /// <summary>
    /// The bowl's rim sits at 1.18 + 0.22 = 1.40, so the flame starts 0.04 above it. Nothing
    /// computes this, so change it together with the head's height.
    /// </summary>
    public static Vector3 TorchFlame => new(0, 1.44f, 0);

    /// <summary>
    /// The profile is one unit high and scaled as a whole, so a taller spike is also thicker: 1.4
    /// gives a foot of radius 0.34.
    /// </summary>
    private static Model Spike(float height) => Shape.Lathe(6, (0.24f, 0), (0.15f, 0.3f), (0.11f, 0.65f), (0.02f, 1)).WithoutUnderside().Jitter(0.025f).Scale(height);
}
