/*
 * Runs a card through growing and shrinking with timed routines. A subclass calls Show with a text
 * and a callback; Showing starts the tweens and later sets mVisible, which lets
 * ButtonPressed_HidePopup start Hiding, and Hiding switches the card off and then calls the
 * callback. mVisible says whether the button works, while mShown tells OnStarted that a Show has
 * already come.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>An end-of-shift card that grows in over a dimmed room, and shrinks away when its button is pressed once it has settled.</summary>
public abstract class RestaurantResultPopup : UIBehaviour
{
    public const float BOX_APPEAR_TIME = 0.3f;

    /// <summary>Seconds into the growing before the button works, and after the shrinking starts before the card is gone.</summary>
    private const float SettleSeconds = 0.2f, GoneSeconds = 0.4f, SmallestScale = 0.01f;

    public required RectTransform _Box;
    public required QVCanvasGroupHelper _BGFader;
    public required Text _Text;

    private float mBoxScale = 1;
    private Action mCongratulationsCompleteDelegate = () => { };
    private bool mVisible;
    private bool mShown;

    public bool IsVisible => mVisible;

    public float BoxScale
    {
        get => mBoxScale;
        set
        {
            mBoxScale = value;
            _Box.LocalScale = new Vector3(value);
        }
    }

    public void ButtonPressed_HidePopup()
    {
        if (mVisible)
            StartRoutine(Hiding());
    }

    public void ResetForRestart()
    {
        // Stopping the routines also drops a Hiding that is still waiting, so its callback is not
        // called. The fader's tweens belong to _BGFader, not to this popup, and need their own
        // stop.
        StopAllRoutines();
        Tween.StopAll(this);
        Tween.StopAll(_BGFader);
    }

    protected void Show(string text, Action? completeAction)
    {
        (mVisible, mShown) = (false, true);
        mCongratulationsCompleteDelegate = completeAction ?? (() => { });
        BoxScale = SmallestScale;
        _BGFader.Alpha = 0;
        SceneObject.SetActive(true);
        _Text.Value = text;
        StartRoutine(Showing());
    }

    protected override void OnStarted()
    {
        // Show can come before the start, and switching off without this check would put away a
        // card just shown.
        if (!mShown)
            SceneObject.SetActive(false);
    }

    private IEnumerator Showing()
    {
        Tween.To(this, () => BoxScale, value => BoxScale = value, 1, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        Tween.To(_BGFader, () => _BGFader.Alpha, value => _BGFader.Alpha = value, 1, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        yield return Wait.Seconds(SettleSeconds);
        mVisible = true;
    }

    private IEnumerator Hiding()
    {
        // Cleared before the wait, so a second press while the card shrinks can't start another
        // Hiding and call the callback twice.
        mVisible = false;
        Tween.To(this, () => BoxScale, value => BoxScale = value, 0, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        Tween.To(_BGFader, () => _BGFader.Alpha, value => _BGFader.Alpha = value, 0, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        // The wait of 0.4 seconds outlasts the 0.3 second tweens, so the card has shrunk before it
        // is switched off.
        yield return Wait.Seconds(GoneSeconds);
        mShown = false;
        SceneObject.SetActive(false);
        mCongratulationsCompleteDelegate();
    }
}
