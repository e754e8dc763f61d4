/*
 * Fades a policy note in over the game and out again, then runs the caller's action. mVisibility
 * moves in one direction, from HIDDEN through SHOWING, VISIBLE and HIDING back to HIDDEN, and Show
 * and Hide act only from the state that allows them. The static mNeedToShow outlives the instance,
 * and once Hide has cleared it ShowIfNecessary runs its action directly until ResetForAppRestart.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.FirstRun;

/// <summary>A note about the privacy policy over the running game, once a start, that fades at the first touch elsewhere.</summary>
public sealed class PrivacyPolicyGameOverlay : SingletonUIBehaviour<PrivacyPolicyGameOverlay>
{
    public const string INITIAL_CONFIRMATION = "initial_confirmation";

    private const float TRANSITION_TIME = 0.4f;

    private static bool mNeedToShow = true;

    private Action? mConfirmAction;
    private eVisibility mVisibility;

    public required SceneObject PrivacyPolicyButton;
    public required RectTransform m_SafeArea;
    public required CanvasGroup mCanvasGroup;

    public enum eVisibility
    {
        HIDDEN = 0,
        SHOWING = 1,
        VISIBLE = 2,
        HIDING = 3,
    }

    public bool Visible => mVisibility == eVisibility.VISIBLE;

    public float FadeAlpha => mCanvasGroup.Alpha;

    public static bool NeedToShow() => mNeedToShow;

    public static void ResetForAppRestart() => mNeedToShow = true;

    public static void ShowIfNecessary(Action completeOrNoShowAction)
    {
        if (mNeedToShow)
            Load(() => Instance.Show(completeOrNoShowAction), RootOverlayUGUICanvas.Instance.RootLayoutObject.SceneObject);
        else
            completeOrNoShowAction();
    }

    public void Show(Action completeAction)
    {
        // A second call during a showing is dropped along with its action; the first caller's
        // action stays.
        if (mVisibility != eVisibility.HIDDEN)
            return;

        mConfirmAction = completeAction;
        mVisibility = eVisibility.SHOWING;
        FadeTo(1).OnComplete(() => mVisibility = eVisibility.VISIBLE);
    }

    public void Hide()
    {
        // Hide does nothing while the note is still fading in, so a caller has to wait for Visible
        // or call again.
        if (!Visible)
            return;

        // Cleared as the fade starts, so a ShowIfNecessary during those 0.4 seconds goes straight
        // to its action.
        mNeedToShow = false;
        mVisibility = eVisibility.HIDING;
        FadeTo(0).OnComplete(HideComplete);
    }

    public void HideComplete()
    {
        mVisibility = eVisibility.HIDDEN;
        mConfirmAction?.Invoke();
        Unload();
    }

    public bool IsPositionOverBlockingUI(Vector2 screenPosition)
    {
        List<CanvasHit> hits = [];
        EventSystem.HitTestAll(screenPosition, hits);
        // Only the policy button counts as blocking; a touch on any other part of the note returns
        // false.
        return hits.Exists(hit => hit.Target == PrivacyPolicyButton);
    }

    public void PrivacyPolicyPressed() => WebViewScreen.Open(GlobalSettingsManager.PrivacyPolicyURL);

    protected override void OnStarted()
    {
        OnSizeChanged();
        // FadeTo starts from the current alpha, so the note must begin at 0 for the fade-in to be
        // seen.
        mCanvasGroup.Alpha = 0;
        Ready();
    }

    protected override void OnSizeChanged() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);

    private Tween FadeTo(float alpha) =>
        Tween.To(this, () => FadeAlpha, value => mCanvasGroup.Alpha = value, alpha, TRANSITION_TIME).Eased(Ease.QuadOut);
}
