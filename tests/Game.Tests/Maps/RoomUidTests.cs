/*
 * Checks the uids given to the furniture of a room: repeatable, distinct, outside the counted
 * range and unlike those outdoors. Numbered builds the same island from scratch at each call, has
 * MapUids number the room, and returns the room's uids by cell, so two calls stand for two loads.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

public sealed class RoomUidTests
{
    [Theory]
    [InlineData(8, 6, 400)]
    [InlineData(70, 3, 400)]
    [InlineData(3, 90, 400)]
    [InlineData(5, 5, 900_000)]
    public void ARoomGetsTheSameUidsAtEveryLoadAndNoneThatTheIslandHolds(int width, int height, int refuid)
    {
        var first = Numbered(width, height, refuid, out var outdoors, out var island);
        var second = Numbered(width, height, refuid, out _, out _);

        Assert.Equal(first, second);
        // The island's counter is unmoved, so numbering a room uses up none of the counted uids.
        Assert.Equal(MapUids.LastAuthored, island.max_uid);
        var placed = first.Where(uid => uid != 0).ToList();
        // Furniture stands in the odd cells, so integer division gives their count even for an odd
        // area: 5 × 5 = 25 cells hold 12 pieces.
        Assert.Equal(width * height / 2, placed.Count);
        Assert.Distinct(placed);
        Assert.All(placed, uid => Assert.False(MapUids.IsCounted(uid)));
        Assert.Empty(placed.Intersect(outdoors));
    }

    [Fact]
    public void ARoomThatFitsItsBlockKeepsTheUidsItAlwaysHad()
    {
        var uids = Numbered(8, 6, 400, out _, out _);

        // Cell (3, 2) of a room 8 wide has index 3 + 2 × 8 = 19, which is odd and so holds
        // furniture.
        Assert.Equal(MapUids.ForRoomCell(400, 3, 2), uids[3 + 2 * 8]);
    }

    /// <summary>A room with furniture in every other cell, numbered beside an outdoors that holds derived uids of its own.</summary>
    private static int[] Numbered(int width, int height, int refuid, out int[] outdoors, out MasterMapData island)
    {
        // The largest is 2,000,000 + 499 × 4,000,037 = 1,998,018,463, which still fits an int.
        outdoors = [.. Enumerable.Range(0, 500).Select(cell => 2_000_000 + cell * 4_000_037)];
        var ground = new SerializedMapData { refuid = MapUids.Outdoors, width = 500, height = 1 };
        ground.uid_data = MapLayers.Write(ground, outdoors);
        var room = new SerializedMapData { refuid = refuid, width = width, height = height };
        room.item_data = MapLayers.Write(room, [.. Enumerable.Range(0, width * height).Select(cell => cell % 2)]);
        island = new MasterMapData { max_uid = MapUids.LastAuthored, map_data = [ground, room] };

        MapUids.NumberRoom(island, room);
        return MapLayers.Read(room, room.uid_data);
    }
}
