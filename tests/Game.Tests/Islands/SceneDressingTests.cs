/*
 * Builds small maps and checks what the scene makes of them: flags, fences, walls, shore,
 * waterfalls, the sea, a ship's deck, the floor and walking routes. A test hands Build a callback
 * that draws on a flat map of height 1, and Build then raises the scene from the result. The tests
 * find pieces by name with Named, or by component, and measure them against the grid. WholeSea
 * joins the sea's separate meshes for the tests that study its surface. Work that the scene puts
 * off to a later frame needs a step of the host before it is measured.
 */
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Islands;

/// <summary>Builds small maps with the shipped templates, far from the origin as interiors are.</summary>
public sealed partial class SceneDressingTests : IDisposable
{
    private const int Fence = 2002, StoneWall = 2080, Crate = 2037, StreamTerrain = 5, Plaster = 13, Home = 32;

    /// <summary>
    /// Scenes stand here and not at the origin, so a piece placed without its scene's offset shows
    /// up. World positions must be compared with GridToWorld or have this taken off first.
    /// </summary>
    private static readonly Vector3 FarAway = new(1000, 0, 0);

    private readonly LoaderHost _host = new();

    public SceneDressingTests()
    {
        // Goes first, since the loads below read their data through Resources.
        GameSetup.RegisterResources();
        _host.Loaded(new IslandObjectDataManager
        {
            IslandAssetsBinaryFile = Resources.Load<BinaryAsset>("Data/IslandAssets"),
            WorldObjectVariationBinaryFile = Resources.Load<BinaryAsset>("Data/IslandObjects"),
        });
        _host.Loaded(new DecorationDataManager { DecorationsDataBinary = Resources.Load<BinaryAsset>("Data/Decorations") });
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(8, 0)]
    public void FlagPolesWithinReachGetASaggingRope(int distance, int ropes)
    {
        // Poles stand at column 0 and at the given distance: 7 cells apart they share a rope, 8
        // apart they do not.
        var scene = Build(10, 1, map => Put(map, FlagsBuilder.FlagPoleType, 0, distance));

        var lines = scene.SceneObject.GetComponentsInChildren<LineRenderer>();
        Assert.Equal(ropes, lines.Count);
        // The sag is measured from the rope's first point down to its lowest. With no ropes this
        // passes, so the count above carries that case.
        Assert.All(lines, line => Assert.Equal(0.7f, line.Positions[0].Y - line.Positions.Min(point => point.Y), 0.01f));
    }

    [Fact]
    public void EachRopeChoosesItsOwnFlags()
    {
        var scene = Build(10, 1, map => Put(map, FlagsBuilder.FlagPoleType, 5, 9));
        var flags = scene.SceneObject.GetComponentsInChildren<FlagsBuilder>().Single();

        // The lookup stands in for the map: voodoo flags at 0 and 3, flag poles at 5 and 9.
        // Exactly two sections are expected, so nothing may hang between 3 and 5, though they are
        // the closest pair.
        flags.RebuildFlags((x, _) =>
            new() { item = x switch { 0 or 3 => FlagsBuilder.VoodooFlagType, 5 or 9 => FlagsBuilder.FlagPoleType, _ => 0 } });
        _host.Step();

        string[] expected = ["GridMaterials/FlagMaterialVoodoo", "HEX_1/GridMaterials/FlagMaterialW1"];
        Assert.Equal(expected.Select(Resources.Load<Material>),
            Named(scene, "FlagSection").Select(flag => flag.RequireComponent<MeshRenderer>().Material));
    }

    [Fact]
    public void FencesJoinOnlyAtOneHeight()
    {
        // The last cell is at height 2 and the others at 1. Four posts stand, but planks join only
        // 0 to 1 and 1 to 2.
        var scene = Build(4, 1, map =>
        {
            Put(map, Fence, 0, 1, 2, 3);
            map.SetMapHeight(3, 0, 2);
        });

        Assert.Equal((4, 2), (Named(scene, "fence_post").Count, Named(scene, "fence_plank").Count));
        // A plank reaching the raised post would lie further right than this range allows.
        Assert.All(Named(scene, "fence_plank"), plank => Assert.InRange(plank.Transform.Position.X - FarAway.X, -2, 0));
    }

    [Fact]
    public void ARowOfWallsHasTwoEndsAndAStraight()
    {
        var scene = Build(3, 1, map => Put(map, StoneWall, 0, 1, 2));

        // The first 12 characters hold the name and the number of the joined shape, 1 for an end
        // and 3 for a straight; whatever follows is cut off.
        Assert.Equal(["stone_wall_1", "stone_wall_3", "stone_wall_1"], Named(scene, "stone_wall").Select(wall => wall.Name[..12]));
    }

    [Theory]
    [InlineData(false, "water_edge_corner")]
    [InlineData(true, "water_edge_inward")]
    public void TheShoreFollowsACutCorner(bool isCut, string strip)
    {
        // Lowering four cells leaves an L of land along x = 2 and y = 2, with the sea cell (1, 1)
        // in its inner corner. Only the diagonal of that cell differs between the two cases.
        var scene = Build(3, 3, map =>
        {
            foreach (var cell in map.Cells().Where(cell => cell is { x: < 2, y: < 2 }))
                map.SetMapHeight(cell.x, cell.y, 0);
            map.SetMapDiagonal(1, 1, isCut);
        });

        // Height is left out of the distance, and Single fails if two strips lie on the cell as
        // well as if none does.
        var piece = Assert.Single(Named(scene, "water_edge"), piece =>
            Vector2.Distance(piece.Transform.Position.XZ, scene.GridToWorld(1, 1).XZ) < 0.1f);
        Assert.Same(Resources.Load<MeshRenderer>($"WaterEdges/{strip}").Mesh, piece.RequireComponent<MeshRenderer>().Mesh);
    }

    [Fact]
    public void AWaterfallStandsInItsOwnSubsection()
    {
        var scene = Build(1, 2, map =>
        {
            map.SetMapTerrain(0, 0, StreamTerrain);
            map.SetMapTerrain(0, 1, StreamTerrain);
            map.SetMapHeight(0, 0, 2);
            map.SetMapHeight(0, 1, 4);
        });

        // Half a cell from the centre of (0, 0), at a height of 3.5 * 0.4 = 1.4, which is half a
        // step under the upper cell's height of 4.
        var lip = (scene.GridToWorld(0, 0) + Vector3.Forward / 2).WithY(3.5f * 0.4f);
        Assert.Contains(Named(scene, "waterfall_w1"), fall => Vector3.Distance(fall.Transform.Position, lip) < 0.01f);
    }

    [Fact]
    public void ACaveFillsTheHollowsInsideItsFloorButNotThoseOnItsEdge()
    {
        // The hollow at (1, 1) has floor all round it, while the one at (3, 1) is in the last
        // column and so on the edge.
        var scene = Build(4, 3, map =>
        {
            map.SetMapHeight(1, 1, 0);
            map.SetMapHeight(3, 1, 0);
        }, MapSource.GridType.Cave);

        var sheet = scene.SceneObject.GetComponentsInChildren<StreamsBuilder>().Single().RequireComponent<MeshRenderer>().Mesh!;
        // Four vertices are one quad, so just one hollow is filled; the mean x of 1 checked below
        // shows that it is the inner one.
        Assert.Equal(4, sheet.VertexCount);
        Assert.All(sheet.Vertices, corner => Assert.Equal(0.2f, corner.Y, 0.001f));
        Assert.Equal(1, sheet.Vertices.Average(corner => corner.X), 0.001f);
    }

    [Fact]
    public void AResizedIslandGetsTheShoreOfItsNewGround()
    {
        var scene = Build(6, 1, _ => { });

        scene.SetSize(2, 1, fromEditor: false);
        _host.Step();

        // A 2 by 1 island has 2 * (2 + 1) = 6 outer sides and 4 corners, where the 6 by 1 one had
        // 14 sides. Named counts inactive pieces too, so strips left from the old shore would
        // spoil the numbers.
        Assert.Equal(6, Named(scene, "water_edge_tile").Count);
        Assert.Equal(4, Named(scene, "water_edge_corner_out").Count);
    }

    /// <summary>Each point of the sea is as deep as its distance to the nearest shore cell says, out to where it is deepest.</summary>
    [Fact]
    public void TheSeaDeepensAwayFromTheNearestShore()
    {
        const float Reach = 12;
        var scene = Build(30, 9, map =>
        {
            // Open sea lies past column 20, and diagonal lines of single sea cells break up the
            // land, so that nearest shores lie in many directions.
            foreach (var cell in map.Cells().Where(cell => cell.x > 20 || (cell.x + cell.y) % 7 == 0))
                map.SetMapHeight(cell.x, cell.y, 0);
        });
        _host.Step();
        var map = scene.currentMapSource;
        var builder = scene.SceneObject.RequireComponent<GridSceneBuilder>();
        var sea = scene.SceneObject.GetComponentsInChildren<SeaShallows>().Single();
        // Only land cells whose x + y is even count as shore, a chequerboard, so depths next to an
        // odd cell are measured to a neighbour of it.
        Vector2[] shore =
        [
            .. map.Cells().Where(cell => map.GetTile(cell.x, cell.y).renderheight > 0 && (cell.x + cell.y) % 2 == 0)
                .Select(cell => new Vector2(cell.x, cell.y)),
        ];

        var mesh = WholeSea(sea);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // Vertices go back to grid cells and are rounded to whole ones, since depth is
            // reckoned from cell to cell.
            var cell = (mesh.Vertices[i] - builder.gridOffset) / map.gridUnitSize;
            var point = new Vector2(MathF.Round(cell.X), MathF.Round(cell.Z));
            // Distances are capped at Reach. The point (24, 4) has its nearest shore at (20, 4),
            // so it takes the colour at 4 / 12; a point 20 cells out takes the one at 1.
            var nearest = MathF.Sqrt(shore.Min(cell => MathF.Min(Reach * Reach, Vector2.DistanceSquared(cell, point))));
            Assert.Equal(sea.Depths.Evaluate(nearest / Reach), mesh.Colors[i]);
        }

        Assert.Contains(mesh.Colors, colour => colour == sea.Depths.Evaluate(1));
        // A sea of one or two flat colours would show that no gradient was drawn.
        Assert.True(mesh.Colors.Distinct().Count() > 5);
    }

    /// <summary>
    /// The sea is left out only under land with land all round it, which hides it from every view: wherever a cell is sea, or lies
    /// next to one, the water is there under it.
    /// </summary>
    [Fact]
    public void TheSeaIsLeftOutOnlyWellInsideTheLand()
    {
        // A single sea cell in the midst of land, so that water must be kept under an inland pool
        // and the ring of land about it too.
        var pool = new Vector2(5, 5);
        var scene = Build(30, 12, map =>
        {
            foreach (var cell in map.Cells().Where(cell => cell.x > 20 || new Vector2(cell.x, cell.y) == pool))
                map.SetMapHeight(cell.x, cell.y, 0);
        });
        _host.Step();
        var map = scene.currentMapSource;
        var offset = scene.SceneObject.RequireComponent<GridSceneBuilder>().gridOffset;
        var mesh = WholeSea(scene.SceneObject.GetComponentsInChildren<SeaShallows>().Single());
        var cells = Array.ConvertAll(mesh.Vertices, vertex => ((vertex - offset) / map.gridUnitSize).XZ);

        // Tells whether a point lies within any triangle, seen from above. Points on an edge count
        // as inside, and either winding is accepted.
        bool IsUnderWater(Vector2 point)
        {
            for (var i = 0; i < mesh.Triangles.Length; i += 3)
            {
                var (a, b, c) = (cells[mesh.Triangles[i]], cells[mesh.Triangles[i + 1]], cells[mesh.Triangles[i + 2]]);
                // The sign tells on which side of the line a point lies. For the corners (0, 0),
                // (2, 0), (0, 2) and the point (0.5, 0.5) the three values are 1, 2 and 1, all of
                // one sign, so it is inside.
                static float Side(Vector2 from, Vector2 to, Vector2 point) => (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
                var sides = (Side(a, b, point), Side(b, c, point), Side(c, a, point));
                if ((sides.Item1 >= 0 && sides.Item2 >= 0 && sides.Item3 >= 0) || (sides.Item1 <= 0 && sides.Item2 <= 0 && sides.Item3 <= 0))
                    return true;
            }

            return false;
        }

        // Runs from -2 to 31 and from -2 to 13, two cells past the 30 by 12 grid on each side, and
        // keeps a cell if it or one of its eight neighbours is not above the sea.
        var nearSea = Enumerable.Range(-2, 34).SelectMany(x => Enumerable.Range(-2, 16).Select(y => (x, y)))
            .Where(cell => Enumerable.Range(-1, 3).Any(dx => Enumerable.Range(-1, 3).Any(dy => map.GetTile(cell.x + dx, cell.y + dy).renderheight <= 0)));
        Assert.All(nearSea, cell => Assert.True(IsUnderWater(new Vector2(cell.x, cell.y)), $"No water lies under {cell}."));
        // This point is far from the pool, the coast and the grid's edges. Without it, a sea laid
        // under the whole island would pass.
        Assert.False(IsUnderWater(new Vector2(13, 6.5f)));
    }

    /// <summary>
    /// The sea faces up everywhere, reaches the horizon on every side, and its triangles stay a few metres wide for a good way past
    /// the shallows, since the water takes the clouds' shadows at its corners.
    /// </summary>
    [Fact]
    public void TheSeaFacesUpToTheHorizonInNarrowSteps()
    {
        const float Horizon = 400, Shallows = 12, Seen = 30, WidestSeen = 8.5f;
        var scene = Build(9, 5, _ => { });
        _host.Step();
        var offset = scene.SceneObject.RequireComponent<GridSceneBuilder>().gridOffset;
        var mesh = WholeSea(scene.SceneObject.GetComponentsInChildren<SeaShallows>().Single());
        // Measured in cells from the grid's corner, so the limits below follow from the 9 by 5
        // size: x runs from -400 to 409 and z from -400 to 405.
        var cells = Array.ConvertAll(mesh.Vertices, vertex => (vertex - offset) / scene.currentMapSource.gridUnitSize);

        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (cells[mesh.Triangles[i]], cells[mesh.Triangles[i + 1]], cells[mesh.Triangles[i + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, $"The triangle at {a} faces down.");
            // Only triangles wholly within 30 cells of the grid are held to the width, which is
            // taken along x and z apart; an edge of 8 by 8 passes although its length is over 11.
            if (new[] { a, b, c }.All(corner => corner.X is > -Seen and < 9 + Seen && corner.Z is > -Seen and < 5 + Seen))
                Assert.All(new[] { b - a, c - b, a - c }, edge => Assert.True(MathF.Max(MathF.Abs(edge.X), MathF.Abs(edge.Z)) <= WidestSeen));
        }

        Assert.Equal(-Horizon, cells.Min(cell => cell.X));
        Assert.Equal(9 + Horizon, cells.Max(cell => cell.X), 0.01f);
        Assert.Equal(-Horizon, cells.Min(cell => cell.Z));
        Assert.Equal(5 + Horizon, cells.Max(cell => cell.Z), 0.01f);
        // Makes sure that there are corners between the shallows and the limit of the width check,
        // or that check could have nothing to look at out there.
        Assert.Contains(cells, cell => cell.X is < -Shallows and > -Seen);
    }

    [Fact]
    public void ADeckRolls()
    {
        var scene = Build(2, 2, _ => { }, MapSource.GridType.Ship);

        // The deck may lean to either side, hence the absolute value. The wait sets the lower
        // bound, so the check after it mainly catches a roll beyond about 5.3 degrees.
        _host.RunUntil(() => MathF.Abs(scene.Transform.Up.X) > Scalar.SinDegrees(4.9f));

        Assert.Equal(Scalar.SinDegrees(5), MathF.Abs(scene.Transform.Up.X), 0.005f);
    }

    [Fact]
    public void NoFloorRegionHoldsACellPastTheRingRoundTheGrid()
    {
        var scene = Build(18, 18, _ => { });
        var floor = scene.SceneObject.GetComponentsInChildren<GridModularMeshBuilder>(includeInactive: true).Single();

        // Cells run from 0 to 17, so 18 is the ring round the grid and still has data, while 19 is
        // past it. Asking for the cliffs there must give 0 and not fail on the missing tile.
        Assert.NotNull(floor.GetTileData(18, 18));
        Assert.Null(floor.GetTileData(19, 0));
        Assert.Null(floor.GetTileData(0, 19));
        Assert.Equal(0, floor.CalculateCliffProperties(19, 19));
    }

    /// <summary>A deck sails from island to island, so what is gone from it is recorded under an island id of its own, not the save's.</summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(Home, true)]
    public void ADeckKeepsItsOwnRecordOfWhatIsGone(int islandId, bool stands)
    {
        const int Uid = 5;
        // The managers go in before the build, which consults the record of what is gone. The uid
        // of 5 ties that record to the crate.
        _host.Add(new GameStateManager { mActiveIslandType = GameStateManager.IslandType.HomeIsland });
        _host.Add(new SaveDataManager()).GameData.IslandId = Home;
        _host.Add(new IslandObjectModificationManager())
            .SetData([new() { island_id = islandId, uid = Uid, modification_type = (int)ModificationType.Destroyed }]);

        var scene = Build(2, 1, map => map.SetSourceMapItem(0, 0, Crate, 0, Uid), MapSource.GridType.Ship);

        // A missing object and a destroyed one both count as gone.
        Assert.Equal(stands, scene.SceneObject.RequireComponent<GridSceneBuilder>().GetObjectAtGrid(0, 0) is { Exists: true });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The sea's pieces as one mesh.</summary>
    private static Mesh WholeSea(SeaShallows sea)
    {
        // Vertices, colours and triangles are joined in the same order of pieces, so a colour
        // keeps the index of its vertex.
        var pieces = sea.Surface.SceneObject.GetComponentsInChildren<MeshRenderer>().Select(renderer => renderer.Mesh!).ToList();
        // Where each piece's vertices begin in the joined list. Pieces of 4, 6 and 5 vertices
        // begin at 0, 4 and 10, so index 2 of the third becomes 12.
        var firsts = pieces.Select((_, i) => pieces.Take(i).Sum(piece => piece.VertexCount)).ToList();
        return new Mesh
        {
            Vertices = [.. pieces.SelectMany(piece => piece.Vertices)],
            Colors = [.. pieces.SelectMany(piece => piece.Colors)],
            Triangles = [.. pieces.SelectMany((piece, i) => piece.Triangles.Select(index => index + firsts[i]))],
        };
    }

    /// <summary>
    /// Sets the item in the given columns of row 0 only.
    /// </summary>
    private static void Put(MapSource map, int item, params int[] columns)
    {
        foreach (var x in columns)
            map.SetSourceMapItem(x, 0, item, 0, 0);
    }

    /// <summary>
    /// Finds only objects that carry a MeshRenderer themselves, inactive ones included. A prefix
    /// also matches longer names, so "water_edge" takes in the corner strips.
    /// </summary>
    private static List<SceneObject> Named(GridSceneManager scene, string prefix) =>
    [
        .. scene.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(renderer => renderer.SceneObject)
            .Where(piece => piece.Name.StartsWith(prefix, StringComparison.Ordinal)),
    ];

    /// <summary>
    /// An islander's round takes the first of its stands that can be reached, with the route that trying each in turn finds, though
    /// the stands beyond the sea are passed over once one search has gone through all the land it reaches.
    /// </summary>
    [Fact]
    public void ARoundTakesTheFirstStandThatCanBeReached()
    {
        // Columns 6 and 7 are sea, which cuts the island in two; the walker at (1, 1) can reach
        // only columns 0 to 5.
        var scene = Build(12, 6, map =>
        {
            foreach (var cell in map.Cells().Where(cell => cell.x is 6 or 7))
                map.SetMapHeight(cell.x, cell.y, 0);
        });
        _host.Step();
        var from = scene.GridToWorld(new GridPoint(1, 1));
        GridPoint[][] rounds =
        [
            [new(9, 1), new(10, 3), new(3, 4), new(9, 2)],
            [new(3, 4), new(9, 1)],
            [new(9, 1), new(6, 2), new(11, 5)],
        ];

        var taken = new List<int>();
        foreach (var stands in rounds)
        {
            var route = new List<MyPathNode>();
            taken.Add(scene.PlotPathToFirstOf(from, stands, AllowWalkOnConnected: true, route));

            var tried = new List<MyPathNode>();
            // FindIndex stops at the first stand with a path, so tried then holds the route to
            // that one. It gives -1 if none has a path, the same answer as PlotPathToFirstOf, and
            // the route must then be empty.
            var first = Array.FindIndex(stands, stand => scene.PlotPath(from, scene.GridToWorld(stand), AllowWalkOnConnected: true, tried));
            Assert.Equal(first, taken[^1]);
            Assert.Equal(first < 0 ? [] : tried.Select(node => (node.X, node.Y)).ToList(), route.Select(node => (node.X, node.Y)).ToList());
        }

        // Stated outright, so that the two searches cannot agree on a wrong answer: the third
        // stand, the first, and none.
        Assert.Equal([2, 0, -1], taken);
    }

    private GridSceneManager Build(int width, int height, Action<MapSource> draw, MapSource.GridType kind = MapSource.GridType.Island)
    {
        var scene = _host.Add(new GridSceneManager());
        scene.Transform.Position = FarAway;
        var builder = scene.SceneObject.AddComponent(new GridSceneBuilder());
        scene.BuildSceneWithMapData(new SerializedMapData
        {
            width = width,
            height = height,
            grid_type = (int)kind,
            wallpaper_id = Plaster,
            version = MapLayers.CurrentVersion,
            height_data = [1, width * height],
        });
        // The map to draw on exists only once the scene has been built, so the flat island is
        // built first. After drawing, the terrain properties are worked out again, the flat
        // island's pieces are taken down at once, and the scene is built anew; otherwise the tests
        // would see pieces of the undrawn map.
        draw(scene.currentMapSource);
        scene.currentMapSource.RefreshTerrainProperties();
        builder.DestroyScene(immediate: true);
        builder.BuildScene(editorMode: false);
        return scene;
    }
}
