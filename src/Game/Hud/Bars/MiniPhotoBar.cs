/*
 * Slides the camera's bar in and out and switches the island's snapshot mode along with it.
 * Presses arrive through ToggleVisibility, TakePhoto, ChangePoseMode and SelectAlbum; changes of
 * position go through MoveToPositionInternal, which ends or starts snapshot mode before it slides.
 * The selfie switch and the album do nothing while the island's controller is taking a photo.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Bars;

/// <summary>The camera's bar on the right. The island is in photo mode for as long as it is out.</summary>
public sealed class MiniPhotoBar : BaseMiniBar
{
    public static MiniPhotoBar Instance { get; private set; } = null!;

    protected override float OpenX => -BarWidth;

    protected override float ClosedX => RootUGUICanvas.ScaledSafeAreaRightMargin;

    private static GridSceneInteractionController Island => GridSceneInteractionController.Instance;

    private static bool HasCamera => SaveDataManager.Instance.Exists && SaveDataManager.Instance.GetEventKey("camera_enabled") > 0;

    private static bool IsCameraFree => IsOnIsland && !Island.mPhotoBeingTaken;

    public static bool PhotoModeAllowed() => !IsOnIsland || Island.CanEnterPhotoMode();

    public override void ToggleVisibility()
    {
        // Only opening asks PhotoModeAllowed, so a bar that is already out can be put away where
        // photo mode could not be entered.
        if (MainMenuController.AllowButtonAction() && (ActiveBarState == BarState.BarVisible || PhotoModeAllowed()))
            base.ToggleVisibility();
    }

    public void TakePhoto()
    {
        MusicManager.PlaySoundResource("UseCamera");
        if (IsCameraFree)
            Island.TakeSnapShot();
    }

    /// <summary>Turns the camera round for a selfie, or back.</summary>
    public void ChangePoseMode()
    {
        if (IsCameraFree)
            Island.ToggleSnapshotType();
    }

    public void SelectAlbum()
    {
        if (!Island.Exists || Island.mPhotoBeingTaken)
            return;

        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.PhotoGalleryScreen, preShowAction: screen =>
            (screen as PhotoGalleryScreen)?.ActiveGalleryScreenMode = PhotoGalleryScreen.GalleryScreenMode.DisplayFromCamera);
    }

    protected override void OnCreated()
    {
        Instance = this;
        OnSizeChanged();
        SlideTo(BarState.Hidden, animate: false);
    }

    protected override void MoveToPositionInternal(BarState state, bool animate)
    {
        // Runs before the checks below, so leaving the visible position ends snapshot mode even
        // when no slide follows.
        if (ActiveBarState == BarState.BarVisible && state != BarState.BarVisible)
            EndCameraMode();
        // At sea any request becomes Hidden, which also passes the camera check below: putting the
        // bar away needs no camera.
        if (IsAtSea)
            state = BarState.Hidden;
        if (state != BarState.Hidden && !HasCamera)
            return;

        if (state == BarState.BarVisible && IsOnIsland)
            Island.EnableSnapshotMode();
        SlideTo(state, animate);
    }

    private static void EndCameraMode()
    {
        if (IsCameraFree)
            Island.EndSnapshotMode();
        else if (IsAtSea)
            BoatSceneInteractionController.Instance.EndSnapshotMode();
    }
}
