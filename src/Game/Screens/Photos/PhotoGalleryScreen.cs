/*
 * Builds the album's grid and switches the screen between its modes. OnStarted reads the saved
 * size step, makes one cell for each slot that step allows, and adds the expand button while
 * larger steps remain. Refresh then matches photos to cells by index, and must run again whenever
 * the stored photos change. The gallery mode has to be set before Show, which picks from it the
 * panels to display; Hide uses the same mode to decide what the game is told afterwards.
 */
using System.Globalization;
namespace Quillhaven.Kelpmoor.Game.Screens.Photos;

/// <summary>
/// The album: a scrolling grid of cells, one a photo slot, which the player buys more of with pearls. The same screen hands a photo
/// to someone by dragging it onto the give panel, and shows the photo just taken so that it can be kept or thrown away.
/// </summary>
public sealed partial class PhotoGalleryScreen : AbstractScreen<PhotoGalleryScreen>
{
    public const float TRANSITION_TIME = 0.25f;
    public const string PhotoCellTemplate = "UGUI/PhotoItem", ExpandCellTemplate = "UGUI/PhotoGalleryExpandButton";
    public const string PhotoSlotsEventKey = PhotoAlbum.SizeStepKey;

    public enum GalleryScreenMode
    {
        DisplayFromCamera = 0,
        GivePhoto = 1,
        ChooseAttachment = 2,
        DisplayingLastTaken = 3,
        DisplayingPhotoBoothPicture = 4,
    }

    public required SceneObject PhotoGalleryPanel;
    public required RectTransform GridLayout;
    public required ScrollView PhotoScrollRect;
    public required SceneObject GiveHandPanel;
    public required Image GiveHandOutline;
    public required Text GivePanelLabel;

    /// <summary>
    /// Read throughout the screen to choose buttons, panels and closing behaviour; changing it
    /// redraws nothing by itself.
    /// </summary>
    public GalleryScreenMode ActiveGalleryScreenMode;

    /// <summary>
    /// In slot order: the cell at index 3 shows the photo in slot 3. Selection and deletion rely on
    /// this.
    /// </summary>
    private readonly List<PhotoAssetController> mPictureAssets = [];
    private PhotoGalleryExpandButton? mExpandButton;
    /// <summary>
    /// The size index is the saved step, and the slot count is the capacity at that step. The
    /// maximum is the last valid step, so five sizes give steps 0 to 4.
    /// </summary>
    private int mGallerySizeIndex, mMaxGallerySizeIndex, mNumPhotoSlots;
    private Action mExpandPhotoGalleryCompleteAction = static () => { };
    /// <summary>
    /// Never null, so that dropping a photo on the panel can call it without a test.
    /// </summary>
    private Action<int> mGivePhotoListener = static _ => { };
    /// <summary>
    /// What the close button should be when this screen is on top, kept because another screen
    /// above may change the button itself.
    /// </summary>
    private bool mCloseButtonShouldBeVisible;

    public IReadOnlyList<PhotoAssetController> Cells => mPictureAssets;

    public PhotoGalleryExpandButton? ExpandCell => mExpandButton;

    public int NumPhotoSlots => mNumPhotoSlots;

    private static InventoryManager.StorageType Storage => InventoryManager.StorageType.PhotoGallery;

    public void SetGalleryScreenMode(GalleryScreenMode mode) => ActiveGalleryScreenMode = mode;

    public GalleryScreenMode GetGalleryScreenMode() => ActiveGalleryScreenMode;

    /// <summary>Null stands for a listener that does nothing.</summary>
    public void SetGivePhotoListener(Action<int>? listener) => mGivePhotoListener = listener ?? (static _ => { });

    /// <summary>
    /// Deals the photos out from the first cell on. With three photos and five cells, cells 0 to 2
    /// get pictures and cells 3 and 4 get -1, which marks them as empty.
    /// </summary>
    public void Refresh(bool updateVisibility = false)
    {
        var photos = PhotoDataManager.Instance;
        foreach (var (index, cell) in mPictureAssets.Index())
        {
            if (index < photos.NumPhotos)
            {
                cell.PictureIndex = index;
                // Relies on each slot below NumPhotos having its data; a gap there would throw.
                cell.AssignThumbnailTexture(photos.GetPhotoDataForSlot(index)!.id);
            }
            else
            {
                cell.PictureIndex = -1;
            }

            if (updateVisibility)
                cell.UpdateVisibility();
        }
    }

    /// <summary>
    /// Progress for a photo that no cell holds is dropped.
    /// </summary>
    public void SetProgressForPhoto(long id, float progress) => mPictureAssets.Find(cell => cell.PhotoId == id)?.SetProgress(progress);

    public override void Show(bool instant)
    {
        base.Show(instant);
        Refresh(true);
        switch (ActiveGalleryScreenMode)
        {
            case GalleryScreenMode.DisplayingPhotoBoothPicture:
                // The camera modes hide the grid but leave the preview alone, as it shows the
                // camera's photo.
                PhotoGalleryPanel.SetActive(false);
                break;
            case GalleryScreenMode.DisplayingLastTaken:
                PhotoGalleryPanel.SetActive(false);
                StartRoutine(ShowIdentifyHint());
                break;
            default:
                // A preview left open from an earlier visit would otherwise lie over the grid.
                PhotoPreviewPlane.SceneObject.SetActive(false);
                PhotoGalleryPanel.SetActive(true);
                break;
        }

        // ChooseAttachment counts as a dragging mode too but gets no give panel, so a drop there
        // is never taken as giving.
        GiveHandPanel.SetActive(ActiveGalleryScreenMode == GalleryScreenMode.GivePhoto);
        // An empty album says that there is nothing to give, whatever text the opener asked for.
        GivePanelLabel.Value = TranslationsDataManager.GetKeyValue(PhotoDataManager.Instance.NumPhotos > 0 ? mGivePanelKey : "ui/give_photo_none");
    }

    /// <summary>
    /// After hiding, a photo booth visit is reported as finished, and an album opened from the
    /// camera brings the small photo bar back.
    /// </summary>
    public override void Hide(bool instant)
    {
        base.Hide(instant);
        RemovePhotoMarkers();
        if (ActiveGalleryScreenMode == GalleryScreenMode.DisplayingPhotoBoothPicture && GridSceneInteractionController.Instance.Exists)
            GridSceneInteractionController.Instance.PhotoBoothFinished();
        else if (ActiveGalleryScreenMode == GalleryScreenMode.DisplayFromCamera)
            ShowMiniPhotoBarOnClose();
    }

    /// <summary>
    /// Calls the base directly, passing over this class's Hide, so that a restart neither reports
    /// to the photo booth nor brings the photo bar back.
    /// </summary>
    public override void HideForRestart()
    {
        base.Hide(instant: true);
        RemovePhotoMarkers();
    }

    /// <summary>
    /// Only ever turns the button on; while a stored photo is open the flag is false and the button
    /// is left as it is.
    /// </summary>
    public override void HasBecomeTopScreenAfterPop()
    {
        if (mCloseButtonShouldBeVisible)
            ScreensController.Instance.SetCloseButtonVisible(true);
    }

    /// <summary>
    /// The tooltip belongs to its own controller, so it has to be hidden separately.
    /// </summary>
    public override void NoLongerTopScreen() => HideTooltip();

    /// <summary>Leaves photo mode from the album that the camera's bar opened.</summary>
    public void EndCameraMode()
    {
        if (ActiveGalleryScreenMode != GalleryScreenMode.DisplayFromCamera)
            return;
        // Island and sailing scenes each have their own controller to leave photo mode through; in
        // other states nothing happens.
        if (GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState)
            GridSceneInteractionController.Instance.EndSnapshotMode();
        else if (GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.SailingState)
            BoatSceneInteractionController.Instance.EndSnapshotMode();
    }

    /// <summary>
    /// The routine runs on ScreensController, so its wait doesn't depend on the screen being
    /// hidden.
    /// </summary>
    public void ShowMiniPhotoBarOnClose() => ScreensController.Instance.StartRoutine(ShowMiniPhotoBarSoon());

    protected override void OnCreated()
    {
        base.OnCreated();
        mCloseButtonShouldBeVisible = true;
    }

    /// <summary>
    /// The order matters: the step gives the capacity, the capacity gives the cells, and Refresh
    /// can only fill cells that exist. Ready comes last, when the grid is complete.
    /// </summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        visiblePosition = Vector3.Zero;
        var save = SaveDataManager.Instance;
        mGallerySizeIndex = save.GetEventKey(PhotoSlotsEventKey);
        mMaxGallerySizeIndex = GlobalSettingsManager.Instance.GetNumberOfInventoryCollectionSizes(Storage) - 1;
        mNumPhotoSlots = GlobalSettingsManager.Instance.GetInventoryStorageCapacity(Storage, mGallerySizeIndex);
        mMissingPhotoBackground = Resources.Find<Texture>(MissingPhotoBackgroundPath);
        for (var slot = 0; slot < mNumPhotoSlots; slot++)
            AddPhotoCell();
        // At the last step there is nothing more to buy, so no expand button is made.
        if (mGallerySizeIndex < mMaxGallerySizeIndex)
            AddExpandCell();

        UpdateLayout();
        Refresh(false);
        Ready();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var cell in mPictureAssets)
        {
            // A cell may already have been destroyed along with the grid, so each is tested first.
            if (cell.Exists)
                cell.SceneObject.Destroy();
        }

        mPictureAssets.Clear();
        if (mExpandButton.Exists)
            mExpandButton.SceneObject.Destroy();
        mExpandButton = null;
        mExpandPhotoGalleryCompleteAction = static () => { };
    }

    /// <summary>
    /// Adds an empty cell at the end of the grid; it shows no photo until Refresh runs.
    /// </summary>
    private PhotoAssetController AddPhotoCell()
    {
        var cell = Resources.Load<PhotoAssetController>(PhotoCellTemplate).Instantiate(GridLayout);
        cell.ScrollRect = PhotoScrollRect;
        mPictureAssets.Add(cell);
        // Instantiating puts the new cell after the expand button, which has to move back to the
        // end.
        mExpandButton?.Transform.SetAsLastSibling();
        return cell;
    }

    private void AddExpandCell()
    {
        mExpandButton = Resources.Load<PhotoGalleryExpandButton>(ExpandCellTemplate).Instantiate(GridLayout);
        // Needs mExpandButton to be set already, as it returns without doing anything otherwise.
        ShowNextStepCost();
        mExpandButton.Button.Clicked.Add(ExpandButtonClicked);
    }

    /// <summary>
    /// Shows the price of the step after the present one: at step 2, the cost of step 3. Where that
    /// step has no data, the text stays as it was.
    /// </summary>
    private void ShowNextStepCost()
    {
        if (mExpandButton is not null && StepCost(mGallerySizeIndex + 1) is { } cost)
            mExpandButton.CostText = cost.ToString(CultureInfo.InvariantCulture);
    }

    private static int? StepCost(int step) => GlobalSettingsManager.Instance.GetInventorySizeData(Storage, step)?.cost;

    private static System.Collections.IEnumerator ShowMiniPhotoBarSoon()
    {
        // The bar is looked up after the wait, since it may have gone in the meantime.
        yield return Wait.Seconds(0.1f);
        if (MiniPhotoBar.Instance.Exists)
            MiniPhotoBar.Instance.MoveToPosition(BaseMiniBar.BarState.BarVisible, true);
    }

    private static void HideTooltip()
    {
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
    }
}
