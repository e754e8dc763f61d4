/*
 * Makes the stream materials and the parts of a waterfall: the sheet, its two edges, the ripple at
 * its foot and the spray. The sheet and edges follow the same curve, Arc, so they stay joined if
 * the fall's shape changes. Running sets up each flowing material, and only speed, froth and
 * colour differ.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands.Terrain;

/// <summary>Running water. A waterfall's origin is its lip, with the stream coming from +z.</summary>
internal static class StreamTemplates
{
    private const float Drop = 1.6f;

    private static Color StreamBlue => Color.Lerp(Palette.Shallows, Palette.Lagoon, 0.7f);

    /// <summary>
    /// Built on first use and then shared by the waterfalls. The colour is white because the
    /// sheet's own paint carries the blue and the foam.
    /// </summary>
    private static Material Falling => field ??= Running(Color.White, speed: 3.2f, froth: 0.85f);

    [Template("HEX_1/GridMaterials/StreamWaterW1")]
    private static Material Stream() => Running(StreamBlue);

    [Template("HEX_4/GridMaterials/StreamWaterW4"), Template("GridMaterials/CaveWater")]
    private static Material DarkStream() => Running(Palette.Teal);

    /// <summary>
    /// Arc gets 1 - v, so v = 1 is the lip and v = 0 the foot. The paint turns from stream blue to
    /// foam with depth, its weight reaching 1 about 1.1 below the lip.
    /// </summary>
    [Template("Effects/waterfall_w1"), Template("Effects/waterfall_w4")]
    private static SceneObject Waterfall() => Shape.Surface(1, 6, (u, v) => Arc(u - 0.5f, 1 - v)).Smooth()
        .Paint(point => Color.Lerp(StreamBlue, Palette.Foam, -point.Y * 0.9f)).Textured(point => new(point.X * 2, point.Y + point.Z))
        .ToObject(material: Falling);

    [Template("Effects/waterfall_edge_left")]
    private static SceneObject LeftEdge() => Edge(-0.5f);

    [Template("Effects/waterfall_edge_right")]
    private static SceneObject RightEdge() => Edge(0.5f);

    /// <summary>
    /// v runs from 0 at the centre to 1 at the rim, so the shore foam treats the foot of the fall
    /// as its land.
    /// </summary>
    [Template("Effects/waterfall_ripple")]
    private static SceneObject Ripple() => Shape.Lathe(10, (0.75f, 0.025f), (0, 0.03f)).WithoutUnderside()
        .Textured(point => new(0, point.XZ.Length() / 0.75f)).ToObject(material: Materials.ShoreFoam);

    /// <summary>The builder lays the root on its back, so that its +z points up.</summary>
    [Template("Effects/WaterfallParticles")]
    private static SceneObject Spray()
    {
        var mist = Fx.Smoke(perSecond: 9).From(EmitterShape.Cone(35, 0.4f));
        (mist.Lifetime, mist.Size, mist.Speed) = ((0.6f, 0.9f), (0.35f, 0.6f), (0.3f, 0.55f));
        // The tilt is on a child because the root's own rotation belongs to the builder; it turns
        // the emitter to the root's +z.
        return new SceneObject().Add(new SceneObject("Mist").With(mist).Turned(yaw: 0, pitch: 90));
    }

    private static SceneObject Edge(float x) =>
        Shape.Tube(4, along => 0.03f + 0.07f * along, Shape.Path(6, along => Arc(x, along))).Paint(Palette.Foam).ToObject();

    /// <summary>
    /// A parabola, as water falls: halfway along it is 0.4 down and 0.25 out, at the end 1.6 down
    /// and 0.5 out.
    /// </summary>
    private static Vector3 Arc(float x, float along) => new(x, -Drop * along * along, -0.5f * along);

    private static Material Running(Color color, float speed = 0.7f, float froth = 0.25f)
    {
        var water = new Material(Shader.Find("Stream")) { MainTexture = Materials.Water.MainTexture, Color = color, CastsShadows = false };
        water.SetFloat("_FlowSpeed", speed);
        water.SetFloat("_Froth", froth);
        return water;
    }
}
