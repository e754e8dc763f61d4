namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

/// <summary>
/// The panel on which a photo sliding puzzle is played: the board beside (or, upright, above) the player's latest photo of the
/// solution, which grows to fill the panel when tapped, and a button that skips the puzzle for pearls.
/// </summary>
public sealed partial class InteractionSlidingPuzzleBoardUI : UIBehaviour
{
    public const float SLIDE_TIME = 0.3f, PHOTO_GROW_TIME = 0.3f, PHOTO_SHRINK_TIME = 0.3f;

    /// <summary>The photo frame's size at scale 1.</summary>
    public static readonly Vector2 m_PhotoRootUnscaledSize = new(508, 382);

    private const float SkipButtonDrop = 100;

    public required RectTransform m_SafeArea;
    public required RectTransform PhotoScaleRoot;
    public required RectTransform PuzzleLayoutRoot;
    public required RectTransform PhotoLayoutRoot;
    public required RawImage PhotoRawImage;
    public required Text NoPhotoLabel;
    public required Text SkipCostLabel;
    public required RectTransform SkipButtonTransform;

    private SlidingPuzzleBoardUI? mPuzzleUI;
    private Vector3 mPhotoSmallScale = new(0.5f, 0.5f, 1);
    private PhotoAnimState mPhotoAnimState = PhotoAnimState.Small;
    private Vector2 mPhotoAreaMinAnchor, mPhotoAreaMaxAnchor;
    private int mSkipCost;
    private bool mCurrencyWasBoughtForSkip;
    private InteractionSlidingPuzzleObject? mInteractionSlidingPuzzleObject;
    private Vector2 mSkipButtonVisiblePosition, mSkipButtonHiddenPosition;

    public enum PhotoAnimState
    {
        Small = 0,
        Growing = 1,
        Large = 2,
        Shrinking = 3,
    }

    public SlidingPuzzleBoardUI? Board => mPuzzleUI;

    public PhotoAnimState PhotoState => mPhotoAnimState;

    public int SkipCost => mSkipCost;

    public void SetupForUI(int width, int height, List<int>? data, SolutionSlidingPuzzleObject puzzleSolution, InteractionSlidingPuzzleObject interactionObject)
    {
        mInteractionSlidingPuzzleObject = interactionObject;
        mPuzzleUI = Resources.Load<SlidingPuzzleBoardUI>("UGUI/SlidingPuzzleBoardUI").Instantiate();
        RewiringGameScreen.PlaceBoard(mPuzzleUI, PuzzleLayoutRoot);
        mPuzzleUI.InteractionAllowed = true;
        mPuzzleUI.SetupWithGameData(width, height, data, null, interactionObject, PuzzleLayoutRoot, null);
        ShowPhotosForPuzzle(puzzleSolution);
    }

    public void RegisterForSwaps(Action<List<int>> listener) => mPuzzleUI?.RegisterForSwaps(listener);

    public void DeRegisterForSwaps(Action<List<int>> listener) => mPuzzleUI?.DeRegisterForSwaps(listener);

    /// <summary>The pattern matches: the board takes no more moves.</summary>
    public void Complete() => mPuzzleUI?.InteractionAllowed = false;

    public void ShowPhotosForPuzzle(SolutionSlidingPuzzleObject solution)
    {
        PhotoScaleRoot.LocalScale = mPhotoSmallScale;
        mPhotoAnimState = PhotoAnimState.Small;
        var photos = PhotoDataManager.Instance;
        if (photos.GetMostRecentPhotoForItem(solution.GridItemId, solution.gridX, solution.gridY) is not { } photo)
        {
            ShowNoPhoto();
            return;
        }

        NoPhotoLabel.SceneObject.SetActive(false);
        var preview = photos.GetPhotoPreviewTexture2D();
        // The photo is loaded into the preview, whose copy can be made before it comes: it reads the preview only once drawn.
        mPhoto = preview;
        photos.LoadPhotoIntoTexture(photo, preview, loaded =>
        {
            if (!loaded)
            {
                ShowNoPhoto();
                return;
            }

            ShowPhotoAtItsSize();
            PhotoRawImage.SceneObject.SetActive(true);
        });
    }

    public void ShowNoPhoto()
    {
        PhotoRawImage.SceneObject.SetActive(false);
        NoPhotoLabel.SceneObject.SetActive(true);
        NoPhotoLabel.Value = TranslationsDataManager.GetKeyValue("ui/sliding_puzzle_no_photo");
    }

    /// <summary>Fits the board and the photo side by side in landscape, the photo below upright; the board has at least half the width.</summary>
    public void UpdateLayout()
    {
        if (!mPuzzleUI.Exists)
            return;

        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        var safe = RootUGUICanvas.ScaledScreenSafeArea;
        float scale;
        if (PlatformUtils.PortraitMode)
        {
            (PuzzleLayoutRoot.AnchorMin, PuzzleLayoutRoot.AnchorMax) = (new(0, 0.33f), new(1, 1));
            (mPhotoAreaMinAnchor, mPhotoAreaMaxAnchor) = (new(0, 0), new(1, 0.33f));
            PhotoScaleRoot.AnchoredPosition = new Vector2(0, 30);
            var area = PhotoAreaSize(mPhotoAreaMinAnchor, mPhotoAreaMaxAnchor);
            scale = MathF.Min((area.Y - 10 - 40) / m_PhotoRootUnscaledSize.Y, (area.X - 20) / m_PhotoRootUnscaledSize.X);
        }
        else
        {
            var frame = mPuzzleUI.OuterPuzzleFrame.Rect.Width * mPuzzleUI.Transform.LocalScale.X;
            var share = MathF.Max(frame * 1.1f / safe.Width, 0.5f);
            (PuzzleLayoutRoot.AnchorMin, PuzzleLayoutRoot.AnchorMax) = (new(0, 0), new(share, 1));
            (mPhotoAreaMinAnchor, mPhotoAreaMaxAnchor) = (new(share, 0), new(1, 1));
            PhotoScaleRoot.AnchoredPosition = Vector2.Zero;
            var area = PhotoAreaSize(mPhotoAreaMinAnchor, mPhotoAreaMaxAnchor);
            scale = MathF.Min((area.X - 20) / m_PhotoRootUnscaledSize.X, (area.Y - 20) / m_PhotoRootUnscaledSize.Y);
        }

        mPhotoSmallScale = new Vector3(scale, scale, 1);
        if (mPhotoAnimState == PhotoAnimState.Large)
            return;

        ShowPhotoAtItsSize();

        (PhotoLayoutRoot.AnchorMin, PhotoLayoutRoot.AnchorMax) = (mPhotoAreaMinAnchor, mPhotoAreaMaxAnchor);
        PhotoScaleRoot.LocalScale = mPhotoSmallScale;
        mPuzzleUI.Refit(PuzzleLayoutRoot);
    }

    /// <summary>
    /// The photo area's size at these anchors on the safe area: the template keeps the area inside the panel's wooden frame, so it is
    /// smaller than the anchors span, and the photo is fitted to what is left.
    /// </summary>
    private Vector2 PhotoAreaSize(Vector2 minAnchor, Vector2 maxAnchor) => m_SafeArea.Rect.Size * (maxAnchor - minAnchor) + PhotoLayoutRoot.SizeDelta;

    protected override void OnCreated() => mPhotoSmallScale = PhotoScaleRoot.LocalScale;

    protected override void OnStarted()
    {
        UpdateLayout();
        mSkipCost = (int)GlobalSettingsManager.Instance.GetGlobalSetting("sliding_puzzle_skip_pearl_cost");
        SkipCostLabel.Value = $"{mSkipCost}";
        mSkipButtonVisiblePosition = SkipButtonTransform.AnchoredPosition;
        mSkipButtonHiddenPosition = mSkipButtonVisiblePosition - new Vector2(0, SkipButtonDrop);
    }

    protected override void OnSizeChanged() => UpdateLayout();

    protected override void OnDestroyed()
    {
        mSmallPhoto?.Destroy();
        if (mPuzzleUI.Exists)
            mPuzzleUI.SceneObject.Destroy();
    }
}
