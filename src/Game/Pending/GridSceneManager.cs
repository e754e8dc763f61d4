/*
 * Scene component that ties a map source to world space. Its lookups don't consult the map: no
 * object is found at any cell, and height is zero.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class GridSceneManager : Component
{
    public MapSource currentMapSource = new();

    public void BuildSceneWithMapData(SerializedMapData subsection, bool inBackground) { }

    public void SetupIsland() { }

    public SceneObject? GetObjectAtGrid(int x, int y) => null;

    /// <summary>
    /// Gives the component's own position for any cell, so different cells share one point.
    /// </summary>
    public Vector3 GridToWorld(int x, int y) => Transform.Position;

    public void SetActiveMapItem(int x, int y, int item) { }

    public void SetActiveMapVariation(int x, int y, int variation) { }

    public int ActiveWorldId => 0;

    public float GetGridHeight(Vector3 worldPosition) => 0;

    /// <summary>
    /// Only drops the Y axis: (3, 5, 7) gives (3, 7), with no scaling or rounding even when
    /// snapNearest is true.
    /// </summary>
    public Vector2 WorldToGrid(Vector3 worldPos, bool snapNearest) => worldPos.XZ;
}
