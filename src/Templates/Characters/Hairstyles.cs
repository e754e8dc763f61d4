/*
 * Builds hairstyles from a cap over the skull and stretched balls for locks, placed by angle with
 * Heads.At. The table maps a style's name to a function that builds it, and a second table maps
 * names to colours.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>Hair, white until it is painted. All but the quiff lies close enough to go under any hat.</summary>
internal static class Hairstyles
{
    public static Dictionary<string, Color> Colours { get; } = new()
    {
        ["grey"] = Color.Hex(0xE4E2E6),
        ["blond"] = Color.Hex(0xF5CB62),
        ["ginger"] = Color.Hex(0xD9662E),
        ["brown"] = Color.Hex(0x74432A),
        ["black"] = Color.Hex(0x35304A),
    };

    /// <summary>
    /// The entries are functions, so a style is built only when it is asked for. MirrorX binds to
    /// the lock before it, not to the crop, which is already whole.
    /// </summary>
    public static Dictionary<string, Func<Model>> All { get; } = new()
    {
        ["crop"] = Crop,
        ["quiff"] = () => Crop() + Model.Repeat(3, i => Lock(0.1f, 1.6f).Pitch(35).Roll(-25 - 12 * i).At(Heads.At(20 * i - 20, 58))),
        ["bob"] = Bob,
        ["bunches"] = () => Crop() + Lock(0.11f, 1.6f).Roll(25).At(Heads.At(112, -22, 1.25f)).MirrorX(),
        ["ponytail"] = () => Cap(nape: -35) + Fringe() + Lock(0.13f, 1.9f).Pitch(22).At(Heads.At(180, -18, 1.35f)),
        ["beard"] = () => Crop() + Beard(0.8f),
        ["whiskers"] = () => Lock(0.12f, 1).At(Heads.At(100, 12)).MirrorX() + Lock(0.14f, 0.9f).At(Heads.At(150, 0, 0.85f)).MirrorX()
            + Beard(1.3f) + Lock(0.045f, 2.2f).Roll(72).At(Heads.At(17, -20, 1.05f)).MirrorX(),
    };

    private static Model Crop() => Cap(nape: -35) + Fringe();

    /// <summary>
    /// The five locks stand at 88, 134, 180, 226 and 272 degrees, evenly about the back of the
    /// head, and leave the face open.
    /// </summary>
    private static Model Bob() => Cap(nape: -45) + Fringe()
        + Model.Repeat(5, i => Lock(0.135f, 1.55f).At(Heads.At(88 + 46 * i, -16, 0.93f)));

    private static Model Fringe() => Lock(0.07f, 2.1f).Roll(72).Turn(18).At(Heads.At(20, 41, 1.02f))
        + Lock(0.06f, 1.8f).Roll(-58).Turn(-36).At(Heads.At(-38, 37, 1.02f));

    private static Model Beard(float length) =>
        Shape.Ball(0.17f, 7).Scale(1.35f, 0.75f * length, 0.8f).At(Heads.At(0, -54 - 5 * length, 0.98f));

    private static Model Lock(float radius, float length) => Shape.Ball(radius, 6).Scale(1, length, 1);

    /// <summary>Covers the skull from a hairline that falls from the brow, behind the ears, to the nape.</summary>
    private static Model Cap(float nape) => Shape.Surface(12, 4, (u, v) =>
    {
        // The surface starts and ends at the back of the head, where its seam is least seen.
        var yaw = 180 - 360 * u;
        // The hairline is at 38 degrees where the yaw is 40 and reaches the nape value at 120.
        // With a nape of -35 it is halfway, at 1.5 degrees, beside the ear at 80.
        var hairline = Scalar.Lerp(38, nape, (MathF.Abs(yaw) - 40) / 80);
        return Heads.At(yaw, Scalar.Lerp(hairline, 90, v), 1.125f);
    }).Smooth();
}
