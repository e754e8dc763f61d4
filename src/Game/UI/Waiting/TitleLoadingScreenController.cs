/*
 * Runs the title screen from Show to Hide. Loaders report through ShowProgress, which records a
 * target, and OnUpdate moves the visible bar towards it at a limited speed while it turns the
 * clouds. When OnUpdate finds the screen hidden it puts the controller to rest, so a new showing
 * has to go through Show, which rouses it. The active state of LoadingScreenRoot decides whether
 * the screen counts as showing, and the covering flag in Graphics is kept in step with it.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.UI.Waiting;

/// <summary>The title art and the progress bar that are up while the game starts.</summary>
public sealed partial class TitleLoadingScreenController : SingletonUIBehaviour<TitleLoadingScreenController>
{
    /// <summary>The art is laid out for a screen this high.</summary>
    public const float ArtHeight = 1950;

    /// <summary>The bar's speed, in progress a second.</summary>
    private const float MAX_MOVEMENT_PER_FRAME = 0.15f;

    private const float CloudDegreesPerSecond = 0.5f;
    private const float PortraitArtScale = 0.85f;

    /// <summary>
    /// The target last reported by the loaders; mVisualPercentage is what the bar shows now, and
    /// may lag behind it.
    /// </summary>
    private float mCurrentPercentage;
    private float mVisualPercentage;

    public required RectTransform m_SafeArea;
    public required RectTransform m_TitleHolder;
    public required RectTransform m_ImageRoot;
    public required RectTransform m_CloudsRotater;
    public required SceneObject LoadingScreenRoot;
    public required RectTransform LoadingBar;
    public Text? DownloadingText;

    public bool IsShowing => LoadingScreenRoot.ActiveSelf;

    public void Show()
    {
        mCurrentPercentage = 0;
        // The bar and the sky are brought up to date before the root is switched on, so an earlier
        // run's fill is not seen.
        SetBar(0);
        RefreshTimeOfDay();
        LoadingScreenRoot.SetActive(true);
        Graphics.SetCovering(this, true);
        Rouse();
    }

    public void Hide()
    {
        LoadingScreenRoot.SetActive(false);
        Graphics.SetCovering(this, false);
    }

    public void ShowProgress(float progress)
    {
        // Progress above 1 is capped, and finished work fills the bar immediately instead of
        // waiting for it to catch up. A report lower than the visible value does not pull the bar
        // back, because OnUpdate moves it forwards only.
        mCurrentPercentage = Math.Min(progress, 1);
        if (progress >= 1)
            SetBar(1);
    }

    public void ShowLoadingFile(int index, int total, float percent)
    {
        if (!DownloadingText.Exists)
            return;

        var format = TranslationsDataManager.GetKeyValue("ui/downloading_file");
        // The index counts from 0 and the percentage is a fraction cut to a whole number: index 0
        // of 3 at 0.456 is passed to the format as 1, 3 and 45.
        DownloadingText.Value = string.Format(CultureInfo.InvariantCulture, format, index + 1, total, (int)(percent * 100));
    }

    public void HideLoadingFile()
    {
        if (DownloadingText.Exists)
            DownloadingText.Value = "";
    }

    /// <summary>The loaders' status lines are not for the player, and have no place on the screen.</summary>
    public void SetText(string status)
    {
    }

    public void UpdateLayout()
    {
        var portrait = PlatformUtils.PortraitMode;
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        m_TitleHolder.AnchorMin = new Vector2(0, portrait ? 0.82f : 0.72f);
        // With a retina scale of 1, a screen 1950 high gives a scale of 1 in landscape and 0.85 in
        // portrait.
        m_ImageRoot.LocalScale =
            new Vector3((portrait ? PortraitArtScale : 1) * Screen.Height / ArtHeight / DeviceSettings.Instance.RetinaScale);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetBar(0);
        RefreshTimeOfDay();
    }

    protected override void OnStarted() => UpdateLayout();

    protected override void OnSizeChanged() => UpdateLayout();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The flag is cleared here too, since the controller may be destroyed without Hide having
        // been called.
        Graphics.SetCovering(this, false);
    }

    protected override void OnUpdate()
    {
        // Follows the root's real state, so the flag is also corrected if the root was switched
        // without Show or Hide.
        Graphics.SetCovering(this, IsShowing);
        if (!IsShowing)
        {
            // Only Show puts the title up again, and it rouses the controller.
            Rest();
            return;
        }

        m_CloudsRotater.LocalEulerAngles = new Vector3(0, 0, Time.Elapsed * CloudDegreesPerSecond);
        // Moves by at most 0.15 a second and stops at the target, so a full run from 0 takes
        // nearly 7 seconds unless ShowProgress reports 1 first.
        if (mCurrentPercentage > mVisualPercentage)
            SetBar(Math.Min(mVisualPercentage + Time.Delta * MAX_MOVEMENT_PER_FRAME, mCurrentPercentage));
    }

    private void SetBar(float progress)
    {
        mVisualPercentage = progress;
        // The fill is drawn by moving the right anchor, so it scales with the bar's parent.
        LoadingBar.AnchorMax = new Vector2(progress, 1);
    }
}
