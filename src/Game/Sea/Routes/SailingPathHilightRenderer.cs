namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

/// <summary>A glowing strip between the buoys, on which the boat's lane is picked out.</summary>
public sealed class SailingPathHilightRenderer : Component
{
    private const int NUM_VERTICES = 128;

    /// <summary>Pairs with fewer vertices than this to the end are black, so that the strip fades out.</summary>
    private const int FadingVertices = 6;

    private readonly Mesh mesh = new();
    private int[] triangles = [];

    /// <summary>Segments between pairs that are drawn: those with a lit end. The rest add nothing to the water.</summary>
    private int shownSegments = -1;

    protected override void OnStarted()
    {
        (mesh.Vertices, mesh.Colors) = (new Vector3[NUM_VERTICES], new Color[NUM_VERTICES]);
        mesh.Uv = [.. Enumerable.Range(0, NUM_VERTICES).Select(i => new Vector2(i % 2, (i < 4 ? 0 : 0.5f) + (i % 4 < 2 ? 0 : 0.5f)))];
        triangles = new int[(NUM_VERTICES / 2 - 1) * 6];
        mesh.Triangles = triangles;
        SceneObject.AddComponent(
            new MeshRenderer { Mesh = mesh, Material = Resources.Load<Material>("Materials/BoatPathHilightMaterial") });
    }

    protected override void OnLateUpdate()
    {
        var (buoys, vertices, colours) = (BoatPathController.Instance.SeaPathMarkers, mesh.Vertices, mesh.Colors);
        var used = Math.Min(NUM_VERTICES, buoys.Count) / 2 * 2;
        for (var i = 0; i < NUM_VERTICES; i++)
        {
            vertices[i] = i < used ? buoys[i].SceneObject.Transform.Position : Vector3.Zero;
            colours[i] = used - i / 2 * 2 >= FadingVertices ? Color.White : Color.Black;
        }

        (mesh.Vertices, mesh.Colors) = (vertices, colours);
        ShowSegments(Math.Max(0, used / 2 - FadingVertices / 2 + 1));
    }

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

    protected override void OnDestroyed() => mesh.Destroy();
}
