/*
 * Builds garden lights out of simple shapes, each method working alone and sharing no state. A
 * null look falls back to DecorLook.Garden, and the look then supplies the theme's colours. Parts
 * are joined with +, passed through the look's Weathered and finished with Grounded. Whatever is
 * added after those two calls escapes them, which the brazier uses for its flame.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Decor;

/// <summary>Lights for the garden. Their glass glows in the theme's colour.</summary>
public static class GardenLights
{
    /// <summary>A shepherd's crook of a post with a lantern swinging from it.</summary>
    public static Model GardenLantern(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        // The crook starts on the post's top at (0, 1.5), swings out to x = 0.3 at t = 0.625,
        // about 1.7 high, and curls back to x = 0.18 at t = 1. The lantern's x of 0.28 follows
        // that reach.
        var post = Shape.Lathe(6, (0.12f, 0), (0.07f, 0.12f), (0.05f, 1.5f)).Paint(l.Metal)
            + Shape.Tube(5, _ => 0.035f, Shape.Path(6, t => new(0.3f * MathF.Sin(t * MathF.PI * 0.8f), 1.5f + 0.22f * MathF.Sin(t * MathF.PI), 0))).Paint(l.Metal);
        var lantern = DecorParts.Lantern(l).At(0.28f, 1.05f, 0) + Shape.Box(0.012f, 0.14f, 0.012f).At(0.28f, 1.43f, 0).Paint(l.Metal);
        var flowers = DecorParts.Bloom(l).Scatter(3, 0.18f, 2) + Flowers.GrassTuft(1);
        return l.Weathered(post + lantern + flowers + l.Token().At(0.06f, 1.32f, -0.05f)).Crooked(0.02f).Grounded();
    }

    /// <summary>A squat stone lantern of stacked blocks, with a lit window in each side.</summary>
    public static Model StoneLantern(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var foot = Shape.Box(0.5f, 0.12f, 0.5f, bevel: 0.03f) + Shape.Box(0.18f, 0.38f, 0.18f, bevel: 0.02f).Raised(0.12f);
        var box = Shape.Box(0.38f, 0.3f, 0.38f, bevel: 0.03f).Raised(0.5f);
        // Each bar runs right through the box and makes two opposite windows. At 0.4 long against
        // the box's 0.38, its ends stand out by 0.01; a bar shorter than the box would be buried.
        var windows = Shape.Box(0.16f, 0.16f, 0.4f).Raised(0.57f).Paint(l.Glow).Glowing() + Shape.Box(0.4f, 0.16f, 0.16f).Raised(0.57f).Paint(l.Glow).Glowing();
        var roof = Shape.Lathe(4, (0.4f, 0.8f), (0.36f, 0.86f), (0.1f, 0.98f), (0.05f, 1.05f)).Turn(45) + Shape.Ball(0.06f, 4).Raised(1.06f);
        var moss = Shape.Blob(0.09f, 0.3f, 3, detail: 0).Scale(1.4f, 0.5f, 1).At(0.18f, 0.12f, 0.16f).Paint(l.Leaf);
        return l.Weathered((foot + box + roof).Paint(l.Stone.Shaded(0.85f), l.Stone).Mottle(0.08f) + windows + moss).Crooked(0.03f).Grounded();
    }

    /// <summary>Two cells long: a line of paper lanterns strung between two poles.</summary>
    public static Model LanternString(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var poles = Shape.Lathe(5, (0.07f, 0), (0.05f, 1.75f)).At(-0.9f, 0, 0).MirrorX().Paint(l.Timber, l.Wood)
            + Shape.Ball(0.06f, 4).At(-0.9f, 1.78f, 0).MirrorX().Paint(l.Metal);
        var line = Shape.Rope((-0.9f, 1.65f, 0), (0.9f, 1.65f, 0), 0.25f).Paint(Palette.Rope);
        // One colour for each lantern: the Repeat below indexes this array, so its count must not
        // exceed the length.
        Color[] papers = [l.Glow, l.Bloom, l.Glow, l.Trim, l.Glow];
        var lanterns = Model.Repeat(5, index =>
        {
            var x = (index - 2) * 0.34f;
            // Follows the rope's dip as a parabola that is zero at the poles, 0.81 being 0.9
            // squared. The middle lantern (x = 0) drops 0.25 to y = 1.35, the end ones (x = 0.68)
            // about 0.11 to 1.49. Move the poles or change the rope's 0.25 and this must change
            // too.
            var sag = 0.25f * (1 - x * x / 0.81f);
            return (Shape.Lathe(6, (0.04f, -0.13f), (0.1f, -0.08f), (0.1f, 0), (0.04f, 0.04f)).Smooth().Paint(papers[index]).Glowing(0.8f)
                + Shape.Cylinder(0.045f, 0.02f, 6).Raised(0.04f).Paint(l.Metal)).At(x, 1.6f - sag, 0);
        });
        return l.Weathered(poles + line + lanterns).At(0.5f, 0, 0).Grounded();
    }

    /// <summary>An iron fire basket on three legs, full of logs and flame.</summary>
    public static Model Brazier(DecorLook? look = null)
    {
        var l = look ?? DecorLook.Garden;
        var legs = Shape.Beam((0, 0, 0.3f), (0, 0.5f, 0.18f), 0.045f).Around(3);
        var basket = Shape.Lathe(8, (0.12f, 0.45f), (0.3f, 0.6f), (0.34f, 0.78f)).TwoSided() + Shape.Hoop(0.34f, 0.04f, 8).Raised(0.78f);
        var logs = Shape.Cylinder(0.05f, 0.42f, 5).Pitch(70).At(0, 0.62f, -0.16f).Around(3).Paint(Palette.Bark, Palette.Ink);
        var flame = Shape.Cone(0.2f, 0.42f, 6).Raised(0.72f).Paint(Palette.Coral, Palette.Mango).Glowing()
            + Shape.Cone(0.11f, 0.3f, 5).Turn(30).At(0.1f, 0.74f, 0.05f).Paint(Palette.Mango, l.Glow).Glowing()
            + Shape.Cone(0.1f, 0.34f, 5).At(-0.09f, 0.74f, -0.04f).Paint(Palette.Mango, l.Glow).Glowing();
        // The flame joins last, so neither Weathered nor Grounded touches it, and its heights have
        // to be set against the finished basket.
        return l.Weathered((legs + basket).Paint(l.Metal) + logs).Grounded() + flame;
    }
}
