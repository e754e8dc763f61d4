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

        var grid = Mesh.Plane(2, WaveCells);
        grid.Vertices = Array.ConvertAll(grid.Vertices, point => new Vector3(Spread(point.X), 0, Spread(0.2f + 0.8f * point.Z)));
        var near = new SceneObject("Near water").AddComponent(new MeshRenderer { Mesh = grid, Material = SeaMaterials.Waves() });
        var far = Sheet(2400, Color.White, SeaMaterials.Distant).Placed(0, -10, 150);
        return new SceneObject("Waves").Add(near, far).With(new WavesController { plane = near, farPlane = far, boat = boat });
    }
}
