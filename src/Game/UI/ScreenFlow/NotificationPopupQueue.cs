/*
 * Steps through a list of phases that depends on the queue's type. Show starts a queue and
 * ShowNextPreloadItem moves it on; phases pass that method to their popup as its completion, or
 * call it themselves to skip. NotifyOfQueueEnd closes the queue and runs the caller's completion.
 * While mShowingQueue is set no other queue can start, and once it is cleared late completions do
 * nothing. Phases is rebuilt from mQueueType on each read, so the type must stay the same while a
 * queue runs.
 */
namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

/// <summary>Shows the popups that are due at start-up, or on reaching an island, one after the other.</summary>
public sealed class NotificationPopupQueue : SingletonComponent<NotificationPopupQueue>
{
    private Action? mQueueCompleteAction;
    private eQueueType mQueueType;
    /// <summary>
    /// The index of the current phase, or -1 before the first.
    /// </summary>
    private int mPopupPhase = -1;
    private bool mShowingQueue;
    /// <summary>
    /// Island queues begun since the last reset; the first one counts as 1.
    /// </summary>
    private int mIslandQueueDisplayCount;
    private bool m_RequestedNotificationsThisSession;

    public enum eQueueType
    {
        PRELOAD_QUEUE = 0,
        ISLAND_LOADED_QUEUE = 1,
    }

    [Cloned(false)]
    public bool DidShowInitialConfirmationLastStart { get; private set; }

    public int NumQueueItems => Phases.Length;

    /// <summary>Each phase shows a popup whose completion moves the queue on, or moves it on at once.</summary>
    private Action[] Phases => mQueueType switch
    {
        eQueueType.PRELOAD_QUEUE => [WarnOfUnsupportedDevice, AskForConsent],
        eQueueType.ISLAND_LOADED_QUEUE => [AskForNotifications, OfferDailyReward, ShowAnnouncements, NotifyOfQueueEnd],
        _ => [],
    };

    /// <summary>A step of the start-up queue. It cannot fail.</summary>
    public void ShowInitialiseQueue(Action success, Action<string> serverError) => Show(eQueueType.PRELOAD_QUEUE, success);

    /// <summary>Ignored while a queue is running.</summary>
    public void Show(eQueueType type, Action? queueComplete)
    {
        // The completion of an ignored call is dropped, not kept for later.
        if (mShowingQueue)
            return;
        if (type == eQueueType.ISLAND_LOADED_QUEUE)
        {
            mIslandQueueDisplayCount++;
        }
        else
        {
            // Stays false unless AskForConsent sets it during this run.
            DidShowInitialConfirmationLastStart = false;
            NetworkConsole.Hide();
        }

        (mShowingQueue, mQueueType, mQueueCompleteAction, mPopupPhase) = (true, type, queueComplete, -1);
        ShowNextPreloadItem();
    }

    public void ShowNextPreloadItem()
    {
        // A reset closes open popups, whose completions must not start the queue again.
        if (!mShowingQueue)
            return;
        // Raised before use, so -1 leads to phase 0. With two phases, the third call reaches 2 and
        // ends the queue.
        if (++mPopupPhase < NumQueueItems)
            Phases[mPopupPhase]();
        else
            NotifyOfQueueEnd();
    }

    public void Hide()
    {
        mShowingQueue = false;
        // Only the start-up queue hides the console, so only its end brings it back.
        if (mQueueType == eQueueType.PRELOAD_QUEUE)
            NetworkConsole.Show();
    }

    public void ResetForRestart()
    {
        PrivacyPolicyGameOverlay.ResetForAppRestart();
        DidShowInitialConfirmationLastStart = mShowingQueue = m_RequestedNotificationsThisSession = false;
        (mIslandQueueDisplayCount, mPopupPhase) = (0, -1);
    }

    /// <summary>
    /// The island queue runs this as its last phase, while the start-up queue gets here by running
    /// out of phases.
    /// </summary>
    private void NotifyOfQueueEnd()
    {
        // Taken out, and the queue closed, before the call, so that the completion can itself
        // start another queue; Show would ignore it while this one counted as running.
        var complete = mQueueCompleteAction;
        mQueueCompleteAction = null;
        Hide();
        complete?.Invoke();
    }

    private void WarnOfUnsupportedDevice()
    {
        if (DeviceSettings.Instance.SupportedDevice)
            ShowNextPreloadItem();
        else
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/device_not_supported"), ShowNextPreloadItem);
    }

    private void AskForConsent() => DidShowInitialConfirmationLastStart = InitialConfirmationScreen.ShowIfNecessary(ShowNextPreloadItem);

    private void AskForNotifications()
    {
        if (!MapDataManager.Instance.AirshipUnlocked || !NotificationsManager.Instance.Exists)
        {
            ShowNextPreloadItem();
        }
        else if (NotificationsManager.Instance.ShowNotificationsRequestIfRequired(ShowNextPreloadItem))
        {
            // Keeps ShowAnnouncements from showing its screen until a reset. The return also skips
            // the interstitial below.
            m_RequestedNotificationsThisSession = true;
            return;
        }

        if (GameStateManager.Instance.Exists)
            GameStateManager.Instance.ShowInterstitial();
    }

    private void OfferDailyReward() => ShowIfDue(
        DailyRewardPopupData_DailyReward.NeedToShowToday,
        ScreensController.ScreenType.DailyRewardScreen,
        _ => DailyRewardPopup.Instance.Setup(ShowNextPreloadItem, true, true, new DailyRewardPopupData_DailyReward(), null));

    /// <summary>
    /// Limited to the first island queue since a reset, so the count has to be raised before the
    /// phases run, as Show does.
    /// </summary>
    private void ShowAnnouncements() => ShowIfDue(
        AnnouncementsScreen.Offered && MapDataManager.Instance.AirshipUnlocked && mIslandQueueDisplayCount == 1 && !m_RequestedNotificationsThisSession
            && QVAnnouncementsManager.Instance.AnnouncementsWaiting,
        ScreensController.ScreenType.AnnouncementsScreen,
        _ => AnnouncementsScreen.Instance.Setup(ShowNextPreloadItem, true));

    /// <summary>
    /// A popup that is not due, or whose screen is not available, must still move the queue on, or
    /// the queue would stop there and its completion would not run.
    /// </summary>
    private void ShowIfDue(bool isDue, ScreensController.ScreenType type, Action<iAbstractScreen> setUp)
    {
        if (isDue && ScreensController.IsAvailable(type))
            ScreensController.Instance.SelectScreen(type, ignoreCloseButton: true, preShowAction: setUp);
        else
            ShowNextPreloadItem();
    }
}
