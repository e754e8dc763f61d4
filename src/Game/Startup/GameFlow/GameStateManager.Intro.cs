using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// Uncovering a scene that has been built.
public sealed partial class GameStateManager
{
    private const float RegionBannerSeconds = 3;
    private const float SeaMenuButtonDelay = 3.5f;

    private Routine? mSailingIntro;

    public void PlayIslandIntro()
    {
        QVProfiler.EndRegion(LoadingRegion);
        StartRoutine(PlayLevelIntroSequence());
    }

    public void CancelSailingIntro() => mSailingIntro?.Stop();

    public void ShowInterstitial()
    {
        if (IsPlayingPrologue)
            InterstitialManager.IgnoreStartupInterstitialThisTime();
        else
            InterstitialManager.ShowStartupInterstitial();
    }

    private static void ArrivedAtSea()
    {
        var sea = BoatSceneInteractionController.Instance;
        if (ResumeScreen.Instance.Exists)
            ResumeScreen.Instance.Show(
                SeaSceneBuilder.GetRegionNameForPosition(sea.CurrentBoatOffset) ?? "", true, RegionBannerSeconds);
        if (sea.GetInteractionState() == BoatSceneInteractionController.InteractionState.PlayingAirshipSequence || sea.zoomedInOnItem)
            return;

        MainMenuController.Instance.SetButtonActive(true, SeaMenuButtonDelay);
        IslandObjectModificationManager.Instance.TrackModificationsAtSea();
    }

    private static void ShowArrivalPopups(Action done) =>
        NotificationPopupQueue.Instance.Show(NotificationPopupQueue.eQueueType.ISLAND_LOADED_QUEUE, done);

    /// <summary>
    /// The title or the loading card goes first, with the screen still covered by the blocker, which stays up while the new scene
    /// draws its first frames and what the last one left is collected; then the iris opens on it.
    /// </summary>
    private IEnumerator PlayLevelIntroSequence()
    {
        MusicManager.Instance.RefreshMusic();
        MusicManager.Instance.FadeIn(FadeSeconds);
        yield return Wait.Seconds(0.01f);

        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.Hide();
        // The blocker takes over as the card goes at the latest: this wait alone let a long frame through with neither up, and the
        // new scene then compiled what it drew in a frame that showed it.
        if (LoadingScreen.Instance.Exists)
            LoadingScreen.Instance.Hide(FadeSeconds, TransitionOverlayController.Instance.ShowForTransitionIn);
        yield return Wait.Seconds(FadeSeconds - 0.05f);

        TransitionOverlayController.Instance.ShowForTransitionIn();
        yield return Wait.Seconds(0.1f);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return MasterMapDataManager.CleanupMemory();

        TransitionOverlayController.Instance.TransitionIn(null, FadeSeconds);
        if (ActiveGameState == GameState.IslandState)
        {
            GridSceneInteractionController.Instance.BoatIntroStarted();
            ShowArrivalPopups(GridSceneInteractionController.Instance.ProcessArrivalEvents);
        }
        else if (ActiveGameState == GameState.SailingState)
        {
            ShowArrivalPopups(ArrivedAtSea);
        }

        QVProfiler.Record("Scene Active");
    }
}
