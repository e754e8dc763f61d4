/*
 * Runs the closing panel of a carnival game as two timed routines. ShowCongratulations stores the
 * result and the callback, fills the rows and starts Reveal, which grows the box, spins the star,
 * pays the tokens and only then sets mVisible. That flag gates closing: a button press starts
 * HideSequence, which shrinks the panel, switches it off and calls the stored callback. Box and
 * star tweens are registered under the screen itself and the background fade under _BGFader, so
 * stopping everything takes both targets.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival;

/// <summary>
/// The end of a carnival game: the tokens won fly from a turning star into the counter, beside the win levels of the game, and the
/// game hears when the player has closed the panel. It can be closed only once the tokens are paid.
/// </summary>
public sealed class CarnivalGameWinScreen : AbstractScreen<CarnivalGameWinScreen>
{
    /// <summary>
    /// Seconds for the box and background to fade, in closing as well as opening; HideWait must
    /// stay longer than this or the closing fade is cut short.
    /// </summary>
    public const float BOX_APPEAR_TIME = 0.3f;

    private const float HiddenScale = 0.01f, FullTurn = 360, ParticleLingerSeconds = 1;
    private const float FirstWait = 0.2f, SecondWait = 0.5f, AfterPaymentWait = 0.5f, HideWait = 0.4f;

    public required RectTransform _Box;
    public required QVCanvasGroupHelper _BGFader;
    public required RectTransform _StarBurst;
    public Text? _CongratulationsText;
    public Text? _TokenCountText;
    public required List<WinLevelSlot> _WinLevels;

    /// <summary>Seconds a turn of the star burst.</summary>
    public float REWARD_ROTATE_TIME = 3;

    /// <summary>
    /// Last scale set, which the tween reads back as its starting point.
    /// </summary>
    private float mBoxScale;
    private Action mCongratulationsCompleteDelegate = () => { };
    private bool mVisible;
    private int mNumTokensWon;
    private SceneObject? mParticlesGO;

    /// <summary>True once the reveal has finished, until the panel starts to close.</summary>
    public bool IsClosable => mVisible;

    public int TokensWon => mNumTokensWon;

    public float BoxScale
    {
        get => mBoxScale;
        set
        {
            mBoxScale = value;
            if (_Box.Exists)
                _Box.Transform.LocalScale = new Vector3(value);
        }
    }

    public float StarRotation
    {
        get => _StarBurst.Transform.LocalRotation.EulerAngles.Z;
        set
        {
            // X and Y are read back and kept, so only the turn about Z changes.
            var euler = _StarBurst.Transform.LocalRotation.EulerAngles;
            _StarBurst.Transform.LocalRotation = Quaternion.Euler(euler.X, euler.Y, value);
        }
    }

    /// <summary>Fills the panel and starts the reveal, which pays the tokens. Called by the game just before the screen shows.</summary>
    public void ShowCongratulations(int numTokensWon, IReadOnlyList<int> winAmounts, IReadOnlyList<string> winLevelExplanations, Action? congratulationsComplete)
    {
        mVisible = false;
        mNumTokensWon = numTokensWon;
        mCongratulationsCompleteDelegate = congratulationsComplete ?? (() => { });
        BoxScale = HiddenScale;
        SceneObject.SetActive(true);
        for (var row = 0; row < _WinLevels.Count; row++)
        {
            // Slots beyond the win amounts are hidden: with four slots and three amounts, rows 0
            // to 2 are filled and row 3 is switched off. A row without an explanation gets an
            // empty text.
            var shown = row < winAmounts.Count;
            _WinLevels[row].SceneObject.SetActive(shown);
            if (shown)
                _WinLevels[row].Setup(winAmounts[row], row < winLevelExplanations.Count ? winLevelExplanations[row] : "");
        }

        _CongratulationsText?.Value = TranslationsDataManager.GetKeyValue("ui/daily_reward_congratulations");
        _TokenCountText?.Value = $"{numTokensWon}";
        StartRoutine(Reveal());
    }

    public void ButtonPressed_HidePopup()
    {
        if (mVisible)
            StartRoutine(HideSequence());
    }

    public void ResetForRestart()
    {
        // Routines stop before the tweens, so that neither sequence can go on to start another
        // tween.
        StopAllRoutines();
        Tween.StopAll(this);
        Tween.StopAll(_BGFader);
        DestroyParticles();
    }

    public void DestroyParticles()
    {
        if (!mParticlesGO.Exists)
            return;

        CameraObjectOverlayManager.Instance.ReleaseParticles(mParticlesGO, ParticleLingerSeconds);
        mParticlesGO = null;
    }

    public override bool ProcessCommandButton(SpecialButton button)
    {
        if (button is not (SpecialButton.BACK or SpecialButton.SELECT))
            return false;
        // The button counts as handled even while the panel cannot close yet, when the press does
        // nothing.
        ButtonPressed_HidePopup();
        return true;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }

    private IEnumerator Reveal()
    {
        FadeTo(1);
        StarRotation = 0;
        // Runs from 0 to 360 degrees and repeats; both ends look the same, so the jump back does
        // not show.
        Tween.To(this, () => 0f, value => StarRotation = value, FullTurn, REWARD_ROTATE_TIME).Forever();
        yield return Wait.Seconds(FirstWait);
        yield return Wait.Seconds(SecondWait);

        // Payment comes 0.7 seconds in (0.2 + 0.5), and closing is allowed 0.5 seconds after it.
        using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForCarnivalPrize()))
            SaveDataManager.Instance.IncrementCurrencyAmount((int)eCurrencyType.CarnivalTokens, mNumTokensWon, playAnimation: true, _StarBurst.SceneObject);
        yield return Wait.Seconds(AfterPaymentWait);
        mVisible = true;
    }

    private IEnumerator HideSequence()
    {
        DestroyParticles();
        // Cleared before the wait, so that a second press during the fade cannot start another
        // close and call the callback twice.
        mVisible = false;
        FadeTo(0);
        yield return Wait.Seconds(HideWait);

        // Ends the endless star tween; the 0.3 second fade is over by now, as the wait was 0.4.
        Tween.StopAll(this);
        SceneObject.SetActive(false);
        mCongratulationsCompleteDelegate();
    }

    private void FadeTo(float end)
    {
        // Starts from the current scale, so opening grows from 0.01 to 1 and closing shrinks from
        // wherever the box stands.
        Tween.To(this, () => BoxScale, value => BoxScale = value, end, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
        Tween.To(_BGFader, () => _BGFader.Alpha, value => _BGFader.Alpha = value, end, BOX_APPEAR_TIME).Eased(Ease.QuadInOut);
    }
}
