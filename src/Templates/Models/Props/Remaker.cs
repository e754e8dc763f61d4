namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>
/// The recycle machine: a riveted tin cabinet on stubby legs, with a hopper on top that things go into, a flywheel on its side, a
/// chute at the front that prizes come out of, and a crooked stovepipe. One cell.
/// </summary>
public static class Remaker
{
    public static readonly Vector3 FlywheelPlace = new(-0.5f, 0.75f, 0.05f), StackTop = new(0.3f, 1.85f, 0.25f);

    public static Model Cabinet()
    {
        var body = Shape.Box(0.9f, 0.95f, 0.75f, bevel: 0.06f).Raised(0.16f).Paint(Palette.Teal.Shaded(0.8f), Palette.Teal).Mottle(0.05f);
        var band = Shape.Box(0.94f, 0.08f, 0.79f, bevel: 0.02f).AtHeights(0.3f, 0.95f).Paint(Palette.Brass);
        var rivets = Shape.Ball(0.025f, 4).Paint(Palette.Gold).Row(5, 0.18f).AtHeights(0.34f, 0.99f).At(0, 0, -0.4f);
        var legs = Shape.Cylinder(0.07f, 0.18f, 6).AtEach((-0.35f, 0, -0.28f), (0.35f, 0, -0.28f), (-0.35f, 0, 0.28f), (0.35f, 0, 0.28f))
            .Paint(Palette.Iron);
        var hopper = Shape.Lathe(8, (0.16f, 0), (0.2f, 0.08f), (0.42f, 0.42f), (0.44f, 0.46f)).Raised(1.1f).Paint(Palette.Silver, Palette.PaleStone)
            + Shape.Hoop(0.43f, 0.04f, 8).Raised(1.55f).Paint(Palette.Brass);
        var chute = Shape.Extrude(0.36f, (-0.02f, 0.45f), (0.3f, 0.3f), (0.3f, 0.22f), (-0.02f, 0.34f)).Turn(90).At(0, 0, -0.37f).Paint(Palette.Coral)
            + Shape.Box(0.4f, 0.05f, 0.3f).At(0, 0.18f, -0.58f).Paint(Palette.Terracotta);
        var gauge = Shape.Cylinder(0.13f, 0.04f, 10).Pitch(90).At(0.2f, 0.78f, -0.39f).Paint(Palette.Cream)
            + Shape.Hoop(0.13f, 0.03f, 10).Pitch(90).At(0.2f, 0.78f, -0.4f).Paint(Palette.Brass)
            + Shape.Box(0.02f, 0.09f, 0.01f).Roll(-30).At(0.2f, 0.76f, -0.42f).Paint(Palette.Coral);
        var lamp = Shape.Ball(0.06f, 6).At(-0.22f, 0.86f, -0.4f).Paint(Palette.Lime).Glowing(0.8f);
        var stack = Shape.Tube(0.07f, (0.3f, 1.05f, 0.25f), (0.32f, 1.45f, 0.28f), (0.26f, 1.8f, 0.24f)).Paint(Palette.Iron)
            + Shape.Cone(0.13f, 0.1f, 7).Pitch(180).At(StackTop + new Vector3(0, 0.08f, 0)).Paint(Palette.Slate);
        var axle = Shape.Cylinder(0.05f, 0.1f, 6).Roll(90).At(FlywheelPlace + new Vector3(0.05f, 0, 0)).Paint(Palette.Iron);
        return (body + band + rivets + legs + hopper + chute + gauge + lamp + stack + axle).Crooked(0.01f).Grounded();
    }

    /// <summary>A spoked wheel, turning about x.</summary>
    public static Model Flywheel() =>
        (Shape.Torus(0.28f, 0.045f, 12, 5) + Shape.Box(0.04f, 0.03f, 0.52f).Around(3) + Shape.Cylinder(0.07f, 0.08f, 7).Centred())
        .Paint(Palette.Coral).Roll(90);
}
