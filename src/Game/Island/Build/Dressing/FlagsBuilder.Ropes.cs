/*
 * Turns two end points and a style into the pieces of one sagging rope. makeFlagPair works out
 * where the flags would sit, runs the rope through those points, adds flags and hanging props if
 * the style has them, and records all the new pieces as one entry in Lines. RopePoint gives the
 * shared curve, so rope, flags and props sag together.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

public sealed partial class FlagsBuilder
{
    /// <summary>The width of one design in the flag texture.</summary>
    private const float mUVinterval = 0.125f;

    /// <summary>In metres; the bunting's shader draws a pennant up by as much as it clears the line from a close shot.</summary>
    private const float FlagHeight = 0.9f;

    private const float SagPerLength = 0.1f, TwinOffset = 0.2f, PropDrop = 0.05f;

    /// <summary>Hangs one rope between two points that are relative to the subsection.</summary>
    public void makeFlagPair(Vector3 start, Vector3 end, RopeStyle style)
    {
        var length = Vector3.Distance(start, end);
        // Rounded down, so the flags spread out over what is left. A rope too short for one slot
        // gets no middle points and hangs straight.
        var slots = (int)(length / (style.FlagWidth + style.FlagGap));
        // Two points for each slot, half a flag's width either side of its centre. With length 10,
        // width 0.6 and gap 0.2 there are 12 slots, and the first runs from about 0.012 to 0.072
        // of the way. The rope passes through the same points, so each flag's top edge lies on it.
        var slotEnds = Enumerable.Range(0, slots * 2)
            .Select(index => RopePoint(start, end, (index / 2 + 0.5f) / slots + (index % 2 - 0.5f) * style.FlagWidth / length)).ToArray();

        Vector3[] points = [start, .. slotEnds, end];
        // Counts taken before anything is added; the entry for Lines is cut from these positions
        // on, so the calls in between may only append.
        var (ropes, pieces) = (LineRenderers.Count, FlagSections.Count);
        AddLine("FlagLine", points, style, style.IsTwin ? -TwinOffset : 0);
        if (style.IsTwin)
            AddLine("PylonLine", points, style, TwinOffset);
        if (style.FlagMaterialPath is { } material && slots > 0)
            AddFlags(slotEnds, (end - start).Normalized, style.FlagDesigns, material);
        if (style.Props.Count > 0)
            AddProps(start, end, style);
        Lines.Add([.. LineRenderers.Skip(ropes), .. FlagSections.Skip(pieces)]);
    }

    /// <summary>
    /// A sine bow that is 0 at both posts and deepest halfway: a rope of 10 sags by 1 there.
    /// </summary>
    private static Vector3 RopePoint(Vector3 start, Vector3 end, float along) =>
        Vector3.Lerp(start, end, along) - Vector3.Up * (SagPerLength * Vector3.Distance(start, end) * MathF.Sin(MathF.PI * along));

    private void AddLine(string name, Vector3[] points, RopeStyle style, float shift) =>
        LineRenderers.Add(SceneObject.Create(name, Transform).With(new LineRenderer
        {
            Positions = [.. points.Select(point => point + Vector3.Right * shift)],
            UseWorldSpace = false,
            StartWidth = style.LineWidth,
            EndWidth = style.LineWidth,
            StartColor = style.Color,
            EndColor = style.Color,
            Material =
                Resources.Load<Material>(style.IsTwin ? "GridMaterials/PylonRopeRendererMaterial" : "GridMaterials/RopeRendererMaterial"),
        }));

    private void AddFlags(Vector3[] slotEnds, Vector3 direction, int designs, string materialPath)
    {
        var flags = slotEnds.Length / 2;
        // Four corners for each flag, the two on the rope first and then the two at the hem, all
        // with vertices of their own.
        var corners = Enumerable.Range(0, flags * 4).Select(index => (Flag: index / 4, Side: index % 2, Drop: index / 2 % 2)).ToList();
        // Designs repeat along the rope: with 7 of them, flag 8 shows design 1, from 0.125 to 0.25
        // across the texture. Alpha is 0 on the rope and 1 at the hem, and the normal is level and
        // square to the rope.
        var mesh = new Mesh
        {
            Vertices = [.. corners.Select(corner => slotEnds[corner.Flag * 2 + corner.Side] - Vector3.Up * (corner.Drop * FlagHeight))],
            Uv = [.. corners.Select(corner => new Vector2((corner.Flag % designs + corner.Side) * mUVinterval, 1 - corner.Drop))],
            Colors = [.. corners.Select(corner => Color.White.WithAlpha(corner.Drop))],
            Normals = [.. Enumerable.Repeat(new Vector3(direction.Z, 0, -direction.X).Normalized, corners.Count)],
            Triangles = QuadStrip.Triangles(flags),
        };
        var renderer = new MeshRenderer { Mesh = mesh, Material = Resources.Load<Material>(materialPath) };
        FlagSections.Add(SceneObject.Create("FlagSection", Transform).With(renderer));
    }

    private void AddProps(Vector3 start, Vector3 end, RopeStyle style)
    {
        var spans = (int)(Vector3.Distance(start, end) / (style.PropWidth + style.PropGap));
        // Starts at 1 and stops before spans, so nothing hangs on a post: 5 spans give props at
        // 0.2, 0.4, 0.6 and 0.8, and fewer than 2 give none.
        for (var index = 1; index < spans; index++)
        {
            var hook = RopePoint(start, end, (float)index / spans) - Vector3.Up * PropDrop;
            var prop = Transform.Place(style.Props[(index - 1) % style.Props.Count], hook);
            // The index as offset keeps neighbouring props from rocking in step.
            FlagSections.Add(prop.With(new RandomRockingBehaviour { RockAnimationOffset = index }));
        }
    }
}
