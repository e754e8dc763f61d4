namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The map, which moves and is scaled as a whole; and the boat and its waves, which stay at the origin.</summary>
internal static class SeaScene
{
    private const int WaveCells = 44;

    /// <summary>
    /// The lines of cells along which the wave grid is cut into tiles: in rows, narrow round the boat, which lies in the middle one,
    /// and broad away from it, so that only the rows that shadows reach read them; and the rows round the boat across as well, so that
    /// only the tiles that a shadow falls on read it. Broad tiles keep the draws few.
    /// </summary>
    private static readonly int[] TileRows = [0, 10, 14, 16, 18, 21, 24, 28, 33, WaveCells], TileColumns = [0, 17, 20, 24, 27, WaveCells];

    /// <summary>The rows whose tiles are cut across too, from the first line to the last.</summary>
    private static readonly (int First, int Last) CutRows = (10, 24);

    /// <summary>In map units: under the tiles and, once the map is scaled up, under the deepest trough.</summary>
    private const float SeaBedDepth = -0.6f;

    /// <summary>In map units, to the corners of the bed.</summary>
    private const float SeaBedReach = 900;

    private const int SheetSides = 8;

    /// <summary>In units: the far plane's reach, and its depth under the waves.</summary>
    private const float FarReach = 2400, FarDepth = -10;

    /// <summary>In units, how far inside the grid's edges the hole in the far plane stops.</summary>
    private const float HoleMargin = 20;

    public static IEnumerable<SceneObject> Build()
    {
        var target = new SceneObject("Target marker");
        var map = new SceneObject("Sea map")
            .With(new SeaSceneBuilder
            {
                SeaMaterial = SeaMaterials.Tiles,
                FadeInHexagonSourceMaterial = SeaMaterials.OpeningTile,
                CloudMaterial = SeaMaterials.CloudBank(),
            })
            .Add(target, SeaBed())
            .Add(Scenes.GameScenes.Manager(new SailingActivityController()));
        var mapGroup = new SceneObject("Map objects").Add(map);

        var boat = BoatTemplates.PlayerBoat().With(new BoatTrailController());
        var chime = Sfx.Source("helpbox");
        var controls = new SceneObject("Sea controls").With(
            chime,
            new BoatPathController { SeaScaleObject = map, TargetMarker = target },
            new BoatSceneInteractionController
            {
                activeBoat = boat,
                SeaScaleObject = map,
                AllMapObjectsParent =
                mapGroup,
                IslandSelectedSound = chime
            });
        return
        [
            Scenes.GameScenes.Manager(new BoatSceneController()), mapGroup, boat, Waves(boat.RequireComponent<BoatMotionController>()),
            AirshipTemplate.Build(), controls,
        ];
    }

    /// <summary>
    /// The dark water round the map's tiles. It is drawn after them, so that what they cover is not shaded twice, and while it lies
    /// under the whole view the sky is left out.
    /// </summary>
    private static SceneObject SeaBed()
    {
        var bed = Sheet(SeaBedReach, SeaGridHexagon.DarkColor, SeaMaterials.Tiles).Placed(0, SeaBedDepth, 0);
        bed.RequireComponent<MeshRenderer>().SortingOrder = 1;
        return bed.With(new SeaBedSkyCover { Reach = SeaBedReach * MathF.Cos(MathF.PI / SheetSides), FirstQueues = SeaMaterials.MapCover });
    }

    private static SceneObject Sheet(float reach, Color colour, Material material) =>
        Shape.Disc(reach, SheetSides).Paint(colour).ToObject("Open sea", material);

    /// <summary>The grid is fine round the boat and coarse towards the horizon, and reaches less far astern.</summary>
    private static SceneObject Waves(BoatMotionController boat)
    {
        static float Spread(float share) => share * (240 + 1500 * MathF.Pow(share, 4));
        static float Along(float share) => Spread(0.2f + 0.8f * share);

        var grid = Array.ConvertAll(Mesh.Plane(2, WaveCells).Vertices, point => new Vector3(Spread(point.X), 0, Along(point.Z)));
        var material = SeaMaterials.Waves();
        var tiles = TileRows.Zip(TileRows[1..]).SelectMany(rows => ColumnsOf(rows).Select(columns =>
            new MeshRenderer { Mesh = WaveTile(grid, columns, rows), Material = material })).ToArray();
        var near = new SceneObject("Near water").Add(tiles.Select(tile => new SceneObject("Wave tile").With(tile)));
        // The plane moves back under the boat as the view closes in, so its hole lies under the grid wherever the plane is.
        var hole = (Side: Spread(1) - HoleMargin, Astern: Along(-1) + HoleMargin, Ahead: Along(1) - WavesController.FarPlaneShift - HoleMargin);
        var far = new SceneObject("Open sea")
            .Add(FarSheet(hole.Side, hole.Astern, hole.Ahead).Select(part => part.Paint(Color.White).ToObject("Open sea part", SeaMaterials.Distant)))
            .Placed(0, FarDepth, WavesController.FarPlaneShift);
        return new SceneObject("Waves").Add(near, far).With(new WavesController { tiles = tiles, farPlane = far, boat = boat });
    }

    private static IEnumerable<(int From, int To)> ColumnsOf((int From, int To) rows) =>
        rows.From >= CutRows.First && rows.To <= CutRows.Last ? TileColumns.Zip(TileColumns[1..]) : [(0, WaveCells)];

    /// <summary>The cells of the wave grid between two lines of cells across and two along.</summary>
    private static Mesh WaveTile(Vector3[] grid, (int From, int To) columns, (int From, int To) rows)
    {
        var (across, along, side) = (columns.To - columns.From, rows.To - rows.From, WaveCells + 1);
        var corners = Enumerable.Range(0, across * along).Select(cell => cell / across * (across + 1) + cell % across);
        return new Mesh
        {
            Name = "Wave tile",
            Vertices = [.. Enumerable.Range(rows.From, along + 1).SelectMany(row => grid.Skip(row * side + columns.From).Take(across + 1))],
            Triangles = [.. corners.SelectMany(i => new[] { i, i + across + 1, i + across + 2, i, i + across + 2, i + 1 })],
        };
    }

    /// <summary>
    /// The sea past the grid's edges, with a hole where the grid always lies over it: there the grid hides it from any view from
    /// above, and it would only be tested against the grid's depth at every pixel. The hole's corners lie on the lines from the
    /// middle to the sheet's, within a box of <paramref name="side"/> either way across and from <paramref name="astern"/> to
    /// <paramref name="ahead"/> along. It comes in a part for each side of the sheet, each too far from the boat for its shadow to
    /// reach, so that none reads it.
    /// </summary>
    private static IEnumerable<Model> FarSheet(float side, float astern, float ahead)
    {
        var outer = Shape.Ring(SheetSides, FarReach, 0);
        var inner = Array.ConvertAll(outer, corner =>
        {
            var across = corner.X == 0 ? float.MaxValue : side / MathF.Abs(corner.X);
            var along = corner.Z > 0 ? ahead / corner.Z : corner.Z < 0 ? astern / corner.Z : float.MaxValue;
            return corner * MathF.Min(across, along);
        });
        return Enumerable.Range(0, SheetSides)
            .Select(part => Shape.Surface(1, 1, (u, v) => (v < 0.5f ? outer : inner)[(part + (int)MathF.Round(u)) % SheetSides]));
    }
}
