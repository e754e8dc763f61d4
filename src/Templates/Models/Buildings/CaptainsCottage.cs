namespace Quillhaven.Kelpmoor.Templates.Models.Buildings;

/// <summary>
/// The captain's own cottage at each size it can be enlarged to: as found, with a porch, with an upper storey, and with a
/// lookout turret. Every size fills the same three cells by three, with its door in the middle of the front.
/// </summary>
public static class CaptainsCottage
{
    public const int Sizes = 4;

    private const float Width = 2.8f, Depth = 2.4f, Eaves = 1.85f, Front = -Depth / 2, Upper = 1.35f, Jut = 0.12f;

    private static readonly Color Tiles = Palette.Coral, Trim = Palette.Teal;

    public static Model Size(int size) => size switch
    {
        0 => Houses.Cottage(Tiles, Trim),
        1 => (GroundFloor(Eaves) + Roof().Raised(Eaves) + Porch()).Crooked(0.05f).Grounded(),
        2 => (GroundFloor(Eaves) + UpperFloor().Raised(Eaves) + Roof().Raised(Eaves + Upper) + Porch()).Crooked(0.05f).Grounded(),
        _ => (GroundFloor(Eaves) + UpperFloor().Raised(Eaves) + Roof().Raised(Eaves + Upper) + Porch() + Turret())
            .Crooked(0.04f).Grounded(),
    };

    private static Model Window() => HouseParts.Window(Trim) + HouseParts.WindowBox(Palette.Blossom);

    private static Model GroundFloor(float height) => HouseParts.Walls(Width, height, Depth, Palette.Cream)
        + HouseParts.Door(Trim).At(0, 0, Front - 0.03f)
        + Window().Scale(0.8f).At(0.9f, 0.85f, Front).MirrorX()
        + Window().Turn(-90).At(Width / 2, 0.8f, 0).MirrorX();

    /// <summary>Jutting a little over the ground floor on beams, with three lit windows in front.</summary>
    private static Model UpperFloor()
    {
        var front = Front - Jut;
        return HouseParts.Walls(Width + Jut, Upper, Depth + 2 * Jut, Palette.Parchment)
            + Shape.Beam((0.55f, -0.3f, Front), (0.9f, 0.1f, front), 0.1f).MirrorX().Paint(Palette.Bark)
            + HouseParts.Window(Trim).Scale(0.75f).At(0, 0.4f, front).Row(3, 0.95f)
            + HouseParts.Window(Trim).Scale(0.75f).Turn(-90).At((Width + Jut) / 2, 0.4f, 0).MirrorX();
    }

    private static Model Roof() => HouseParts.Roof(Width, 1.35f, Depth, Tiles, Palette.Cream)
        + HouseParts.Chimney(1.35f).At(0.8f, 0.3f, 0.45f)
        + HouseParts.Porthole().At(0, 0.5f, Front);

    /// <summary>A tiled hood over the door on two posts, a lantern either side and a bench by the step.</summary>
    private static Model Porch()
    {
        const float Reach = 0.7f, Height = 1.75f;
        var posts = Shape.Box(0.12f, Height, 0.12f, bevel: 0.02f).At(0.62f, 0, Front - Reach).MirrorX().Paint(Palette.Bark);
        var hood = HouseParts.Roof(1.5f, 0.42f, Reach, Tiles, Palette.Cream).Scale(0.85f, 0.85f, 0.8f).At(0, Height, Front - Reach / 2);
        var lanterns = HouseParts.Lantern().Scale(0.8f).At(0.72f, 1.2f, Front - 0.12f).MirrorX();
        var bench = Props.Village.Bench().Scale(0.75f).At(-0.95f, 0, Front - 0.45f);
        return posts + hood + lanterns + bench;
    }

    /// <summary>A round turret on the back corner with a gallery and a weathervane, to watch for the boat coming home.</summary>
    private static Model Turret()
    {
        const float Radius = 0.5f, Top = Eaves + Upper + 1.1f;
        var tower = Shape.Cylinder(Radius, Top, 8, bevel: 0.04f).Paint(Palette.Stone, Palette.PaleStone).Mottle()
            + Shape.Hoop(Radius + 0.02f, 0.08f, 8).AtHeights(Eaves, Eaves + Upper).Paint(Palette.Bark)
            + HouseParts.Porthole(0.16f).At(0, Top - 0.45f, -Radius);
        var gallery = Shape.Cylinder(Radius + 0.16f, 0.1f, 8).Paint(Palette.Bark)
            + (Shape.Box(0.04f, 0.3f, 0.04f).Around(8, Radius + 0.12f) + Shape.Hoop(Radius + 0.12f, 0.035f, 8).Raised(0.3f)).Paint(Palette.Iron);
        var cap = Shape.Cone(Radius + 0.12f, 0.95f, 8).Paint(Palette.DeepTeal, Trim);
        var vane = Shape.Box(0.03f, 0.4f, 0.03f).Paint(Palette.Iron) + Shape.Box(0.34f, 0.12f, 0.02f).At(0.1f, 0.32f, 0).Paint(Palette.Gold)
            + Shape.Ball(0.05f, 6).Raised(0.42f).Paint(Palette.Gold);
        return (tower + gallery.Raised(Top) + cap.Raised(Top + 0.1f) + vane.Raised(Top + 1.02f)).At(-Width / 2 + 0.35f, 0, Depth / 2 - 0.3f);
    }
}
