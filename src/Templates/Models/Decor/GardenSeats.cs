/*
 * Builds garden seating, each method returning one finished model and sharing nothing with the
 * others. Colours come from the look, with DecorLook.Garden standing in for null, and parts are
 * placed around the origin, then joined, weathered and grounded. The two-cell pieces are modelled
 * centred and moved 0.5 along x at the end, so coordinates inside those methods are measured from
 * the middle of the piece.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Decor;

/// <summary>Somewhere to sit in the garden. Each faces -z; a two-cell piece reaches from its origin to the cell at +x.</summary>
public static class GardenSeats
{
    /// <summary>Slatted, with curled iron ends and a cushion.</summary>
    public static Model GardenBench(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var slats = Shape.Box(1.1f, 0.05f, 0.1f).Across(3, 0.12f).Raised(0.36f)
            + Shape.Box(1.1f, 0.09f, 0.05f).Pitch(-12).At(0, 0, 0.2f).AtHeights(0.52f, 0.68f);
        // The rear upright starts at z = 0.2, bows forward to 0.045 near seat height (t = 0.5) and
        // leans back to 0.1 at the top. The second tube is the front leg, stopping at 0.36 where
        // the slats begin.
        var end = Shape.Tube(5, _ => 0.03f, Shape.Path(6, t => new(0, 0.8f * t, 0.2f - 0.42f * t * (1 - t) - 0.1f * t)))
            + Shape.Tube(5, _ => 0.03f, Shape.Path(4, t => new(0, 0.36f * t, -0.18f + 0.05f * t)))
            + Shape.Torus(0.07f, 0.02f, 8, 3).Roll(90).At(0, 0.42f, -0.2f);
        var cushion = Shape.Box(0.42f, 0.07f, 0.3f, bevel: 0.03f).Smooth().At(0.26f, 0.39f, 0).Paint(l.Cloth);
        // The slats reach 0.55 to each side, so ends at 0.56 close them off without being
        // swallowed.
        return l.Weathered(slats.Paint(l.Wood).Mottle() + end.At(0.56f, 0, 0).MirrorX().Paint(l.Metal) + cushion + l.Token().At(-0.56f, 0.82f, 0.12f)).Crooked(0.02f).Grounded();
    }

    /// <summary>Two cells long: a table with a bench on each side, laid with a cloth and a pie.</summary>
    public static Model PicnicTable(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var top = Shape.Box(1.7f, 0.06f, 0.2f, bevel: 0.015f).Across(3, 0.21f).Raised(0.7f);
        var benches = Shape.Box(1.7f, 0.05f, 0.26f, bevel: 0.015f).At(0, 0.4f, 0.52f).MirrorZ();
        // Each pair crosses: a foot at z = -0.62 rises to 0.05 and its partner does the reverse,
        // meeting about 0.67 up, just below the table top at 0.7. The feet stand wider than the
        // benches' centre lines at 0.52.
        var legs = (Shape.Beam((0, 0, -0.62f), (0, 0.72f, 0.05f), 0.07f) + Shape.Beam((0, 0, 0.62f), (0, 0.72f, -0.05f), 0.07f)).At(0.65f, 0, 0).MirrorX();
        // Turn comes before Scale so that the square becomes a diamond, longer in x than in z;
        // swapped, it would be a slanted oblong. It lies at 0.76, the table's 0.7 plus 0.06, and
        // the pie sits 0.015 higher on the cloth. The jug is outside the diamond and stands at
        // 0.76 on bare wood.
        var cloth = Shape.Box(0.7f, 0.015f, 0.7f).Turn(45).Scale(1, 1, 0.7f).Raised(0.76f).Paint(l.Cloth).PaintTop(Color.Lerp(l.Cloth, Palette.White, 0.5f));
        var pie = Shape.Lathe(8, (0.15f, 0), (0.17f, 0.05f), (0.12f, 0.08f)).Paint(Palette.Mango).PaintTop(Palette.Berry).Raised(0.775f);
        var jug = Shape.Lathe(6, (0.06f, 0), (0.08f, 0.1f), (0.05f, 0.19f)).Paint(l.Trim).At(0.45f, 0.76f, 0.1f);
        return l.Weathered((top + benches + legs).Paint(l.Wood).Mottle() + cloth + pie + jug).Crooked(0.02f).At(0.5f, 0, 0).Grounded();
    }

    /// <summary>A striped canvas sling on a folding frame, leant back towards +z.</summary>
    public static Model Deckchair(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var frame = (Shape.Beam((0.28f, 0, -0.42f), (0.28f, 0.72f, 0.38f), 0.05f) + Shape.Beam((0.28f, 0, 0.3f), (0.28f, 0.36f, -0.12f), 0.05f)).MirrorX()
            + Shape.Beam((-0.3f, 0.36f, -0.12f), (0.3f, 0.36f, -0.12f), 0.04f) + Shape.Beam((-0.3f, 0.7f, 0.36f), (0.3f, 0.7f, 0.36f), 0.04f)
            + Shape.Box(0.06f, 0.04f, 0.3f).At(0.3f, 0.4f, -0.22f).MirrorX();
        // The sling climbs from (y 0.3, z -0.3) to (0.7, 0.34), with the sine dropping the middle
        // by 0.06. Adding 0.25 makes x count from the left edge, so the five 0.1 wide columns give
        // 0 to 4 and alternate cloth and trim. Without it the cast, which rounds towards zero,
        // would merge the two stripes beside the centre.
        var sling = Shape.Surface(5, 4, (u, v) => new((u - 0.5f) * 0.5f, 0.3f + 0.4f * v - 0.06f * MathF.Sin(v * MathF.PI), -0.3f + 0.64f * v))
            .TwoSided().PaintFaces(face => (int)((face.Centre.X + 0.25f) * 10) % 2 == 0 ? l.Cloth : l.Trim);
        var towel = Shape.Box(0.36f, 0.025f, 0.22f, bevel: 0.01f).Turn(10).At(0.08f, 0.32f, -0.22f).Pitch(-8).Paint(l.Paint);
        return l.Weathered(frame.Paint(l.Wood) + sling + towel).Grounded();
    }

    /// <summary>Two cells long: a net slung between two crooked posts, with a pillow.</summary>
    public static Model Hammock(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var posts = Shape.Lathe(6, (0.09f, 0), (0.075f, 1.3f), (0.05f, 1.35f)).Roll(6).At(-0.85f, 0, 0).Paint(l.Timber, l.Wood)
            + Shape.Lathe(6, (0.09f, 0), (0.075f, 1.3f), (0.05f, 1.35f)).Roll(-6).At(0.85f, 0, 0).Paint(l.Timber, l.Wood);
        // The same sine lowers the net and spreads it: at u = 0 and u = 1 the width shrinks to
        // nothing, and at the middle it is 0.55 wide and hangs 0.35 lower. The colour goes by
        // bands of z one ninth wide; adding 0.5 keeps the number positive, as z stays within about
        // 0.28 of zero.
        var net = Shape.Surface(8, 3, (u, v) => new((u - 0.5f) * 1.3f, 0.95f - 0.35f * MathF.Sin(u * MathF.PI) + 0.08f * MathF.Abs(v - 0.5f), (v - 0.5f) * 0.55f * MathF.Sin(u * MathF.PI) + 0.001f))
            .TwoSided().PaintFaces(face => (int)((face.Centre.Z + 0.5f) * 9) % 2 == 0 ? l.Cloth : l.Trim);
        var ropes = Shape.Rope((-0.83f, 1.2f, 0), (-0.62f, 0.85f, 0), 0.02f).MirrorX().Paint(Palette.Rope);
        var pillow = Shape.Box(0.26f, 0.09f, 0.2f, bevel: 0.04f).Smooth().Roll(15).At(-0.42f, 0.72f, 0).Paint(Palette.Cream);
        return l.Weathered(posts + net + ropes + pillow + l.Token().At(0.85f, 1.25f, -0.08f)).At(0.5f, 0, 0).Grounded();
    }

    /// <summary>A sawn log on its side, its seat planed flat, with a fern at one end.</summary>
    public static Model LogSeat(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // Roll lays the log along x, and 0.475, half its length, centres it. With radius 0.22 and
        // its axis at 0.2 it would dip to -0.02, so the cut gives it a flat base. The pale end
        // discs sit 0.003 beyond the wood to keep the two surfaces apart, and lose whole faces
        // whose centres are at or below the cut.
        var log = Shape.Cylinder(0.22f, 0.95f, 8).Roll(90).At(0.475f, 0.2f, 0).CutBelow(0.02f).Paint(l.Timber, l.Wood).Mottle(0.08f)
            + Shape.Disc(0.2f, 8).Roll(90).At(0.478f, 0.2f, 0).MirrorX().Paint(Palette.Straw).Where(face => face.Centre.Y > 0.02f);
        var seat = Shape.Box(0.9f, 0.03f, 0.26f).Raised(0.39f).Paint(Color.Lerp(l.Wood, Palette.Straw, 0.4f));
        return l.Weathered(log + seat + Undergrowth.Fern().Scale(0.45f).At(0.52f, 0, 0.12f) + Undergrowth.Toadstools().Scale(0.6f).At(-0.4f, 0, -0.2f)).Grounded();
    }

    /// <summary>A fat spotted toadstool to sit on, with little ones round its foot.</summary>
    public static Model ToadstoolStool(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var stalk = Shape.Lathe(8, (0.2f, 0), (0.15f, 0.1f), (0.14f, 0.4f), (0.18f, 0.46f)).Paint(Palette.Cream, Palette.Parchment);
        // The profile begins under the cap at radius 0.12, inside the stalk, which is about 0.15
        // wide there, so the inner edge is hidden. It ends at radius 0 to close the top.
        var cap = Shape.Lathe(10, (0.12f, 0.42f), (0.44f, 0.42f), (0.42f, 0.52f), (0.3f, 0.64f), (0, 0.68f)).Smooth().Paint(l.Bloom);
        var spots = Shape.Ball(0.05f, 4).Scale(1, 0.4f, 1).At(0, 0.62f, 0.22f).Around(5).Paint(Palette.White)
            + Shape.Ball(0.045f, 4).Scale(1, 0.4f, 1).At(0, 0.67f, 0.08f).Around(3).Paint(Palette.White);
        var little = (Shape.Cylinder(0.03f, 0.12f, 5).Paint(Palette.Cream) + Shape.Dome(0.07f, 6).Raised(0.11f).Paint(l.Bloom)).AtEach((0.36f, 0, -0.2f), (-0.3f, 0, 0.28f));
        return l.Weathered(stalk + cap + spots + little).Grounded();
    }
}
