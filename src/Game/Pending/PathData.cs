/*
 * Holds a path as a list of points.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class PathData
{
    /// <summary>
    /// The list can't be replaced, but points can still be added or removed.
    /// </summary>
    public readonly List<Vector3> pathPoints = [];
}
