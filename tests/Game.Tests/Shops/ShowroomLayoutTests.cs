namespace Quillhaven.Kelpmoor.Game.Tests.Shops;

public sealed class ShowroomLayoutTests
{
    [Theory]
    [InlineData(0, 5, 9, 6)]
    [InlineData(5, 5, 9, 9)]
    [InlineData(7, 10, 15, 9)]
    [InlineData(11, 10, 15, 12)]
    [InlineData(14, 10, 15, 12)]
    public void TheRoomGrowsWiderUntilItIsNoDeeperThanItIsWide(int stands, int perRow, int width, int height) =>
        Assert.Equal((perRow, width, height), HouseOfAccessoriesObject.RoomSize(stands));

    [Theory]
    [InlineData(5, new[] { 6, 5, 4, 3, 2 }, new[] { 5, 5, 5, 5, 5 })]
    [InlineData(7, new[] { 12, 11, 10, 9, 8, 6, 5 }, new[] { 5, 5, 5, 5, 5, 5, 5 })]
    [InlineData(11, new[] { 12, 11, 10, 9, 8, 6, 5, 4, 3, 2, 12 }, new[] { 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 8 })]
    public void StandsRunRightToLeftInFivesWithRowsThreeApart(int stands, int[] xs, int[] ys)
    {
        var (perRow, width, _) = HouseOfAccessoriesObject.RoomSize(stands);
        var cells = Enumerable.Range(0, stands).Select(index => HouseOfAccessoriesObject.StandCell(index, perRow, width)).ToList();

        Assert.Equal(xs, cells.Select(cell => cell.x));
        Assert.Equal(ys, cells.Select(cell => cell.y));
    }
}
