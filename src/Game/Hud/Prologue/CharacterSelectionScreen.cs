/*
 * Show starts SetUp, and from then on mActiveCharSelectMode decides which input counts:
 * ChoosingCharacter lets a side be picked, ChoosingName lets text be entered, and Idle blocks both
 * while things move. A pick centres the captain and leads to EditName; a submitted name goes
 * through NameCheck to NameChecked, which slides the captain away, and Complete then grants the
 * starting money, calls back and hides. Cancelling the name returns to the choice by ChooseAgain.
 * mSaveTransactions is either one list gathered along the way or null, meaning that changes are
 * sent at once.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Hud.Prologue;

/// <summary>A new player picks one of two captains and names them.</summary>
public sealed partial class CharacterSelectionScreen : SingletonUIBehaviour<CharacterSelectionScreen>, IPointerDownHandler, IPointerUpHandler
{
    public const int MIN_NAME_LENGTH = 3;
    public const float CHARACTER_APPEAR_TIME = 0.3f, CHARACTER_APPEAR_DELAY_TIME = 0.75f, CHARACTER_SELECT_MOVE_TIME = 0.4f;

    /// <summary>
    /// LeftSide and RightSide also index mCaptains, m_PercOffScreen and mSlides, so they must stay
    /// 0 and 1.
    /// </summary>
    private const int NoSide = -1, LeftSide = 0, RightSide = 1;
    private const float AdmireSeconds = 1, CloseSeconds = 0.5f;

    public required RectTransform m_SafeArea;
    public required RectTransform LeftCharacterRect, RightCharacterRect;
    public required RectTransform LeftClickRect, RightClickRect;
    public required RectTransform CharacterHolderRect;
    public required QVInputField BodyTextInputField;

    /// <summary>The one gives way to the other when it is time to type.</summary>
    public required SceneObject ChoosePrompt, NamePrompt;

    private CharSelectMode mActiveCharSelectMode;
    private CharacterData? mSelectedCharData;
    private Action<List<SaveTransaction>?>? mCharacterSelectionCompleteDelegate;
    private List<SaveTransaction>? mSaveTransactions;
    private int m_HeroIndex;
    private int mPointerDownIndex = NoSide;
    /// <summary>
    /// The anchor X at which the chosen stand stood before it moved to the centre, for ChooseAgain
    /// to send it back to.
    /// </summary>
    private float mChosenStand;

    public enum CharSelectMode
    {
        Idle,
        ChoosingCharacter,
        ChoosingName,
        ValidatingName,
    }

    public CharSelectMode Mode => mActiveCharSelectMode;

    /// <summary>The callback receives the transactions that record the choice, or null if they were sent one by one.</summary>
    public void Show(Action<List<SaveTransaction>?> characterSelectionCompleteDelegate, bool batchSaveTransactions)
    {
        mSaveTransactions = batchSaveTransactions ? [] : null;
        mCharacterSelectionCompleteDelegate = characterSelectionCompleteDelegate;
        NamePrompt.SetActive(false);
        StartRoutine(SetUp());
    }

    public void Hide()
    {
        Cleanup();
        Unload();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (SideUnder(pointer) is var side and not NoSide)
            mPointerDownIndex = side;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // A choice counts only if press and release fall on the same side; sliding off to the
        // other one, or to neither, cancels it.
        if (mPointerDownIndex != NoSide && SideUnder(pointer) == mPointerDownIndex)
            SelectCaptain(mPointerDownIndex);
        mPointerDownIndex = NoSide;
    }

    public void ButtonSelected(int buttonIndex)
    {
        // Without button controls, captains are picked by the pointer handlers alone, so a
        // selection event is ignored here.
        if (DeviceSettings.Instance.EnableButtonControls)
            SelectCaptain(buttonIndex);
    }

    public void OnTextEnter(bool submitted, string stringEntered)
    {
        // Text that arrives in another mode, such as a second submit during ValidatingName, is
        // dropped.
        if (mActiveCharSelectMode != CharSelectMode.ChoosingName || mSelectedCharData is not { } captain)
            return;
        if (!submitted)
        {
            ChooseAgain();
            return;
        }

        // Set before the check begins, so that the name cannot be submitted twice while the
        // verdict is awaited.
        mActiveCharSelectMode = CharSelectMode.ValidatingName;
        // Stored in the captain's data before the verdict, so a return to EditName shows the
        // tidied name for correction.
        captain.name = ZRStringUtils.RemoveExcessSpaces(BodyTextInputField.Value);
        GridScenePartyController.Instance.ReplaceCaptainData(captain, mSaveTransactions);
        // NameChecked receives the verdict; EditName is the way back to typing.
        NameCheck.Begin(captain.name, MIN_NAME_LENGTH, NameChecked, EditName);
    }

    protected override void OnStarted()
    {
        UpdateLayout();
        Ready();
    }

    protected override void OnDestroyed()
    {
        Cleanup();
        base.OnDestroyed();
    }

    private int SideUnder(PointerEvent pointer) =>
        LeftClickRect.ContainsScreenPoint(pointer.Position, pointer.PressCamera) ? LeftSide
        : RightClickRect.ContainsScreenPoint(pointer.Position, pointer.PressCamera) ? RightSide
        : NoSide;

    private void SelectCaptain(int side)
    {
        if (mActiveCharSelectMode != CharSelectMode.ChoosingCharacter)
            return;

        AnalyticsManager.LogEvent("IntroCharacterChosen");
        MusicManager.PlaySoundResource("xp_increase");
        // Idle from here until EditName, about 1.4 seconds: 0.4 for the move and 1 to admire. A
        // second press in that time does nothing.
        mActiveCharSelectMode = CharSelectMode.Idle;
        m_HeroIndex = side;
        mSelectedCharData = mCaptains[side].Data;
        Slide(OtherSide(side), offScreen: 1);
        StartRoutine(Celebrate(mCaptains[side].Model));
        // Must be read before MoveAcross starts changing the anchors.
        mChosenStand = RectOf(side).AnchorMin.X;
        MoveAcross(RectOf(side), Centre).OnComplete(() => Invoke(EditName, AdmireSeconds));
    }

    /// <summary>Escape from the name puts both captains back, to be chosen afresh.</summary>
    private void ChooseAgain()
    {
        mActiveCharSelectMode = CharSelectMode.Idle;
        NamePrompt.SetActive(false);
        ChoosePrompt.SetActive(true);
        Slide(OtherSide(m_HeroIndex), offScreen: 0);
        // Choosing is allowed again only once the captain is back, or the next pick would record a
        // half-way anchor as its stand.
        MoveAcross(RectOf(m_HeroIndex), mChosenStand).OnComplete(() => mActiveCharSelectMode = CharSelectMode.ChoosingCharacter);
    }

    private void EditName()
    {
        mActiveCharSelectMode = CharSelectMode.ChoosingName;
        ChoosePrompt.SetActive(false);
        NamePrompt.SetActive(true);
        // Reached from a first pick and from a refused name alike, so the delegate and value are
        // set anew each time.
        BodyTextInputField.SetSubmitDelegate(OnTextEnter);
        BodyTextInputField.SetValue(mSelectedCharData?.name ?? "");
        BodyTextInputField.BeginEdit();
    }

    private void NameChecked(ProfanityResult verdict)
    {
        AnalyticsManager.LogEvent("IntroNameChosen");
        // A refused name stops here, with EditName handed over so that the player can try again.
        if (!NameCheck.Accepts(verdict, EditName))
            return;

        mActiveCharSelectMode = CharSelectMode.Idle;
        BodyTextInputField.Interactable = false;
        // Three steps in turn: the captain slides out, the transition covers the screen, and only
        // then does Complete run.
        Slide(m_HeroIndex, offScreen: 1)
            .OnComplete(() => TransitionOverlayController.Instance.TransitionOut(() => StartRoutine(Complete()), CloseSeconds));
    }

    private IEnumerator Complete()
    {
        // When batching, this is the very list the callback receives, so the grants join the
        // earlier transactions; otherwise it is a temporary list, sent below.
        var grants = mSaveTransactions ?? [];
        using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForStartingPurse()))
        {
            // The setting is cut to a whole number first, and a result of 0 leaves the currency
            // untouched rather than setting it to 0.
            if ((int)GlobalSettingsManager.Instance.GetGlobalSetting("cstart_0") is var coins and not 0)
                SaveDataManager.Instance.SetSoftCurrency(coins, grants);
            if ((int)GlobalSettingsManager.Instance.GetGlobalSetting("cstart_1") is var pearls and not 0)
                SaveDataManager.Instance.SetHardCurrency(pearls, grants);
        }
        // Only the unbatched case sends here; a batched list is left for the callback's owner to
        // send.
        if (mSaveTransactions is null)
            SaveDataManager.Instance.AddSaveTransactions(grants);
        yield return Wait.Seconds(0.01f);

        // Runs before Hide, while the screen is still loaded, and gets null when the transactions
        // have already been sent.
        mCharacterSelectionCompleteDelegate?.Invoke(mSaveTransactions);
        Hide();
    }
}
