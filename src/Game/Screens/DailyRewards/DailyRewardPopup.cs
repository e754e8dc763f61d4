/*
 * Holds the calendar's state, builds its cells and fits the card to the view. Setup comes first:
 * it stores the provider, makes a cell for each day and marks the cells from the provider's claim
 * counter; Show, the claim and the buy-back then work on that state. The counter is the index of
 * the last claimed day, so the day to collect is always counter + 1. UpdateScrollSetup alone
 * decides whether the player may scroll, from the card's height and m_FreeScrollingEnabled.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.DailyRewards;

/// <summary>
/// The reward calendar: every day of the cycle on a card that scrolls, the next day to collect, a buy-back when a day was missed, and
/// the prize of a later day for sale. The daily login calendar and the jobs' calendars share it; what it shows comes from its provider.
/// </summary>
public sealed partial class DailyRewardPopup : AbstractScreen<DailyRewardPopup>
{
    public const float BG_FADE_IN_TIME = 0.4f, BG_FADE_IN_DELAY = 0, CARD_SLIDE_IN_TIME = 0.4f, CARD_SLIDE_IN_DELAY = 0.2f, SCROLL_TIME = 0.4f;

    /// <summary>Room below the grid, in canvas units.</summary>
    private const float CardFooter = 14;

    public required QVGridLayout _GridLayout;
    public required ScrollView _ScrollRect;
    public required RectTransform _TitleBar, _Card, _ScrollContents;
    public required QVCanvasGroupHelper _CanvasFadeHelper;
    public required DailyRewardCongratulationsPopup _CongratulationsPopup;
    public required DailyRewardSelectPrizePopup _SelectPrizePopup;
    public required QVCanvasGroupHelper _CollectButtonCanvasGroupHelper;
    public Image? _CalendarBGImage;
    public Text? _TitleText;

    /// <summary>
    /// A cell's place in the list equals its DayIndex, which is why the claim and the buy-back can
    /// look cells up by day.
    /// </summary>
    private readonly List<DailyRewardPopupGridItem> mDailyRewardGridItems = [];
    private Action mCompleteAction = () => { };
    private bool mOutsideScreenFlow = true, mAllowCollect = true, mCollectPressed, m_FreeScrollingEnabled;
    private iDailyRewardPopupData? mPopupData;
    private int mNumDaysSinceLastClaim = 1;
    /// <summary>
    /// The first list comes from Setup's caller and goes along with the prize. The second holds a
    /// run paid for but not yet claimed, and is null when there is none or it was handed on.
    /// </summary>
    private List<SaveTransaction>? mSaveTransactionsToAddTo, mBoughtBack;
    private bool mShowingPurchaseScreen, mShowingRewardSequence;

    public iDailyRewardPopupData? PopupData => mPopupData;

    public IReadOnlyList<DailyRewardPopupGridItem> GridItems => mDailyRewardGridItems;

    public override bool IsActingOutsideScreenFlow => mOutsideScreenFlow;

    /// <summary>0 puts the scroll view in place; -1 one height of its parent below.</summary>
    public float ScrollerYOffset
    {
        get => _ScrollRect.RectTransform.AnchorMin.Y;
        // The two anchors stay one parent height apart, so the view keeps its size as it moves: 0
        // gives 0 to 1, and -1 gives -1 to 0.
        set => (_ScrollRect.RectTransform.AnchorMin, _ScrollRect.RectTransform.AnchorMax) = (new Vector2(0, value), new Vector2(1, value + 1));
    }

    /// <summary>How far the card is scrolled down from its top.</summary>
    public float CardScrollAmount
    {
        get => _ScrollContents.AnchoredPosition.Y;
        set => _ScrollContents.AnchoredPosition = _ScrollContents.AnchoredPosition with { Y = value };
    }

    public void Setup(
        Action? complete, bool outsideScreenFlow, bool allowCollect, iDailyRewardPopupData data, List<SaveTransaction>? saveTransactions)
    {
        (mPopupData, mOutsideScreenFlow, mAllowCollect, mSaveTransactionsToAddTo) = (data, outsideScreenFlow, allowCollect, saveTransactions);
        (mCollectPressed, m_FreeScrollingEnabled) = (false, false);
        // An empty action stands in for null, so HideComplete can call it unchecked.
        mCompleteAction = complete ?? (() => { });
        if (_CalendarBGImage.Exists && data.GetSpriteForCalendarBG() is { } background)
            _CalendarBGImage.Sprite = background;
        _TitleText?.Value = data.GetTitleText();
        BuildRewards();
        // Needed after the build, because a new cell starts as unclaimed whatever the counter
        // says.
        RefreshRewards();
    }

    /// <summary>
    /// Drops a kept run without sending it, and stops the tweens and routines so that no slide or
    /// claim goes on after the restart.
    /// </summary>
    public void ResetForRestart()
    {
        mBoughtBack = null;
        Tween.StopAll(this);
        Tween.StopAll(_CanvasFadeHelper);
        StopAllRoutines();
        _SelectPrizePopup.ResetForRestart();
        _CongratulationsPopup.ResetForRestart();
    }

    public void EnableCardScrollingIfNecessary()
    {
        // This only permits scrolling; UpdateScrollSetup still holds a short card still.
        m_FreeScrollingEnabled = true;
        UpdateScrollSetup();
    }

    public void MoveScrollerOffBottom() => ScrollerYOffset = -1;

    public void EnsureCurrentDayIsVisibleOnCard()
    {
    }

    public void DailyRewardGridItemTouchDown(DailyRewardPopupGridItem item)
    {
    }

    public override void UpdateLayout()
    {
        base.UpdateLayout();
        UpdateScrollSetup();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Scrolling off, alpha 0 and one height down are the state from which the first Show fades
        // and slides.
        _ScrollRect.Vertical = false;
        _CanvasFadeHelper.Alpha = 0;
        MoveScrollerOffBottom();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        visiblePosition = Vector3.Zero;
        UpdateLayout();
        Ready();
    }

    /// <summary>
    /// Needs mPopupData to be set. Old cells go first, so indexes start at 0 again.
    /// </summary>
    private void BuildRewards()
    {
        ClearRewards();
        var days = mPopupData!.GetRewardsForEachDay();
        var counter = mPopupData.GetNumConcecutiveClaims();
        var template = Resources.Load<DailyRewardPopupGridItem>("UGUI/DailyRewardPopupGridItem");
        for (var i = 0; i < days.Count; i++)
        {
            var cell = template.Instantiate(_GridLayout.RectTransform);
            _GridLayout.AddGridItem(cell.SceneObject);
            var purchasable = mPopupData.GetRewardDayPurchaseType(i) != -1;
            // A counter of -1 makes cell 0 the current day.
            cell.Setup(days[i], i == counter + 1, purchasable, i, _ScrollRect, DailyRewardGridItemTouchDown, DailyRewardGridItemClicked);
            mDailyRewardGridItems.Add(cell);
        }

        // The grid must be laid out before its height is read below.
        _GridLayout.UpdateGridIfNecessary();
        var height = _TitleBar.Rect.Height + _GridLayout.RectTransform.Rect.Height + CardFooter;
        _Card.SizeDelta = _Card.SizeDelta with { Y = height };
        // The card's offset from the top is repeated at the bottom: at Y -20 a card of 800 needs
        // contents of 840.
        _ScrollContents.SizeDelta = _ScrollContents.SizeDelta with { Y = height - 2 * _Card.AnchoredPosition.Y };
        UpdateScrollSetup();
    }

    private void ClearRewards()
    {
        mDailyRewardGridItems.ForEach(cell => cell.SceneObject.Destroy());
        mDailyRewardGridItems.Clear();
    }

    /// <summary>
    /// With a counter of 2, days 0 to 2 are shown as claimed and 3 as current; without a provider
    /// none is claimed and day 0 is current.
    /// </summary>
    private void RefreshRewards()
    {
        var counter = mPopupData?.GetNumConcecutiveClaims() ?? -1;
        foreach (var cell in mDailyRewardGridItems)
        {
            cell.SetCollected(cell.DayIndex <= counter);
            cell.SetCurrentDay(cell.DayIndex == counter + 1);
        }
    }

    /// <summary>A card shorter than the view sits in its middle and keeps still; a taller one hangs from its top.</summary>
    private void UpdateScrollSetup()
    {
        var (view, contents) = (_ScrollRect.RectTransform.Rect.Height, _ScrollContents.Rect.Height);
        if (view >= contents)
        {
            // A view of 600 with contents of 400 gives -100, which lowers the card and leaves 100
            // above and below.
            CardScrollAmount = (view - contents) * -0.5f;
            _ScrollRect.Vertical = false;
            return;
        }

        // Each call puts a tall card back at its top, also when it comes from a layout update.
        CardScrollAmount = 0;
        _ScrollRect.Vertical = m_FreeScrollingEnabled;
    }
}
