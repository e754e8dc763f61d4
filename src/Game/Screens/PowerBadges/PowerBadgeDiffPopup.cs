using static Quillhaven.Kelpmoor.Game.GameData.Progress.PowerBadgeManager;

namespace Quillhaven.Kelpmoor.Game.Screens.PowerBadges;

/// <summary>Shows what placing or storing an object does to the island's badges.</summary>
public sealed class PowerBadgeDiffPopup : UIBehaviour
{
    private const float BOX_APPEAR_TIME = 0.3f, SmallestScale = 0.001f;

    public required PowerBadgeChanged _PowerBadgeChanged;
    public required QVCanvasGroupHelper _CanvasGroupHelper;
    public required RectTransform _BoxRoot;

    private Action<bool>? mCompleteAction;
    private bool mNewBadgeActivated, mCloseWhenShown;
    private eState mState;

    public enum eState
    {
        HIDDEN = 0,
        APPEARING = 1,
        VISIBLE = 2,
        DISAPPEARING = 3,
    }

    public bool IsVisible => mState == eState.VISIBLE;

    /// <summary>Up or on its way up, so that a close asked for now is kept.</summary>
    public bool IsShowing => mState is eState.APPEARING or eState.VISIBLE;

    public static bool ReachesNewLevel(Dictionary<int, int> origCounts, Dictionary<int, int> countDiff)
    {
        return countDiff.Any(badge => Level(badge.Key, badge.Value) > Math.Max(Level(badge.Key, 0), 0));

        int Level(int tag, int change) => ConvertBadgeCountToLevel(PowerBadgeType.IslandObject, origCounts.GetValueOrDefault(tag) + change);
    }

    /// <summary>The action hears whether a badge went up a level. Showing the screens' close button again is left to it.</summary>
    public void Show(Dictionary<int, int> origCounts, Dictionary<int, int> countDiff, Action<bool>? completeAction)
    {
        if (mState != eState.HIDDEN)
            return;

        (mState, mCompleteAction, mNewBadgeActivated, mCloseWhenShown) = (eState.APPEARING, completeAction, ReachesNewLevel(origCounts, countDiff), false);
        SceneObject.SetActive(true);
        SetPresence(0);
        Tween.Progress(this, SetPresence, BOX_APPEAR_TIME).Eased(Ease.QuadInOut).OnComplete(ShowComplete);
        ScreensController.Instance.SetCloseButtonVisible(false);
        _PowerBadgeChanged.SetupForIslandObjectDiff(origCounts, countDiff);
    }

    /// <summary>While the popup is still coming up, it goes as soon as it is fully shown.</summary>
    public void CloseButtonPressed()
    {
        if (mState == eState.APPEARING)
            mCloseWhenShown = true;
        else
            Hide();
    }

    public void Hide()
    {
        if (!IsVisible)
            return;

        mState = eState.DISAPPEARING;
        Tween.Progress(this, share => SetPresence(1 - share), BOX_APPEAR_TIME).Eased(Ease.QuadInOut).OnComplete(HideComplete);
    }

    protected override void OnStarted() => SceneObject.SetActive(mState != eState.HIDDEN);

    private void SetPresence(float share) => (_BoxRoot.LocalScale, _CanvasGroupHelper.Alpha) = (new(Math.Max(share, SmallestScale)), share);

    private void ShowComplete()
    {
        mState = eState.VISIBLE;
        if (mCloseWhenShown)
            Hide();
    }

    private void HideComplete()
    {
        SceneObject.SetActive(false);
        var complete = mCompleteAction;
        (mState, mCompleteAction) = (eState.HIDDEN, null);
        complete?.Invoke(mNewBadgeActivated);
    }
}
