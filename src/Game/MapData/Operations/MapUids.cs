namespace Quillhaven.Kelpmoor.Game.MapData.Operations;

/// <summary>
/// How object uids are shared out. Saves hold uids, so an object must get the same one at every load. Below a million they are counted:
/// named objects, outdoor scenery, then whatever the player places. Visitors follow. The furniture of a room comes last, derived from
/// the room and the cell, and so needs no counter and no place in the save.
/// </summary>
public static class MapUids
{
    /// <summary>The refuid of the top-level subsection.</summary>
    public const int Outdoors = 0;

    /// <summary>The most cells that a room with derived uids may have each way.</summary>
    public const int MaxRoomSize = 64;

    public const int MaxIslandSize = 200;
    public const int MaxThemes = 4;
    public const int LastNamed = 99_999;

    /// <summary>
    /// Every level's <c>max_uid</c>. It is fixed so that nothing added to a level later can meet what a player has placed.
    /// </summary>
    public const int LastAuthored = LastNamed + (1 + MaxThemes) * UidsPerIsland;

    private const int UidsPerIsland = MaxIslandSize * MaxIslandSize;
    private const int FirstUncounted = 1_000_000;
    private const int FirstDerived = 2_000_000;
    private const int UidsPerRoom = MaxRoomSize * MaxRoomSize;
    private const int MaxRoomRefuid = (int.MaxValue - FirstDerived) / UidsPerRoom - 1;

    /// <summary>Whether a map's <c>max_uid</c> must keep up with this uid.</summary>
    public static bool IsCounted(int uid) => uid < FirstUncounted;

    public static bool IsNamed(int uid) => uid is > 0 and <= LastNamed;

    public static int ForScenery(int themeId, int x, int y) => LastNamed + 1 + themeId * UidsPerIsland + x + y * MaxIslandSize;

    public static int ForRoomCell(int refuid, int x, int y) => FirstDerived + refuid * UidsPerRoom + x + y * MaxRoomSize;

    /// <summary>Gives every object of a room its derived uid. A room outside the scheme is numbered from the map's counter.</summary>
    public static void NumberRoom(MasterMapData map, SerializedMapData room)
    {
        if (room.refuid > MaxRoomRefuid || room.width > MaxRoomSize || room.height > MaxRoomSize)
        {
            MapDataUtils.AddUIDsToSerializedMapData(map, room);
            return;
        }

        var uids = MapLayers.Read(room, room.item_data)
            .Select((item, index) => item > 0 ? ForRoomCell(room.refuid, index % room.width, index / room.width) : 0);
        room.uid_data = MapLayers.Write(room, [.. uids]);
    }
}
