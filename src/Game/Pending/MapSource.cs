/*
 * Map grid lookup in which no cell can be walked or stood on, whatever the flags.
 */
namespace Quillhaven.Kelpmoor.Game.MapData;

public partial class MapSource
{
    public int activeWidth;
    public int activeHeight;

    /// <summary>
    /// Makes a new tile with no bounds check, so coordinates off the map also give -1. The tile is
    /// a struct, so changing it does not change the map.
    /// </summary>
    public MapTile GetTile(int x, int y) => new() { item = -1 };

    public bool IsWalkable(int x, int y, int fromx, int fromy, bool allowConnected, bool alwaysPassConnected) => false;

    public bool TestSpaceCanStandOn(int tx, int ty, int fromx, int fromy, bool allowConnected, bool alwaysPassConnected) => false;

    public struct MapTile
    {
        public int item;
    }
}
