namespace Quillhaven.Kelpmoor.Templates.Models.Nature;

/// <summary>The heads, backs and tails of the four-legged animals of the warmer islands, about the same joints as the fox's.</summary>
public static partial class Animals
{
    /// <summary>Rings of spines from the shoulders back, each ring further over the top and with fewer spines.</summary>
    private static readonly (float Elevation, int Count)[] SpineRings = [(12, 11), (36, 9), (60, 7), (82, 3)];

    public static Model HedgehogBack(Color spines)
    {
        var skin = Egg(0.2f, 1.35f).Paint(Palette.Driftwood).PaintFaces(face => face.Normal.Y > -0.25f ? spines : null);
        var quills = new List<Model>();
        foreach (var (elevation, count) in SpineRings)
        {
            for (var index = 0; index < count; index++)
                quills.Add(Spine(elevation, 360f * (index + (elevation > 30 ? 0.5f : 0)) / count, spines));
        }

        return skin + Model.Join(quills);
    }

    public static Model HedgehogHead() => Egg(0.12f, 1.05f).Paint(Palette.Driftwood)
        + Shape.Cone(0.085f, 0.2f, 6).Pitch(88).At(0, -0.02f, 0.07f).Paint(Palette.Driftwood, Palette.Cream)
        + Egg(0.03f, 1, 4).At(0, -0.02f, 0.27f).Paint(Palette.Ink) + Eyes(0.06f, 0.035f, 0.08f)
        + Egg(0.04f, 0.5f, 5).At(0.085f, 0.09f, -0.02f).MirrorX().Paint(Palette.Blossom);

    public static Model StubTail(Color fur) => Shape.Cone(0.04f, 0.08f, 4).Pitch(-120).Paint(fur);

    public static Model GoatHead(Color coat, Color horns) => Egg(0.14f, 1.3f).Pitch(20).Paint(coat)
        + Egg(0.085f, 1.1f).At(0, -0.06f, 0.15f).Paint(Palette.PaleStone)
        + Egg(0.022f, 1, 4).At(0.035f, -0.05f, 0.24f).MirrorX().Paint(Palette.Ink) + Eyes(0.085f, 0.04f, 0.06f)
        + GoatHorn().MirrorX().Paint(horns, horns.Shaded(1.25f))
        + Egg(0.05f, 2.2f, 5).Turn(70).At(0.14f, 0.03f, -0.03f).MirrorX().Paint(coat).Shade(0.92f)
        + Shape.Cone(0.045f, 0.12f, 4).Pitch(180).At(0, -0.12f, 0.14f).Paint(Palette.Stone);

    /// <summary>Rises from the crown, sweeps back over the neck and curls down at the tip, thinning as it goes.</summary>
    private static Model GoatHorn() => Shape.Tube(5, along => float.Lerp(0.042f, 0.008f, along),
        new(0.045f, 0.1f, 0.02f), new(0.055f, 0.17f, -0.02f), new(0.07f, 0.21f, -0.08f), new(0.085f, 0.21f, -0.15f), new(0.1f, 0.17f, -0.2f),
        new(0.11f, 0.12f, -0.22f));

    public static Model GoatTail(Color coat) => Shape.Cone(0.05f, 0.12f, 4).Pitch(-30).Paint(coat);

    /// <summary>A domed, plated shell over a flat belly, from just above the knees.</summary>
    public static Model TortoiseShell() =>
        Shape.Dome(0.27f, 8).Scale(1, 0.95f, 1.2f).Raised(-0.1f).Jitter(0.012f)
            .PaintWedges(8, Palette.Ochre, Palette.Walnut).PaintTop(Palette.Ochre, 0.85f)
        + Shape.Cylinder(0.285f, 0.05f, 8, bevel: 0.015f).Scale(1, 1, 1.2f).Raised(-0.13f).Paint(Palette.Bark);

    /// <summary>Reaching forward and down from under the shell.</summary>
    public static Model TortoiseHead(Color skin) => Shape.Cylinder(0.055f, 0.14f, 6).Pitch(75).At(0, -0.16f, 0.02f).Paint(skin)
        + Egg(0.08f, 1.25f).At(0, -0.13f, 0.17f).Paint(skin).Shade(1.1f) + Eyes(0.055f, -0.1f, 0.22f);

    public static Model SquirrelHead(Color fur) => Egg(0.14f, 1.05f).Paint(fur)
        .PaintFaces(face => face.Centre.Y < -0.02f && face.Centre.Z > 0 ? Palette.Cream : null)
        + Egg(0.028f, 1, 4).At(0, -0.02f, 0.15f).Paint(Palette.Ink) + Eyes(0.075f, 0.04f, 0.1f)
        + (Shape.Cone(0.05f, 0.16f, 4).Paint(fur) + Shape.Cone(0.025f, 0.08f, 4).Raised(0.13f).Paint(Palette.Bark))
            .Roll(-18).At(0.07f, 0.09f, -0.02f).MirrorX();

    /// <summary>Rises from the rump and curls forward over the back.</summary>
    public static Model BushyTail(Color fur) =>
        Shape.Lathe(7, (0.04f, 0), (0.09f, 0.12f), (0.11f, 0.3f), (0.1f, 0.46f), (0.07f, 0.58f), (0, 0.64f)).Jitter(0.012f)
            .Bend(-110).Turn(90).Pitch(-18).Paint(fur, fur.Shaded(1.2f));

    private static Model Spine(float elevation, float bearing, Color colour)
    {
        var (up, round) = MathF.SinCos(elevation * Scalar.DegreesToRadians);
        var (across, along) = MathF.SinCos(bearing * Scalar.DegreesToRadians);
        var outward = new Vector3(across * round, up, along * round);
        if (outward.Z > 0.55f)
            outward = outward with { Z = outward.Z * 0.2f };

        var root = new Vector3(outward.X * 0.18f, outward.Y * 0.18f, outward.Z * 0.24f);
        var pointing = Vector3.Normalize(outward + new Vector3(0, 0.15f, -0.7f));
        return Shape.Cone(0.045f, 0.14f, 4).Towards(pointing).At(root).Paint(colour.Shaded(0.85f), colour.Shaded(1.35f));
    }
}
