/*
 * Starts the prologue on the home island and later replaces it with the ordinary home island.
 * SetupTutorialState decides from a saved count whether the prologue is still due, and
 * SetupPrologue stages it. TutorialSetupComplete runs the way out as a routine: cover the screen,
 * tear the level down, record the completion, then build the island anew.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// A new player's way into the prologue, and out of it to the home island.
public sealed partial class GameStateManager
{
    private static readonly Vector3 FarOutOfSight = new(-10_000_000, 0, 0);

    /// <summary>
    /// The count is raised by TutorialSetupCompleteSequence, so any value of 1 or more means that
    /// the prologue is over.
    /// </summary>
    public void SetupTutorialState() => mActiveTutorialPlaybackState =
        Save.GetEventKey(PrologueCompleteEventKey) < 1 ? TutorialPlaybackState.PlayingPrologue : TutorialPlaybackState.TutorialCompleted;

    public void SetupPrologue()
    {
        // The boat may not exist yet. If it does, it is only moved out of view; the closing
        // sequence rebuilds it.
        if (BoatMotionController.Instance.BoatModel is { Exists: true } boat)
            boat.Transform.Position = FarOutOfSight;

        // State, island and playback state are settled before SetupForActiveGameState, which works
        // from them.
        ActiveGameState = GameState.IslandState;
        SetIslandLevelData(MapDataManager.HomeIslandId);
        mActiveTutorialPlaybackState = TutorialPlaybackState.PlayingPrologue;
        EnvironmentManager.Instance.SetInsideBuilding(true, true);
        SetupForActiveGameState(playIntroSequence: true);
        GridSceneInteractionController.Instance.HideSkyCylinder(0);
    }

    /// <summary>The callback receives the transactions that record the player's choice.</summary>
    public void SetupCharacterSelectionScreen(Action<List<SaveTransaction>?> chosen) => TransitionOverlayController.Instance.TransitionTo(
        () => CharacterSelectionScreen.Load(() => CharacterSelectionScreen.Instance.Show(chosen, true)),
        FadeSeconds);

    public void TutorialSetupComplete() => StartRoutine(TutorialSetupCompleteSequence());

    private IEnumerator TutorialSetupCompleteSequence()
    {
        TransitionOverlayController.Instance.TransitionOut(TransitionOutComplete, FadeSeconds);
        // The fade started above is not waited for directly; this pause gives it time before the
        // party and the level go.
        yield return Wait.Seconds(0.6f);

        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, true, 0.7f, Ease.QuadInOut);
        GridScenePartyController.Instance.ExitScene();
        GridScenePartyController.Instance.MoveFarOffScreen();
        // Waits until the old level is gone, so that the island data set below does not meet a
        // level still being torn down.
        yield return MasterMapDataManager.Instance.DestroyLevelAsync();

        Debug.Log($"FirstBootGameSetupComplete! game state is {ActiveGameState}");
        // Recorded before the island is built, so once this is saved, a session cut short in the
        // steps below does not lead back into the prologue.
        Save.IncrementEventKey(PrologueCompleteEventKey);
        Save.ForceSendTransactions();
        ActiveGameState = GameState.IslandState;
        EnvironmentManager.Instance.Reset();
        SetIslandLevelData(MapDataManager.HomeIslandId);
        yield return ShowLoadingCard();

        // Changed only behind the loading card, and before SetupForActiveGameState, so that the
        // island is set up with the prologue over.
        mActiveTutorialPlaybackState = TutorialPlaybackState.TutorialCompleted;
        EnvironmentManager.Instance.SetInsideBuilding(false, false);
        PlayerBoatDataManager.Instance.RebuildPlayerBoat();
        SetupForActiveGameState(playIntroSequence: true);
        BoatPathController.Instance.SetJourneyIdle();
        SeaSceneBuilder.Instance.RefreshMapButtonVisibility();
        GridSceneInteractionController.Instance.ObjectInteractionCompleted();
    }
}
