/*
 * Stretches a grid mesh over the rows of buoys and fills only the quads whose lane is fast there.
 * SetupForFastLaneMinigame has to run before OnStarted, which sizes the mesh by the number of
 * lanes. After that the vertices follow the buoys every frame, while the triangles are rebuilt
 * only when the first buoy's row changes.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

/// <summary>A grid of lanes between the buoys, of which only the fast stretches are filled.</summary>
public sealed class SailingPathFastLaneHilightRenderer : Component
{
    private const int MAX_SEGMENTS_TOWARDS_LENGTH = 32;
    private const int Rows = MAX_SEGMENTS_TOWARDS_LENGTH + 1;
    private const int TexturePerRow = 3;

    private readonly Mesh mMesh = new();
    private bool[][] mFastLaneData = [];
    private int mLastGeneratedMarkerIndex = -1;

    private int mNumLanes => mFastLaneData.Length;
    private int Columns => mNumLanes + 1;

    /// <param name="fastLanes">For each lane, and each row of buoys along the route, whether it is fast there.</param>
    public void SetupForFastLaneMinigame(bool[][] fastLanes) => mFastLaneData = fastLanes;

    public bool RenderLanes() => true;

    protected override void OnStarted()
    {
        mMesh.Vertices = new Vector3[Rows * Columns];
        // U counts lanes and V rises by 3 a row. With 4 lanes there are 5 columns, so vertex 7 is
        // column 2 of row 1 and gets (2, 3).
        mMesh.Uv = [.. Enumerable.Range(0, Rows * Columns).Select(i => new Vector2(i % Columns, i / Columns * TexturePerRow))];
        mMesh.Triangles = new int[MAX_SEGMENTS_TOWARDS_LENGTH * mNumLanes * 6];
        SceneObject.AddComponent(
            new MeshRenderer { Mesh = mMesh, Material = Resources.Load<Material>("Materials/BoatPathFastLaneHilightMaterial") });
    }

    protected override void OnLateUpdate()
    {
        var (buoys, vertices) = (BoatPathController.Instance.SeaPathMarkers, mMesh.Vertices);
        var rows = Math.Min(buoys.Count / 2, Rows);
        var left = Vector3.Zero;
        for (var row = 0; row < rows; row++)
        {
            // Markers lie in pairs, left then right, so row 3 is markers 6 and 7.
            left = buoys[2 * row].SceneObject.Transform.Position;
            var right = buoys[2 * row + 1].SceneObject.Transform.Position;
            for (var column = 0; column < Columns; column++)
                vertices[row * Columns + column] = Vector3.Lerp(left, right, (float)column / mNumLanes);
        }

        // Unused rows collapse onto the last left buoy. Quads from the last row in use then lie
        // flat along its line and cover nothing.
        vertices.AsSpan(rows * Columns).Fill(left);
        mMesh.Vertices = vertices;
        if (rows > 0 && buoys[0].distanceIndex != mLastGeneratedMarkerIndex)
            FillFastLanes(buoys[0].distanceIndex, Math.Min(rows, MAX_SEGMENTS_TOWARDS_LENGTH));
    }

    protected override void OnDestroyed() => mMesh.Destroy();

    private void FillFastLanes(int firstRow, int rows)
    {
        mLastGeneratedMarkerIndex = firstRow;
        var triangles = mMesh.Triangles;
        var free = triangles.AsSpan();
        for (var quad = 0; quad < rows * mNumLanes; quad++)
        {
            var (row, lane) = Math.DivRem(quad, mNumLanes);
            // A row beyond the end of the lane's data counts as not fast.
            if (!mFastLaneData[lane].ElementAtOrDefault(firstRow + row))
                continue;

            // With 4 lanes, row 2 and lane 1 give near 11 and far 16, so the triangles are 11, 16,
            // 12 and 16, 17, 12.
            var (near, far) = (row * Columns + lane, (row + 1) * Columns + lane);
            ReadOnlySpan<int> corners = [near, far, near + 1, far, far + 1, near + 1];
            corners.CopyTo(free);
            free = free[corners.Length..];
        }

        // Zeroed corners all meet at vertex 0 and draw nothing, which wipes out what an earlier,
        // longer fill left there.
        free.Clear();
        mMesh.Triangles = triangles;
    }
}
