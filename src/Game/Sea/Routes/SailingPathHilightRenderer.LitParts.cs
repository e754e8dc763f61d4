namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

// At the lowest quality the strip covers only what its light picks out: the boat's lane and a line along each lane's edge. The rest
// of it adds only a faint floor of light, and a processor drawing pays for every pixel that an added strip covers.
public sealed partial class SailingPathHilightRenderer
{
    /// <summary>How many vertices there are across each pair; 0 while the strip is whole.</summary>
    private int cutsAcross = -1;

    /// <summary>The parts across that are drawn, each from one cut to the next, as the triangles now have them.</summary>
    private int shownParts = -1;

    /// <summary>In lanes, the start and the end of each part, in order across.</summary>
    private float[] parts = [];

    /// <summary>The parts and the buoys in use that the colours and texture coordinates were last laid out for.</summary>
    private float[] laidOutParts = [];

    private int laidOutUsed = -1;

    private static int LanesAcross() => (int)MathF.Round(Shader.GetGlobalFloat("_SailingLaneScale"));

    private void ShowLitParts(List<SeaPathMarker> buoys, int used, int segments, int lanes)
    {
        var cuts = 2 * LitLaneParts.Most(lanes);
        if (cutsAcross != cuts)
        {
            LayOut(cuts);
            (parts, laidOutParts, laidOutUsed) = (new float[cuts], new float[cuts], -1);
        }

        var count = LitLaneParts.Mark(lanes, -Shader.GetGlobalFloat("_SailingLaneOffset"), parts);
        for (var cut = 2 * count; cut < cuts; cut++)
            parts[cut] = parts[2 * count - 1];
        var vertices = mesh.Vertices;
        for (var pair = 0; pair < Pairs; pair++)
        {
            var (left, right) = 2 * pair < used
                ? (buoys[2 * pair].SceneObject.Transform.Position, buoys[2 * pair + 1].SceneObject.Transform.Position)
                : (Vector3.Zero, Vector3.Zero);
            for (var cut = 0; cut < cuts; cut++)
                vertices[pair * cuts + cut] = Vector3.Lerp(left, right, parts[cut] / lanes);
        }

        mesh.Vertices = vertices;
        if (used != laidOutUsed || !parts.AsSpan().SequenceEqual(laidOutParts))
            ColourParts(used, cuts, lanes);
        ShowParts(segments, count);
    }

    /// <summary>The colours and texture coordinates change only as the lanes' light moves across or the buoys in use change.</summary>
    private void ColourParts(int used, int cuts, int lanes)
    {
        (laidOutUsed, var colours, var uv) = (used, mesh.Colors, mesh.Uv);
        parts.CopyTo(laidOutParts, 0);
        for (var pair = 0; pair < Pairs; pair++)
        {
            var colour = IsLit(pair, used) ? Color.White : Color.Black;
            for (var cut = 0; cut < cuts; cut++)
                (colours[pair * cuts + cut], uv[pair * cuts + cut]) = (colour, new(parts[cut] / lanes, AlongOf(2 * pair)));
        }

        (mesh.Colors, mesh.Uv) = (colours, uv);
    }

    /// <summary>Two triangles for each part across each segment shown, wound as the whole strip's are.</summary>
    private void ShowParts(int segments, int count)
    {
        if (segments == shownSegments && count == shownParts)
            return;

        (shownSegments, shownParts) = (segments, count);
        Array.Clear(triangles);
        var corner = 0;
        for (var segment = 0; segment < segments; segment++)
        {
            for (var part = 0; part < count; part++)
            {
                int near = segment * cutsAcross + 2 * part, far = near + cutsAcross;
                ReadOnlySpan<int> corners = [near, far, near + 1, far, far + 1, near + 1];
                corners.CopyTo(triangles.AsSpan(corner));
                corner += 6;
            }
        }

        mesh.Triangles = triangles;
    }
}
