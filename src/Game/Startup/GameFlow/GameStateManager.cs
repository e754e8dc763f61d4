/*
 * Holds which state is wanted, which one is built, and which island is chosen, for the rest of the
 * class to act on. SetIslandLevelData picks the island and has to come before a change to the
 * island state, since the loading card and the build read that choice. Once a scene is set up,
 * NotifyListeners passes the active state to the registered delegates. OnCreated hooks the single
 * instance up to pauses, server time, the log and layout changes, and OnDestroyed unhooks it; the
 * log hook is what lets an unhandled exception start a soft reset.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

/// <summary>Decides whether the sea or an island is live, and holds the game's clock and the player's status.</summary>
public sealed partial class GameStateManager : SingletonComponent<GameStateManager>, iApplicationPauseListener
{
    public const string SESSION_COUNT_ID = "DeviceSessionCount";
    public const string PrologueCompleteEventKey = "prologue_complete_1";
    public const string SailingStartIslandEventKey = FuelRules.StartIslandKey;

    private readonly List<GameStateChangedDelegate> GameStateDelegates = [];
    private bool _stateLoaded;

    /// <summary>
    /// Set before the old scene is taken down, so during a change it differs from LoadedGameState;
    /// the clean-up compares the two to decide what has to go.
    /// </summary>
    public GameState ActiveGameState;

    /// <summary>The state whose scene is built at present.</summary>
    public GameState LoadedGameState;

    public SeaObjectData? ActiveIslandData;
    public IslandType mActiveIslandType;
    public TutorialPlaybackState mActiveTutorialPlaybackState;

    public delegate void GameStateChangedDelegate(GameState newGameState);

    public enum GameState
    {
        InitialisationState = 0,
        SailingState = 1,
        IslandState = 2,
    }

    public enum IslandType
    {
        RegularIsland = 0,
        HomeIsland = 1,
        SocialIslandFar = 2,
        SocialIslandNear = 3,
    }

    public enum TutorialPlaybackState
    {
        TutorialCompleted = 0,
        PlayingPrologue = 1,
        SettingUpCharacters = 2,
        PlayingPrologueAnimation = 3,
    }

    public IslandType ActiveIslandType
    {
        get => mActiveIslandType;
        set => mActiveIslandType = value;
    }

    public TutorialPlaybackState ActiveTutorialPlaybackState => mActiveTutorialPlaybackState;

    public bool IsPlayingPrologue => mActiveTutorialPlaybackState == TutorialPlaybackState.PlayingPrologue;

    /// <summary>Can be asked before there is a game state.</summary>
    public static bool IsInPrologue => Instance.Exists && Instance.IsPlayingPrologue;

    public bool IsHomeIsland => mActiveIslandType == IslandType.HomeIsland;

    public bool IsSocialIsland => mActiveIslandType is IslandType.SocialIslandFar or IslandType.SocialIslandNear;

    public bool IsGameStateManagerReady => _stateLoaded;

    public bool ActionPaused { get; set; }

    /// <summary>The party is below deck.</summary>
    public bool InInternalBoatView
    {
        get
        {
            var island = GridSceneInteractionController.Instance;
            // At sea the island controller can exist while inactive, and whatever grid scene it
            // still holds must not count as being below deck.
            if (!island.Exists || (ActiveGameState == GameState.SailingState && !island.Active))
                return false;

            var scene = island.ActiveGridSceneManager;
            return scene.Exists && scene.currentMapSource.ActiveGridType == MapSource.GridType.Ship;
        }
    }

    public string CurrentIslandTitle => mActiveIslandType switch
    {
        IslandType.RegularIsland or IslandType.HomeIsland => MapDataManager.Instance.GetSeaObjectData(Save.IslandId) is { } island
            ? MapDataManager.Instance.GetSeaObjectName(island)
            : "NO ISLAND DATA",
        IslandType.SocialIslandFar or IslandType.SocialIslandNear => FriendsIslandTitle,
        _ => "Something weird has happened!",
    };

    /// <summary>
    /// Looked up on each use, not kept in a field, because ResetGameData destroys the save manager
    /// and adds another; a kept reference would point to the old one.
    /// </summary>
    private static SaveDataManager Save => SaveDataManager.Instance;

    /// <summary>
    /// A friend's own title is used only if the friend does not hide it and it is not empty;
    /// missing data also falls back to the translated default name.
    /// </summary>
    private static string FriendsIslandTitle =>
        !Save.CachedSocialUserHideData && Save.GetCachedSocialUserGameStateData()?.HomeIslandTitle is { Length: > 0 } title
            ? QVInputField.ReplaceBadChars(title, "")
            : TranslationsDataManager.GetKeyValue("island/home_island");

    public GameState GetGameState() => ActiveGameState;

    /// <summary>
    /// A listener added twice is called twice, and each removal takes off one entry.
    /// </summary>
    public void AddGameStateChangedDelegate(GameStateChangedDelegate listener) => GameStateDelegates.Add(listener);

    public void RemoveGameStateChangedDelegate(GameStateChangedDelegate listener) => GameStateDelegates.Remove(listener);

    public void SetIslandLevelData(MapTargetButtonController button, List<SaveTransaction>? transactions = null) => SetIslandLevelData(button.IslandId, transactions);

    public void SetIslandLevelData(int islandId, List<SaveTransaction>? transactions = null)
    {
        ActiveIslandData = MapDataManager.Instance.GetSeaObjectData(islandId);
        // The home island shares its object type with friends' islands and is told apart by its
        // id, so its case must stand before the general one. An object of another type, or no data
        // at all, leaves the island type as it was, while the id is still saved.
        mActiveIslandType = ActiveIslandData?.object_type switch
        {
            SeaObjectType.SeaObjectIsland => IslandType.RegularIsland,
            SeaObjectType.SeaObjectSocialIsland when islandId == MapDataManager.HomeIslandId => IslandType.HomeIsland,
            SeaObjectType.SeaObjectSocialIsland => IslandType.SocialIslandNear,
            _ => mActiveIslandType,
        };
        Save.SetIslandId(islandId, transactions);
    }

    public void OnScreenRatioChanged()
    {
        if (ActiveGameState == GameState.IslandState)
            GridSceneInteractionController.Instance.OnScreenRatioChanged();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A duplicate leaves before it subscribes to anything, so each event reaches the manager
        // once.
        if (Instance != this)
        {
            // A start that failed among the scene loads brings this scene a second time.
            SceneObject.Destroy();
            return;
        }

        ApplicationPauseController.Instance.AddListener(this);
        SceneObject.SurviveSceneLoads();
        SocialDataManager.RegisterForServerTimeChanged(ServerTimeChanged);
        Log.Written += HandleException;
        DeviceSettings.LayoutChanged += LetGoOfTheLaidOut;
    }

    protected override void OnDestroyed()
    {
        // A duplicate must not unsubscribe: HandleException is static, so removing it from here
        // would take off the handler that the surviving instance added.
        if (Instance != this)
            return;

        // The pause controller may already have been destroyed, for instance when the whole game
        // shuts down.
        if (ApplicationPauseController.Instance.Exists)
            ApplicationPauseController.Instance.RemoveListener(this);
        base.OnDestroyed();
        SocialDataManager.DeRegisterForServerTimeChanged(ServerTimeChanged);
        Log.Written -= HandleException;
        DeviceSettings.LayoutChanged -= LetGoOfTheLaidOut;
    }

    /// <summary>
    /// Island set-up updates LoadedGameState before this call and sea set-up after it, so a
    /// listener should rely on the state it is given. A listener removed by another during the
    /// round is still called in that round.
    /// </summary>
    private void NotifyListeners()
    {
        // Over a copy, because a listener may remove itself.
        foreach (var listener in GameStateDelegates.ToArray())
            listener(ActiveGameState);
    }
}
