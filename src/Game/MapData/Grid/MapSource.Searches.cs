/*
 * Finds cells by what their tiles hold, through CellsWhere or, for a uid, through a loop of its
 * own. The methods that return lists scan the whole grid on each call, while FindGridStartPosition
 * and FindUID stop at the first match.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

// Results are in scan order.
public sealed partial class MapSource
{
    public List<GridPoint> GetPointsForObjectType(int objectType) => [.. CellsWhere(tile => tile.type == objectType)];

    public List<GridPoint> GetPointsForOriginalObjectType(int objectType) => [.. CellsWhere(tile => tile.type_original == objectType)];

    public List<int> GetUIDSForOriginalObjectType(int objectType) =>
        [.. GetPointsForOriginalObjectType(objectType).Select(cell => Map[cell.y, cell.x].uid)];

    public List<GridPoint> GetPointsForObjectWithId(int objectId) => [.. CellsWhere(tile => tile.item == objectId)];

    /// <summary>The dock's cell; (0, 0) without one.</summary>
    public GridPoint FindGridStartPosition() => CellsWhere(tile => tile.item == BoatStartItem).FirstOrDefault();

    /// <summary>
    /// If several cells share the uid, the lowest y wins, then the lowest x. Failure gives (-1,
    /// -1), because (0, 0) is a real cell.
    /// </summary>
    public bool FindUID(int uid, out GridPoint point)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (Map[y, x].uid != uid)
                    continue;

                point = new GridPoint(x, y);
                return true;
            }
        }

        point = new GridPoint(-1, -1);
        return false;
    }

    private IEnumerable<GridPoint> CellsWhere(Func<MapTile, bool> matches) => Cells().Where(cell => matches(Map[cell.y, cell.x]));
}
