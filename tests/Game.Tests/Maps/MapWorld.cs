/*
 * Works in a scratch folder: the constructor writes the definitions, a legend, a text and a room,
 * tests add levels through Write, and Load, or Level which calls it, compiles all of it and starts
 * new managers on the output. The output is registered under resource paths that outlive the
 * instance, so Replace remembers what stood at each path and Dispose puts it back. A test that
 * skips Dispose would leave its small world to the tests after it.
 */
using Quillhaven.Kelpmoor.ContentCompiler.Levels;
using Quillhaven.Kelpmoor.ContentCompiler.Pipeline;
using Quillhaven.Kelpmoor.ContentCompiler.Steps;
using Quillhaven.Kelpmoor.Game.Tests.Compiler;

namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

/// <summary>Compiles levels from source against a few definitions, and puts the result in place of the shipped content.</summary>
internal sealed class MapWorld : IDisposable
{
    /// <summary>
    /// These must match the ids under island_asset_list in Definitions, as tests compare them with
    /// the compiled layers.
    /// </summary>
    public const int Tree = 200;
    public const int Hut = 201;
    public const int Chair = 202;
    public const int Pumpkin = 203;

    public const string Definitions = """
        IslandObjects:
          island_object_definitions:
            flat: { id: 1, walkable: true }
            solid: { id: 2 }
            wide: { id: 3, additional_dimensions: [1, 1, 0, 0] }
            stone: { id: 58, walkable: true }
            stairs: { id: 73, walkable: true }
            talker: { id: 120 }
        IslandAssets:
          island_asset_list:
            dock: { id: 32, type: flat }
            exit: { id: 47, type: flat }
            tree: { id: 200, type: solid, group: 2, asset: test_palm }
            hut: { id: 201, type: solid, group: 1 }
            chair: { id: 202, type: solid, group: 3, asset: test_stool }
            pumpkin: { id: 203, type: solid, group: 2, asset: test_gourd }
            bridge: { id: 204, type: wide }
            stone: { id: 205, type: stone }
            stairs: { id: 206, type: stairs }
            talker: { id: 326, type: talker }
            restyle_control: { id: 1391, type: flat }
        Decorations:
          walls: { plaster: { id: 1 } }
          building_templates: { hut: Room }
          floor_world_data:
            - outdoorFloorSets:
                grass: { id: 0, tilePositions: 7 }
                path: { id: 1, floorTileSetDataType: PathTiles, tilePositions: [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14] }
                cobbles:
                  id: 3
                  floorTileSetDataType: PathTiles
                  tilePositions: [16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30]
                  footstepSoundType: Rock
                stream: { id: 5, floorTileSetDataType: Stream }
              indoorFloorSets:
                planks: { id: 10, tilePositions: 0 }
        Themes:
          Zones: { west: { id: 2, grid_x_max: 1, grid_y_max: 9 } }
        InventoryItemDefinitions:
          item_definitions: { plank: { id: 301 } }
        """;

    /// <summary>
    /// A dot in scenery needs no entry and leaves the cell empty; # is quoted, as YAML would
    /// otherwise read a comment.
    /// </summary>
    private const string Legend = """
        terrain: { .: grass, +: path, "#": cobbles, w: stream }
        scenery: { D: { asset: dock, rotation: 3 }, E: exit, T: tree, c: chair, o: stone, s: stairs, X: blocked }
        """;

    private readonly ScratchContent content = new();
    /// <summary>
    /// What stood at each path before the first replacement, or null where nothing did.
    /// </summary>
    private readonly Dictionary<string, BinaryAsset?> replaced = [];

    public MapWorld()
    {
        Write("definitions/world.yaml", Definitions);
        Write("levels/_legend.yaml", Legend);
        Write("text/en/texts.yaml", "hello: Hello");
        // This is the room behind the hut's building template, with chairs at [0, 1] and [2, 0]
        // and the exit at [1, 0].
        Write("interiors/Room.yaml", "wallpaper: plaster\nterrain: planks\nscenery: |\n  c..\n  .Ec\n");
    }

    public LoaderHost Host { get; } = new();

    /// <summary>A layer of a level, from rows separated by spaces.</summary>
    public static string Grid(string key, string rows) => $"{key}: |\n  {rows.Replace(" ", "\n  ")}\n";

    public void Write(string path, string text) => content.Write(path, text);

    /// <summary>
    /// Hands back the errors as a list, so that a test can look at a mistake; the steps run over
    /// what has been written so far.
    /// </summary>
    public IReadOnlyList<ContentException> TryCompile() =>
        content.Run(new LevelNamesStep(), new DefinitionsStep(), new TextsStep(), new LevelsStep(), new TextKeysStep());

    /// <summary>Compiles what has been written and starts the managers on it.</summary>
    public void Load()
    {
        // Turned into text so that a failure shows each error and its place.
        Assert.Empty(TryCompile().Select(error => $"{error.Location}: {error.Message}"));
        // A file Data/IslandAssets.bytes is registered as Data/IslandAssets, with forward slashes
        // on any system, which is the form of path that Data asks for.
        foreach (var file in Directory.EnumerateFiles(content.Output(""), "*.bytes", SearchOption.AllDirectories))
            Replace(Path.ChangeExtension(Path.GetRelativePath(content.Output(""), file), null).Replace('\\', '/'), File.ReadAllBytes(file));

        // Data loads at once, so the managers can only be made after the files are registered.
        Host.Loaded(new IslandObjectDataManager
        {
            IslandAssetsBinaryFile = Data("IslandAssets"),
            WorldObjectVariationBinaryFile = Data("IslandObjects"),
        });
        Host.Loaded(new DecorationDataManager { DecorationsDataBinary = Data("Decorations") });
        Host.Loaded(new ThemesDataManager { BinaryData = Data("Themes") });
        Host.Loaded(new MapDataManager { IslandDataMapBinary = Data("SeaMap") });
        Host.Loaded(new SeaPathManager { SeaPathDataBinary = Data("SeaPaths"), CourseDefinitionBinary = Data("Courses") });
    }

    public MasterMapData Level(string source)
    {
        // Each call overwrites the same source, while files written under other names stay and are
        // compiled again.
        Write("levels/Test.yaml", source);
        Load();
        return MapDataUtils.LoadLevel("Test");
    }

    public MapSource GridOf(string source)
    {
        var grid = new MapSource();
        grid.LoadSerializedData(Level(source).map_data![0]);
        return grid;
    }

    public void Dispose()
    {
        Host.Dispose();
        content.Dispose();
        foreach (var (path, original) in replaced)
        {
            Resources.Unregister(path);
            if (original is not null)
                Resources.Register(path, () => original);
        }
    }

    private static BinaryAsset Data(string name) => Resources.Load<BinaryAsset>("Data/" + name);

    private void Replace(string path, byte[] bytes)
    {
        // A second Load finds its own earlier bytes here; TryAdd keeps the first find, so Dispose
        // brings back the content from before the test.
        replaced.TryAdd(path, Resources.Find<BinaryAsset>(path));
        Resources.Register(path, () => new BinaryAsset(path, bytes));
    }
}
