/*
 * Models five sea animals by adding parts to a body centred on the origin and then raising the
 * sum, so the back shows and the belly stays under water. Four start from Body, while the pelican
 * is made of its own balls. Fin, Flukes and Flipper come back unpainted for the caller to colour;
 * Body, Eyes and Spout bring their own paint. Part offsets are measured from the unraised body, so
 * Raised has to stay last.
 */
namespace Quillhaven.Kelpmoor.Templates.Models.Seascape;

/// <summary>The hungry creatures of feeding time, about half a unit long, facing +z, floating with their backs out of the water.</summary>
public static class SeaCreatures
{
    /// <summary>
    /// The body reaches 0.16 * 0.9 = 0.144 above and below its centre, so after the raise of 0.08
    /// it spans about -0.064 to 0.224. Its half length is 0.304, which is why the snout starts at
    /// 0.3 and the flukes at -0.32.
    /// </summary>
    public static Model Dolphin() => (Body(0.16f, 1.9f, Palette.Sea)
        + Shape.Cone(0.07f, 0.18f, 6).Pitch(90).At(0, -0.02f, 0.3f).Paint(Palette.Cream)
        + Fin(0.12f).Roll(0).At(0, 0.13f, -0.02f).Paint(Palette.DeepSea)
        + Flukes(0.16f).At(0, 0, -0.32f).Paint(Palette.DeepSea)
        + Flipper().At(0.13f, -0.06f, 0.06f).Paint(Palette.DeepSea).MirrorX() + Eyes(0.1f).At(0, 0.05f, 0.2f)).Raised(0.08f);

    /// <summary>
    /// Four thin slabs step down from -0.12 to -0.18, the body's lowest point, to form the pale
    /// throat grooves.
    /// </summary>
    public static Model Whale() => (Body(0.2f, 1.7f, Palette.Navy)
        + Model.Repeat(4, i => Shape.Box(0.2f, 0.012f, 0.14f).At(0, -0.12f - 0.02f * i, 0.05f).Paint(Palette.Sky))
        + Flukes(0.2f).At(0, 0.02f, -0.34f).Paint(Palette.Navy)
        + Fin(0.06f).At(0, 0.17f, -0.12f).Paint(Palette.Night)
        + Spout().At(0, 0.2f, 0.12f) + Eyes(0.14f).At(0, 0.02f, 0.22f)).Raised(0.1f);

    /// <summary>
    /// The sine of the index scatters the six spots from side to side the same way each time,
    /// without a random source. The tusk is twisted while still upright and only then pitched
    /// forward.
    /// </summary>
    public static Model Narwhal() => (Body(0.15f, 1.8f, Palette.Lavender)
        + Model.Repeat(6, i => Shape.Ball(0.025f, 4).Centred().At(0.06f * MathF.Sin(i * 2.1f), 0.13f, -0.12f + 0.06f * i).Paint(Palette.Plum))
        + Shape.Cone(0.025f, 0.34f, 5).Twist(120).Pitch(85).At(0.02f, 0.03f, 0.24f).Paint(Palette.Cream)
        + Flukes(0.14f).At(0, 0, -0.3f).Paint(Palette.Plum) + Eyes(0.09f).At(0, 0.05f, 0.18f)).Raised(0.08f);

    /// <summary>
    /// The whiskers fan out at -8, 0 and 8 degrees on one cheek, and MirrorX after the Repeat
    /// supplies the other cheek.
    /// </summary>
    public static Model Seal() => (Body(0.15f, 1.5f, Palette.Stone)
        + Shape.Ball(0.11f, 8).Centred().Scale(1, 0.9f, 1.05f).At(0, 0.1f, 0.2f).Paint(Palette.Silver)
        + Shape.Ball(0.035f, 5).Centred().At(0, 0.09f, 0.31f).Paint(Palette.Ink)
        + Model.Repeat(3, i => Shape.Box(0.1f, 0.008f, 0.008f).Turn(8 * (i - 1)).At(0.07f, 0.07f + 0.012f * i, 0.29f).Paint(Palette.White)).MirrorX()
        + Model.Repeat(5, i => Shape.Ball(0.02f, 4).Centred().At(0.05f * MathF.Cos(i * 2.5f), 0.12f, -0.15f + 0.05f * i).Paint(Palette.Slate))
        + Flipper().At(0.12f, -0.05f, 0.08f).Paint(Palette.Slate).MirrorX() + Flukes(0.12f).At(0, -0.02f, -0.25f).Paint(Palette.Slate)
        + Eyes(0.05f).At(0, 0.14f, 0.28f)).Raised(0.08f);

    /// <summary>
    /// Bill and pouch are bracketed so that one Paint colours both.
    /// </summary>
    public static Model Pelican() => (Shape.Ball(0.15f, 8).Centred().Scale(1, 0.85f, 1.3f).Paint(Palette.White)
        + Shape.Ball(0.08f, 7).Centred().At(0, 0.2f, 0.14f).Paint(Palette.White)
        + (Shape.Box(0.05f, 0.03f, 0.26f, 0.01f).At(0, 0.2f, 0.3f) + Shape.Ball(0.05f, 6).Centred().Scale(1, 0.8f, 2).At(0, 0.16f, 0.3f)).Paint(Palette.Gold)
        + Shape.Extrude(0.02f, (0, 0), (0.22f, 0.06f), (0.2f, -0.05f)).Turn(90).At(0.13f, 0.03f, -0.02f).Paint(Palette.Silver).MirrorX()
        + Eyes(0.06f).At(0, 0.23f, 0.2f)).Raised(0.05f);

    /// <summary>A plump rounded body, darker on the back, pale underneath.</summary>
    private static Model Body(float radius, float length, Color back) =>
        Shape.Ball(radius, 10).Centred().Scale(1, 0.9f, length).Paint(Palette.Cream, back).Jitter(0.005f);

    /// <summary>
    /// The outline is drawn across x, and the quarter turn sets it fore and aft. Height moves only
    /// the tip; the base stays 0.12 long.
    /// </summary>
    private static Model Fin(float height) => Shape.Extrude(0.02f, (-0.06f, 0), (0.02f, height), (0.06f, 0)).Turn(90);

    /// <summary>
    /// Each lobe gets 0.6 of the given span, so 0.16 gives 0.096 a side and 0.192 from tip to tip.
    /// </summary>
    private static Model Flukes(float span) => FlukesOf(span * 0.6f);

    /// <summary>
    /// Both lobes share the root edge at x 0, from 0.05 to -0.03, so they join without a gap; Pitch
    /// then lays them flat.
    /// </summary>
    private static Model FlukesOf(float span) => Shape.Extrude(0.025f, (0, 0.05f), (span, -0.03f), (span * 0.7f, -0.09f), (0, -0.03f)).Pitch(90)
        + Shape.Extrude(0.025f, (0, 0.05f), (-span, -0.03f), (-span * 0.7f, -0.09f), (0, -0.03f)).Pitch(90);

    /// <summary>
    /// Tilted here, before callers place and mirror it, so the mirrored flipper slopes the opposite
    /// way.
    /// </summary>
    private static Model Flipper() => Shape.Ball(0.05f, 5).Centred().Scale(1.6f, 0.4f, 0.8f).Roll(-25);

    /// <summary>
    /// The drops grow from 0.03 to 0.05 as they rise and drift sideways.
    /// </summary>
    private static Model Spout() => Model.Repeat(3, i => Shape.Ball(0.03f + 0.01f * i, 5).Centred().At(0.03f * (i - 1), 0.05f + 0.05f * i, 0)).Paint(Palette.Foam).Glowing(0.3f);

    /// <summary>
    /// The distance is from the middle to each eye, so 0.1 sets them 0.2 apart. The pupil reaches
    /// 0.036 forward against the white's 0.03, so it shows.
    /// </summary>
    private static Model Eyes(float apart) => (Shape.Ball(0.03f, 5).Centred().Paint(Palette.White) + Shape.Ball(0.016f, 4).Centred().At(0, 0, 0.02f).Paint(Palette.Ink))
        .AtEach((-apart, 0, 0), (apart, 0, 0));
}
