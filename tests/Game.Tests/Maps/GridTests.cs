/*
 * Checks the map grid through small levels written as text: loading and saving, the meshes built
 * from it, and the rules for walking, paths, streams and random points. Each string holds one
 * layer, with a character for each cell and a space between rows, the top row first, so the last
 * row is y = 0. MapWorld turns these strings into a level or a grid, and the tests then query the
 * grid's tiles or build a region and inspect its mesh. Tests that change the quality level put it
 * back, as it is shared state.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Maps.MapWorld;

namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

public sealed class GridTests : IDisposable
{
    private readonly MapWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ALevelLoadsIntoItsGridAndWritesItsLayersBackUnchanged()
    {
        var authored = world.Level(
            Grid("height", "a32 11~") + Grid("terrain", ".+w +..") + Grid("scenery", "T.. .X~")
            + Grid("wiring", "..2 1..") + Grid("corners", "/.. ...")
            + "objects: { home: { uid: 9, asset: hut, at: [0, 0], rotation: 2, variation: 5 } }").map_data![0];
        var grid = new MapSource();
        grid.LoadSerializedData(authored);

        // The cell is the first character of each layer's first row, where the height "a" reads as
        // 10.
        Assert.True(grid.GetTile(0, 1) is { height: 10, item: Tree, diagonal: true, walkable: false });
        Assert.True(grid.GetTile(0, 0) is { item: Hut, uid: 9, rotation: 2, variation: 5, connection: 1 });
        // The stream cell has height 2 but is drawn at 1, one level below its banks.
        Assert.True(grid.GetTile(2, 1) is { IsStream: true, renderheight: 1, walkable: false, connection: 2 });

        // An item set active on a cell must not find its way into the saved layers.
        grid.SetActiveMapItem(1, 1, Chair);
        var saved = grid.GetSerializedData();
        // The authored level has neither of these layers, so they are cleared before the bytes are
        // compared.
        saved.terrain_tile_data = saved.stream_direction = null;
        Assert.Equal(LoaderHost.BytesOf(authored), LoaderHost.BytesOf(saved));
    }

    [Fact]
    public void ACliffsCapStopsShortOfTheNextColumnOnlyAtItsTopCorner()
    {
        var grid = world.GridOf(Grid("height", "31") + "terrain: grass");
        var island = new SceneObject("Island").Spawn();
        new GridMeshRegionData(grid, 0, 0).Build(null, null, island.Transform, 0, 0);

        var uvs = island.Transform.Find("walls_0_0")!.SceneObject.RequireComponent<MeshRenderer>().Mesh!.Uv;
        // The first two corners are the upper ones, as the Y values below show. Only the second
        // stops at 0.122; the lower corner under it, and the matching corner of the next four,
        // reach 0.123.
        Assert.Equal([0.003f, 0.122f, 0.003f, 0.123f], uvs[..4].Select(uv => uv.X));
        Assert.Equal([0.997f, 0.997f, 0.749f, 0.749f], uvs[..4].Select(uv => uv.Y));
        Assert.Equal(0.123f, uvs[5].X);
    }

    /// <summary>
    /// Where the lowest level reads the floor's picture only at its corners, a path's cell that has a border is cut into finer squares,
    /// so that the border shows; a cell of one picture all over, and every cell at a higher level, stays one square.
    /// </summary>
    [Theory]
    [InlineData(QualitySettings.LowestLevel, 4 + 25 + 4)]
    [InlineData(0, 3 * 4)]
    public void APathsBorderGetsCornersOfItsOwnAtTheLowestLevel(int level, int vertices)
    {
        // The level is static and outlives the test, so it is restored in the finally block even
        // when an assertion fails.
        var was = QualitySettings.Level;
        try
        {
            QualitySettings.Level = level;
            var grid = world.GridOf(Grid("height", "111") + Grid("terrain", ".+."));
            var island = new SceneObject("Island").Spawn();
            new GridMeshRegionData(grid, 0, 0).Build(null, null, island.Transform, 0, 0);

            var floor = island.Transform.Find("floor_0_0")!.SceneObject.RequireComponent<MeshRenderer>().Mesh!;
            // Cells do not share corners, so three plain ones make 12. The path's cell, cut four
            // squares by four, has five corners by five, which gives 4 + 25 + 4.
            Assert.Equal(vertices, floor.VertexCount);
        }
        finally
        {
            QualitySettings.Level = was;
        }
    }

    /// <summary>
    /// Where the lowest level reads the floor's picture only at its corners, a paved path's cells go into the floor's second part, which
    /// its paving's material draws; an unpaved path stays with the rest, and at a higher level the floor is one part of one material.
    /// </summary>
    [Theory]
    [InlineData(QualitySettings.LowestLevel, "#.+", 2 + 32, 2 * 4 * 4)]
    [InlineData(QualitySettings.LowestLevel, "...", 3 * 2, 0)]
    [InlineData(0, "#.+", 3 * 2, 0)]
    public void APavedPathIsDrawnApartAtTheLowestLevel(int level, string terrain, int triangles, int paved)
    {
        var was = QualitySettings.Level;
        try
        {
            QualitySettings.Level = level;
            var grid = world.GridOf(Grid("height", "111") + Grid("terrain", terrain));
            var island = new SceneObject("Island").Spawn();
            var floorMaterial = new Material(Shader.Find("Ground"));
            new GridMeshRegionData(grid, 0, 0).Build(floorMaterial, null, island.Transform, 0, 0);

            var renderer = island.Transform.Find("floor_0_0")!.SceneObject.RequireComponent<MeshRenderer>();
            // A plain cell is 2 triangles and a cut one 4 * 4 * 2 = 32. For "#.+" at the lowest
            // level the first part therefore holds the plain cell and one path, 34 in all, and the
            // second part holds the other path's 32.
            Assert.Equal(triangles, renderer.Mesh!.GetTriangles(0).Length / 3);
            // A floor of one part has no second list of triangles to ask for, so it counts as zero
            // paved.
            Assert.Equal(paved, renderer.Mesh.SubMeshCount > 1 ? renderer.Mesh.GetTriangles(1).Length / 3 : 0);
            Assert.Equal(renderer.Mesh.SubMeshCount, renderer.Materials.Length);
            Assert.Same(floorMaterial, renderer.Materials[0]);
            // With a single material this range is empty and the check passes without testing
            // anything.
            Assert.All(renderer.Materials[1..], material => Assert.True(material!.IsKeywordEnabled("PAVED")));
        }
        finally
        {
            QualitySettings.Level = was;
        }
    }

    /// <summary>Each case steps from the lower left cell to (x, y).</summary>
    [Theory]
    [InlineData("12", "..", 1, 0, true)]
    [InlineData("13", "..", 1, 0, false)]
    [InlineData("91", "..", 1, 0, true)]
    [InlineData("13", "s.", 1, 0, true)]
    [InlineData("113", ".s.", 1, 0, true)]
    [InlineData("13 11", ".. .s", 1, 0, false)]
    [InlineData("11 13", ".. s.", 0, 1, false)]
    [InlineData("11 11", ".. ..", 1, 1, true)]
    [InlineData("11 11", "T. ..", 1, 1, false)]
    [InlineData("11 1~", ".. ..", 1, 1, false)]
    [InlineData("1~", "..", 1, 0, false)]
    [InlineData("1~", ".o", 1, 0, true)]
    [InlineData("11", ".X", 1, 0, false)]
    [InlineData("11", "..", -1, 0, false)]
    public void AWalkerKeepsToTheRules(string heights, string scenery, int x, int y, bool canStep)
    {
        // The target is passed first and the start after it. A climb of one level is allowed and a
        // climb of two is not, while a drop of eight is. An "s" cell allows the climb of two along
        // its own direction, but cannot be entered or left by its side. A diagonal step also fails
        // when one of the cells beside it is blocked or water, even if the target is free.
        var grid = world.GridOf(Grid("height", heights) + Grid("scenery", scenery) + "terrain: grass");
        Assert.Equal(canStep, grid.IsWalkable(x, y, 0, 0, allowConnected: false, alwaysPassConnected: false));
    }

    /// <summary>Each case asks about the middle cell; "~" is open water, "o" a stepping stone on it.</summary>
    [Theory]
    [InlineData("~~~ .o. ~~~", true)]
    [InlineData("~oo ~o~ oo~", true)]
    [InlineData("XXX ... XXX", true)]
    [InlineData("~~~ ~.. ~~~", false)]
    [InlineData("~o~ ~o~ .~.", false)]
    [InlineData(".~. ~.~ .~.", false)]
    [InlineData("X.. ... ...", false)]
    [InlineData("... ... ...", false)]
    public void ANarrowWayThroughIsTheCellThatAloneJoinsItsNeighbours(string scenery, bool isNarrow)
    {
        // Water belongs to the height layer, so a stone's cell becomes water there too and the
        // stone itself stays in the scenery. Thus "~o~" gives heights "~~~" and scenery ".o.".
        var heights = string.Join(' ', scenery.Split(' ').Select(row => string.Concat(row.Select(cell => cell is '~' or 'o' ? '~' : '1'))));
        var grid = world.GridOf(Grid("height", heights) + Grid("scenery", scenery.Replace('~', '.')) + "terrain: grass");
        // The middle is narrow only if it joins at least two neighbours that have no other way
        // round. A dead end has one, and land touching it only at the corners does not count,
        // since the water between blocks the diagonal step.
        Assert.Equal(isNarrow, grid.IsNarrowPassage(1, 1));
    }

    [Theory]
    [InlineData("... .+. ...", 5, 0)]
    [InlineData("... .++ ...", 0, 1)]
    [InlineData("+.+ +++ +.+", 7, 1)]
    [InlineData(".++ .++ ...", 4, 0)]
    [InlineData("++. ++. ++.", 3, 1)]
    [InlineData("++. +++ +++", 9, 0)]
    [InlineData("+++ +++ +++", 14, 0)]
    public void APathJoinsUpWithItsNeighbours(string terrain, int tile, int rotation)
    {
        var middle = world.GridOf(Grid("terrain", terrain)).GetTile(1, 1);
        // Diagonal neighbours count as well: with all eight present the tile is 14, and taking
        // away one corner alone makes it 9.
        Assert.Equal((tile, rotation), (middle.terrain_tile, middle.rotation_tile));
    }

    [Fact]
    public void AStreamFlowsTowardsTheSea()
    {
        // The sea is the single "~" at x = 5 in the middle row, y = 3, and the stream fills x = 2
        // to 4 beside it, so flowing towards the sea means a positive X.
        var grid = world.GridOf(Grid("height", "222222 222222 222222 22222~ 222222 222222 222222")
            + Grid("terrain", "...... ...... ...... ..www. ...... ...... ......"));
        Assert.All([3, 4], x => Assert.True(grid.GetTile(x, 3).stream_dir.X > 0));
        // Covers cells without a stream too, where normalising a zero direction would give NaN.
        Assert.All(grid.Cells(), cell => Assert.True(float.IsFinite(grid.GetTile(cell.x, cell.y).stream_dir.Length())));
    }

    [Theory]
    [InlineData("~~~~ ~~~~ ~~~~ 1~~~", 0, 0)]
    [InlineData("~~~~ ~~9~ 11~~ 1~~~", 1, 1)]
    public void ARandomPointIsReachableOrElseTheStart(string heights, int x, int y)
    {
        var grid = world.GridOf(Grid("height", heights) + "terrain: grass");
        // The point is drawn at random, so each map has to leave one possible answer. In the first
        // the start is the only land. In the second, (2, 2) is land but eight levels above (1, 1),
        // too high to climb.
        Assert.Equal(new GridPoint(x, y), grid.GetRandomAccessiblePoint(new GridPoint(0, 0), AllowWalkOnConnection: true));
    }
}
