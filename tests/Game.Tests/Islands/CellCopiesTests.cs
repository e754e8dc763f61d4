/*
 * Compares an island built from object copies made ahead with the same island built without them,
 * and checks how many copies a build uses up. Island draws a small map and hands back its
 * serialized form, Build makes a scene from that, and Pieces lists what stands on the cells so
 * that two builds can be compared. The stock of copies in CellCopies is static, so it is shared by
 * the tests and emptied after each one.
 */
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Islands;

/// <summary>Copies of an island's cells made ahead, as under the loading card, and the build that takes them.</summary>
public sealed class CellCopiesTests : IDisposable
{
    private const int StoneWall = 2080, Crate = 2037, Fence = 2002;

    private readonly LoaderHost _host = new();

    public CellCopiesTests()
    {
        GameSetup.RegisterResources();
        _host.Loaded(new IslandObjectDataManager
        {
            IslandAssetsBinaryFile = Resources.Load<BinaryAsset>("Data/IslandAssets"),
            WorldObjectVariationBinaryFile = Resources.Load<BinaryAsset>("Data/IslandObjects"),
        });
        _host.Loaded(new DecorationDataManager { DecorationsDataBinary = Resources.Load<BinaryAsset>("Data/Decorations") });
    }

    public void Dispose()
    {
        // The second test leaves copies unused, and without this they would add to the counts of
        // whichever test runs next.
        CellCopies.Forget();
        _host.Dispose();
    }

    /// <summary>A wall's pieces depend on its neighbours, a crate on nothing, and fences are the fence builder's.</summary>
    [Fact]
    public void AnIslandBuiltFromCopiesMadeAheadIsTheOneBuiltWithoutAndTakesThemAll()
    {
        var island = Island();
        var built = Pieces(Build(island, new Vector3(1000, 0, 0)));

        // The copies are made by stepping through MakeAhead, so the loop runs it to its end and
        // ignores what it yields.
        foreach (var _ in CellCopies.MakeAhead(new MasterMapData { map_data = [island] }))
        {
        }

        Assert.Equal(built.Count, CellCopies.Count);
        Assert.Equal(built, Pieces(Build(island, new Vector3(2000, 0, 0))));
        Assert.Equal(0, CellCopies.Count);
    }

    [Fact]
    public void ABuildWithoutCopiesMadeAheadMakesItsOwnAndAnotherTemplatesCopiesAreLeft()
    {
        var island = Island();
        foreach (var _ in CellCopies.MakeAhead(new MasterMapData { map_data = [Island(crates: 1)] }))
        {
        }

        var before = CellCopies.Count;
        // Three crates meet one crate copy, so two are made on the spot. The wall copies fit
        // nothing here and stay, which is why the count drops by just one.
        var built = Pieces(Build(Island(walls: 0), new Vector3(1000, 0, 0)));

        Assert.Equal(["crate", "crate", "crate"], built.Select(piece => piece.Name[..5]));
        Assert.Equal(before - 1, CellCopies.Count);
    }

    private static SerializedMapData Island(int walls = 3, int crates = 3)
    {
        var map = new MapSource();
        // The heights are a value and its run: height 1 for the 12 cells of a 4 by 3 map. The run
        // must follow the size if that changes.
        map.LoadSerializedData(new SerializedMapData
        {
            width = 4,
            height = 3,
            version = MapLayers.CurrentVersion,
            height_data = [1, 12],
        });
        for (var x = 0; x < walls; x++)
            map.SetSourceMapItem(x, 0, StoneWall, 0, 0);
        for (var x = 0; x < crates; x++)
            map.SetSourceMapItem(x, 2, Crate, 0, 0);
        map.SetSourceMapItem(3, 1, Fence, 0, 0);
        return map.GetSerializedData();
    }

    private GridSceneManager Build(SerializedMapData island, Vector3 at)
    {
        var scene = _host.Add(new GridSceneManager());
        scene.Transform.Position = at;
        scene.SceneObject.AddComponent(new GridSceneBuilder());
        scene.BuildSceneWithMapData(island);
        return scene;
    }

    /// <summary>Each cell's object by its name and where it stands on the island; the fences builder records its own posts too.</summary>
    private static List<(string Name, Vector3 At, Quaternion Turn)> Pieces(GridSceneManager scene)
    {
        var map = scene.currentMapSource;
        // Positions are local to the scene, so islands built at x = 1000 and x = 2000 give equal
        // lists. OfType drops the empty cells.
        return
        [
            .. map.Cells().Select(cell => scene.mGridSceneBuilder.GetObjectAtGrid(cell.x, cell.y)).OfType<SceneObject>()
                .Where(piece => !piece.Name.StartsWith("fence", StringComparison.Ordinal))
                .Select(piece => (piece.Name, piece.Transform.LocalPosition, piece.Transform.LocalRotation)),
        ];
    }
}
