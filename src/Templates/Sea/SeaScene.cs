namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The map, which moves and is scaled as a whole; and the boat and its waves, which stay at the origin.</summary>
internal static class SeaScene
{
    private const int WaveCells = 44;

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
        return bed.With(new SeaBedSkyCover { Reach = SeaBedReach * MathF.Cos(MathF.PI / SheetSides) });
    }

    private static SceneObject Sheet(float reach, Color colour, Material material) =>
        Shape.Disc(reach, SheetSides).Paint(colour).ToObject("Open sea", material);

    /// <summary>The grid is fine round the boat and coarse towards the horizon, and reaches less far astern.</summary>
    private static SceneObject Waves(BoatMotionController boat)
    {
        static float Spread(float share) => share * (240 + 1500 * MathF.Pow(share, 4));
        static float Along(float share) => Spread(0.2f + 0.8f * share);

        var grid = Mesh.Plane(2, WaveCells);
        grid.Vertices = Array.ConvertAll(grid.Vertices, point => new Vector3(Spread(point.X), 0, Along(point.Z)));
        var near = new SceneObject("Near water").AddComponent(new MeshRenderer { Mesh = grid, Material = SeaMaterials.Waves() });
        // The plane moves back under the boat as the view closes in, so its hole lies under the grid wherever the plane is.
        var hole = (Side: Spread(1) - HoleMargin, Astern: Along(-1) + HoleMargin, Ahead: Along(1) - WavesController.FarPlaneShift - HoleMargin);
        var far = FarSheet(hole.Side, hole.Astern, hole.Ahead).Paint(Color.White).ToObject("Open sea", SeaMaterials.Distant)
            .Placed(0, FarDepth, WavesController.FarPlaneShift);
        return new SceneObject("Waves").Add(near, far).With(new WavesController { plane = near, farPlane = far, boat = boat });
    }

    /// <summary>
    /// The sea past the grid's edges, with a hole where the grid always lies over it: there the grid hides it from any view from
    /// above, and it would only be tested against the grid's depth at every pixel. The hole's corners lie on the lines from the
    /// middle to the sheet's, within a box of <paramref name="side"/> either way across and from <paramref name="astern"/> to
    /// <paramref name="ahead"/> along.
    /// </summary>
    private static Model FarSheet(float side, float astern, float ahead)
    {
        var outer = Shape.Ring(SheetSides, FarReach, 0);
        var inner = Array.ConvertAll(outer, corner =>
        {
            var across = corner.X == 0 ? float.MaxValue : side / MathF.Abs(corner.X);
            var along = corner.Z > 0 ? ahead / corner.Z : corner.Z < 0 ? astern / corner.Z : float.MaxValue;
            return corner * MathF.Min(across, along);
        });
        return Shape.Surface(SheetSides, 1, (u, v) => (v < 0.5f ? outer : inner)[(int)MathF.Round(u * SheetSides) % SheetSides]);
    }
}
