using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Build;

/// <summary>
/// Makes, while the loading card covers the screen, the templates that an island's cells will be cloned from, then those that every
/// island's people and shores are made of. The first use of a template builds its model, and an island uses two hundred of them, so
/// left to the build they would all fall in its one frame, which the player feels as the card's fade stopping dead.
/// </summary>
public static partial class IslandTemplateWarmer
{
    /// <summary>
    /// How much of each frame may go on it, in milliseconds, so that the card still fades smoothly. A busy machine needs most of
    /// the fade to make a large island's templates; what the share leaves falls in the fade's last frames.
    /// </summary>
    private const double MillisecondsEachFrame = 20;

    /// <summary>The same once the card has faded in, while the build waits for what is left.</summary>
    private const double MillisecondsEachFrameAfter = 40;

    /// <summary>
    /// The same behind the title, where nothing moves but the drifting clouds and the bar: longer turns mean fewer of the title's
    /// own frames, each of which a software renderer takes tens of milliseconds to draw, while the bar still creeps on.
    /// </summary>
    private const double MillisecondsEachTitleFrame = 50;

    /// <summary>Where the sea map's islands are made from.</summary>
    private const string SeaMapFolder = "SeaObjects/";

    /// <summary>What the sea holds besides its islands: the boats, the player's and the map's ships, and what a voyage meets.</summary>
    private static readonly string[] SeaFolders = [SeaMapFolder, "Boats/", "SailingObjects/"];

    /// <summary>
    /// What the build of any island draws on besides its own objects: its people's rigs and the pieces of its shores. Once made they
    /// serve every island after, so only the first island of a launch waits for them. The wardrobe is left to the build: all of it
    /// would hold megabytes, and an island dresses its people in a few of its pieces.
    /// </summary>
    private static readonly string[] EveryIslandsFolders = ["Characters/", "WaterEdges/"];

    /// <summary>What is made for a level, in turn: nothing without one.</summary>
    public static IEnumerator<string> PathsFor(MasterMapData? level) =>
        (level is null ? [] : TemplatePaths(level).Concat(EveryIslandsPaths())).GetEnumerator();

    /// <summary>Makes templates a share of each frame, until they are all made or the routine is stopped.</summary>
    public static IEnumerator Ready(MasterMapData? level) => Ready(PathsFor(level), seconds: double.PositiveInfinity);

    /// <summary>
    /// Makes them behind the title, a larger share of each frame, until they are made or the title hides. The share is measured by
    /// the host's clock, so that a virtual one, which stands still within a frame, makes them all in one, the same frame every time.
    /// </summary>
    public static IEnumerator ReadyUnderTitle(IEnumerable<string> paths)
    {
        using var inTurn = Making(paths.GetEnumerator()).GetEnumerator();
        while (IsUnderTitle && Make(inTurn, MillisecondsEachTitleFrame, GameLoop.Host.Clock))
            yield return null;
    }

    private static bool IsUnderTitle => TitleLoadingScreenController.Instance.Exists && TitleLoadingScreenController.Instance.IsShowing;

    /// <summary>
    /// Makes templates a share of each frame for <paramref name="seconds"/>, and in the last frame or two whatever a slow machine
    /// has left, so that it doesn't fall in the frame after, which builds the island. A frame that runs longer than the one before
    /// can end the time before those last frames come; what is left is then made a larger share of each frame after, which the
    /// build waits for.
    /// </summary>
    public static IEnumerator Ready(IEnumerator<string> paths, double seconds) => ReadyInTurn(Making(paths).GetEnumerator(), seconds);

    private static IEnumerator ReadyInTurn(IEnumerator<object?> steps, double seconds)
    {
        var end = Time.Elapsed + seconds;
        while (Make(steps, ShareOfThisFrame(end - Time.Elapsed), TimeProvider.System))
            yield return null;
    }

    /// <summary>Makes one template a step, and notes its path in <paramref name="made"/>.</summary>
    private static IEnumerable<object?> Making(IEnumerator<string> paths, List<string>? made = null)
    {
        while (paths.MoveNext())
        {
            _ = Resources.Find<object>(paths.Current);
            made?.Add(paths.Current);
            yield return null;
        }
    }

    private static double ShareOfThisFrame(double secondsLeft)
    {
        const int LastFrames = 2;
        if (secondsLeft > LastFrames * Time.Delta)
            return MillisecondsEachFrame;
        return secondsLeft > 0 ? double.PositiveInfinity : MillisecondsEachFrameAfter;
    }

    /// <returns>Whether any steps are left.</returns>
    private static bool Make(IEnumerator<object?> steps, double milliseconds, TimeProvider clock)
    {
        var start = clock.GetTimestamp();
        while (clock.GetElapsedTime(start).TotalMilliseconds < milliseconds)
        {
            if (!steps.MoveNext())
                return false;
        }

        return true;
    }

    /// <summary>
    /// Lets go of the templates that the level's outdoor objects and ground are made from, as the player leaves it for the sea: an
    /// island left behind would otherwise keep megabytes of models, on the device and in the game, until it is visited again. The
    /// loading card makes them again, the same, on the way back. What every island is built with stays.
    /// </summary>
    public static void LetGoOf(MasterMapData level)
    {
        // All of them first: naming a grown object's model makes the object's own template, which may already have been let go.
        foreach (var path in TemplatePaths(level).ToList())
            Resources.Unload(path);
    }

    /// <summary>
    /// Lets go of the templates made under the layout of another quality, as the player changes it: the level's, when one is built,
    /// the people and shores that every island is built with, and the islands, boats and objects of the sea, so that the next build
    /// makes them afresh, laid out for the new one. Their pictures stay, as no layout changes them.
    /// </summary>
    public static void LetGoOfTheLaidOut(MasterMapData? level)
    {
        if (level is not null)
            LetGoOf(level);
        foreach (var path in EveryIslandsPaths().Concat(SeaFolders.SelectMany(Resources.PathsOf<SceneObject>)).ToList())
            Resources.Unload<SceneObject>(path);
    }

    /// <summary>
    /// The level that a save just read opens on, when it was left ashore on the home island or an island of the world. Null at
    /// sea, where no island is built, and on a friend's island, which comes from the server.
    /// </summary>
    public static MasterMapData? LevelOpenedBy(SaveDataManager save)
    {
        if (save.GetActiveJourneyState() != JourneyState.OnIsland)
            return null;
        return save.IslandId == MapDataManager.HomeIslandId ? save.HomeIslandData : ShippedLevelOf(save.IslandId);
    }

    /// <summary>The same for a save that has been read but not loaded.</summary>
    public static MasterMapData? LevelOpenedBy(GameSaveData save)
    {
        if ((JourneyState)save.ActiveJourneyState != JourneyState.OnIsland)
            return null;
        return save.IslandId == MapDataManager.HomeIslandId ? SaveDataManager.HomeIslandOf(save) : ShippedLevelOf(save.IslandId);
    }

    private static MasterMapData? ShippedLevelOf(int islandId) =>
        MapDataManager.Instance.GetSeaObjectData(islandId) is { object_type: SeaObjectType.SeaObjectIsland } island ? ShippedLevel(island) : null;

    /// <summary>An island's shipped level, or null where it has none that reads.</summary>
    public static MasterMapData? ShippedLevel(SeaObjectData island)
    {
        if (island.file is not { Length: > 0 } file)
            return null;

        try
        {
            return MapDataUtils.LoadLevel(file);
        }
        catch (InvalidOperationException)
        {
            // The build says so itself, where it is looked into.
            return null;
        }
    }

    /// <summary>
    /// The templates of the objects standing outdoors, once each, and what fishing among them will bring out; then the materials and
    /// water that the build lays the ground and the sea with. A piece of a joined-up object, such as a wall, depends on its
    /// neighbours, so each of its pieces that exists is made.
    /// </summary>
    public static IEnumerable<string> TemplatePaths(MasterMapData level)
    {
        HashSet<string> seen = [];
        foreach (var subsection in level.map_data ?? [])
        {
            if (subsection.refuid != MapUids.Outdoors)
                continue;

            foreach (var path in GroundPaths(subsection))
            {
                if (seen.Add(path) && Resources.Contains(path))
                    yield return path;
            }

            foreach (var item in MapLayers.Read(subsection, subsection.item_data).Distinct())
            {
                foreach (var path in PathsOf(item))
                {
                    if (seen.Add(path))
                        yield return path;
                }
            }

            foreach (var (item, uid) in MapLayers.Objects(subsection))
            {
                if (LevelModelOf(level, item, uid) is { } model && seen.Add(model))
                    yield return model;
            }
        }
    }

    /// <summary>
    /// The model that an object grown by levels, such as a trader's stand or a house, puts up as it starts, for the level that its
    /// cell's properties give it. Its template is made by then.
    /// </summary>
    private static string? LevelModelOf(MasterMapData level, int item, int uid)
    {
        if (uid < 1 || IslandObjectDataManager.GetIslandAssetData(item) is not { } asset)
            return null;

        var whole = KelpmoorResource.GetDevicePath(asset.asset, KelpmoorResource.ResourceType.ISLAND_OBJECT, asset.hex_version, asset.source);
        if (!Resources.Contains(whole) || Resources.Find<GridSceneInteractionObject>(whole) is not { } grown || grown.GetNumUpgrades() <= 0)
            return null;

        var upgrade = MapDataUtils.GetIntProperty(
            level, uid, GridSceneInteractionObject.UPGRADE_LEVEL_PROPERTY, GridItemPropertyType.IntegerValueProperty, 0);
        var model = grown.GetLevelUpgradeAsset(Math.Clamp(upgrade, 0, grown.GetNumUpgrades()));
        return Resources.Contains(model) ? model : null;
    }

    private static IEnumerable<string> GroundPaths(SerializedMapData subsection)
    {
        var grid = new MapSource { ActiveGridType = (MapSource.GridType)subsection.grid_type, ActiveWorldId = subsection.world_id };
        return [GridMaterials.FloorPath(grid), GridMaterials.CliffPath(grid), GridMaterials.WaterEdgePath(grid), GridMaterials.WaterPlanePath(grid)];
    }

    /// <summary>The templates and pictures that every island is built with, folder by folder.</summary>
    public static IEnumerable<string> EveryIslandsPaths() => EveryIslandsFolders.SelectMany(folder => Resources.PathsOf<object>(folder));

    private static IEnumerable<string> PathsOf(int item)
    {
        if (item < 1 || IslandObjectDataManager.GetIslandAssetData(item) is not { } asset
            || IslandObjectDataManager.GetDataForObject(asset.type) is not { } settings)
            yield break;

        if (asset.type == MapSource.FishType)
        {
            foreach (var path in FishingControlObject.TemplatesInPlay)
                yield return path;
        }

        var whole = KelpmoorResource.GetDevicePath(asset.asset, KelpmoorResource.ResourceType.ISLAND_OBJECT, asset.hex_version, asset.source);
        if (!settings.joined_up)
        {
            if (Resources.Contains(whole))
                yield return whole;
            yield break;
        }

        for (var piece = 0; Resources.Contains($"{whole}_{piece}"); piece++)
            yield return $"{whole}_{piece}";
    }
}
