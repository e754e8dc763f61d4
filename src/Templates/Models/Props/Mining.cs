namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>The rocks that are mined: bricks of a quarry block, their caps, and the glinting boulder with its stump.</summary>
public static class Mining
{
    /// <summary>The stone of a block, and the metal in it, for each ore from copper to gold.</summary>
    public static readonly (Color Rock, Color Vein, Color Metal, Color Gleam)[] Ores =
    [
        (Palette.Ochre, Palette.Sand, Palette.Terracotta, Palette.Mango),
        (Palette.Stone, Palette.PaleStone, Palette.Iron, Palette.Silver),
        (Palette.Slate, Palette.Stone, Palette.Silver, Palette.White),
        (Color.Lerp(Palette.Slate, Palette.Night, 0.4f), Palette.Slate, Palette.Gold, Palette.Lamplight),
    ];

    /// <summary>A chunky cube one unit across, centred on its origin, so that a block can scale it to a brick.</summary>
    public static Model RockBrick(int ore, int variant) =>
        Shape.Box(0.96f, 0.96f, 0.96f, bevel: 0.12f).Raised(-0.48f).Jitter(0.035f, variant).Turn(variant % 2 * 90)
            .Paint(Ores[ore].Rock, Ores[ore].Vein).Mottle(0.12f);

    /// <summary>A darker brick with fat nuggets of metal bursting from every side.</summary>
    public static Model OreBrick(int ore) =>
        RockBrick(ore, 3).Shade(0.72f)
        + Shape.Ball(0.26f, 5).Faceted().Scale(1, 0.75f, 1).Jitter(0.03f, ore).Paint(Ores[ore].Metal, Ores[ore].Gleam).Glowing(0.45f)
            .AtEach((0.46f, 0.1f, 0.12f), (-0.46f, -0.15f, -0.1f), (0.1f, 0.4f, -0.15f), (-0.12f, -0.05f, 0.46f), (0.15f, 0.12f, -0.46f),
                (-0.2f, -0.42f, 0.1f));

    /// <summary>The crust on top of a block, in brick units: four across, rough stone with loose lumps and a tuft of grass.</summary>
    public static Model Cap(int ore) =>
        (Shape.Blob(2.05f, 0.22f, ore, detail: 1).Scale(1, 0.22f, 1).CutBelow().Paint(Ores[ore].Rock.Shaded(0.92f), Ores[ore].Vein).Mottle(0.12f)
        + Shape.Cone(0.18f, 0.7f, 5).Bend(18).Around(4, 0.16f).Paint(Palette.Leaf, Palette.Lime).At(0.8f, 0.3f, 0.7f)
        + Rocks.Lump(0.45f, ore + 3, detail: 0).At(-0.9f, 0.3f, 0.5f)
        + Rocks.Lump(0.3f, ore + 5, detail: 0).At(0.6f, 0.3f, -0.8f)).Raised(-0.5f);

    /// <summary>What a block stands on, and what is left when it has been mined: a scatter of chips on a trodden bed.</summary>
    public static Model Bed(int variant) =>
        (Shape.Disc(0.72f, 9).Jitter(0.05f, variant).Raised(0.01f).Paint(Palette.Soil, Palette.Clay)
        + Rocks.Lump(0.1f, variant, detail: 0).Scatter(6, 0.62f, variant)
        + Shape.Box(0.12f, 0.07f, 0.1f, bevel: 0.015f).Turn(35).At(0.5f, 0, -0.35f).Paint(Palette.Ochre)).Grounded();

    /// <summary>A big streaked boulder; its glint spots are its children, placed by the template.</summary>
    public static Model GlintRock() =>
        (Rocks.Lump(0.62f, 7, detail: 1).Scale(1.1f, 1.25f, 1)
        + Rocks.Lump(0.3f, 8, detail: 0).At(0.48f, 0, -0.3f)
        + Shape.Box(0.5f, 0.05f, 0.05f).Turn(30).Pitch(25).At(-0.1f, 0.55f, -0.45f).Paint(Palette.Brass)
        + Shape.Box(0.35f, 0.04f, 0.04f).Turn(-20).Pitch(-15).At(0.2f, 0.35f, -0.5f).Paint(Palette.Silver)).Crooked(0.04f).Grounded();

    /// <summary>All that a boulder comes down to: a broken stub in its own chips.</summary>
    public static Model Stump() =>
        (Rocks.Lump(0.42f, 9, detail: 0).Scale(1, 0.45f, 1) + Bed(4).Scale(0.8f)).Grounded();

    /// <summary>A point of light on a rock, shown while it glints.</summary>
    public static Model Glint() =>
        (Shape.Ball(0.07f, 4).Faceted().Paint(Palette.Lamplight)
        + Shape.Cone(0.035f, 0.16f, 4).Around(4, 0).Pitch(90).Paint(Palette.White)).Glowing(1);
}
