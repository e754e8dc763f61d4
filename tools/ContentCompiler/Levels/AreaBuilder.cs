/*
 * Turns the mapping of one area into a `SerializedMapData`: a header and, for each cell, height,
 * terrain and corner values. The constructor does all of this in a fixed order, because the header
 * takes its size from the grids and every layer then takes its size from `Record`. A layer may be
 * a grid, one value for all cells, or absent, and `ReadLayer` settles which. Cells run row by row
 * from the bottom left, and `Cells` and `IndexOf` must agree on that order.
 */
namespace Quillhaven.Kelpmoor.ContentCompiler.Levels;

/// <summary>Builds one subsection: its header and its ground here, its objects in the other part.</summary>
internal sealed partial class AreaBuilder
{
    private const char Sea = '~';
    private const char Nothing = '.';
    /// <summary>
    /// A character's position is its value: '7' is 7, 'a' is 10 and 'z' is 35. The length also
    /// bounds `height` and `wall_height`, so adding characters widens those ranges too.
    /// </summary>
    private const string Digits = "0123456789abcdefghijklmnopqrstuvwxyz";

    private static readonly string[] LayerKeys = ["height", "terrain", "scenery", "wiring", "corners"];

    private readonly LevelContext context;
    private readonly MapNode area;

    /// <summary>The nearest first.</summary>
    private readonly MapNode[] legends;

    /// <summary>
    /// Holds just the layers drawn over several lines. A layer given as a single value stays in
    /// `area`, where `ReadLayer` finds it.
    /// </summary>
    private readonly Dictionary<string, CharacterGrid> grids;
    private readonly int[] heights;
    private readonly int[] connections;

    /// <param name="outer">The outdoors of the same level, whose world, music and legend an interior inherits.</param>
    public AreaBuilder(LevelContext context, MapNode area, int refuid, MapSource.GridType defaultKind, AreaBuilder? outer = null)
    {
        // A mistyped key fails here instead of leaving its layer silently at the default.
        area.AllowOnly("level field", ["kind", "world", "music", "wallpaper", "wall_height", "legend", "objects", .. LayerKeys]);
        this.context = context;
        this.area = area;
        area.Section("legend").AllowOnly("legend", "terrain", "scenery");
        // An interior searches its own legend, then that of the outdoors, then the shared one.
        // Without an outer area the chain is its own legend and the shared one.
        legends = [area.Section("legend"), .. outer?.legends ?? [context.Legend]];
        grids = area.Entries
            .Where(entry => LayerKeys.Contains(entry.Key.Text) && CharacterGrid.IsGrid(entry.Value))
            .ToDictionary(entry => entry.Key.Text, entry => new CharacterGrid(entry.Value.AsScalar("a grid")));

        // Must precede the layers: they need the width and height, and the terrain check also
        // needs the kind and world.
        Record = ReadHeader(refuid, defaultKind, outer?.Record);
        // Without the key each cell has height 1, whereas '.' or '~' in a grid gives 0.
        heights = ReadLayer("height", 1, Digit, node => context.Numbers.Between(node, 0, Digits.Length - 1));
        // One value for the whole area may reach 255, but a character in a grid ends at 35.
        connections = ReadLayer("wiring", 0, Digit, node => context.Numbers.Between(node, 0, byte.MaxValue));
        Record.height_data = MapLayers.Write(Record, heights);
        Record.terrain_data = MapLayers.Write(Record, ReadTerrain());
        // Corners can be drawn or left out, but not given as one value, so that case throws.
        Record.diagonal_data = MapLayers.Write(Record, ReadLayer("corners", 0, Mark, node => throw node.Unexpected("a grid")));
    }

    public SerializedMapData Record { get; }

    public bool IsOutdoors => Record.grid_type == (int)MapSource.GridType.Island;

    /// <summary>
    /// With a width of 3, index 4 becomes x 1, y 1.
    /// </summary>
    private IEnumerable<GridPoint> Cells =>
        Enumerable.Range(0, Record.width * Record.height).Select(index => new GridPoint(index % Record.width, index / Record.width));

    private static int Digit(ScalarNode cell) => cell.Text[0] switch
    {
        Sea or Nothing => 0,
        var digit when Digits.Contains(digit) => Digits.IndexOf(digit),
        _ => throw cell.Unexpected($"'{Sea}', '{Nothing}', 0-9 or a-z"),
    };

    /// <summary>
    /// Any other character marks the corner, even '0'.
    /// </summary>
    private static int Mark(ScalarNode cell) => cell.Text[0] is Sea or Nothing ? 0 : 1;

    private SerializedMapData ReadHeader(int refuid, MapSource.GridType defaultKind, SerializedMapData? outer)
    {
        var numbers = context.Numbers;
        var kind = area["kind"] is { } named ? context.Binder.Bind<MapSource.GridType>(named) : defaultKind;
        var isIsland = kind == MapSource.GridType.Island;
        // The larger limit needs both the island kind and the outdoors refuid. A template has that
        // refuid but defaults to the building kind, so it gets the room limit.
        var (width, height) = ReadSize(isIsland && refuid == MapUids.Outdoors ? MapUids.MaxIslandSize : MapUids.MaxRoomSize);
        var record = new SerializedMapData
        {
            version = MapLayers.CurrentVersion,
            refuid = refuid,
            grid_type = (int)kind,
            width = width,
            height = height,
            world_id = area["world"] is { } world ? numbers.Integer(world, IdSpace.World) : outer?.world_id ?? 0,
            music_id = area["music"] is { } music ? numbers.Integer(music, IdSpace.Music) : outer?.music_id ?? 0,
            wallpaper_id = isIsland ? 0 : context.Wallpaper(area.Required("wallpaper")),
        };
        if (area["wall_height"] is { } wallHeight)
            record.wall_height = numbers.Between(wallHeight, 1, Digits.Length);
        return record;
    }

    /// <summary>
    /// The first grid sets the size and the others must match it. An area whose layers are all
    /// single values has no size and is refused.
    /// </summary>
    private (int Width, int Height) ReadSize(int largest)
    {
        if (grids.Count == 0)
            throw area.Error($"Expected a grid for at least one of: {string.Join(", ", LayerKeys)}.");

        var (firstKey, first) = grids.First();
        foreach (var (key, grid) in grids.Where(other => (other.Value.Width, other.Value.Height) != (first.Width, first.Height)))
            throw area.Required(key).Error(
                $"This grid is {grid.Width} x {grid.Height}. Expected {first.Width} x {first.Height}, like '{firstKey}'.");

        return first.Width <= largest && first.Height <= largest
            ? (first.Width, first.Height)
            : throw area.Required(firstKey).Error($"This grid is {first.Width} x {first.Height}. Expected at most {largest} each way.");
    }

    private int[] ReadTerrain()
    {
        // Checked here because `ReadLayer` would otherwise fill a missing terrain with 0.
        area.Required("terrain");
        // A character goes through the legends to a terrain name, while a single value is that
        // name already.
        return ReadLayer("terrain", 0, cell => context.Terrain(Meaning("terrain", cell), Record), name => context.Terrain(name, Record));
    }

    /// <summary>
    /// A single value is read once and repeated: `height: 2` in an area of 4 x 3 gives twelve 2s.
    /// </summary>
    private int[] ReadLayer(string key, int absent, Func<ScalarNode, int> readCell, Func<Node, int> readWhole) =>
        grids.TryGetValue(key, out var grid)
            ? [.. Cells.Select(cell => readCell(grid[cell]))]
            : [.. Enumerable.Repeat(area[key] is { } whole ? readWhole(whole) : absent, Record.width * Record.height)];

    /// <summary>
    /// The nearest legend that has the character wins, so an interior can redefine one without
    /// touching the outdoors.
    /// </summary>
    private Node Meaning(string layer, ScalarNode cell)
    {
        var entries = legends.SelectMany(legend => legend.Section(layer).Entries);
        return entries.FirstOrDefault(entry => entry.Key.Text == cell.Text).Value
            ?? throw cell.Unknown($"{layer} character", entries.Select(entry => entry.Key.Text).Distinct());
    }

    private bool Contains(GridPoint cell) => cell.x >= 0 && cell.y >= 0 && cell.x < Record.width && cell.y < Record.height;

    private int IndexOf(GridPoint cell) => cell.x + cell.y * Record.width;

    /// <summary>
    /// The bounds check keeps neighbours honest: with a width of 10, the cell x -1, y 1 would
    /// otherwise give index 9, the far end of the row below.
    /// </summary>
    private int HeightAt(GridPoint cell) => Contains(cell) ? heights[IndexOf(cell)] : 0;
}
