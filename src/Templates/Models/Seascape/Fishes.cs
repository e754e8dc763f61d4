namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>The fish of island waters, facing +z, their backs breaking the surface at height 0. About half a unit long.</summary>
public static class Fishes
{
    /// <summary>A silver slip of a fish with a blue back.</summary>
    public static Model Sprat() => Fish(new(0.07f, 0.08f, 0.24f, Palette.Silver, Palette.Sea), Palette.Sky, Stripe(0.07f, 0.3f, Palette.Lagoon));

    /// <summary>Green, barred with dark stripes, with a spiny back fin.</summary>
    public static Model KelpPerch() => Fish(new(0.09f, 0.1f, 0.22f, Palette.Lime, Palette.Kelp), Palette.Mango, Bars(3, 0.09f, 0.1f, Palette.Forest), spines: true);

    /// <summary>Coral red with a deep body and pale fins.</summary>
    public static Model Snapper() => Fish(new(0.1f, 0.12f, 0.24f, Palette.Blossom, Palette.Coral), Palette.Mango, Stripe(0.1f, 0.25f, Palette.Gold));

    /// <summary>Round and yellow, studded with little spines.</summary>
    public static Model Puffer()
    {
        var body = Shape.Ball(0.13f, 10).Centred().Scale(1, 0.9f, 1.15f).Paint(Palette.Cream, Palette.Gold).Jitter(0.004f);
        var spines = Model.Repeat(14, i => Shape.Cone(0.015f, 0.05f, 4)
            .Pitch(-90 + 30 * (i % 3)).Turn(i * 51).At(0, 0.11f, 0).Paint(Palette.Ochre));
        var spots = Model.Repeat(6, i => Shape.Ball(0.018f, 4).Centred().At(0.08f * MathF.Sin(i * 1.9f), 0.09f, -0.07f + 0.03f * i).Paint(Palette.Walnut));
        return (body + spines + spots + Tail(0.08f, Palette.Mango).At(0, 0, -0.15f) + Pectorals(0.14f, 0, Palette.Mango)
            + Eyes(0.1f, 0.04f, 0.1f)).Raised(-0.04f);
    }

    /// <summary>A tall, flat, pale violet disc with trailing fins.</summary>
    public static Model MoonBream() => Fish(new(0.05f, 0.16f, 0.2f, Palette.White, Palette.Lavender), Palette.Plum, Stripe(0.05f, 0.22f, Palette.Plum), sail: 0.1f);

    /// <summary>Long and teal, with wavy dark bands along its back.</summary>
    public static Model Mackerel() => Fish(new(0.075f, 0.085f, 0.27f, Palette.Foam, Palette.Teal), Palette.DeepTeal,
        Model.Repeat(5, i => Shape.Box(0.01f, 0.03f, 0.018f).Centred().Turn(20 * (i % 2 == 0 ? 1 : -1)).At(0.06f, 0.05f, -0.14f + 0.07f * i).Paint(Palette.Navy)).MirrorX());

    /// <summary>A heavy brown fish, spotted all over, with a big mouth.</summary>
    public static Model Grouper() => Fish(new(0.12f, 0.12f, 0.26f, Palette.Sand, Palette.Walnut), Palette.Bark,
        Model.Repeat(9, i => Shape.Ball(0.02f, 4).Centred().At(0.11f * (i % 2 == 0 ? 1 : -1), 0.02f + 0.02f * (i % 3), -0.15f + 0.04f * i).Paint(Palette.Cream))
        + Shape.Box(0.1f, 0.02f, 0.02f, bevel: 0.005f).Centred().At(0, -0.02f, 0.255f).Paint(Palette.Berry), spines: true);

    /// <summary>Dark blue and sleek, with golden finlets and a crescent tail.</summary>
    public static Model Tuna() => Fish(new(0.1f, 0.1f, 0.28f, Palette.Silver, Palette.Navy), Palette.Gold,
        Model.Repeat(4, i => Shape.Cone(0.015f, 0.04f, 4).At(0, 0.07f - 0.01f * i, -0.12f - 0.04f * i).Paint(Palette.Gold)), crescent: true);

    /// <summary>A long ribbon of an eel, in a lazy S, with a fin all along its back.</summary>
    public static Model Eel()
    {
        var body = Shape.Tube(7, t => 0.045f * (1 - 0.7f * t * t), Wave(0.6f, 0.05f, 9)).Paint(Palette.Kelp, Palette.Grass);
        var fin = Model.Repeat(8, i => Shape.Extrude(0.01f, (-0.04f, 0), (0, 0.04f), (0.04f, 0)).Turn(90)
            .At(0.05f * MathF.Sin(i * 0.9f), 0.04f, 0.24f - 0.06f * i).Paint(Palette.Lime));
        return (body + fin + Eyes(0.03f, 0.02f, 0.28f)).Raised(-0.02f);
    }

    /// <summary>The rare one: gold, with a coral crest and long streaming fins.</summary>
    public static Model Goldfin() => Fish(new(0.09f, 0.11f, 0.24f, Palette.Lamplight, Palette.Gold), Palette.Coral,
        Shape.Star(0.05f, 0.015f, 5).Turn(90).At(0, 0.11f, 0.13f).Paint(Palette.Coral) + Stripe(0.09f, 0.22f, Palette.Mango), sail: 0.08f, crescent: true);

    /// <summary>Half-widths and half-length, in units.</summary>
    private readonly record struct Body(float Width, float Height, float Length, Color Belly, Color Back);

    /// <summary>A lens-shaped body, a forked tail, a back fin, side fins and eyes.</summary>
    private static Model Fish(Body body, Color fins, Model markings, bool spines = false, float sail = 0, bool crescent = false)
    {
        var half = body.Length;
        var shape = Shape.Ball(1, 10).Centred().Scale(body.Width, body.Height, half)
            .Paint(body.Belly, body.Back).Jitter(0.003f);
        var dorsal = spines
            ? Model.Repeat(5, i => Shape.Cone(0.012f, 0.06f + 0.01f * (i % 2), 4).At(0, body.Height * 0.85f, half * (0.5f - 0.25f * i)))
            : Fin(half * 0.7f, body.Height * 0.55f + sail).At(0, body.Height * 0.8f, 0);
        var tail = (crescent ? Crescent(body.Height * 1.3f) : Tail(body.Height * 1.1f, fins)).At(0, 0, -half * 0.98f);
        return (shape + dorsal.Paint(fins) + tail.Paint(fins) + Pectorals(body.Width, half * 0.35f, fins)
            + (sail > 0 ? Fin(half * 0.5f, sail).Roll(180).At(0, -body.Height * 0.8f, -half * 0.2f).Paint(fins) : Model.Empty)
            + markings + Eyes(body.Width * 0.75f, body.Height * 0.25f, half * 0.62f)).Raised(-body.Height * 0.45f);
    }

    private static Model Fin(float length, float height) => Shape.Extrude(0.015f, (-length, 0), (-length * 0.2f, height), (length * 0.6f, 0)).Turn(-90);

    private static Model Tail(float spread, Color colour) =>
        Shape.Extrude(0.015f, (0, 0), (-spread, spread * 0.8f), (-spread * 0.7f, 0), (-spread, -spread * 0.8f)).Turn(-90).Paint(colour);

    private static Model Crescent(float spread) =>
        Shape.Extrude(0.015f, (0, 0), (-spread * 0.9f, spread), (-spread * 0.5f, 0), (-spread * 0.9f, -spread)).Turn(-90);

    private static Model Pectorals(float width, float z, Color colour) =>
        Shape.Extrude(0.01f, (0, 0), (0.05f, -0.02f), (0.035f, -0.04f)).Pitch(90).Roll(-20).At(width * 0.85f, -0.01f, z).Paint(colour).MirrorX();

    private static Model Stripe(float width, float length, Color colour) =>
        Shape.Box(0.01f, 0.018f, length).Centred().At(width * 0.92f, 0, 0).Paint(colour).MirrorX();

    private static Model Bars(int count, float width, float height, Color colour) =>
        Model.Repeat(count, i => Shape.Box(0.01f, height * 0.9f, 0.025f).Centred().At(width * 0.9f, 0.01f, -0.08f + 0.09f * i).Paint(colour)).MirrorX();

    private static Model Eyes(float apart, float y, float z) =>
        (Shape.Ball(0.022f, 5).Centred().Paint(Palette.White) + Shape.Ball(0.013f, 4).Centred().At(0.01f, 0, 0.005f).Paint(Palette.Ink))
        .At(apart, y, z).MirrorX();

    private static Vector3[] Wave(float length, float amplitude, int points)
    {
        var path = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            var t = i / (float)(points - 1);
            path[i] = new Vector3(amplitude * MathF.Sin(t * MathF.Tau), 0, length / 2 - t * length);
        }

        return path;
    }
}
