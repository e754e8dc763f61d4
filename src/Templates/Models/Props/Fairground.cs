/*
 * Builds the carnival's big striped tent and its ticket booth. BigTop derives its parts from the
 * same panel count, radius, wall height and peak, so those constants can be changed together with
 * the shape; the booth uses fixed sizes. Both put their entrance or window on the -z side.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Props;

/// <summary>The carnival's tents and booths.</summary>
public static class Fairground
{
    /// <summary>A striped circus tent with a scalloped valance, a pennant on its king pole and its flaps tied back. Five cells across.</summary>
    public static Model BigTop()
    {
        // Walls, roof and valance share this count, so the stripes run on from wall to roof and
        // each panel gets one scallop.
        const int Panels = 16;
        const float Radius = 2.4f, Wall = 1.4f, Peak = 4.2f;
        var walls = Shape.Lathe(Panels, (Radius, 0), (Radius - 0.04f, Wall)).PaintWedges(Panels, Palette.Coral, Palette.Cream);
        var roof = Shape.Lathe(Panels, (Radius + 0.15f, Wall), (1, Peak - 0.9f), (0.12f, Peak)).PaintWedges(Panels, Palette.Coral, Palette.Cream);
        // Each scallop is as wide as one panel's share of the circumference, 2π × 2.4 / 16 or
        // about 0.94. It is already moved out to the wall, hence the extra radius of 0 in Around.
        var valance = Shape.Arch(2 * MathF.PI * Radius / Panels, 0.28f, 0.05f, 4).Roll(180).Paint(Palette.Gold)
            .At(0, Wall + 0.05f, -Radius - 0.16f).Around(Panels, 0);
        // The pennant's sway grows with X, so it is nearly still at the pole and moves most at its
        // tip.
        var pole = Shape.Cylinder(0.07f, 1.1f, 6).Raised(Peak - 0.2f).Paint(Palette.Walnut) + Shape.Ball(0.1f, 6).Raised(Peak + 0.9f).Paint(Palette.Gold)
            + Shape.Extrude(0.03f, (0, 0), (0.7f, 0.18f), (0, 0.36f)).At(0.05f, Peak + 0.45f, 0).Paint(Palette.Teal).Swaying(point => point.X);
        // The flaps mirror each other in x; after the half turn each foot reaches outwards from
        // 0.3, leaving an opening 0.6 wide.
        var flaps = Shape.Extrude(0.06f, (0, 0), (0.5f, 0), (0.12f, 1.2f)).Paint(Palette.Cream, Palette.Coral).Turn(180).At(-0.3f, 0, -Radius - 0.02f)
            + Shape.Extrude(0.06f, (0, 0), (-0.5f, 0), (-0.12f, 1.2f)).Paint(Palette.Cream, Palette.Coral).Turn(180).At(0.3f, 0, -Radius - 0.02f);
        var doorway = Shape.Arch(0.8f, 1.15f, 0.08f).Paint(Palette.Ink).At(0, 0, -Radius + 0.03f);
        // Eight guy ropes stand 45 degrees apart, and the turn of 22, about half a step, keeps
        // them clear of the doorway.
        var pegs = (Shape.Cylinder(0.05f, 0.3f, 5).Paint(Palette.Oak) + Shape.Rope((0, 0.28f, 0), (0, Wall, 0.5f), 0.05f).Paint(Palette.Rope))
            .At(0, 0, -Radius - 0.5f).Around(8, 0).Turn(22);
        return (Shape.Disc(Radius + 0.1f, Panels).Raised(0.02f).Paint(Palette.Straw) + walls + roof + valance + pole + doorway + flaps + pegs)
            .Crooked(0.03f).Grounded();
    }

    /// <summary>A little striped booth with a ticket window and a bell on the counter. One cell.</summary>
    public static Model TicketBooth()
    {
        // Side 0 is the front wall at -z, where the window and counter go; even sides are teal and
        // odd ones cream.
        var walls = Model.Repeat(4, side => Shape.Box(0.7f, 1.1f, 0.06f).At(0, 0, -0.35f).Paint(side % 2 == 0 ? Palette.Teal : Palette.Cream).Turn(side * 90));
        return (walls + Shape.Box(0.8f, 0.08f, 0.8f, bevel: 0.02f).Raised(1.1f).Paint(Palette.Walnut)
            + Shape.Cone(0.6f, 0.5f, 4).Turn(45).Raised(1.18f).Paint(Palette.Coral, Palette.Berry) + Shape.Ball(0.07f, 6).Raised(1.7f).Paint(Palette.Gold)
            + Shape.Box(0.44f, 0.36f, 0.05f).At(0, 0.6f, -0.37f).Paint(Palette.Ink)
            + Shape.Box(0.56f, 0.05f, 0.16f).At(0, 0.56f, -0.42f).Paint(Palette.Oak)
            + Shape.Dome(0.05f, 6).At(0.16f, 0.6f, -0.44f).Paint(Palette.Brass)).Crooked(0.02f).Grounded();
    }
}
