/*
 * Finds rope posts on the map, pairs those of one kind that are within reach and hangs a rope for
 * each pair. RebuildFlags is the whole path: ClearAssets empties the scene pieces, FindFlagPairs
 * refills FlagPairs and BuildFlags turns each pair into a style and two raised end points for
 * makeFlagPair. LineRenderers and FlagSections own the scene objects, while Lines groups the same
 * objects by rope for the sight checks.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Build.Dressing;

/// <summary>Hangs a sagging rope, with flags or lights, between every two posts of a kind that are within reach.</summary>
public sealed partial class FlagsBuilder : AbstractSceneBuilder
{
    public const int FlagPoleType = 118, PylonType = 314, FlagBulbType = 542, FlagLanternType = 543;
    public const int VoodooFlagType = 1335, VoodooLanternType = 1349, XmasLightsType = 1425;
    public const int MaxGridDistanceForPole = 7, MaxGridDistanceForPylon = 15;

    private const int LaterWorld = 3;

    private static readonly Color Hemp = new Color32(231, 204, 143), Tarred = new Color32(39, 36, 29), Flex = new Color32(25, 0, 0);
    private static readonly Vector3 PylonGroundOffset = new(0.5f, 4.5f, 0.5f), LowOffset = new(0, 2.5f, 0);
    private static readonly string[] ropeBulbTemplates = Numbered("HEX_1/IslandObjects/RopeProps/bulb_0", 3);
    private static readonly string[] ropeLanternTemplates = Numbered("HEX_1/IslandObjects/RopeProps/lantern_0", 6);
    private static readonly string[] voodooLanternTemplates = Numbered("HEX_5/IslandObjects/RopeProps/hex5_lantern_0", 5);
    private static readonly string[] xmasLightTemplates = Numbered("HEX_1/IslandObjects/Themes/Theme2/RopeProps/xmas_bulb_0", 3);

    private readonly List<FlagPair> FlagPairs = [];
    private readonly List<SceneObject> LineRenderers = [];
    private readonly List<SceneObject> FlagSections = [];

    private bool IsLaterWorld => ActiveMapSource.ActiveWorldId == LaterWorld;

    /// <summary>
    /// Read from the active world each time, so the height and RopeColor follow a change of map at
    /// the next rebuild.
    /// </summary>
    private Vector3 FlagGroundOffset => new(0, IsLaterWorld ? 3.6f : 3, 0);

    private Color RopeColor => IsLaterWorld ? Tarred : Hemp;

    /// <summary>
    /// The tile source is handed on to the item and type lookups, so ropes can be worked out from
    /// other tiles than the ones the ordinary build reads with null.
    /// </summary>
    public void RebuildFlags(MapSource.MapTileSourceDelegate? tileSource)
    {
        ClearAssets();
        FindFlagPairs(tileSource);
        BuildFlags();
    }

    /// <summary>
    /// _lineBoxes is matched to Lines by index and only extended for new entries, so both must be
    /// emptied together; a box left behind would be used for a different rope.
    /// </summary>
    public void ClearAssets()
    {
        foreach (var piece in LineRenderers.Concat(FlagSections))
            piece.Destroy();
        LineRenderers.Clear();
        FlagSections.Clear();
        Lines.Clear();
        _lineBoxes.Clear();
    }

    public void FindFlagPairs(MapSource.MapTileSourceDelegate? tileSource)
    {
        FlagPairs.Clear();
        // Item and type are read once into a list, since the search below compares each post with
        // all the others.
        var posts = ActiveMapSource.Cells().Where(cell => IsRopePost(GetItem(cell.x, cell.y, tileSource)))
            .Select(cell => (Cell: cell, Item: GetItem(cell.x, cell.y, tileSource), Type: GetType(cell.x, cell.y, tileSource))).ToList();
        foreach (var (a, item, type) in posts)
        {
            var reach = item == PylonType ? MaxGridDistanceForPylon : MaxGridDistanceForPole;
            // Every post in reach is paired, not just the nearest, so three posts close together
            // get three ropes.
            foreach (var (b, _, _) in posts.Where(other => other.Cell != a && other.Item == item && other.Type == type))
            {
                // Reach is measured on each axis, so it covers a square: with 7, posts at (2, 3)
                // and (9, 10) join, but (2, 3) and (10, 3) do not. Each pair turns up from both
                // ends and the check drops the second. The post with the smaller x becomes the
                // start, which fixes the direction the flags run and face.
                if (Math.Abs(b.x - a.x) <= reach && Math.Abs(b.y - a.y) <= reach && !CheckFlagPairExists(a, b))
                    FlagPairs.Add(a.x < b.x ? new(a, b, item, type) : new(b, a, item, type));
            }
        }
    }

    public bool CheckFlagPairExists(GridPoint a, GridPoint b) =>
        FlagPairs.Exists(pair => (pair.start, pair.end) == (a, b) || (pair.start, pair.end) == (b, a));

    /// <summary>
    /// Only adds: without ClearAssets first, a second call would hang the same ropes again.
    /// </summary>
    public void BuildFlags()
    {
        foreach (var pair in FlagPairs)
        {
            var style = StyleOf(pair.item);
            makeFlagPair(GridToWorld(pair.start) + style.Offset, GridToWorld(pair.end) + style.Offset, style);
        }
    }

    protected override void DoBuildAssetsForScene(GridSceneBuilder sourceSceneBuilder)
    {
        RebuildFlags(null);
    }

    private static bool IsRopePost(int item) =>
        item is FlagPoleType or PylonType or FlagBulbType or FlagLanternType or VoodooFlagType or VoodooLanternType or XmasLightsType;

    /// <summary>
    /// The stem already ends in 0, so a count of 3 gives bulb_01 to bulb_03; this holds up to 9.
    /// </summary>
    private static string[] Numbered(string stem, int count) => [.. Enumerable.Range(1, count).Select(number => stem + number)];

    /// <summary>
    /// No flag material is set, so makeFlagPair draws just the cord and the props on it.
    /// </summary>
    private static RopeStyle Lights(Vector3 offset, string[] props, float width = 0.75f) =>
        new(offset, Flex) { LineWidth = 0.05f, Props = props, PropWidth = width };

    /// <summary>
    /// The order of the last two arms matters: of the items IsRopePost accepts, only FlagPoleType
    /// reaches them, and the later world must be tested before the catch-all. A new kind of post
    /// needs an entry in both places, or it is never paired or hangs as ordinary flags.
    /// </summary>
    private RopeStyle StyleOf(int item) => item switch
    {
        PylonType => new(PylonGroundOffset, RopeColor) { IsTwin = true, LineWidth = 0.05f },
        FlagBulbType => Lights(FlagGroundOffset, ropeBulbTemplates, width: 0.65f),
        FlagLanternType => Lights(FlagGroundOffset, ropeLanternTemplates),
        VoodooFlagType =>
            new(LowOffset, Tarred) { FlagMaterialPath = "GridMaterials/FlagMaterialVoodoo", FlagWidth = 0.6f, FlagGap = 0.2f },
        VoodooLanternType => Lights(LowOffset, voodooLanternTemplates),
        XmasLightsType => Lights(LowOffset, xmasLightTemplates),
        _ when IsLaterWorld =>
            new(FlagGroundOffset, RopeColor) { FlagMaterialPath = "HEX_4/GridMaterials/FlagMaterialW4", FlagDesigns = 7 },
        _ => new(FlagGroundOffset, RopeColor) { FlagMaterialPath = "HEX_1/GridMaterials/FlagMaterialW1" },
    };
}
