namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>The harbour watch's boats and posts, which sweep the water with searchlights. The waterline is at 0; each faces +z.</summary>
public static class Patrols
{
    /// <summary>A stubby navy launch with a white wheelhouse, a searchlight on its roof, a life ring and a pennant; about 1.4 long.</summary>
    public static Model PatrolLaunch()
    {
        var hull = Shape.Lathe(12, (0.3f, -0.12f), (0.48f, 0.02f), (0.52f, 0.18f), (0.5f, 0.26f), (0.44f, 0.26f))
            .PaintFaces(face => face.Normal.Y > 0.6f ? Palette.Oak : face.Centre.Y < 0.1f ? Palette.Navy : face.Centre.Y > 0.2f ? Palette.White : Palette.Navy)
            .Deform(point => new(point.X * 0.85f, point.Y, point.Z * (1.4f + 0.25f * MathF.Max(point.Z, 0))));
        var cabin = Shape.Box(0.5f, 0.34f, 0.46f, 0.04f).Raised(0.24f).At(0, 0, -0.12f).Paint(Palette.Cream)
            + Shape.Box(0.6f, 0.05f, 0.56f, 0.02f).Raised(0.58f).At(0, 0, -0.12f).Paint(Palette.Navy)
            + Shape.Box(0.38f, 0.12f, 0.02f).At(0, 0.42f, 0.12f).Paint(Palette.Sky).Glowing(0.4f)
            + Shape.Box(0.02f, 0.12f, 0.24f).At(0.255f, 0.42f, -0.12f).Paint(Palette.Sky).Glowing(0.4f).MirrorX();
        var lamp = (Shape.Cylinder(0.05f, 0.1f, 6).Paint(Palette.Iron)
            + Shape.Cylinder(0.1f, 0.12f, 8).Centred().Pitch(90).Raised(0.14f).Paint(Palette.Brass)
            + Shape.Disc(0.08f).Raised(0.14f).At(0, 0, 0.061f).Pitch(0).Paint(Palette.Lamplight).Glowing()).Raised(0.63f).At(0, 0, -0.05f);
        var ring = Shape.Torus(0.09f, 0.03f, 10, 4).PaintWedges(4, Palette.Coral, Palette.White).Roll(90).At(0.27f, 0.36f, -0.2f);
        var pennant = Shape.Cylinder(0.012f, 0.4f, 4).Paint(Palette.Walnut).At(0, 0.6f, -0.32f)
            + Shape.Extrude(0.01f, (0, 0), (0, 0.12f), (0.2f, 0.06f)).Turn(90).At(0, 0.86f, -0.33f).Paint(Palette.Sea);
        return hull + cabin + lamp + ring + pennant + Shape.Box(0.7f, 0.04f, 0.04f).At(0, 0.2f, 0.5f).Paint(Palette.Gold);
    }

    /// <summary>A squat watch buoy with a lamp cage on top and a bell.</summary>
    public static Model WatchBuoy() => Seamarks.LanternBuoy(Palette.Navy)
        + Shape.Hoop(0.24f, 0.03f).Raised(1).Paint(Palette.Brass) + Shape.Dome(0.08f).Raised(0.6f).At(0.28f, 0, 0).Paint(Palette.Gold);
}
