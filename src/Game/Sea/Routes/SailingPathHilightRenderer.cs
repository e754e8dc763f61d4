namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

/// <summary>A glowing strip between the buoys, on which the boat's lane is picked out.</summary>
public sealed class SailingPathHilightRenderer : Component
{
    private const int NUM_VERTICES = 128;

    /// <summary>Pairs with fewer vertices than this to the end are black, so that the strip fades out.</summary>
    private const int FadingVertices = 6;

    private readonly Mesh mesh = new();

    protected override void OnStarted()
    {
        (mesh.Vertices, mesh.Colors) = (new Vector3[NUM_VERTICES], new Color[NUM_VERTICES]);
        mesh.Uv = [.. Enumerable.Range(0, NUM_VERTICES).Select(i => new Vector2(i % 2, (i < 4 ? 0 : 0.5f) + (i % 4 < 2 ? 0 : 0.5f)))];
        mesh.Triangles = [.. Enumerable.Range(0, NUM_VERTICES / 2 - 1)
            .SelectMany(j => new[] { 2 * j, 2 * j + 2, 2 * j + 1, 2 * j + 2, 2 * j + 3, 2 * j + 1 })];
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
    }

    protected override void OnDestroyed() => mesh.Destroy();
}
