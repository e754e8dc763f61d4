/*
 * Builds standing garden pieces, from arches and fountains to a stone imp, as separate methods
 * that share no state. Each takes its colours from the given look, or from DecorLook.Garden when
 * that is null, and shapes its parts around the origin before joining them. The joined model
 * passes through Weathered and ends with Grounded. The fountain and the birdbath add their water
 * after both calls, so it is left as painted.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Decor;

/// <summary>Arches, water and stonework to stand in the garden. The arches are walked through along z.</summary>
public static class GardenOrnaments
{
    /// <summary>A painted hoop of lattice grown over with climbing roses.</summary>
    public static Model RoseArch(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var side = Shape.Box(0.07f, 1.5f, 0.07f).At(0, 0, 0.18f).MirrorZ() + Shape.Box(0.05f, 0.05f, 0.4f).AtHeights(0.5f, 1.1f);
        // A half ellipse from (0.5, 1.5) at t = 0, over (0, 1.95), to (-0.5, 1.5) at t = 1. Its
        // ends land on the tops of the 1.5 high side posts, so post height, spacing and hoop have
        // to change together.
        var hoop = Shape.Tube(4, _ => 0.04f, Shape.Path(6, t => new(0.5f * MathF.Cos(t * MathF.PI), 1.5f + 0.45f * MathF.Sin(t * MathF.PI), 0)));
        var frame = (side.At(-0.5f, 0, 0) + side.At(0.5f, 0, 0) + hoop.At(0, 0, 0.18f) + hoop.At(0, 0, -0.18f)).Paint(l.Trim.Shaded(0.85f), l.Trim);
        var leaves = Model.Repeat(7, index =>
        {
            // Seven clumps need six gaps, so dividing by 6f puts the first at angle 0, the fourth
            // at the crown and the last at pi. The f matters: whole-number division would give 0
            // for the first six.
            var angle = index / 6f * MathF.PI;
            return DecorParts.Greenery(l, 0.16f, index).At(0.52f * MathF.Cos(angle), 1.5f + 0.47f * MathF.Sin(angle), 0);
        }) + DecorParts.Greenery(l, 0.14f, 11).Scale(0.8f, 2.2f, 0.8f).At(-0.5f, 0.6f, 0).MirrorX();
        var roses = Model.Repeat(8, index =>
        {
            var angle = index / 7f * MathF.PI;
            // The last term alternates the sides of the arch: even roses get z = -0.12 and odd
            // ones 0.12. Roses 0, 3 and 6 take the trim colour.
            return Shape.Cone(0.065f, 0.09f, 4).Turn(index * 20).Paint(index % 3 == 0 ? l.Trim : l.Bloom).At(0.55f * MathF.Cos(angle), 1.5f + 0.52f * MathF.Sin(angle), 0.12f * (index % 2 * 2 - 1));
        });
        return l.Weathered(frame + leaves + roses + l.Token().At(0, 1.98f, -0.2f)).Grounded();
    }

    /// <summary>Two bleached driftwood boughs leant together, hung with shells and a float.</summary>
    public static Model DriftwoodArch(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // The bough thins from 0.09 at the foot to 0.05 at the tip. The squared term slows its
        // climb, so it ends at 1.9 - 0.35 = 1.55 high, while the sines add the crooked wander in x
        // and z.
        var bough = Shape.Tube(6, t => 0.09f - 0.04f * t, Shape.Path(6, t => new(-0.55f + 0.5f * t + 0.08f * MathF.Sin(t * 5), 1.9f * t - 0.35f * t * t, 0.04f * MathF.Sin(t * 7))));
        // A negative x scale makes the mirrored bough by itself, so that it alone can be moved
        // 0.05 in z; MirrorX would give both boughs the same z.
        var boughs = (bough + bough.Scale(-1, 1, 1).At(0, 0, 0.05f)).Paint(Palette.Driftwood.Shaded(0.8f), Color.Lerp(Palette.Driftwood, l.Wood, 0.3f)).Mottle(0.06f);
        var lashing = Shape.Torus(0.08f, 0.03f, 6, 3).Roll(90).Raised(1.52f).Paint(Palette.Rope);
        var shells = Shape.Rope((-0.35f, 1.2f, 0), (0.35f, 1.2f, 0), 0.1f, radius: 0.012f).Paint(Palette.Rope)
            + Shape.Lathe(5, (0.05f, 0), (0.01f, 0.09f)).Pitch(180).At(0, 1.12f, 0).Row(4, 0.18f).Paint(l.Trim, Palette.Coral);
        var float_ = Shape.Ball(0.1f, 6).At(0.3f, 1.35f, -0.05f).Paint(l.Water).Glowing(0.2f) + Shape.Hoop(0.1f, 0.02f, 6).Pitch(90).At(0.3f, 1.35f, -0.05f).Paint(Palette.Rope);
        return l.Weathered(boughs + lashing + shells + float_ + Undergrowth.Starfish().At(-0.45f, 0, -0.2f)).Grounded();
    }

    /// <summary>Two cells by two: a scallop shell basin with a spouting fish on a plinth.</summary>
    public static Model ShellFountain(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // The profile climbs the outside, crosses the rim at 0.36 and goes down the inner wall at
        // radius 0.8. The pool's disc has a radius of 0.82, so its edge is hidden in that wall.
        var basin = Shape.Lathe(14, (0.95f, 0), (1, 0.3f), (0.92f, 0.36f), (0.8f, 0.36f), (0.8f, 0.16f)).PaintWedges(14, l.Stone, l.Stone.Shaded(0.88f)).Mottle(0.05f);
        var water = Shape.Disc(0.82f, 14).Raised(0.3f).Paint(l.Water) + Shape.Disc(0.34f, 10).Raised(1.07f).Paint(l.Water);
        var plinth = Shape.Lathe(8, (0.3f, 0.16f), (0.16f, 0.5f), (0.18f, 0.8f), (0.42f, 1), (0.42f, 1.08f)).Paint(l.Stone);
        // The fish is pitched while still at the origin and only then lifted to 1.28. The other
        // way round, the pitch would swing it away from the plinth.
        var fish = (Shape.Ball(0.14f, 6).Scale(0.8f, 1, 1.6f) + Shape.Extrude(0.04f, (0, 0), (0.14f, 0.16f), (-0.14f, 0.16f)).Turn(90).At(0, 0.02f, 0.24f)).Pitch(-35)
            .Paint(l.Paint, Color.Lerp(l.Paint, Palette.White, 0.3f)).At(0, 1.28f, 0);
        // The height rises briefly, peaking near 1.38 at t = 1/6, before the squared term bends
        // the jet downwards.
        var spout = Shape.Tube(4, _ => 0.03f, Shape.Path(5, t => new(0, 1.36f + 0.2f * t - 0.6f * t * t, -0.2f - 0.5f * t))).Paint(Palette.Foam);
        var lilies = (Shape.Disc(0.12f, 7).Paint(l.Leaf) + Shape.Blob(0.04f, 0.2f, detail: 0).Raised(0.03f).Paint(l.Bloom)).Raised(0.31f).AtEach((0.55f, 0, 0.3f), (-0.4f, 0, -0.5f));
        // Water and spout stay out of Weathered and Grounded, so they need the same half-cell
        // shift in x and z repeated here. Change one shift without the other and the water leaves
        // the basin.
        return l.Weathered(basin + plinth + fish + lilies).At(0.5f, 0, 0.5f).Grounded() + (water + spout).At(0.5f, 0, 0.5f);
    }

    /// <summary>A stone bowl on a fluted stem, with a sparrow bathing.</summary>
    public static Model Birdbath(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // The last two points turn back inwards and down, from 0.34 at 0.9 to 0.32 at 0.84, to
        // form the inside of the lip. At the water's height of 0.86 that wall is about 0.327 out,
        // so the 0.33 disc just reaches it.
        var stand = Shape.Lathe(8, (0.26f, 0), (0.22f, 0.1f), (0.1f, 0.2f), (0.09f, 0.65f), (0.38f, 0.8f), (0.42f, 0.88f), (0.34f, 0.9f), (0.32f, 0.84f))
            .Paint(l.Stone.Shaded(0.8f), l.Stone).Mottle(0.07f);
        var water = Shape.Disc(0.33f, 8).Raised(0.86f).Paint(l.Water);
        var bird = (Shape.Ball(0.07f, 6).Scale(1, 0.85f, 1.3f).Paint(l.Paint) + Shape.Ball(0.05f, 5).At(0, 0.06f, -0.08f).Paint(l.Paint)
            + Shape.Cone(0.015f, 0.05f, 3).Pitch(-90).At(0, 0.06f, -0.12f).Paint(Palette.Mango)).At(0.2f, 0.94f, 0.05f);
        return l.Weathered(stand + bird + Flowers.GrassTuft(2) + DecorParts.Bloom(l).At(0.2f, 0, -0.2f)).Grounded() + water;
    }

    /// <summary>A brass dial on a short stone column, its pointer casting the hour.</summary>
    public static Model Sundial(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var column = Shape.Lathe(6, (0.3f, 0), (0.28f, 0.1f), (0.16f, 0.15f), (0.15f, 0.62f), (0.28f, 0.7f), (0.28f, 0.76f)).Paint(l.Stone.Shaded(0.8f), l.Stone).Mottle(0.06f);
        // The hour marks are moved out to z = 0.19 before Around(12) repeats them, which puts one
        // every 30 degrees. Without the move first, all twelve would pile up at the centre.
        var dial = Shape.Cylinder(0.25f, 0.03f, 12).Raised(0.76f).Paint(l.Metal.Shaded(0.8f), Color.Lerp(l.Metal, Palette.Gold, 0.5f))
            + Shape.Box(0.015f, 0.012f, 0.08f).At(0, 0.795f, 0.19f).Around(12).Paint(Palette.Ink);
        // The triangle is drawn across x, and the quarter turn sets it along z. Its base height of
        // 0.79 is the dial's 0.76 plus its thickness of 0.03.
        var gnomon = Shape.Extrude(0.02f, (0, 0), (0, 0.18f), (0.2f, 0)).Turn(90).At(0, 0.79f, -0.1f).Paint(l.Metal);
        return l.Weathered(column + dial + gnomon + Flowers.GrassTuft(3).Scale(1.2f)).Crooked(0.02f).Grounded();
    }

    /// <summary>Flat beach stones balanced in a tower, with a shell on top.</summary>
    public static Model StoneCairn(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        float[] sizes = [0.34f, 0.29f, 0.25f, 0.2f, 0.15f, 0.11f];
        // Each step up is 0.02 less than the one before, to suit the shrinking stones: the heights
        // are 0.1, 0.26, 0.4, 0.52, 0.62 and 0.7. The shell's 0.74 is fixed to the last of these,
        // so a longer sizes array means moving it. Scale comes before Turn so that each stone is
        // flattened along its own axes.
        var stones = Model.Repeat(sizes.Length, index => Shape.Blob(sizes[index], 0.12f, index, detail: 0).Scale(1, 0.42f, 0.85f)
            .Turn(index * 37).At(0.03f * MathF.Sin(index * 2), 0.1f + index * 0.17f - 0.01f * index * index, 0.02f * MathF.Cos(index * 3))
            .Paint(index % 2 == 0 ? l.Stone : Palette.Slate));
        var shell = Shape.Lathe(6, (0.06f, 0), (0.02f, 0.07f)).At(0, 0.74f, 0).Paint(Palette.Blossom, l.Trim);
        return l.Weathered(stones.Mottle(0.06f) + shell + Rocks.Pebbles().Scale(0.6f)).Grounded();
    }

    /// <summary>A grinning stone imp, crouched on a plinth with its wings folded, that frightens off the gulls.</summary>
    public static Model StoneImp(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var plinth = Shape.Box(0.5f, 0.3f, 0.5f, bevel: 0.04f).Paint(l.Stone.Shaded(0.75f), l.Stone.Shaded(0.9f));
        var body = Shape.Blob(0.2f, 0.1f, 2).Scale(1, 1.15f, 0.9f).Raised(0.5f);
        var head = Shape.Blob(0.17f, 0.08f, 4).Raised(0.82f) + Shape.Cone(0.05f, 0.14f, 4).Roll(-25).At(0.1f, 0.93f, 0).MirrorX();
        var wings = Shape.Extrude(0.03f, (0, 0), (0.28f, 0.2f), (0.22f, -0.05f), (0.14f, 0.02f), (0.08f, -0.12f)).Turn(-20).At(0.12f, 0.55f, 0.08f).MirrorX();
        var paws = Shape.Ball(0.06f, 4).At(0.09f, 0.33f, -0.13f).MirrorX();
        // Eyes and mouth carry their own paint and are kept out of the sum that is painted as
        // stone. The eyes glow at full strength only when the look's weather is Gloom, and at 0.2
        // otherwise.
        var face = Shape.Ball(0.03f, 4).At(0.06f, 0.86f, -0.15f).MirrorX().Paint(l.Glow).Glowing(l.Outdoors == DecorLook.Weather.Gloom ? 1 : 0.2f)
            + Shape.Box(0.12f, 0.02f, 0.02f).At(0, 0.76f, -0.16f).Paint(Palette.Ink);
        return l.Weathered(plinth + (body + head + wings + paws).Paint(l.Stone.Shaded(0.8f), l.Stone).Mottle(0.08f) + face).Crooked(0.02f).Grounded();
    }
}
