/*
 * Runs the screen's one button from set-up to restart. SetUpButton turns the configured delay into
 * a hidden, plain or timed button, and OnUpdate counts a timed one down until it can be pressed.
 * Reconnect then launches the app's address for an outdated build, or hides the screen and
 * restarts the game. mReconnecting blocks a second run until Show clears it.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Errors;

// The way out: the one button, its countdown, and the hidden button that drops unsent changes.
public sealed partial class ConnectionErrorScreenController
{
    private const int TapsToClearTransactions = 5;

    private bool mReconnecting;
    private int m_ClearTransactionTapCount;
    private eButtontype mButtonType = eButtontype.NORMAL;
    private float mButtonTime;
    private Vector2 mMainTextAnchorPos;

    public required QVGeneralButton ReconnectButton;
    public required Text ButtonText;
    public required Text ButtonCountText;
    public required SceneObject m_ClearTransactionsButton;

    public enum eButtontype
    {
        HIDDEN = 0,
        NORMAL = 1,
        TIMED = 2,
    }

    /// <summary>
    /// The network matters only when USE_SERVER_PULL is on; SIMULATE_OFFLINE then counts as having
    /// no network.
    /// </summary>
    private static bool IsCutOff =>
        GlobalSettingsManager.USE_SERVER_PULL && (!Application.IsNetworkAvailable || GlobalSettingsManager.Instance.SIMULATE_OFFLINE);

    public void Reconnect()
    {
        // Being cut off returns before mReconnecting is set, so the player can try again once the
        // network is back.
        if (mReconnecting || !IsVisible || IsCutOff)
            return;

        mReconnecting = true;
        if (ActiveScreenMode == ConnectionErrorScreenMode.BuildOutdated)
        {
            var setting = OperatingSystem.IsAndroid() ? "android_app_url" : "ios_app_url";
            QVNativeCode.LaunchURL(GlobalSettingsManager.Instance.GetGlobalStringProperty(setting));
            return;
        }

        // Read this before Hide, which sets the mode to Hidden and so makes InterruptsGame false.
        var softReset = InterruptsGame && GameStateManager.Instance.Exists;
        Hide();
        if (softReset)
            GameStateManager.Instance.ResetGameComplete();
        else
            StartAfresh();
    }

    public void ClearTransactionQueue()
    {
        // Taps one to four only count. The fifth acts, and Show sets the count back to 0.
        if (++m_ClearTransactionTapCount != TapsToClearTransactions)
            return;

        m_ClearTransactionsButton.SetActive(false);
        SaveDataManager.Instance.ClearTransactionsCache();
        Reconnect();
    }

    protected override void OnUpdate()
    {
        if (mReconnecting || mButtonType != eButtontype.TIMED || mButtonTime <= 0)
            return;

        mButtonTime -= Time.Delta;
        ShowCountdown(mButtonTime > 0);
        // The guard above ends the updates once the time runs out, so this is reached with no time
        // left on one frame per countdown.
        if (mButtonTime <= 0 && ActiveScreenMode == ConnectionErrorScreenMode.SendingInitialTransactionsError)
            m_ClearTransactionsButton.SetActive(true);
    }

    private static void StartAfresh()
    {
        GameStateManager.ResetGameData();
        if (TransitionOverlayController.Instance.Exists)
            TransitionOverlayController.Instance.ShowAll();
        TitleLoadingScreenController.Instance.Show();
        GameInitialisationManager.Instance.BuildInitialisationQueue(initialLoad: true, null);
    }

    private void SetUpButton()
    {
        // The setting is both switch and length: -1 hides the button, 0 enables it at once, and 5
        // makes it wait five seconds.
        mButtonTime = GlobalSettingsManager.Instance.Exists ? GlobalSettingsManager.Instance.ReconnectButtonConfig : 0;
        mButtonType = mButtonTime switch
        {
            -1 => eButtontype.HIDDEN,
            0 => eButtontype.NORMAL,
            _ => eButtontype.TIMED,
        };

        var hasButton = mButtonType != eButtontype.HIDDEN;
        m_ClearTransactionsButton.SetActive(false);
        ReconnectButton.SceneObject.SetActive(hasButton);
        // Without a button the text moves to X 0; with one it returns to the place saved in
        // OnCreated.
        StatusText.RectTransform.AnchoredPosition = hasButton ? mMainTextAnchorPos : mMainTextAnchorPos with { X = 0 };
        ShowCountdown(mButtonType == eButtontype.TIMED);
    }

    private void ShowCountdown(bool counting)
    {
        ReconnectButton.SetEnabled(!counting);
        ButtonText.SceneObject.SetActive(!counting);
        ButtonCountText.SceneObject.SetActive(counting);
        // Rounding up shows 5 for 4.2 seconds left and 1 for 0.3, so a running countdown does not
        // show 0.
        ButtonCountText.Value = Scalar.CeilToInt(mButtonTime).ToString(CultureInfo.InvariantCulture);
    }
}
