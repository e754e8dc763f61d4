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

    private static int LanesAcross() => (int)MathF.Round(Shader.GetGlobalFloat("_SailingLaneScale"));

    private void ShowLitParts(List<SeaPathMarker> buoys, int used, int segments, int lanes)
    {
        var cuts = 2 * LitLaneParts.Most(lanes);
        if (cutsAcross != cuts)
        {
            LayOut(cuts);
            parts = new float[cuts];
        }

        var count = LitLaneParts.Mark(lanes, -Shader.GetGlobalFloat("_SailingLaneOffset"), parts);
        var (vertices, colours, uv) = (mesh.Vertices, mesh.Colors, mesh.Uv);
        for (var pair = 0; pair < Pairs; pair++)
        {
            var (left, right) = 2 * pair < used
                ? (buoys[2 * pair].SceneObject.Transform.Position, buoys[2 * pair + 1].SceneObject.Transform.Position)
                : (Vector3.Zero, Vector3.Zero);
            var colour = IsLit(pair, used) ? Color.White : Color.Black;
            for (var cut = 0; cut < cuts; cut++)
            {
                var across = parts[Math.Min(cut, 2 * count - 1)] / lanes;
                vertices[pair * cuts + cut] = Vector3.Lerp(left, right, across);
                colours[pair * cuts + cut] = colour;
                uv[pair * cuts + cut] = new(across, AlongOf(2 * pair));
            }
        }

        (mesh.Vertices, mesh.Colors, mesh.Uv) = (vertices, colours, uv);
        ShowParts(segments, count);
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
