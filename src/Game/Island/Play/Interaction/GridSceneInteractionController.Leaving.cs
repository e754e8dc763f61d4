/*
 * Takes the party off the island or out of the boat's cabin. SetSail first ends the running
 * interaction and then branches on the game manager's state: from an island it packs up and asks
 * for the sailing state, while at sea it covers the screen and zooms out. JumpBackToSailingMode
 * hands the shared camera over to the boat scene's controller.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// Leaving the island, or the boat's cabin.
public sealed partial class GridSceneInteractionController
{
    private const float DepartureZoom = 1.2f;

    public void SetSail()
    {
        _hidingSky?.Stop();
        IslandObjectModificationManager.Instance.CancelModificationTracking();
        MusicManager.Instance.FadeOut(FadeSeconds);
        // Emptied before ObjectInteractionCompleted, which would otherwise start the next queued
        // action while the party is leaving.
        Party.ClearQueue();
        ObjectInteractionCompleted();
        Hilights.HideAllHilights(false);

        switch (GameStateManager.Instance.ActiveGameState)
        {
            case GameStateManager.GameState.IslandState:
                PackUp();
                SaveDataManager.Instance.SetJourneyState(JourneyState.DockedByIsland);
                GameStateManager.Instance.SelectGameState(GameStateManager.GameState.SailingState, FadeSeconds);
                break;
            case GameStateManager.GameState.SailingState:
                // SettingSail is one of the states in which SetInteractingWithObject refuses a new
                // object.
                CoverScreen(GameState.SettingSail);
                TurnAndZoom(DepartureZoom);
                break;
        }
    }

    public void ReloadIsland()
    {
        PackUp();
        GameStateManager.Instance.ReloadIsland();
    }

    private static void PackUp()
    {
        MainMenuController.Instance.HideAllStatusAreas(false, true);
        Party.ExitScene();
        CameraRig.TransitionToZoom(DepartureZoom, FadeSeconds);
    }

    private void JumpBackToSailingMode()
    {
        Debug.Log("BACK! Back to sailing map");
        MusicManager.Instance.FadeOut(FadeSeconds);
        if (WavesController.Instance.Exists && WavesController.Instance.animating)
            WavesController.Instance.SceneObject.SetActive(true);
        IslandObjectModificationManager.Instance.CancelModificationTracking();
        UncoverScreen();

        SetActiveWithoutNotice(false);
        // The island's scroll bounds and running animations come off the shared rig before the
        // boat's controller resets the view, or they would go on acting on it.
        CameraRig.DisableScrollBounds();
        CameraRig.KillAnimation();
        BoatSceneInteractionController.Instance.Active = true;
        BoatSceneInteractionController.Instance.ResetCameraView();
        ActiveGameState = GameState.Exploring;
        EnvironmentManager.Instance.SetInsideBuilding(false, caveLighting: false);
        _hidingSky?.Stop();
    }
}
