namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

public sealed partial class Model
{
    private static readonly Color GroundShade = new(0.72f, 0.7f, 0.78f);

    public Model Paint(Color color) => Paint(_ => color);

    /// <summary>Blends from the bottom of the model to its top.</summary>
    public Model Paint(Color bottom, Color top) => Paint(Gradient.Between(bottom, top));

    public Model Paint(Gradient upwards)
    {
        var bounds = Bounds;
        return Paint(point => upwards.Evaluate(HeightWithin(bounds, point)));
    }

    public Model Paint(Func<Vector3, Color> colorAt) => Map(corner => corner with { Color = colorAt(corner.Position) });

    /// <summary>Gives each face one colour, for crisp stripes and patches; null leaves a face as it is.</summary>
    public Model PaintFaces(Func<Face, Color?> colorOf) =>
        Each(face => colorOf(face) is { } color ? face.Map(corner => corner with { Color = color }) : face);

    /// <summary>Paints what faces the sky: moss, snow, a sunlit top.</summary>
    public Model PaintTop(Color color, float minUpwardness = 0.7f) => PaintFaces(face => face.Normal.Y >= minUpwardness ? color : null);

    /// <summary>Wedges of colour in turn around the y axis, as on a parasol.</summary>
    public Model PaintWedges(int count, params Color[] colors) => PaintFaces(face =>
        colors[(int)(Scalar.Repeat(MathF.Atan2(face.Centre.X, face.Centre.Z) / MathF.Tau, 1) * count) % colors.Length]);

    public Model Shade(float brightness) => Map(corner => corner with { Color = corner.Color.Shaded(brightness) });

    /// <summary>Makes each face a little lighter or darker, like separate planks, tiles or stones.</summary>
    public Model Mottle(float amount = 0.06f, int seed = 0) => Each(face =>
    {
        var brightness = 1 + Wobble(face.Centre * 23, seed).X * amount * 1.5f;
        return face.Map(corner => corner with { Color = corner.Color.Shaded(brightness) });
    });

    /// <summary>Darkens towards y = 0, which sits a finished prop on the ground.</summary>
    public Model Grounded(float height = 0.4f) =>
        Map(corner => corner with { Color = corner.Color * Color.Lerp(GroundShade, Color.White, corner.Position.Y / height) });

    /// <summary>Shines at night, as a window or a lamp does.</summary>
    public Model Glowing(float amount = 1) => Map(corner => corner with { Glow = amount });

    /// <summary>Moves in the wind, from not at all at the bottom to <paramref name="amount"/> at the top.</summary>
    public Model Swaying(float amount = 1)
    {
        var bounds = Bounds;
        return Swaying(point => amount * MathF.Pow(HeightWithin(bounds, point), 2));
    }

    public Model Swaying(Func<Vector3, float> amountAt) => Map(corner => corner with { Sway = amountAt(corner.Position) });

    public Model Textured(Func<Vector3, Vector2> uvAt) => Map(corner => corner with { Uv = uvAt(corner.Position) });
}
