/*
 * Draws one day's cell from the state that Setup, SetCollected and SetCurrentDay store. Setup and
 * a change of current day only set mIsDirty, and the next OnUpdate redraws the whole cell;
 * SetCollected updates the claimed look at once. ShowReceiveAnimation plays the claim by tweening
 * the images, without touching mCollected. Taps and presses reach the calendar through the two
 * delegates given to Setup.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

/// <summary>
/// One day of the calendar: its number, its reward (several choices take turns sliding past), its count, and whether it is claimed or
/// today's. Drags go on to the calendar's scroll view; a press that has not moved is a tap.
/// </summary>
public sealed partial class DailyRewardPopupGridItem
    : UIBehaviour, IDragHandler, IBeginDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float TIME_BETWEEN_REWARD_SHOWS = 4, SCROLL_DISTANCE_TO_CANCEL_CLICK = 10;
    public const float COLLECT_FADE_IN_TIME = 0.4f, COLLECT_FALL_TIME = 1.5f;

    /// <summary>
    /// The claimed mark starts at three times its size and falls to 1, while the content dims to
    /// half.
    /// </summary>
    private const float SlideSeconds = 1, CollectedAlpha = 0.5f, CollectDropScale = 3;

    public required AchievementRewardImageItem[] _RewardItemImages;
    public required Text _DayIndexText;
    public required SceneObject _CountTextHolder;
    public required Text _CountText;
    public required Image _CollectedImage;
    public required QVCanvasGroupHelper _CollectedImageFader;
    public required ClipRect _Mask;
    public required Image _MaskImage;
    public required QVCanvasGroupHelper _ContentFader;
    public required Image _CurrentDayImage;
    public Sprite? _PurchaseTypeBG;

    /// <summary>
    /// Stands in for a missing callback, so the pointer handlers can call their delegates
    /// unchecked.
    /// </summary>
    private static readonly Action<DailyRewardPopupGridItem> Ignore = _ => { };

    /// <summary>
    /// Null until Setup gives a list, and Redraw draws nothing while it is null.
    /// </summary>
    private List<AchievementReward>? mRewards;
    private bool mIsDirty;
    private bool mCollected, mCurrentDay, mHasReward, mPurchasableInAdvance;
    private ScrollView? mScrollRect;
    private RectTransform? mScrollViewRectTransform;
    private Action<DailyRewardPopupGridItem> mPointerDownDelegate = Ignore, mItemSelectedDelegate = Ignore;

    public enum TouchState
    {
        Idle = 0,
        TouchDown = 1,
        Dragging_BeforeThreshold = 2,
        Dragging_ForScroller = 3,
        TouchUp_ClickOK = 4,
    }

    public int DayIndex { get; private set; }

    public List<AchievementReward>? Rewards => mRewards;

    public bool IsCollected => mCollected;

    public bool IsCurrentDay => mCurrentDay;

    public float CollectImageScale
    {
        // The setter scales all axes alike, so X speaks for the whole.
        get => _CollectedImage.Transform.LocalScale.X;
        set => _CollectedImage.Transform.LocalScale = new Vector3(value);
    }

    public void Setup(
        List<AchievementReward>? rewards, bool currentDay, bool purchasableInAdvance, int dayIndex, ScrollView? scrollView,
        Action<DailyRewardPopupGridItem>? pointerDown, Action<DailyRewardPopupGridItem>? itemSelected)
    {
        (mRewards, mCurrentDay, mPurchasableInAdvance, DayIndex) = (rewards, currentDay, purchasableInAdvance, dayIndex);
        (mScrollRect, mScrollViewRectTransform) = (scrollView, scrollView.Exists ? scrollView.RectTransform : null);
        mPointerDownDelegate = pointerDown ?? Ignore;
        // Unlike the pointer-down callback, a null here keeps the callback already set.
        mItemSelectedDelegate = itemSelected ?? mItemSelectedDelegate;
        // An empty list counts as no reward: the cell still shows its number, but its picture
        // slots are hidden.
        mHasReward = rewards is { Count: > 0 };
        (mCollected, mIsDirty) = (false, true);
    }

    public void SetCollected(bool collected)
    {
        mCollected = collected;
        // No full redraw here, as that would start the sliding pictures again from the first
        // choice.
        UpdateCollectedVisuals();
    }

    public void SetCurrentDay(bool currentDay)
    {
        // An unchanged value must not mark the cell dirty, for the same reason.
        if (currentDay == mCurrentDay)
            return;

        // UpdateCollectedVisuals only switches the highlight on, so a day that stops being current
        // has to clear it here.
        if (mCurrentDay && InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.ClearHilightButton(SceneObject);
        (mCurrentDay, mIsDirty) = (currentDay, true);
    }

    /// <summary>The claimed mark drops onto the cell as its content dims.</summary>
    public void ShowReceiveAnimation()
    {
        if (InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.ClearHilightButton(SceneObject);
        _CurrentDayImage.SceneObject.SetActive(false);
        _CollectedImage.Enabled = true;
        // Alpha and scale get their starting values before the tweens, so the mark doesn't flash
        // up at full strength and final size.
        _CollectedImageFader.Alpha = 0;
        Tween.To(_CollectedImageFader, () => _CollectedImageFader.Alpha, value => _CollectedImageFader.Alpha = value, 1, COLLECT_FADE_IN_TIME)
            .Eased(Ease.QuadInOut);
        CollectImageScale = CollectDropScale;
        // The fall takes 1.5 seconds and fits within the 2 that ClaimSequence waits before giving
        // the prize.
        Tween.To(this, () => CollectImageScale, value => CollectImageScale = value, 1, COLLECT_FALL_TIME).Eased(Ease.BounceOut);
        Tween.To(_ContentFader, () => _ContentFader.Alpha, value => _ContentFader.Alpha = value, CollectedAlpha, COLLECT_FADE_IN_TIME)
            .Eased(Ease.QuadInOut);
    }

    public void ShowCurrentImage()
    {
    }

    protected override void OnCreated() => Redraw();

    protected override void OnUpdate()
    {
        // Several changes within a frame cost a single redraw.
        if (mIsDirty)
            Redraw();
    }

    private void Redraw()
    {
        mIsDirty = false;
        // OnCreated may call this before Setup has run, when there is nothing to draw; Setup marks
        // the cell dirty again.
        if (mRewards is null)
            return;

        // DayIndex counts from 0 and the player's days from 1, so index 6 reads 7.
        _DayIndexText.Value = $"{DayIndex + 1}";
        // The background changes only when the template has a sale sprite, the day can be bought
        // ahead and the sprite isn't already in place.
        if (_PurchaseTypeBG is { } purchasable && mPurchasableInAdvance && GetComponent<Image>() is { } background
            && background.Sprite != purchasable)
            background.Sprite = purchasable;
        if (mHasReward)
            LayOutImages();
        else
            _RewardItemImages.ForEach(slot => slot.SceneObject.SetActive(false));
        // Comes last, so that the dimming and the frame match the claimed state after each redraw.
        UpdateCollectedVisuals();
    }

    private void UpdateCollectedVisuals()
    {
        _CollectedImage.Enabled = mCollected;
        if (_RewardItemImages.Length > 0)
            _ContentFader.Alpha = mCollected ? CollectedAlpha : 1;
        // Claimed wins over current: a day that is both shows its mark and no frame or highlight.
        var showFrame = mCurrentDay && !mCollected;
        _CurrentDayImage.SceneObject.SetActive(showFrame);
        if (showFrame && InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.HilightButton(SceneObject, masked: false, lighten: false);
    }
}
