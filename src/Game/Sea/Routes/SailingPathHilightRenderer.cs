namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

/// <summary>A glowing strip between the buoys, on which the boat's lane is picked out.</summary>
public sealed partial class SailingPathHilightRenderer : Component
{
    private const int NUM_VERTICES = 128;
    private const int Pairs = NUM_VERTICES / 2;

    /// <summary>Pairs with fewer vertices than this to the end are black, so that the strip fades out.</summary>
    private const int FadingVertices = 6;

    private readonly Mesh mesh = new();
    private int[] triangles = [];

    /// <summary>Segments between pairs that are drawn: those with a lit end. The rest add nothing to the water.</summary>
    private int shownSegments = -1;

    protected override void OnStarted() =>
        SceneObject.AddComponent(
            new MeshRenderer { Mesh = mesh, Material = Resources.Load<Material>("Materials/BoatPathHilightMaterial") });

    protected override void OnLateUpdate()
    {
        var buoys = BoatPathController.Instance.SeaPathMarkers;
        var used = Math.Min(NUM_VERTICES, buoys.Count) / 2 * 2;
        var segments = Math.Max(0, used / 2 - FadingVertices / 2 + 1);
        if (QualitySettings.Level == QualitySettings.LowestLevel && LanesAcross() is > 0 and var lanes)
            ShowLitParts(buoys, used, segments, lanes);
        else
            ShowWholeStrip(buoys, used, segments);
    }

    private void ShowWholeStrip(List<SeaPathMarker> buoys, int used, int segments)
    {
        if (cutsAcross != 0)
            LayOut(cuts: 0);
        var (vertices, colours) = (mesh.Vertices, mesh.Colors);
        for (var i = 0; i < NUM_VERTICES; i++)
        {
            vertices[i] = i < used ? buoys[i].SceneObject.Transform.Position : Vector3.Zero;
            colours[i] = IsLit(i / 2, used) ? Color.White : Color.Black;
        }

        (mesh.Vertices, mesh.Colors) = (vertices, colours);
        ShowSegments(segments);
    }

    private static bool IsLit(int pair, int used) => used - pair * 2 >= FadingVertices;

    /// <summary>Along the strip, as its vertices have always had it: the fast lanes' stripes follow it.</summary>
    private static float AlongOf(int vertex) => (vertex < 4 ? 0 : 0.5f) + (vertex % 4 < 2 ? 0 : 0.5f);

    /// <summary>
    /// Draws the segments up to the last with a lit end, and leaves out those between two black pairs, or between the last buoys and
    /// the unused corners at the origin, which would cover the water with nothing.
    /// </summary>
    private void ShowSegments(int segments)
    {
        if (segments == shownSegments)
            return;

        shownSegments = segments;
        for (var j = 0; j < triangles.Length / 6; j++)
        {
            ReadOnlySpan<int> corners = j < segments ? [2 * j, 2 * j + 2, 2 * j + 1, 2 * j + 2, 2 * j + 3, 2 * j + 1] : [0, 0, 0, 0, 0, 0];
            corners.CopyTo(triangles.AsSpan(6 * j));
        }

        mesh.Triangles = triangles;
    }

    /// <summary>
    /// Gives the mesh a vertex for each cut across each pair of buoys, or with none, the two buoys alone; and sizes its triangles for
    /// the most that its cuts can mark out.
    /// </summary>
    private void LayOut(int cuts)
    {
        cutsAcross = cuts;
        var across = Math.Max(cuts, 2);
        mesh.Clear();
        (mesh.Vertices, mesh.Colors) = (new Vector3[Pairs * across], new Color[Pairs * across]);
        mesh.Uv = cuts == 0
            ? [.. Enumerable.Range(0, NUM_VERTICES).Select(i => new Vector2(i % 2, AlongOf(i)))]
            : new Vector2[Pairs * across];
        triangles = new int[(Pairs - 1) * (across / 2) * 6];
        mesh.Triangles = triangles;
        (shownSegments, shownParts) = (-1, -1);
    }

    protected override void OnDestroyed() => mesh.Destroy();
}
