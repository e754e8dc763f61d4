namespace Quillhaven.Kelpmoor.Templates.Models.Indoors;

/// <summary>The dining room and kitchen of the restaurant, and what goes on its tables. Each piece has its back to +z.</summary>
public static class Dining
{
    public const float TableHeight = 0.62f, ShelfHeight = 0.9f;

    /// <summary>Where a chair stands from the middle of its table, for a table of two or of four.</summary>
    public const float ChairReach = 0.78f;

    /// <summary>A square table under a checked cloth, with a posy in a jar; sized for two, or for four when wide.</summary>
    public static Model Table(bool wide)
    {
        var top = wide ? 1.05f : 0.72f;
        var cloth = Shape.Box(top + 0.1f, 0.05f, top + 0.1f, bevel: 0.02f).Raised(TableHeight - 0.04f)
            .PaintFaces(face => Checked(face.Centre, wide ? Palette.Coral : Palette.Teal));
        var drop = Shape.Box(top + 0.12f, 0.16f, top + 0.12f).Raised(TableHeight - 0.17f).Paint(Palette.Cream);
        var legs = Shape.Box(0.08f, TableHeight - 0.05f, 0.08f).Taper(0.8f).At(top / 2 - 0.1f, 0, top / 2 - 0.1f).MirrorX().MirrorZ().Paint(Palette.Walnut, Palette.Oak);
        var posy = Shape.Lathe(6, (0.05f, 0), (0.06f, 0.1f), (0.04f, 0.14f)).Paint(Palette.Shallows.WithAlpha(0.9f))
            + Shape.Ball(0.035f, 5).AtEach((0.03f, 0.2f, 0), (-0.03f, 0.18f, 0.02f), (0, 0.22f, -0.03f)).Paint(Palette.Blossom)
            + Shape.Cylinder(0.008f, 0.1f, 3).Raised(0.12f).Paint(Palette.Leaf);
        return (legs + drop + cloth + posy.Raised(TableHeight + 0.01f)).Crooked(0.015f).Grounded();
    }

    /// <summary>A café chair with a slatted back, to be turned to face its table.</summary>
    public static Model Chair(Color seat) => (Shape.Box(0.44f, 0.07f, 0.42f, bevel: 0.02f).Raised(0.38f).Paint(seat)
        + (Shape.Box(0.06f, 0.38f, 0.06f).At(0.17f, 0, -0.16f).MirrorX() + Shape.Box(0.06f, 0.92f, 0.06f).At(0.17f, 0, 0.17f).MirrorX()
            + Shape.Box(0.36f, 0.08f, 0.04f).At(0, 0, 0.18f).AtHeights(0.6f, 0.78f)).Paint(Palette.Walnut, Palette.Oak)).Crooked(0.02f).Grounded();

    /// <summary>A stretch of the kitchen's hatch: a tiled sill under an opening, with a shelf on top where a plate is set out.</summary>
    public static Model HatchShelf() => (Shape.Box(0.96f, ShelfHeight, 0.5f, bevel: 0.03f).Paint(Palette.Oak, Palette.Pine).Mottle()
        + Shape.Box(1, 0.06f, 0.56f, bevel: 0.02f).Raised(ShelfHeight).PaintFaces(face => Checked(face.Centre * 2, Palette.Teal))
        + Shape.Box(0.8f, 0.5f, 0.05f).At(0, 0.2f, -0.26f).Paint(Palette.Cream) + Shape.Box(0.8f, 0.06f, 0.06f).At(0, 0.48f, -0.27f).Paint(Palette.Teal)
        + Shape.Box(0.1f, 1.6f, 0.12f).At(0.47f, 0, 0.2f).MirrorX().Paint(Palette.Bark)).Grounded();

    /// <summary>The spike that orders are stuck on, and the bell that calls the cook.</summary>
    public static Model OrderSpike() => Shape.Cylinder(0.1f, 0.04f, 8).Paint(Palette.Iron)
        + Shape.Cone(0.015f, 0.28f, 4).Raised(0.04f).Paint(Palette.Silver)
        + Note(Palette.Cream).Roll(12).Raised(0.1f) + Note(Palette.Lamplight).Roll(-8).Turn(30).Raised(0.16f)
        + Bell().At(0.24f, 0, 0.02f);

    public static Model Bell() => Shape.Cylinder(0.09f, 0.02f, 8).Paint(Palette.Walnut)
        + Shape.Dome(0.07f, 8).Raised(0.02f).Paint(Palette.Brass, Palette.Gold) + Shape.Ball(0.018f, 4).Raised(0.1f).Paint(Palette.Gold);

    /// <summary>An order slip, pierced through its middle.</summary>
    public static Model Note(Color paper) => Shape.Box(0.16f, 0.006f, 0.2f).Paint(paper)
        + Shape.Box(0.11f, 0.008f, 0.012f).At(0, 0.002f, 0.04f).AtEach((0, 0, 0), (0, 0, -0.04f), (0, 0, -0.08f)).Paint(Palette.Ink.WithAlpha(0.6f));

    /// <summary>A plate with a meal on it: fish and greens, or a pie, or a bowl of soup.</summary>
    public static Model Meal(int dish)
    {
        var plate = Plate();
        return plate + (dish % 3) switch
        {
            0 => Shape.Blob(0.07f, 0.2f, dish).Scale(1.6f, 0.6f, 0.9f).Raised(0.03f).Paint(Palette.Ochre, Palette.Straw)
                + Shape.Leaf(0.08f, 0.04f).Scatter(3, 0.06f, dish).At(0.05f, 0.03f, 0.04f).Paint(Palette.Leaf)
                + Shape.Disc(0.025f, 6).At(-0.07f, 0.05f, 0.02f).Paint(Palette.Lime),
            1 => Shape.Cylinder(0.09f, 0.05f, 10, 0.015f).Raised(0.02f).Paint(Palette.Clay, Palette.Ochre)
                + Shape.Box(0.1f, 0.012f, 0.012f).Turn(40).Raised(0.075f).Row(2, 0.04f).Paint(Palette.Straw),
            _ => Shape.Lathe(9, (0.05f, 0.01f), (0.09f, 0.06f), (0.095f, 0.07f)).Paint(Palette.White)
                + Shape.Disc(0.085f, 9).Raised(0.06f).Paint(Palette.Mango) + Shape.Ball(0.015f, 4).Scatter(3, 0.04f, dish).Raised(0.065f).Paint(Palette.Leaf),
        };
    }

    public static Model Plate() => Shape.Lathe(12, (0.06f, 0), (0.12f, 0.015f), (0.14f, 0.025f)).Paint(Palette.White, Palette.Cream)
        + Shape.Hoop(0.13f, 0.01f, 12).Raised(0.024f).Paint(Palette.Teal);

    /// <summary>Plates pushed aside with crumbs and smears, a crumpled napkin and a knife and fork across.</summary>
    public static Model FinishedPlates() => (Plate().Row(2, 0.3f)
        + Shape.Blob(0.03f, 0.3f, 3).Scale(1.4f, 0.4f, 1).Scatter(4, 0.09f, 5).At(0.15f, 0.03f, 0).Paint(Palette.Clay)
        + Shape.Box(0.2f, 0.01f, 0.02f).Turn(35).At(-0.15f, 0.03f, 0).Row(2, 0.04f).Paint(Palette.Silver)
        + Shape.Blob(0.05f, 0.35f, 8).Scale(1, 0.5f, 1).At(0, 0.04f, 0.15f).Paint(Palette.Cream)
        + Shape.Lathe(7, (0.03f, 0), (0.035f, 0.1f)).At(0.02f, 0, -0.14f).Paint(Palette.Shallows.WithAlpha(0.8f))).Crooked(0.01f);

    /// <summary>The slip of a taken order, propped on a little stand.</summary>
    public static Model OrderCard() => Shape.Box(0.2f, 0.16f, 0.01f).Pitch(-12).At(0, 0.1f, 0).Paint(Palette.Lamplight)
        + Shape.Box(0.14f, 0.02f, 0.08f).Paint(Palette.Walnut) + Shape.Box(0.16f, 0.015f, 0.012f).At(0, 0.16f, -0.014f).Paint(Palette.Coral);

    /// <summary>A wooden trolley with a tub of suds on top and clean plates stacked below.</summary>
    public static Model DishTrolley()
    {
        var frame = (Shape.Box(0.05f, 0.85f, 0.05f).At(0.32f, 0.08f, 0.2f).MirrorX().MirrorZ()
            + Shape.Box(0.74f, 0.05f, 0.5f, bevel: 0.01f).AtHeights(0.25f, 0.7f)).Paint(Palette.Oak, Palette.Pine);
        var wheels = Shape.Cylinder(0.07f, 0.04f, 8).Roll(90).Centred().At(0.32f, 0.07f, 0.2f).MirrorX().MirrorZ().Paint(Palette.Iron);
        var tub = Shape.Lathe(10, (0.22f, 0), (0.28f, 0.2f), (0.27f, 0.21f)).Scale(1.1f, 1, 0.75f).Paint(Palette.Silver, Palette.Stone)
            + Shape.Ball(0.05f, 5).Scatter(7, 0.16f, 2).Scale(1, 0.6f, 0.7f).Raised(0.2f).Paint(Palette.Foam);
        var stack = Plate().AtHeights(0, 0.025f, 0.05f, 0.075f).Raised(0.28f);
        var towel = Shape.Box(0.2f, 0.3f, 0.02f).At(0.12f, 0.42f, -0.27f).PaintFaces(face => Checked(face.Centre * 3, Palette.Berry));
        return (frame + wheels + tub.Raised(0.73f) + stack + towel).Crooked(0.02f).Grounded();
    }

    /// <summary>The host's stand by the door: a lectern with the booking book and a bell, beside a plinth for the waiter's outfit.</summary>
    public static Model HostStand()
    {
        var lectern = Shape.Box(0.4f, 0.95f, 0.32f, bevel: 0.03f).Taper(0.85f).Paint(Palette.Walnut, Palette.Oak)
            + Shape.Box(0.46f, 0.05f, 0.38f).Pitch(-14).Raised(0.98f).Paint(Palette.Bark)
            + Shape.Box(0.3f, 0.03f, 0.22f).Pitch(-14).Raised(1.02f).Paint(Palette.Cream) + Shape.Box(0.02f, 0.035f, 0.22f).Pitch(-14).Raised(1.025f).Paint(Palette.Coral)
            + Bell().Scale(0.8f).At(0.13f, 1.03f, 0.08f);
        var plinth = Shape.Cylinder(0.26f, 0.12f, 10, 0.03f).Paint(Palette.Teal, Palette.DeepTeal) + Shape.Cylinder(0.03f, 0.5f, 6).Raised(0.12f).Paint(Palette.Brass);
        return (lectern.At(-0.26f, 0, -0.1f) + plinth.At(0.24f, 0, 0.1f)).Crooked(0.015f).Grounded();
    }

    /// <summary>Where the outfit stands on the host's plinth.</summary>
    public static Vector3 MannequinPoint => new(0.24f, 0.45f, 0.1f);

    /// <summary>A chalkboard on an easel, with the day's dishes drawn as pictures.</summary>
    public static Model MenuBoard()
    {
        var easel = (Shape.Beam((-0.32f, 0, 0.08f), (-0.22f, 1.55f, 0), 0.06f) + Shape.Beam((0.32f, 0, 0.08f), (0.22f, 1.55f, 0), 0.06f)
            + Shape.Beam((0, 0, 0.45f), (0, 1.45f, 0.04f), 0.05f)).Paint(Palette.Oak);
        var board = Shape.Box(0.62f, 0.8f, 0.04f, bevel: 0.015f).Paint(Palette.Kelp) + Shape.Box(0.68f, 0.86f, 0.03f).At(0, -0.03f, 0.01f).Paint(Palette.Bark);
        var drawings = (Shape.Disc(0.07f, 8).Pitch(-90).At(-0.14f, 0.6f, -0.025f)
            + Shape.Star(0.05f, 0.005f, 5).At(0.14f, 0.6f, -0.025f)
            + Shape.Box(0.36f, 0.02f, 0.005f).At(0, 0.36f, -0.025f).AtHeights(0, -0.12f, -0.24f)).Paint(Palette.White);
        var dots = Shape.Disc(0.025f, 5).Pitch(-90).At(-0.24f, 0.37f, -0.026f).AtHeights(0, -0.12f, -0.24f).Paint(Palette.Gold);
        return (easel + (board + drawings + dots).Pitch(-8).At(0, 0.55f, -0.02f)).Crooked(0.02f).Grounded();
    }

    /// <summary>The kitchen's range against the back wall: a tiled oven with pots steaming on top.</summary>
    public static Model KitchenRange() => (Shape.Box(0.94f, 0.85f, 0.6f, bevel: 0.03f).PaintFaces(face => Checked(face.Centre * 2.5f, Palette.Shallows))
        + Shape.Box(1, 0.07f, 0.66f).Raised(0.85f).Paint(Palette.Iron)
        + Shape.Arch(0.42f, 0.34f, 0.05f).At(0, 0.22f, -0.31f).Paint(Palette.Mango, Palette.Lamplight).Glowing(0.8f)
        + Shape.Lathe(8, (0.15f, 0), (0.16f, 0.2f)).Paint(Palette.Silver).PaintTop(Palette.Terracotta).At(-0.24f, 0.92f, 0)
        + Shape.Lathe(8, (0.12f, 0), (0.13f, 0.14f)).Paint(Palette.Brass).PaintTop(Palette.Lime).At(0.22f, 0.92f, 0.05f)
        + Shape.Box(0.5f, 0.5f, 0.06f).At(0, 1.25f, 0.26f).Paint(Palette.Silver)).Grounded();

    /// <summary>A closed plank door in its frame, barred for the length of a shift.</summary>
    public static Model ClosedDoor() => Frame() + (Shape.Box(0.86f, 1.75f, 0.08f, bevel: 0.02f).Paint(Palette.Oak, Palette.Pine).Mottle(0.08f)
        + Shape.Box(0.9f, 0.1f, 0.1f).Raised(0.85f).Paint(Palette.Walnut) + Shape.Ball(0.045f, 5).At(0.3f, 0.95f, -0.06f).Paint(Palette.Brass)).At(0, 0, 0.36f);

    /// <summary>An open doorway in the back wall, through which the kitchen's staff come and go.</summary>
    public static Model DoorFrame() => Frame() + Shape.Box(0.86f, 0.02f, 0.5f).At(0, 0.005f, 0.2f).Paint(Palette.Clay);

    public const float StandHeight = 0.72f;

    /// <summary>A panelled pedestal with a recess in its top that the cushion sinks into.</summary>
    public static Model KettleStand() => (Shape.Box(0.56f, StandHeight - 0.05f, 0.56f, bevel: 0.03f).Taper(0.9f).Paint(Palette.Walnut, Palette.Oak)
        + Shape.Box(0.64f, 0.08f, 0.64f, bevel: 0.03f).Raised(StandHeight - 0.08f).Paint(Palette.Bark)
        + Shape.Box(0.4f, 0.34f, 0.02f).At(0, 0.14f, -0.28f).Paint(Palette.Oak) + Shape.Star(0.07f, 0.02f).At(0, 0.31f, -0.3f).Paint(Palette.Gold)
        + Shape.Box(0.5f, 0.02f, 0.5f).Raised(StandHeight).Paint(Palette.Ink)).Crooked(0.015f).Grounded();

    /// <summary>The stand's cushion, on which the kettle sits; it stands a little proud of the stand until something is set on it.</summary>
    public static Model StandCushion() => Shape.Box(0.46f, 0.1f, 0.46f, bevel: 0.04f).Smooth().Paint(Palette.Berry, Palette.Coral)
        + Shape.Ball(0.025f, 4).At(0.2f, 0.08f, 0.2f).MirrorX().MirrorZ().Paint(Palette.Gold);

    /// <summary>The old brass kettle that the eating house is named for, dented and polished.</summary>
    public static Model LuckyKettle() => (Shape.Lathe(10, (0.1f, 0), (0.17f, 0.05f), (0.18f, 0.14f), (0.13f, 0.24f), (0.06f, 0.27f)).Paint(Palette.Brass, Palette.Gold)
        + Shape.Lathe(8, (0.065f, 0.26f), (0.05f, 0.3f), (0.015f, 0.32f)).Paint(Palette.Gold) + Shape.Ball(0.025f, 5).Raised(0.33f).Paint(Palette.Walnut)
        + Shape.Tube(0.025f, (0.14f, 0.1f, 0), (0.22f, 0.16f, 0), (0.27f, 0.24f, 0)).Paint(Palette.Brass)
        + Shape.Tube(0.018f, (-0.12f, 0.22f, 0), (-0.06f, 0.4f, 0), (0.06f, 0.4f, 0), (0.1f, 0.22f, 0)).Paint(Palette.Walnut)).Jitter(0.004f);

    private static Model Frame() => (Shape.Box(0.1f, 1.95f, 0.14f).At(0.48f, 0, 0.4f).MirrorX() + Shape.Box(1.06f, 0.14f, 0.16f).At(0, 1.9f, 0.4f))
        .Paint(Palette.Bark, Palette.Walnut).Crooked(0.02f);

    private static Color Checked(Vector3 point, Color colour) =>
        ((int)MathF.Floor(point.X * 8) + (int)MathF.Floor(point.Z * 8)) % 2 == 0 ? colour : Palette.White;
}
