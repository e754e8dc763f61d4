/*
 * Sorts one touch on an album cell into a tap, a scroll or a drag out of the grid. OnPointerDown
 * notes the start, OnDrag makes the choice once the movement passes a threshold, and OnPointerUp
 * returns a lifted cell to its place before the gallery tests whether the photo is given.
 * OnPointerClick opens the photo only if no drag cancelled the click. Scrolling is handed on to
 * ScrollRect, and UpdateVisibility decides from PictureIndex and the gallery's mode what is drawn
 * and whether the cell can be lifted.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Photos;

/// <summary>
/// One cell of the album: a photo's thumbnail in a frame, or an empty frame. A tap opens the photo; where a photo can be handed
/// over, a sideways drag takes it out of the grid while an upward or downward one still scrolls.
/// </summary>
public sealed class PhotoAssetController : UIBehaviour,
    IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IEndDragHandler
{
    public const string FramePath = "UGUI/PhotoGallery/photo_frame", EmptyFramePath = "UGUI/PhotoGallery/photo_item_overlay_empty";

    private const float DragThresholdOfScreenHeight = 0.01f, ProgressHiddenFrom = 0.99f, MoveSeconds = 0.25f;

    /// <summary>Half a halving sharper than the drawn size asks, so that a small thumbnail keeps its detail.</summary>
    private const float ThumbnailMipmapBias = -0.5f;

    public required SceneObject ProgressBar;
    public required SceneObject FrameOverlay;
    public required RawImage PhotoImage;
    public required Image FrameImage;
    public required SceneObject MissingPhotoIcon;

    /// <summary>
    /// -1 marks an empty frame; HasPhoto rests on this alone, so call UpdateVisibility after
    /// changing it.
    /// </summary>
    public int PictureIndex = -1;
    public long PhotoId;
    public bool ProgressBarVisible;

    /// <summary>
    /// Where the cell goes back to after a drag; noted on pointer down, and only for a draggable
    /// cell.
    /// </summary>
    private Transform? mParentBeforeDrag;
    private int mSiblingIndexBeforeDrag;
    private Vector2 mInitialPosition, mStartDragPointerPosition;
    private float mMinDragToDisableClick;
    /// <summary>
    /// mClickDisabled also marks the gesture as decided: once set, OnDrag does not choose again
    /// until the next pointer down.
    /// </summary>
    private bool mClickDisabled, mIsDraggable, mDragJustScrolling, mDragActive;

    public ScrollView? ScrollRect { get; set; }

    public Vector2 InitialPosition => mInitialPosition;

    public Vector2 AnchorPosition
    {
        get => RectTransform.AnchoredPosition;
        set => RectTransform.AnchoredPosition = value;
    }

    public bool HasPhoto => PictureIndex >= 0;

    public bool IsDraggable => mIsDraggable;

    public bool DragActive => mDragActive;

    private static PhotoGalleryScreen Gallery => PhotoGalleryScreen.Instance;

    /// <summary>The rectangle that holds the grid, in whose units a movement is measured.</summary>
    private RectTransform GridHolder => (ScrollRect?.RectTransform ?? Transform.Parent as RectTransform ?? RectTransform);

    public void SetProgress(float progress)
    {
        // The bar goes from 0.99 rather than 1, so a value just short of complete does not leave
        // it standing.
        ProgressBar.SetActive(progress < ProgressHiddenFrom);
        ProgressBarVisible = progress < ProgressHiddenFrom;
        ProgressBar.Transform.LocalScale = new Vector3(progress, 1, 1);
    }

    public void AssignThumbnailTexture(long id)
    {
        PhotoId = id;
        PhotoDataManager.Instance.GetThumbnailTexture(id, thumbnail =>
        {
            // The thumbnail can arrive after the cell has been destroyed, and its pictures must
            // not be touched then.
            if (!SceneObject.Exists)
                return;
            // A null thumbnail skips this line, clears the picture and shows the missing-photo
            // icon.
            thumbnail?.MipmapBias = ThumbnailMipmapBias;
            PhotoImage.Texture = thumbnail;
            MissingPhotoIcon.SetActive(thumbnail is null);
        });
    }

    public void UpdateVisibility()
    {
        MissingPhotoIcon.SetActive(false);
        PhotoImage.SceneObject.SetActive(HasPhoto);
        FrameOverlay.SetActive(HasPhoto);
        if (!HasPhoto)
            ProgressBar.SetActive(ProgressBarVisible = false);
        // Keeps the present sprite when the wanted one cannot be found.
        FrameImage.Sprite = Resources.Find<Sprite>(HasPhoto ? FramePath : EmptyFramePath) ?? FrameImage.Sprite;
        // Worked out only here, so a change of the gallery's dragging mode reaches the cell at the
        // next call.
        mIsDraggable = HasPhoto && Gallery.Exists && Gallery.IsDraggingMode;
    }

    /// <summary>Hides the cell's pictures while its photo is open, leaving its place in the grid.</summary>
    public void SetShown(bool shown)
    {
        FrameImage.Enabled = shown;
        PhotoImage.SceneObject.SetActive(shown && HasPhoto);
        FrameOverlay.SetActive(shown && HasPhoto);
    }

    public void ForceTopDepth() => Transform.SetAsLastSibling();

    public void AnimateToPosition(Vector2 position, Vector3 scale, Action? completed)
    {
        ForceTopDepth();
        RectTransform.TweenAnchoredPosition(position, MoveSeconds).Eased(Ease.QuadInOut);
        // Both tweens last equally long, but only this one carries the callback, so that it is not
        // called twice.
        Transform.TweenLocalScale(scale, MoveSeconds).Eased(Ease.QuadInOut).OnComplete(completed);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // Taken in the grid holder's units, as in OnDrag, so that subtracting the two gives the
        // distance moved.
        mStartDragPointerPosition = UGUIUtils.GetPointerPositionInTransform(GridHolder, pointer);
        mClickDisabled = false;
        if (!mIsDraggable || !Gallery.Exists)
            return;

        (mDragActive, mDragJustScrolling) = (false, false);
        (mParentBeforeDrag, mSiblingIndexBeforeDrag) = (Transform.Parent, Transform.SiblingIndex);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var moved = UGUIUtils.GetPointerPositionInTransform(GridHolder, pointer) - mStartDragPointerPosition;
        var beyond = moved.Length() > mMinDragToDisableClick;
        if (mIsDraggable && !mClickDisabled && beyond)
        {
            mClickDisabled = true;
            // With a threshold of 10.8, a move of (12, 3) lifts the cell and (3, 12) scrolls.
            // Sideways is tested first, so (12, 15) lifts it too.
            if (!mDragJustScrolling && MathF.Abs(moved.X) > mMinDragToDisableClick)
                BeginDragOut();
            else if (MathF.Abs(moved.Y) > mMinDragToDisableClick)
                mDragJustScrolling = true;
        }
        else if (!mIsDraggable && beyond)
        {
            // A cell that cannot be lifted only loses its click, so that a scroll does not open a
            // photo when it ends.
            mClickDisabled = true;
        }

        if (mDragActive)
        {
            // A lifted cell follows the pointer and returns early, which keeps the grid from
            // scrolling beneath it.
            AnchorPosition = mInitialPosition + moved;
            Gallery.PhotoDragged(this, pointer);
            return;
        }

        ScrollRect?.OnDrag(pointer);
    }

    /// <summary>
    /// The cell receives the drag events itself, so it must pass them on for the grid to scroll.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => ScrollRect?.OnBeginDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => ScrollRect?.OnEndDrag(pointer);

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!mDragActive)
            return;

        // The cell is back under its old parent and in its old order, with the drag flag cleared,
        // before the gallery hears of the drop.
        Transform.SetParent(mParentBeforeDrag, keepWorldPlacement: true);
        Transform.SiblingIndex = mSiblingIndexBeforeDrag;
        mDragActive = false;
        Gallery.TestGivePhoto(this, pointer);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!mClickDisabled && Gallery.Exists)
            Gallery.PhotoAssetSelected(PictureIndex);
    }

    protected override void OnStarted()
    {
        mInitialPosition = AnchorPosition;
        ProgressBar.SetActive(false);
        MissingPhotoIcon.SetActive(false);
        // One hundredth of the screen's height: 10.8 for a height of 1080.
        mMinDragToDisableClick = Screen.Height * DragThresholdOfScreenHeight;
    }

    /// <summary>Lifts the cell out of the grid onto the screen, keeping it where it is, so that it follows the finger from there.</summary>
    private void BeginDragOut()
    {
        mDragActive = true;
        Transform.SetParent(Gallery.RectTransform, keepWorldPlacement: true);
        // Read after the change of parent, because an anchored position is relative to the parent;
        // OnDrag adds the movement to this value.
        mInitialPosition = AnchorPosition;
        ForceTopDepth();
    }
}
