namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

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

    /// <summary>
    /// Gives every object of a room its derived uid. A room too wide or tall for its block, or whose refuid has no block, takes uids
    /// scattered over the derived range by its refuid and cell instead, stepping past any that the island already holds.
    /// </summary>
    public static void NumberRoom(MasterMapData map, SerializedMapData room)
    {
        var items = MapCells.Read(room, room.item_data);
        var uids = new int[items.Length];
        var fits = room.refuid is >= 0 and <= MaxRoomRefuid && room.width <= MaxRoomSize && room.height <= MaxRoomSize;
        var taken = fits ? null : UidsHeld(map, room);
        for (var index = 0; index < items.Length; index++)
        {
            if (items[index] <= 0)
                continue;

            var (x, y) = (index % room.width, index / room.width);
            uids[index] = taken is null ? ForRoomCell(room.refuid, x, y) : Scattered(room.refuid, x, y, taken);
        }

        room.uid_data = MapCells.Write(room, uids);
    }

    private static HashSet<int> UidsHeld(MasterMapData map, SerializedMapData room)
    {
        HashSet<int> held = [];
        foreach (var area in map.map_data ?? [])
        {
            if (area != room && area.uid_data is not null)
                held.UnionWith(MapCells.Read(area, area.uid_data));
        }

        return held;
    }

    private static int Scattered(int refuid, int x, int y, HashSet<int> taken)
    {
        const uint DerivedRange = int.MaxValue - FirstDerived + 1u;
        var key = ((ulong)(uint)refuid << 32) | ((ulong)(ushort)x << 16) | (ushort)y;
        var uid = FirstDerived + (int)(Mix(key) % DerivedRange);
        while (!taken.Add(uid))
            uid = uid == int.MaxValue ? FirstDerived : uid + 1;
        return uid;
    }

    /// <summary>A fixed scrambling of 64 bits, the same in every process, unlike the runtime's string and value hashes.</summary>
    private static ulong Mix(ulong key)
    {
        key = (key ^ (key >> 30)) * 0xBF58476D1CE4E5B9;
        key = (key ^ (key >> 27)) * 0x94D049BB133111EB;
        return key ^ (key >> 31);
    }
}
