/*
 * Turns a loaded save into a running game. StateLoaded settles an interrupted journey, fills the
 * status display, chooses between sea and island, and then sets up that state or the prologue. The
 * order matters, because CheckIfCurrentJourneyActive may rewrite the saved journey state from
 * which ChooseFirstState decides. Both leave their answer in ActiveGameState.
 */
using static Quillhaven.Kelpmoor.Game.Hud.Menu.MainMenuController;

namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// Taking over a loaded save, and entering the state that it was left in.
public sealed partial class GameStateManager
{
    private static bool AreScenesLoaded =>
        GameInitialisationManager.Instance.Exists && GameInitialisationManager.Instance.AreAllSceneLoaded;

    /// <summary>
    /// May be called too early or again: it does nothing until the scenes and the save are both
    /// loaded, and nothing once it has run through.
    /// </summary>
    public void StateLoaded()
    {
        if (!AreScenesLoaded || !Save.IsStateLoaded || _stateLoaded)
            return;

        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.SetText("Game state manager  - state loaded");
        if (!Save.AgeLockActive)
            AnalyticsManager.AddAgeGatedAnalytics();

        CountSession();
        // Brings in the current fuel limit and prices before the steps below hand back or show
        // fuel.
        LoadGlobalParameters();
        RegenerationManager.Instance.RefreshForStateLoaded();
        // Has to precede ChooseFirstState, which would otherwise see a journey still under way and
        // put the player at sea.
        CheckIfCurrentJourneyActive();
        ShowSavedStatus();
        ChooseFirstState();
        BoatMotionController.Instance.RebuildBoat();
        RefreshExperienceStatus();

        // SetupPrologue overrides the state just chosen with the home island.
        if (IsPlayingPrologue)
            SetupPrologue();
        else
            SetupForActiveGameState(playIntroSequence: true);
        // Set last, so if a step above throws, a later call starts over instead of being turned
        // away.
        _stateLoaded = true;
    }

    /// <summary>Settles a journey that the game was closed in the middle of.</summary>
    public void CheckIfCurrentJourneyActive()
    {
        if (Save.GetActiveJourneyState() is not (JourneyState.SailingToIsland or JourneyState.SailingToIslandTurbo))
            return;

        // While sailing, the saved island id is already the destination. If no sea object is found
        // for it, no case applies and the journey stays as saved.
        var destination = MapDataManager.Instance.GetSeaObjectData(Save.IslandId);
        switch (destination?.object_type)
        {
            // Has to stand before the plain island case, which matches the same types. Sailing
            // from 4 to 9 past patrols puts the player back at 4, docked, with the fuel returned;
            // without patrols the player is on 9.
            case SeaObjectType.SeaObjectIsland or SeaObjectType.SeaObjectSocialIsland when StartOfGuardedJourney(destination) is { } start:
                // Back at the start with the fuel handed back, in one packet: the server gives the fuel back only for a voyage called off.
                List<SaveTransaction> calledOff = [];
                Save.SetIslandId(start.id, calledOff);
                EndJourney(JourneyState.DockedByIsland, GameState.SailingState, calledOff);
                ModifyFuel(SeaPathManager.Instance.CalculateFuelCost(start, destination), BoatMotionController.Instance.BoatModel, calledOff);
                Save.AddSaveTransactions(calledOff);
                break;
            case SeaObjectType.SeaObjectIsland or SeaObjectType.SeaObjectSocialIsland:
                EndJourney(JourneyState.OnIsland, GameState.IslandState);
                break;
            // Neither can be landed on, so the player ends up beside it, in the sailing state.
            case SeaObjectType.SeaObjectMonster or SeaObjectType.SeaObjectShip:
                EndJourney(JourneyState.DockedByIsland, GameState.SailingState);
                break;
        }
    }

    /// <summary>Where the journey began, if it had patrols to slip past: closing the game is no way round them.</summary>
    private static SeaObjectData? StartOfGuardedJourney(SeaObjectData destination)
    {
        // Without a recorded start the journey counts as unguarded, and the player simply arrives.
        if (!Save.HasEventKey(SailingStartIslandEventKey))
            return null;

        var start = Save.GetEventKey(SailingStartIslandEventKey);
        var miniGame = SailingObjectModificationManager.Instance.GetSailingMiniGameForJourney(start, destination.id);
        // No mini game, or one of another course type, gives null, as does a start that the map
        // data does not know.
        return miniGame?.courseType == CourseType.AvoidSecurity ? MapDataManager.Instance.GetSeaObjectData(start) : null;
    }

    /// <summary>
    /// Changes the saved journey state and the running game state together, so that they agree.
    /// With a list given, the change joins the caller's packet.
    /// </summary>
    private void EndJourney(JourneyState journeyState, GameState gameState, List<SaveTransaction>? transactions = null)
    {
        Save.SetJourneyState(journeyState, transactions);
        ActiveGameState = gameState;
    }

    private void CountSession()
    {
        // Reached only past StateLoaded's guard, so calls that are turned away do not count as
        // sessions.
        mDeviceSessionCount = EncryptedPlayerPrefs.GetInt(SESSION_COUNT_ID) + 1;
        EncryptedPlayerPrefs.SetInt(SESSION_COUNT_ID, mDeviceSessionCount);
    }

    private void ShowSavedStatus()
    {
        var hud = MainMenuController.Instance;
        hud.SetStatusAreaValue(StatusArea.Coins, AmountCoins);
        hud.SetStatusAreaValue(StatusArea.Jewels, AmountJewels);
        hud.SetStatusAreaValue(StatusArea.EggCurrency, Save.GetCurrency(eCurrencyType.Eggs));
        hud.SetStatusAreaValue(StatusArea.CarnivalToken, Save.GetCurrency(eCurrencyType.CarnivalTokens));
        RefreshFuelArea();
        MiniMissionsBar.Instance.Initialise();
        TransitionOverlayController.Instance.HideAll();
    }

    private void ChooseFirstState()
    {
        // Every journey state but OnIsland, docked ones included, starts at sea, with no island
        // level data set here.
        if (Save.GetActiveJourneyState() != JourneyState.OnIsland)
        {
            ActiveGameState = GameState.SailingState;
            return;
        }

        ActiveGameState = GameState.IslandState;
        // Comes before the check below, which judges the island this call has made active and
        // falls back to the home island.
        SetIslandLevelData(Save.IslandId);

        // A friend's island exists only while the friend's save is at hand.
        if (ActiveIslandData is null || (IsSocialIsland && !Save.FriendIslandLoaded && !Save.FriendIslandLoading))
            SetIslandLevelData(MapDataManager.HomeIslandId);
        if (!IsPlayingPrologue)
            MapDataManager.Instance.RecordLastVisitedTimeStamp(Save.IslandId);
    }
}
