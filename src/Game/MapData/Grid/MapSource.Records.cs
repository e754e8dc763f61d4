/*
 * Turns a stored record into the live grid and back, one layer of numbers for each property of a
 * tile. LoadSerializedData takes the header first, then the cells, then the floor tiles, as each
 * step reads what the one before has set. GetSerializedData refreshes the terrain and then writes
 * the layers in the scan order of Cells, which is the order in which loading indexes them.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.Grid;

public sealed partial class MapSource
{
    private const int StreamDirectionScale = 256;

    /// <param name="storedFloorTiles">Whether to take the floor tiles that the record holds, if any, rather than work them out.</param>
    public void LoadSerializedData(SerializedMapData record, bool storedFloorTiles = true)
    {
        // The grid type and world id pick the floor tile set that LoadCells looks up, and the
        // width and version tell it how to read the layers, so these are set before it runs.
        ActiveGridType = (GridType)record.grid_type;
        SetSize(record.width, record.height);
        ActiveWorldId = record.world_id;
        wallpaper_id = record.wallpaper_id;
        wall_height = record.wall_height;
        music_id = record.music_id;
        version = record.version;
        refuid = record.refuid;

        LoadCells(record);
        // An empty layer is not null and still goes to LoadFloorTiles, which then refreshes each
        // cell singly.
        if (storedFloorTiles && record.terrain_tile_data is { } floorTiles)
            LoadFloorTiles(floorTiles);
        else
            TerrainMemo.Refresh(this);
    }

    /// <summary>A new record of the grid as placed: items changed only for this visit are left out.</summary>
    public SerializedMapData GetSerializedData()
    {
        RefreshTerrainProperties();
        // The version is raised to at least RunLengthVersion because the layers below are written
        // in that form, and loading goes by the version to decode them.
        return new SerializedMapData
        {
            version = Math.Max(version, MapLayers.RunLengthVersion),
            refuid = refuid,
            width = width,
            height = height,
            world_id = ActiveWorldId,
            wallpaper_id = wallpaper_id,
            wall_height = wall_height,
            music_id = music_id,
            grid_type = (int)ActiveGridType,
            item_data = RunLengthLayer(tile => tile.item_original),
            variation_data = RunLengthLayer(tile => tile.variation_original),
            height_data = RunLengthLayer(tile => tile.height),
            terrain_data = RunLengthLayer(tile => tile.terrain),
            rotation_data = RunLengthLayer(tile => tile.rotation),
            connection_data = RunLengthLayer(tile => tile.connection),
            diagonal_data = RunLengthLayer(tile => tile.diagonal ? 1 : 0),
            uid_data = RunLengthLayer(tile => tile.uid),
            stream_direction = RunLengthLayer(tile => CreateStreamBits(tile.stream_dir)),
            terrain_tile_data = RawLayer(tile => CreateTerrainBits(tile.terrain_tile, tile.rotation_tile)),
        };
    }

    /// <summary>Does nothing: a grid has no text form.</summary>
    public void LoadSerializedDataString(string text)
    {
    }

    /// <summary>Empty: a grid has no text form.</summary>
    public string GetSerializedJSONData() => "";

    public static int CreateTerrainBits(int tile, int rotation) => PackBytes(tile, rotation);

    public static int CreateStreamBits(Vector3 direction) =>
        PackBytes((int)(direction.X * StreamDirectionScale), (int)(direction.Z * StreamDirectionScale));

    public static int BuildTerrainTileBits(int tile, int rotation) => rotation;

    /// <summary>
    /// Keeps the lowest eight bits of each number, so 256 becomes 0 and -1 becomes 255. Tile 3 with
    /// rotation 2 gives 3 + 2 * 256 = 515.
    /// </summary>
    private static int PackBytes(int low, int high) => (low & 0xFF) | ((high & 0xFF) << 8);

    private void LoadCells(SerializedMapData record)
    {
        var isRunLength = version >= MapLayers.RunLengthVersion;
        var items = MapLayers.Read(record, record.item_data);
        var variations = MapLayers.Read(record, record.variation_data);
        var heights = MapLayers.Read(record, record.height_data);
        var terrains = MapLayers.Read(record, record.terrain_data);
        var rotations = MapLayers.Read(record, record.rotation_data);
        var connections = MapLayers.Read(record, record.connection_data);
        // Older records pass null here and for the uids. The loop below indexes each layer by the
        // same i, so Read must give an array as long as items even then.
        var diagonals = MapLayers.Read(record, isRunLength ? record.diagonal_data : null);
        var uids = MapLayers.Read(record, isRunLength ? record.uid_data : null);

        for (var i = 0; i < items.Length; i++)
        {
            // Layers run row by row: in a grid 10 wide, i = 23 is row 2, column 3. The ref makes
            // the writes land in Map rather than in a copy.
            ref var tile = ref Map[i / width, i % width];
            // The active and the original item start out equal, so changes made for a visit do not
            // outlast a load.
            tile.item = tile.item_original = items[i];
            tile.variation = tile.variation_original = variations[i];
            tile.height = heights[i];
            tile.terrain = terrains[i];
            tile.rotation = (byte)rotations[i];
            tile.connection = (byte)connections[i];
            tile.diagonal = diagonals[i] > 0;
            tile.uid = uids[i];
            if (isRunLength)
                tile.floor_tileset_data_type = GetTileFloorTileSetDataType(tile.terrain);
            // Called after the fields above are set, so that it works from the loaded values.
            tile.UpdateWalkable();
        }
    }

    private void LoadFloorTiles(int[] packed)
    {
        foreach (var cell in Cells())
        {
            var index = cell.x + cell.y * width;
            // A layer may be shorter than the grid; cells past its end are refreshed instead,
            // which is possible because LoadCells has already filled them.
            if (index >= packed.Length)
            {
                RefreshFloorTile(cell.x, cell.y);
                continue;
            }

            // Raw records hold the two bytes the other way round.
            var (low, high) = (packed[index] & 0xFF, (packed[index] >> 8) & 0xFF);
            // A packed 515 has low byte 3 and high byte 2: tile 3 with rotation 2 from
            // RunLengthVersion on, tile 2 with rotation 3 before it.
            ref var tile = ref Map[cell.y, cell.x];
            (tile.terrain_tile, tile.rotation_tile) = version >= MapLayers.RunLengthVersion ? (low, high) : (high, low);
        }
    }

    private int[] RawLayer(Func<MapTile, int> value) => [.. Cells().Select(cell => value(Map[cell.y, cell.x]))];

    private int[] RunLengthLayer(Func<MapTile, int> value) => GenericUtils.EncodeRLE(RawLayer(value));
}
