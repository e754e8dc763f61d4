namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>The sea creature's arm, in segments that run up +y, with its suction cups on the +z face. Units are the segment's own.</summary>
public static class Tentacles
{
    /// <summary>Length, and radius at the foot and the top, of each segment from the base.</summary>
    public static readonly (float Length, float Foot, float Top)[] Segments = [(3, 0.78f, 0.62f), (2.6f, 0.62f, 0.46f), (2.2f, 0.46f, 0.3f), (1.8f, 0.3f, 0.06f)];

    /// <summary>The heights of each segment's cups along it.</summary>
    public static readonly float[][] CupHeights = [[1.5f], [0.7f, 1.7f], [0.6f, 1.45f], [0.45f, 1.05f]];

    public const float CupRadius = 0.3f;

    public static Model Segment(int index)
    {
        var (length, foot, top) = Segments[index];
        var bulge = (foot + top) / 2 * 1.08f;
        var body = Shape.Lathe(10, (foot, -0.08f), (bulge, length * 0.45f), (top, length), (top * 0.92f, length + 0.06f))
            .Paint(point => point.Z > 0.55f * RadiusAt(point.Y) ? Palette.Lavender : Palette.Plum)
            .Jitter(0.02f, index);
        var warts = Model.Repeat(3, i => Shape.Ball(0.07f + 0.02f * (3 - index), 5).Centred()
            .At(-0.7f * RadiusAt(length * (0.25f + 0.3f * i)), length * (0.25f + 0.3f * i), -0.6f * RadiusAt(length * (0.25f + 0.3f * i)))).Paint(Palette.Berry);
        var tip = index == Segments.Length - 1 ? Shape.Ball(0.09f, 6).Centred().Raised(length + 0.04f).Paint(Palette.Berry) : Model.Empty;
        return body + warts + tip;

        float RadiusAt(float height) => float.Lerp(foot, top, Scalar.Clamp01(height / length)) * 1.02f;
    }

    /// <summary>A puckered cup at rest, facing +z.</summary>
    public static Model ClosedCup() => Shape.Cylinder(CupRadius, 0.08f, 10, 0.03f).Centred().Pitch(90).Paint(Palette.Blossom)
        + Shape.Dome(CupRadius * 0.7f).Scale(1, 1, 0.5f).Pitch(90).At(0, 0, 0.04f).Paint(Palette.Lavender)
        + Shape.Box(CupRadius * 0.6f, 0.03f, 0.02f).At(0, 0, 0.13f).Paint(Palette.Plum);

    /// <summary>A cup opened wide and glowing, about to fire.</summary>
    public static Model OpenCup() => Shape.Torus(CupRadius, 0.08f, 12, 5).Centred().Pitch(90).Paint(Palette.Coral).Glowing(0.7f)
        + Shape.Cylinder(CupRadius * 0.85f, 0.04f, 12).Centred().Pitch(90).Paint(Palette.Plum.Shaded(0.45f))
        + Shape.Ball(CupRadius * 0.35f, 6).Centred().At(0, 0, 0.02f).Paint(Palette.Gold).Glowing();

    /// <summary>The whole arm standing, for a course object.</summary>
    public static Model Standing()
    {
        var model = Model.Empty;
        var height = 0f;
        for (var i = 0; i < Segments.Length; i++)
        {
            model += (Segment(i) + Model.Repeat(CupHeights[i].Length, cup => ClosedCup().At(0, CupHeights[i][cup], Segments[i].Foot * 0.75f))).Roll(6 * i).Raised(height);
            height += Segments[i].Length;
        }

        return model.Scale(0.12f);
    }
}
