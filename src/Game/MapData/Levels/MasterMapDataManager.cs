using System.Collections;

namespace Quillhaven.Kelpmoor.Game.MapData.Levels;

/// <summary>Holds the map of the island being visited, and the scenes built from its subsections.</summary>
public sealed partial class MasterMapDataManager : SingletonComponent<MasterMapDataManager>
{
    public enum SceneState
    {
        Idle = 0,
        BuildingScene = 1,
        SceneActive = 2,
        WaitingForSocialIslandData = 3,
    }

    private const string BuildRegionName = "BuildSscene";

    public MasterMapData masterMapData = new();

    /// <summary>How far apart the subsections stand in the world.</summary>
    public Vector3 MapSubsectionOffset = new(1000, 0, 0);

    public bool AutoBuildLevel = true;

    public SceneState ActiveSceneState { get; private set; }

    /// <summary>Whether a zone restyle that ran out while the player was away was put on as the home island was taken.</summary>
    public bool ZoneRestyleFinishedOnArrival { get; private set; }

    private static bool IsPlayingPrologue =>
        GameStateManager.Instance.mActiveTutorialPlaybackState == GameStateManager.TutorialPlaybackState.PlayingPrologue;

    private static bool IsHomeIsland => GameStateManager.Instance.Exists && GameStateManager.Instance.IsHomeIsland;

    private List<SerializedMapData> Subsections => masterMapData.map_data ??= [];

    /// <summary>Chooses the map for where the player is and builds it. A friend's island waits for the friend's save.</summary>
    public void BuildLevel(bool InBackground)
    {
        ActiveSceneState = SceneState.BuildingScene;
        PendingCharacterMoveDataList.Clear();
        var gameState = GameStateManager.Instance;
        if (IsPlayingPrologue)
        {
            gameState.mActiveIslandType = GameStateManager.IslandType.RegularIsland;
            masterMapData = MapDataUtils.LoadLevel(MapDataUtils.PrologueLevel);
            Initialise(InBackground);
            return;
        }

        mMapZoneIdToThemeId = null;
        if (gameState.IsSocialIsland && !SaveDataManager.Instance.FriendIslandLoaded)
        {
            WaitForFriendsIsland();
            return;
        }

        if (gameState.IsSocialIsland)
            TakeFriendsIsland();
        else if (gameState.IsHomeIsland)
            TakeHomeIsland();
        else
            TakeRegularIsland();
        Initialise(InBackground);
    }

    /// <summary>Builds the scenes that the party can arrive in. Interiors wait until they are entered.</summary>
    public void Initialise(bool InBackground)
    {
        Debug.Log("Initialise");
        ActiveSceneState = SceneState.SceneActive;
        QVProfiler.StartRegion(BuildRegionName);
        var topLevel = Subsections.FindAll(subsection => subsection.refuid == MapUids.Outdoors);
        if (IsPlayingPrologue)
            BuildPrologue(topLevel, InBackground);
        else if (!BuildOutdoors(topLevel, InBackground))
            BuildFirstInterior(InBackground);
        QVProfiler.EndRegion(BuildRegionName);
    }

    public void InitWithMap(long userId, GameSaveData gameSave)
    {
        PendingCharacterMoveDataList.Clear();
        masterMapData = gameSave.HomeIsland ?? throw new InvalidDataException($"The save of user {userId} holds no island.");
        Initialise(InBackground: false);
    }

    public void SocialUserGameStateLoaded(GameSaveData saveData)
    {
        Debug.Log($"MasterMapDataManager::SocialUserGameStateLoaded : state is {ActiveSceneState}");
        if (ActiveSceneState != SceneState.WaitingForSocialIslandData)
            return;

        TakeFriendsIsland();
        Initialise(InBackground: false);
    }

    /// <summary>Tears the level down over several frames, then calls back.</summary>
    public void DestroyLevel(Action completeAction) => StartRoutine(WaitForDestroyLevel(completeAction));

    /// <summary>Tears the level down at once. The result may be waited for.</summary>
    public IWaitable DestroyLevelAsync()
    {
        DoLevelDestroy();
        return CleanupMemory();
    }

    public void DoLevelDestroy()
    {
        Debug.Log("## MasterMapDataManger::DoLevelDestroy ##");
        foreach (var scene in BuiltScenes)
        {
            // A level built in this very frame must not start: its dock would take the boat along with it.
            scene.SceneObject.SetActive(false);
            scene.SceneObject.Destroy();
        }

        if (IsHomeIsland && SaveDataManager.Instance.Exists)
            SaveDataManager.Instance.RebuildMergedHomeIsland();

        MapSubsectionGridSceneManagers.Clear();
        mFoundByUID.Clear();
        ActiveSceneState = SceneState.Idle;
    }

    /// <summary>
    /// Frees what the last level left behind and gives it back to the system, while the player waits behind a loading card or a
    /// transition.
    /// </summary>
    public static IWaitable CleanupMemory()
    {
        Debug.Log("## MasterMapDataManger::CleanupMemory ##");
        Memory.ReturnFreed();
        return Wait.Until(() => true);
    }

    protected override void OnCreated() => RegisterInstance();

    protected override void OnStarted()
    {
        if (AutoBuildLevel)
            BuildLevel(InBackground: false);
    }

    private IEnumerator WaitForDestroyLevel(Action completeAction)
    {
        Debug.Log("## MasterMapDataManger::WaitForDestroyLevel -> start");
        DoLevelDestroy();
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return CleanupMemory();
        Debug.Log("## MasterMapDataManger::WaitForDestroyLevel -> completeAction ##");
        completeAction();
    }

    private void WaitForFriendsIsland()
    {
        ActiveSceneState = SceneState.WaitingForSocialIslandData;
        if (!SaveDataManager.Instance.FriendIslandLoading)
            Debug.LogError("Huh? State is not loading?");
    }

    private void TakeFriendsIsland()
    {
        var save = SaveDataManager.Instance;
        TakeMergedIsland(save.SocialUserHomeIslandData, save.CachedIslandMapDiffWrapper?.MasterMapDiffData);
    }

    private void TakeHomeIsland()
    {
        var save = SaveDataManager.Instance;
        var diff = save.HomeIslandMapDiffWrapper.MasterMapDiffData;
        MapDataUtils.ApplyAnyCompletedTasks(save.HomeIslandTemplate, save.IslandId, diff, out var restyled);
        ZoneRestyleFinishedOnArrival = restyled;
        if (restyled)
            DoLevelDestroy();
        TakeMergedIsland(save.HomeIslandData, diff);
    }

    private void TakeMergedIsland(MasterMapData? island, MasterMapDiffData? diff)
    {
        masterMapData = island ?? throw new InvalidDataException("The save holds no home island.");
        SetupThemeZones(MapDataUtils.GetMapzoneIdToThemeId(SaveDataManager.Instance.HomeIslandTemplate, diff));

        // Stored floor tiles know nothing of the terrain that was painted since.
        foreach (var subsection in Subsections)
            subsection.terrain_tile_data = null;
    }

    private void TakeRegularIsland()
    {
        var islandId = SaveDataManager.Instance.IslandId;
        var level = MapDataManager.Instance.GetSeaObjectData(islandId)?.file;
        masterMapData = MapDataUtils.LoadLevel(level ?? throw new InvalidDataException($"Island {islandId} has no level."));
    }

    private void BuildPrologue(List<SerializedMapData> topLevel, bool inBackground)
    {
        ForgetUnfinishedPrologue();
        foreach (var subsection in topLevel)
            BuildGridSceneForMapData(subsection, inBackground);

        MapSubsectionGridSceneManagers[0].SetupIsland();
        Debug.Log("HERE! Playing prologue PlayIslandIntro");
        GameStateManager.Instance.PlayIslandIntro();
    }

    /// <summary>A local save keeps the guide's place in his talks, but the prologue always starts from its beginning.</summary>
    private void ForgetUnfinishedPrologue()
    {
        var (modifications, cast) = (IslandObjectModificationManager.Instance, MapDataUtils.GetMappingOfItemUIDToItemTypeId(masterMapData));
        foreach (var progress in modifications.GetAllModificationsOfType(ModificationType.DialogueProgress))
        {
            if (cast.ContainsKey(progress.uid))
                modifications.ProcessModificationRemoval(progress, processLiveObjects: false, out _);
        }
    }

    /// <summary>False when there is nowhere to land. An outdoor scene sets the island up and starts the intro by itself.</summary>
    private bool BuildOutdoors(List<SerializedMapData> topLevel, bool inBackground)
    {
        var builtAny = false;
        foreach (var subsection in topLevel)
        {
            if (IsHomeIsland || HasBoatStartPosition(subsection))
            {
                BuildGridSceneForMapData(subsection, inBackground);
                builtAny = true;
            }

            if (IsHomeIsland)
                GridScenePartyController.Instance.AddResidentCharactersToHomeIsland();
            else if (GameStateManager.Instance.IsSocialIsland)
                GridScenePartyController.Instance.AddSocialCrewToSocialIsland();
        }

        return builtAny;
    }

    private void BuildFirstInterior(bool inBackground)
    {
        Debug.Log("Not valid island build 1st building");
        var interior = Subsections[1];
        BuildGridSceneForMapData(interior, inBackground);
        var isCave = (MapSource.GridType)interior.grid_type is MapSource.GridType.Cave or MapSource.GridType.WalledCave;
        EnvironmentManager.Instance.SetInsideBuilding(inside: true, caveLighting: isCave);
        MapSubsectionGridSceneManagers[0].SetupIsland();
        GameStateManager.Instance.PlayIslandIntro();
    }
}
