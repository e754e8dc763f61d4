/*
 * Checks that terrain answered from TerrainMemo equals terrain worked out afresh, after a change
 * to the record or to the floor definitions. Load fills a new grid and may use what the memo
 * holds, while WorkedOut empties the memo first and so serves as the reference. The memo is
 * static, so Dispose empties it for later tests.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Maps.MapWorld;

namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

/// <summary>Floor tiles and the streams' flow, kept for grids loaded again, as the home island is at each arrival.</summary>
public sealed class TerrainMemoTests : IDisposable
{
    private static readonly string Island = Grid("height", "22221 22221 22221") + Grid("terrain", "++++. +..+w ++++w");

    private readonly MapWorld world = new();

    public void Dispose()
    {
        TerrainMemo.Forget();
        world.Dispose();
    }

    public static TheoryData<string, Action<SerializedMapData>> Changes => new()
    {
        { "nothing", _ => { } },
        { "a path painted over the grass", record => Paint(record, 1, 1, terrain: 1) },
        { "the stream painted over", record => Paint(record, 4, 1, terrain: 0) },
        { "another world", record => record.world_id = 2 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AGridLoadedAgainHasWhatWorkingItOutGives(string change, Action<SerializedMapData> apply)
    {
        var record = world.Level(Island).map_data![0];
        // Without stored tiles in the record, the load has to get them from the memo or work them
        // out.
        record.terrain_tile_data = null;
        // Fills the memo from the unchanged record, so that the next load could be given a stale
        // answer.
        Load(record);

        apply(record);

        // The order matters: the left side is loaded and copied into a list before WorkedOut
        // empties the memo. The other way round, the remembered terrain would be gone before it
        // was tested.
        Assert.True(Terrain(Load(record)).SequenceEqual(Terrain(WorkedOut(record))), change);
    }

    [Fact]
    public void NewFloorDefinitionsAreNotAnsweredFromTheOldOnes()
    {
        var record = world.Level(Island).map_data![0];
        record.terrain_tile_data = null;
        var before = Terrain(Load(record));

        // The memo is left filled on purpose. If the replaced text were missing from Definitions,
        // nothing would change and the NotEqual below would fail.
        world.Write("definitions/world.yaml", Definitions.Replace("grass: { id: 0, tilePositions: 7 }", "grass: { id: 0, tilePositions: 9 }"));
        world.Load();

        var after = Terrain(Load(record));
        Assert.NotEqual(before, after);
        Assert.Equal(after, Terrain(WorkedOut(record)));
    }

    private static MapSource Load(SerializedMapData record)
    {
        var grid = new MapSource();
        grid.LoadSerializedData(record);
        return grid;
    }

    private static MapSource WorkedOut(SerializedMapData record)
    {
        TerrainMemo.Forget();
        return Load(record);
    }

    /// <summary>
    /// The collection expression copies the values at once, so a later load cannot alter a result
    /// already taken.
    /// </summary>
    private static List<(int Tile, int Turns, Vector3 Flow)> Terrain(MapSource grid) =>
        [.. grid.Cells().Select(cell => grid.Map[cell.y, cell.x]).Select(tile => (tile.terrain_tile, tile.rotation_tile, tile.stream_dir))];

    private static void Paint(SerializedMapData record, int x, int y, int terrain)
    {
        var cells = MapLayers.Read(record, record.terrain_data);
        // Cells run row by row: (4, 1) in a grid 5 wide is index 4 + 1 × 5 = 9.
        cells[x + y * record.width] = terrain;
        record.terrain_data = GenericUtils.EncodeRLE(cells);
    }
}
