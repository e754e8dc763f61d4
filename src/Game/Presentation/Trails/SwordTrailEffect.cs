/*
 * Builds a strip of vertex pairs and shifts it back by one pair each late update, putting the
 * markers' present positions in front. SetupMarkers must come first, with at least two markers,
 * since it creates the mesh; until then OnLateUpdate does nothing. Colours, texture coordinates
 * and triangles are set once, and only positions change afterwards.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Trails;

/// <summary>A fading ribbon behind a blade. Each row of it lies one frame further back.</summary>
public sealed class SwordTrailEffect : Component
{
    /// <summary>
    /// Sixty vertices make 30 pairs, and 29 quads between them.
    /// </summary>
    private const int mNumVerts = 60, mNumRows = mNumVerts / 2 - 1;
    private const float TextureRepeats = 3;

    public required Material TrailMaterial;
    public required Material TrailEnemyMaterial;

    private readonly Vector3[] mPositionCache = new Vector3[mNumVerts];
    private IReadOnlyList<SceneObject> mMarkers = [];
    private Mesh? _mesh;

    public void SetupMarkers(IReadOnlyList<SceneObject> markers, bool isEnemy)
    {
        mMarkers = markers;
        var vertices = Enumerable.Range(0, mNumVerts);
        // With all the pairs on the markers, the ribbon begins with no length.
        foreach (var vertex in vertices)
            mPositionCache[vertex] = MarkerPosition(vertex % 2);

        // Opacity falls by pair, from 1 at the front to 1 - 29 / 29 = 0 at the last. The first
        // quad is triangles 0, 2, 1 and 2, 3, 1.
        _mesh = new Mesh
        {
            Vertices = mPositionCache,
            Colors = [.. vertices.Select(vertex => new Color(1, 1, 1, 1 - vertex / 2 / (float)mNumRows))],
            Uv = [.. vertices.Select(vertex => new Vector2(vertex % 2, vertex / 2 % 2 * TextureRepeats))],
            Triangles =
                [.. Enumerable.Range(0, mNumRows).Select(row => row * 2).SelectMany(c => (int[])[c, c + 2, c + 1, c + 2, c + 3, c + 1])],
        };
        SceneObject.AddComponent(
            new MeshRenderer { Mesh = _mesh, Material = isEnemy ? TrailEnemyMaterial : TrailMaterial, CastsShadows = false });
    }

    protected override void OnLateUpdate()
    {
        if (_mesh is null || !mMarkers[0].Exists || !mMarkers[1].Exists)
            return;

        // Array.Copy handles the overlap correctly. The shift drops the oldest pair and must come
        // before the front pair is overwritten.
        Array.Copy(mPositionCache, 0, mPositionCache, 2, mNumVerts - 2);
        (mPositionCache[0], mPositionCache[1]) = (MarkerPosition(1), MarkerPosition(0));
        _mesh.Vertices = mPositionCache;
    }

    protected override void OnDestroyed() => _mesh?.Destroy();

    /// <summary>
    /// Vertices are in this object's local space, so older rows move along with it.
    /// </summary>
    private Vector3 MarkerPosition(int marker) => Transform.InverseTransformPoint(mMarkers[marker].Transform.Position);
}
