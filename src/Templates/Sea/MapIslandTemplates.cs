namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The islands on the map. Each lies north of its position, which is its harbour, where routes end.</summary>
internal static class MapIslandTemplates
{
    private const float Radius = 11;

    /// <summary>Beyond the beach, so that a boat at the end of its route is still afloat.</summary>
    private const float HarbourToCentre = Radius + 3;

    /// <summary>
    /// Of the view's height, below which an island is drawn coarse: the map's widest views, where it is some eighty pixels across and a
    /// cell of its coarse copy a pixel or so.
    /// </summary>
    private const float CoarseBelow = 0.12f;

    /// <summary>In the island's units, about a pixel where it is drawn coarse.</summary>
    private const float CoarseCell = 0.3f;

    [Template("SeaObjects/HomeIsland")]
    [Template("IslandModels/IslandTemplate0")]
    private static SceneObject Home()
    {
        var flag = Shape.Extrude(0.06f, (0, 0), (0, 1.3f), (2.2f, 0.65f)).Paint(Palette.Coral).Swaying(point => point.X).ToObject("Flag")
            .Placed(3, 8.4f, 5);
        var coin = Finds.Coin().Scale(8).ToObject("Trader's coin").Placed(-3, 7.5f, -1.4f);
        coin.SetActive(false);
        var sign = SocialSignTemplates.Sign(x: -9, z: -5);
        return Island(Miniatures.Home(), seed: 1, titleHeight: 13, [flag, coin, sign, Place("island/place_cottage", -3, 4, -2)])
            .With(new CustomIslandModel { Flag = flag }, new HomeIslandController { TraderReadyCoin = coin });
    }

    [Template("SeaObjects/GullRock")]
    private static SceneObject GullRock() =>
        Island(Miniatures.GullRock(), seed: 2, titleHeight: 15,
            [Place("island/place_village", -5, 3, -2), Place("island/place_lighthouse", 5.4f, 8, 4.6f)]);

    [Template("SeaObjects/BarleySteps")]
    private static SceneObject BarleySteps() =>
        Island(Miniatures.BarleySteps(), seed: 3, titleHeight: 14.5f,
            [Place("island/place_fields", -5, 3, -3), Place("island/place_windmill", 1, 7, 4)]);

    [Template("SeaObjects/Mossgate")]
    private static SceneObject Mossgate() =>
        Island(Miniatures.Mossgate(), seed: 4, titleHeight: 16, [Place("island/place_gate", 2, 7, 2.4f)]);

    [Template("SeaObjects/SaffronQuay")]
    private static SceneObject SaffronQuay() =>
        Island(Miniatures.SaffronQuay(), seed: 10, titleHeight: 15.5f,
            [Place("island/place_market", -3.4f, 4, -1.6f), Place("island/place_clock_tower", 0.4f, 10, 5.4f)]);

    [Template("SeaObjects/Brinewick")]
    private static SceneObject Brinewick() =>
        Island(Miniatures.Brinewick(), seed: 14, titleHeight: 13.5f,
            [Place("island/place_piers", -6.2f, 3, -8), Place("island/place_smokehouse", 3.2f, 7, 3)]);

    [Template("SeaObjects/Flintcrag")]
    private static SceneObject Flintcrag() =>
        Island(Miniatures.Flintcrag(), seed: 18, titleHeight: 17.5f,
            [Place("island/place_crane", 4.6f, 7, -1.4f), Place("island/place_quarry", -3.6f, 6, -2.6f)]);

    [Template("SeaObjects/BuntingCay")]
    private static SceneObject BuntingCay() =>
        Island(Miniatures.BuntingCay(), seed: 24, titleHeight: 13.5f,
            [Place("island/place_big_top", -0.6f, 8, 3.6f), Place("island/place_fairground", 4.2f, 4, 1)]);

    [Template("SeaObjects/TansyBar")]
    private static SceneObject TansyBar() =>
        Island(Miniatures.TansyBar(), seed: 28, titleHeight: 11, [Place("island/place_sandbar", -4.6f, 3, -3.6f)]);

    [Template("SeaObjects/SunstoneIsle")]
    private static SceneObject SunstoneIsle() =>
        Island(Miniatures.SunstoneIsle(), seed: 32, titleHeight: 15, [Place("island/place_shrine", 0.2f, 9, 5.2f)]);

    private static SceneObject Place(string key, float x, float y, float z) =>
        new SceneObject("Place").Placed(x, y, z).With(new IslandDetailMarker { detail_key = key, AppearLeft = x < 0 });

    /// <summary>The map turns every model round, so its parts are turned back.</summary>
    private static SceneObject Facing(SceneObject part) => part.Placed(0, 0, -HarbourToCentre).Turned(180);

    /// <summary>
    /// Seen only from above while it is coarse, so the faces that look straight down go too; and its faces are too small for their facets
    /// to show, so it is shaded smooth, which lets neighbouring faces of a colour share their corners. At the lowest level the corners of
    /// a cell also blend their colours and are shaded across its edges, so that every face that meets there shares one corner, shaded
    /// once.
    /// </summary>
    private static Mesh Coarse(Model island)
    {
        var blended = QualitySettings.LaysOutForTheLowest;
        return island.Coarsened(CoarseCell, blended).Where(face => face.Normal.Y > -0.9f).Smooth().ToMesh(acrossCreases: blended);
    }

    private static SceneObject Island(Model features, int seed, float titleHeight, SceneObject[] extras)
    {
        var title = new SceneObject("Title").Placed(0, titleHeight, 2);
        var model = Land.Beach(Radius, seed) + Land.Jetty(4.5f).At(4, 0, -8) + features;
        var land = Facing(model.ToObject("Land", SeaMaterials.Island)).With(new OceanObstacle { radius = Radius + 2 }).Add([title, .. extras]);
        land.With(new DistantDetail
        {
            Renderer = land.RequireComponent<MeshRenderer>(),
            Coarse = Coarse(model),
            PartSize = 2 * Radius,
            CoarseBelow = CoarseBelow,
        });

        // The button shrinks away in the close view, and takes the flat surf with it.
        var button = Facing(new SceneObject("Button")).Add(Land.Surf(Radius, seed).ToObject("Surf", Materials.ShoreFoam)).With(
            new BoxCollider { Center = Vector3.Up * titleHeight / 2, Size = new(2 * Radius, titleHeight + 4, 1.7f * Radius) },
            new MapTargetButtonController
            {
                TitleScrollContainer = title,
                IslandRenderers = [land.RequireComponent<Renderer>()],
                DetailMarkers = [.. extras.Select(extra => extra.GetComponent<IslandDetailMarker>()).OfType<IslandDetailMarker>()],
            });
        return new SceneObject().Add(land, button);
    }
}
