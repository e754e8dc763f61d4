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

    private IEnumerator PlayLevelIntroSequence()
    {
        MusicManager.Instance.RefreshMusic();
        MusicManager.Instance.FadeIn(FadeSeconds);
        yield return Wait.Seconds(0.01f);

        // The title covers the loading card at a launch, so its fade would only keep the player waiting.
        var isUnderTitle = TitleLoadingScreenController.Instance.Exists && TitleLoadingScreenController.Instance.IsShowing;
        if (LoadingScreen.Instance.Exists)
            LoadingScreen.Instance.Hide(isUnderTitle ? 0 : FadeSeconds);
        if (!isUnderTitle)
            yield return Wait.Seconds(FadeSeconds - 0.05f);

        TransitionOverlayController.Instance.ShowForTransitionIn();

        // These pauses let the blocker be seen before the iris opens; under the title nobody sees it.
        if (!isUnderTitle)
        {
            yield return Wait.Seconds(0.1f);
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }

        // Under the title the collector works beside the game, so there is nothing to wait for.
        var cleanup = MasterMapDataManager.CleanupMemory(inBackground: isUnderTitle);
        if (!isUnderTitle)
            yield return cleanup;

        TransitionOverlayController.Instance.TransitionIn(null, FadeSeconds);
        StartRoutine(HideTitleWhenUncovered());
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

    /// <summary>The title stays over the blocker while the new scene draws its first frames, and goes as the iris begins to open on it.</summary>
    private static IEnumerator HideTitleWhenUncovered()
    {
        yield return Wait.While(() => TransitionOverlayController.Instance.IsShut);
        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.Hide();
    }
}
