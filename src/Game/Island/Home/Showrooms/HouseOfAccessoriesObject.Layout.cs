/*
 * Computes the generated room from the number of accessories on sale and fills its map cell by
 * cell. CreateMapDataWrapper takes the list from GetAccessoryIDs, sizes the room by its count,
 * then sets the terrain, stands, front furnishing and curtains, with Place writing the items. It
 * also refills mPositionIndexToAccessoryId, by which the rest of the class matches a cell to its
 * accessory.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

// The room inside: rows of stands from right to left in fives, the door, the deposit box and some furnishing along the front, and
// curtains round the walls.
public partial class HouseOfAccessoriesObject
{
    private const int StandsInAGroup = 5, RowPitch = 3, FirstStandRow = 5;

    /// <summary>How many stands a row takes, and the room's width and depth, each a multiple of 3.</summary>
    public static (int PerRow, int Width, int Height) RoomSize(int stands)
    {
        // Up to five stands fit in one row, with depth 3 * 1 + 4 = 7. Beyond that, rows start at
        // ten and widen by five until the room is no deeper than wide: 31 stands at ten a row need
        // depth 16 against width 13, so they go to fifteen, with depth 13 and width 19, rounded up
        // to 15 and 21.
        var perRow = StandsInAGroup;
        if (Depth(stands, perRow) > 7)
        {
            perRow = 10;
            while (Depth(stands, perRow) > WidthFor(perRow))
                perRow += StandsInAGroup;
        }

        return (perRow, RoundUpToThree(WidthFor(perRow)), RoundUpToThree(Depth(stands, perRow)));
    }

    /// <summary>The cell of stand <paramref name="index"/> in a room of that size.</summary>
    public static GridPoint StandCell(int index, int perRow, int width)
    {
        // Groups of five are parted by one free column. With 10 a row and width 15, spare is -1
        // and right is 12, so places 0 to 4 take x 12 to 8 and places 5 to 9 take 6 to 2, which
        // leaves the door's column, 7, clear.
        var spare = 1 - perRow / StandsInAGroup;
        var right = width - 1 - (spare - perRow + width) / 2;
        var (row, place) = Math.DivRem(index, perRow);
        return new GridPoint(right - place - place / StandsInAGroup, RowPitch * row + FirstStandRow);
    }

    public SerializedMapDataWrapper CreateMapDataWrapper()
    {
        mAccessoryIds = GetAccessoryIDs();
        mPositionIndexToAccessoryId.Clear();
        var (perRow, width, height) = RoomSize(mAccessoryIds.Count);
        var room = SerializedMapDataWrapper.CreateNewMapData(width, height, mOriginalUID);
        for (var i = 0; i < width * height; i++)
            room.SetTerrainData(i, Floor);
        for (var x = 0; x < width; x++)
            room.SetTerrainData(room.GetIndexForPosition(x, 0), Carpet);

        foreach (var (index, accessory) in mAccessoryIds.Index())
        {
            var cell = StandCell(index, perRow, width);
            Place(room, cell.x, cell.y, GetBaseType());
            mPositionIndexToAccessoryId[room.GetIndexForPosition(cell.x, cell.y)] = accessory;
            room.SetTerrainData(room.GetIndexForPosition(cell.x, cell.y - 1), Carpet);
        }

        FurnishTheFront(room, width / 2, width);
        HangCurtains(room, width, height);
        room.SaveDataBackSerializedMapData();
        return room;
    }

    private static void FurnishTheFront(SerializedMapDataWrapper room, int door, int width)
    {
        // At the least width, 9, the door is at 4 and the rest at 0, 1, 2, 6, 7 and 8, so nothing
        // overwrites anything else.
        Place(room, door, 0, EntranceMarker);
        Place(room, door - 2, 0, DecorRug);
        Place(room, door + 2, 0, ShowroomDepositBox, rotation: 1);
        Place(room, door - 3, 0, DecorBench);
        Place(room, door + 3, 0, DecorBench);
        Place(room, 0, 0, DecorPlant);
        Place(room, width - 1, 0, DecorPlant);
    }

    private static void HangCurtains(SerializedMapDataWrapper room, int width, int height)
    {
        // Width and height are multiples of 3, so steps of 3 from 1 end two short of the size and
        // keep out of the corners.
        for (var x = 1; x < width; x += RowPitch)
            Place(room, x, height - 1, ShowroomCurtain);
        for (var y = 1; y < height; y += RowPitch)
        {
            Place(room, 0, y, ShowroomCurtain, rotation: 3);
            Place(room, width - 1, y, ShowroomCurtain, rotation: 1);
        }
    }

    private static void Place(SerializedMapDataWrapper room, int x, int y, int item, int rotation = 0)
    {
        var index = room.GetIndexForPosition(x, y);
        room.SetItemData(index, item);
        room.SetUID(index, -1);
        room.SetRotationData(index, rotation);
    }

    private static int WidthFor(int perRow) => 6 * (perRow / StandsInAGroup) + 1;

    private static int Depth(int stands, int perRow) => RowPitch * (int)Math.Ceiling(stands / (double)perRow) + 4;

    private static int RoundUpToThree(int length) => (length + 2) / 3 * 3;
}
