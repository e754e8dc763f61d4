/*
 * Checks which neighbours EditModeManager joins to a cell's piece when a themed zone is previewed.
 * Grid turns small drawn arrays into the run-length encoded map data that a
 * SerializedMapDataWrapper reads, and the tests ask for the join bits of single cells in it. The
 * constructor builds Subsection afresh for each test, and one check draws a two-cell grid of its
 * own.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Island.Home;

/// <summary>How a themed zone's pieces join their neighbours in the preview.</summary>
public sealed class ZonePreviewTests : IDisposable
{
    private const int Wall = PlayerFixture.Hut, Hedge = PlayerFixture.Statue;

    private readonly PlayerFixture player = new();

    /// <summary>A cross of wall round the middle cell, a hedge at a corner, and one arm of another variation.</summary>
    private readonly SerializedMapDataWrapper Subsection;

    /// <summary>
    /// The left arm at (0, 1) has variation 1 and the other cells 0, so the four-way check of the
    /// middle cell finds top, right and bottom but not left.
    /// </summary>
    public ZonePreviewTests() => Subsection = Grid(
        [Hedge, Wall, 0,
         Wall, Wall, Wall,
         0, Wall, Wall],
        variations: [0, 0, 0, 1, 0, 0, 0, 0, 0]);

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(1, 1, MapSource.itemTopConnected | MapSource.itemRightConnected | MapSource.itemBottomConnected)]
    [InlineData(0, 1, 0)]
    [InlineData(2, 0, MapSource.itemTopConnected | MapSource.itemLeftConnected)]
    public void FourWayJoinsNeedTheSameItemHeightAndVariation(int x, int y, int bits) =>
        Assert.Equal(bits, EditModeManager.CalculateItemSideProperties(x, y, Subsection));

    [Fact]
    public void EightWayJoinsTakeCornersAndIgnoreVariations()
    {
        var bits = EditModeManager.CalculateItemWithDiagonalSideProperties(1, 1, Subsection);

        Assert.Equal(MapSource.topConnected | MapSource.leftConnected | MapSource.rightConnected | MapSource.bottomConnected | MapSource.bottomRightConnected, bits);
        Assert.False(EditModeManager.ItemSurrounded(1, 1, Subsection));
        // The left neighbour differs only in its variation and the other sides lie off the grid;
        // neither keeps the cell from counting as surrounded.
        Assert.True(EditModeManager.ItemSurrounded(1, 0, Grid([Wall, Wall], variations: [0, 1], width: 2)));
    }

    /// <summary>Rows from the top, as they are read.</summary>
    private static SerializedMapDataWrapper Grid(int[] rowsFromTop, int[] variations, int width = 3)
    {
        var height = rowsFromTop.Length / width;
        // The map counts y from the bottom, so the rows swap ends while x keeps its order: of
        // three drawn rows, the first becomes y = 2.
        int[] Flip(int[] cells) => [.. Enumerable.Range(0, height).Reverse().SelectMany(row => cells.Skip(row * width).Take(width))];
        var cells = rowsFromTop.Length;
        return new SerializedMapDataWrapper(new SerializedMapData
        {
            version = 2,
            width = width,
            height = height,
            item_data = GenericUtils.EncodeRLE(Flip(rowsFromTop)),
            variation_data = GenericUtils.EncodeRLE(Flip(variations)),
            height_data = GenericUtils.EncodeRLE(new int[cells]),
            terrain_data = GenericUtils.EncodeRLE(new int[cells]),
            rotation_data = GenericUtils.EncodeRLE(new int[cells]),
            uid_data = GenericUtils.EncodeRLE(new int[cells]),
        });
    }
}
