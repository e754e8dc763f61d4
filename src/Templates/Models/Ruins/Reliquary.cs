namespace Quillhaven.Kelpmoor.Templates.Models.Ruins;

/// <summary>
/// The sanctuary keepers' old house, where the idols were kept: timbered stone walls, a mossy slate roof over deep eaves, lamps
/// left burning in its windows, and a carved slab sealing the arch of its door. It fills three cells by three.
/// </summary>
public static class Reliquary
{
    public const float Front = -Depth / 2;

    private const float Width = 2.8f, Depth = 2.4f, Eaves = 2.05f;

    public static Model House()
    {
        var window = HouseParts.Window(Palette.DeepTeal);
        var walls = HouseParts.Walls(Width, Eaves, Depth, Palette.PaleStone).Mottle(0.05f, seed: 3)
            + Shape.Box(0.12f, Eaves, 0.12f).At(0.55f, 0, Front - 0.02f).MirrorX().Paint(Palette.Bark)
            + Shape.Beam((-Width / 2, 1.15f, Front - 0.03f), (-0.62f, 1.65f, Front - 0.03f), 0.09f).MirrorX().Paint(Palette.Bark);
        var roof = HouseParts.Roof(Width, 1.3f, Depth, Palette.Slate, Palette.PaleStone)
            + Model.Repeat(5, tuft => Shape.Blob(0.22f, 0.2f, tuft, detail: 0).Scale(1.3f, 0.5f, 1).Paint(Palette.Forest, Palette.Leaf)
                .At(-1.1f + tuft * 0.55f, 0.35f + tuft % 2 * 0.3f, -0.6f + tuft % 3 * 0.5f));
        var doorway = Stonework.Weathered(Shape.Arch(1.2f, 1.75f, 0.22f)).At(0, 0, Front - 0.02f)
            + Shape.Arch(0.95f, 1.6f, 0.24f).At(0, 0, Front - 0.04f).Paint(Palette.Night.Shaded(0.4f))
            + Shape.Box(1.3f, 0.18f, 0.3f, bevel: 0.04f).At(0, 1.78f, Front - 0.1f).Paint(Palette.Stone)
            + Shape.Star(0.16f, 0.05f, 6).At(0, 1.87f, Front - 0.26f).Paint(Palette.Shallows).Glowing();
        return (walls + roof.Raised(Eaves) + doorway
            + window.Scale(0.75f).At(0.95f, 0.95f, Front).MirrorX()
            + window.Turn(-90).At(Width / 2, 0.9f, 0).MirrorX()
            + HouseParts.Lantern().Scale(0.8f).At(0.72f, 1.25f, Front - 0.14f).MirrorX()).Crooked(0.04f).Grounded();
    }

    /// <summary>The carved slab in front of the doorway, which sinks into the ground to let the crew in.</summary>
    public static Model Door() => Stonework.Weathered(Shape.Arch(0.98f, 1.62f, 0.14f)).At(0, 0, Front - 0.2f)
        + Shape.Hoop(0.22f, 0.04f, 10).Pitch(-90).At(0, 0.95f, Front - 0.28f).Paint(Palette.Shallows.Shaded(0.7f))
        + Shape.Box(0.3f, 0.3f, 0.05f).Turn(0).Roll(45).At(0, 0.95f, Front - 0.28f).Paint(Palette.Shallows).Glowing();
}
