using Quillhaven.Kelpmoor.Templates.Models.Props;

namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>
/// The training booths at home, one for each skill that a crew member can raise: a narrow wooden hut with a peaked roof, a chimney,
/// three lamps over the door and a pair of cogs on its side. Each is painted for its skill and shows that skill's tool.
/// </summary>
public static class SkillBooths
{
    public const float DoorWidth = 0.5f, DoorHeight = 1.05f, DoorFront = -0.56f;
    public const float CogRadius = 0.22f;

    public static readonly Vector3 CogPlace = new(-0.62f, 1.05f, 0), ChimneyTop = new(0.28f, 2.55f, 0.18f), SignPlace = new(0, 2.02f, -0.76f);
    public static readonly Vector3 PanelPlace = new(0, 1.3f, -0.575f);

    /// <summary>The lamps, left to right over the door: idle, training, ready.</summary>
    public static readonly Vector3[] LampPlaces = [new(-0.3f, 1.55f, -0.6f), new(0, 1.55f, -0.6f), new(0.3f, 1.55f, -0.6f)];

    public sealed record Trim(Color Roof, Color Walls, Func<Model> Tool);

    public static readonly Trim Fishing = new(Palette.Teal, Palette.Driftwood, Rod);
    public static readonly Trim Digging = new(Palette.Ochre, Palette.Oak, Spade);
    public static readonly Trim Combat = new(Palette.Coral, Palette.Walnut, Shield);
    public static readonly Trim Mining = new(Palette.Slate, Palette.Bark, Pick);

    /// <summary>The hut without its door, lamps or cogs, which move and light up, and so are parts of their own.</summary>
    public static Model Hut(Trim trim)
    {
        var walls = Shape.Box(1.1f, 1.75f, 1.1f, bevel: 0.04f).Paint(trim.Walls.Shaded(0.85f), trim.Walls).Mottle(0.07f)
            + Shape.Box(0.08f, 1.75f, 0.08f).AtEach((-0.55f, 0, -0.55f), (0.55f, 0, -0.55f), (-0.55f, 0, 0.55f), (0.55f, 0, 0.55f)).Paint(Palette.Bark);
        var frame = Shape.Box(DoorWidth + 0.14f, DoorHeight + 0.08f, 0.05f).At(0, 0, DoorFront + 0.02f).Paint(Palette.Walnut);
        var roof = Shape.Extrude(1.36f, (-0.72f, 0), (0, 0.62f), (0.72f, 0)).Turn(90).Raised(1.72f).Paint(trim.Roof).Mottle(0.05f)
            + Shape.Box(1.5f, 0.06f, 0.08f).Raised(1.72f).At(0, 0, -0.66f).Paint(trim.Roof.Shaded(0.7f));
        var chimney = Shape.Cylinder(0.11f, 0.55f, 7).Paint(Palette.Terracotta, Palette.Clay).At(ChimneyTop.X, 2.0f, ChimneyTop.Z)
            + Shape.Hoop(0.12f, 0.03f, 7).At(ChimneyTop.X, 2.52f, ChimneyTop.Z).Paint(Palette.Iron);
        var sign = Shape.Cylinder(0.26f, 0.05f, 12, 0.01f).Pitch(90).At(SignPlace + new Vector3(0, 0, 0.03f)).Paint(Palette.Cream)
            + Shape.Hoop(0.26f, 0.04f, 12).Pitch(90).At(SignPlace + new Vector3(0, 0, 0.03f)).Paint(Palette.Brass);
        var lampRail = Shape.Box(0.9f, 0.06f, 0.08f).At(0, 1.47f, -0.58f).Paint(Palette.Iron);
        var step = Shape.Box(0.8f, 0.08f, 0.3f).At(0, 0, -0.7f).Paint(Palette.Stone);
        var axle = Shape.Cylinder(0.05f, 0.08f, 6).Roll(90).At(CogPlace + new Vector3(0.04f, 0, 0)).Paint(Palette.Iron);
        var tool = trim.Tool().At(0.78f, 0, -0.25f);
        return (walls + frame + roof + chimney + sign + lampRail + step + axle + tool).Crooked(0.012f).Grounded();
    }

    /// <summary>Hinged at its left edge, at the origin, so that a turn about y swings it open.</summary>
    public static Model Door(Trim trim) =>
        Shape.Box(DoorWidth, DoorHeight, 0.05f, bevel: 0.01f).At(DoorWidth / 2, 0, 0).Paint(trim.Roof.Shaded(0.85f), trim.Roof)
        + Shape.Box(DoorWidth - 0.1f, 0.05f, 0.02f).AtHeights(0.3f, 0.75f).At(DoorWidth / 2, 0, -0.03f).Paint(Palette.Walnut)
        + Shape.Ball(0.03f, 5).At(DoorWidth - 0.08f, 0.52f, -0.04f).Paint(Palette.Brass);

    public static Model Lamp(Color glass) =>
        Shape.Ball(0.07f, 7).Paint(glass).Glowing(0.9f) + Shape.Cylinder(0.04f, 0.05f, 6).Raised(0.05f).Paint(Palette.Iron);

    public static Model Panel() => Shape.Box(0.42f, 0.16f, 0.03f, bevel: 0.01f).Paint(Palette.Lamplight).Glowing(1);

    /// <summary>Two meshed gears, the larger turning about x; the smaller is its own part, so each turns its own way.</summary>
    public static Model Cog(float radius, int teeth, Color color) =>
        (Shape.Cylinder(radius, 0.07f, teeth * 2, 0.01f).Centred()
         + Shape.Box(0.07f, 0.08f, radius * 0.45f).At(0, 0, radius).Around(teeth)
         + Shape.Cylinder(radius * 0.3f, 0.09f, 8).Centred().Paint(Palette.Iron)).Paint(color).Roll(90);

    private static Model Rod() =>
        Shape.Cylinder(0.025f, 1.5f, 5).Pitch(-12).Paint(Palette.Bark, Palette.Oak)
        + Shape.Torus(0.06f, 0.02f, 8, 4).Pitch(90).At(0.04f, 0.35f, 0).Paint(Palette.Silver)
        + Shape.Lathe(6, (0.04f, 0), (0.09f, 0.07f), (0.04f, 0.16f)).Paint(Palette.Coral).At(0.12f, 0, -0.14f);

    private static Model Spade() =>
        Shape.Cylinder(0.03f, 1.1f, 5).Paint(Palette.Oak).Raised(0.2f).Roll(8)
        + Shape.Box(0.24f, 0.3f, 0.03f, bevel: 0.01f).Paint(Palette.Silver).At(0, 0.02f, 0)
        + Cargo.Sack().Scale(0.6f).At(0.05f, 0, 0.32f);

    private static Model Shield() =>
        Shape.Cylinder(0.28f, 0.06f, 10, 0.01f).Pitch(90).Roll(-8).Paint(Palette.Coral).Raised(0.3f)
        + Shape.Star(0.14f, 0.08f).Paint(Palette.Gold).At(0, 0.3f, -0.04f)
        + Shape.Box(0.04f, 0.9f, 0.04f).Paint(Palette.Silver).At(0.18f, 0, 0.12f).Roll(-10);

    private static Model Pick() =>
        Shape.Cylinder(0.03f, 1.0f, 5).Paint(Palette.Oak).Roll(12)
        + Shape.Extrude(0.05f, (-0.3f, 0), (0, 0.1f), (0.3f, 0), (0, 0.04f)).At(-0.2f, 0.98f, 0).Paint(Palette.Silver)
        + Shape.Blob(0.16f, 0.2f, seed: 4).Paint(Palette.Stone).PaintTop(Palette.Gold).At(0.1f, 0.12f, 0.3f);
}
