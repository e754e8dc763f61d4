/*
 * Runs a contact who receives a parcel for a smuggling mission. The contact is active only if
 * FindOpenTarget finds an open target, either at start or when RefreshMissionTarget is called
 * later. StartInteracting speaks the intro, TextDialogueComplete then asks yes or no, and
 * ConfirmGivePressed opens the drag control or says goodbye. ActiveDialogueState decides what a
 * tap or the end of a line does, and mCompleted switches the contact to the success line. Delivery
 * completes the target and saves; refusing or closing leaves the mission open.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Quests;

/// <summary>
/// A shady contact who loiters, sneaking, where a smuggling run ends. Asked, they take the parcel by drag and the run is done; refused,
/// they slink off. They are there only while their run is open.
/// </summary>
public sealed class SmuggleReceiveObject : GridSceneInteractionObject
{
    public enum DialogueState
    {
        Intro = 0,
        ShowingAskHand = 1,
        SayingGoodbye = 2,
        SellerIntro = 3,
    }

    /// <summary>
    /// The index of yes in the list TextDialogueComplete builds, where no is 0 and yes is 1.
    /// Reordering those answers means changing this too.
    /// </summary>
    private const int YesAnswer = 1;
    private const float SneakDelay = 0.1f, CameraSeconds = 0.7f, CongratulationsDelay = 1.5f, GoodbyeDelay = 1;

    public string IntroDialogueKey = "w1/mission/smuggle_intro";
    public string SuccessDialogueKey = "w1/mission/smuggle_success";
    public string RejectDialogueKey = "w1/mission/smuggle_reject";

    private BaseCharacterMovementController? mSourceCharacterController;
    private DialogueData? mSourceDialogueData;
    private DialogueTarget? mDialogueTarget;
    /// <summary>
    /// Set on delivery and kept for as long as this object lives. Asked again, the contact repeats
    /// the success line instead of requesting another parcel.
    /// </summary>
    private bool mCompleted;

    public DialogueState ActiveDialogueState { get; private set; }

    private static SpeechBubbleController Speech => SpeechBubbleController.Instance;

    /// <summary>
    /// The wanted item is argument 1 of the mission found by FindOpenTarget, or 0 when there is no
    /// mission.
    /// </summary>
    private int ParcelItem => mSourceDialogueData?.Arg(1) ?? 0;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        GetComponent<CharacterBuilder>()?.ProcessProperties(this);
    }

    public override void DisplayForEditor() => GetComponent<CharacterBuilder>()?.BuildCharacter();

    /// <summary>While the parcel is asked for, the close button cancels only as long as the drag control is up.</summary>
    public override bool AllowCloseButtonPress() => !mShowedDragItemUI || mActiveDragItemController.Exists;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType is not (InteractionType.BuySell or InteractionType.Talk))
            return;

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        mSourceCharacterController = GetComponentInChildren<BaseCharacterMovementController>();
        mSourceCharacterController?.SetSneaky(false);
        if (fromCharacter is { } crew)
        {
            mSourceCharacterController?.TurnToFaceGlobal(crew.Transform.Position);
            FrameTheExchange(crew);
        }

        ActiveDialogueState = DialogueState.Intro;
        Say(mCompleted ? SuccessDialogueKey : IntroDialogueKey, EmotionType.EmSneaky);
        MainMenuController.Instance.SetButtonActive(false, 0);
    }

    public void TextDialogueComplete()
    {
        mSourceCharacterController?.SetTalking(false);
        // Runs after each spoken line. Only an intro before delivery leads to the question; a
        // goodbye, or the success line repeated later, waits for a tap instead.
        if (ActiveDialogueState != DialogueState.Intro || mCompleted)
            return;

        Speech.DisplayQuestion(
            [new(TranslationsDataManager.GetKeyValue("ui/no")), new(TranslationsDataManager.GetKeyValue("ui/yes"))],
            ConfirmGivePressed, SpeechBubbleController.ResponseButtonDisplayFormat.Regular);
    }

    public void ConfirmGivePressed(int answer)
    {
        Speech.Hide();
        if (answer != YesAnswer)
        {
            PlayEnd(success: false);
            return;
        }

        // Neither case in ProcessTap matches this state, so taps there cannot end the interaction
        // during the drag.
        ActiveDialogueState = DialogueState.ShowingAskHand;
        GameScreen.Instance.SetCloseScreenListener(InventoryScreenClosed);
        // The parcel's removal and the run's completion are saved together, so that a kill between them loses neither.
        List<SaveTransaction> transactions = [];
        // One list is shared by the drag control and the callback, which adds the mission's
        // completion to it and then saves.
        StartRoutine(DisplayDragItemUI(() => InventoryItemGivenFromDrag(transactions), ParcelItem, requiresOwnedItem: true, transactions));
        ScreensController.Instance.SetCloseButtonVisible(true);
    }

    /// <summary>Taps move the goodbye on once its text has played; the first tap while it types only finishes it.</summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        if (overButton)
            return false;

        switch (ActiveDialogueState)
        {
            case DialogueState.SayingGoodbye when Speech.SkipAnimation():
                mSourceCharacterController?.SetSneaky(true);
                EndInteraction();
                MainMenuController.Instance.SetButtonActive(true, 0);
                break;
            // SkipAnimation is tested before mCompleted on purpose of effect: a tap on a first
            // intro still finishes the typing text, though it does not end the interaction.
            // Swapping the two would lose that.
            case DialogueState.Intro when Speech.SkipAnimation() && mCompleted:
                EndInteraction();
                MainMenuController.Instance.SetButtonActive(true, 0);
                break;
        }

        return false;
    }

    /// <summary>A run taken on this very island brings the contact out at once, rather than at the next visit.</summary>
    public override void RefreshMissionTarget()
    {
        // Does nothing for a contact already out, or when there is no open target. FindOpenTarget
        // also refreshes the stored mission and target as it checks.
        if (SceneObject.ActiveSelf || !FindOpenTarget())
            return;

        // The contact now stands on this tile, so it stops being walkable. OnStarted does the
        // reverse when it hides them.
        gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, false);
        SceneObject.SetActive(true);
        StartRoutine(SneakAfterDelay());
        ProcessActivatedState();
    }

    protected override void OnStarted()
    {
        // With no open target the contact frees the tile, hides and skips the base start.
        if (!FindOpenTarget())
        {
            gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, true);
            SceneObject.SetActive(false);
            return;
        }

        StartRoutine(SneakAfterDelay());
        base.OnStarted();
    }

    private bool FindOpenTarget()
    {
        var missions = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: true);
        (mSourceDialogueData, mDialogueTarget) = (missions.FirstOrDefault(), targets.FirstOrDefault());
        return mDialogueTarget is { completed: false };
    }

    private void InventoryItemGivenFromDrag(List<SaveTransaction> transactions)
    {
        ScreensController.Instance.SetCloseButtonVisible(false);
        // Cleared once the parcel is given, so that a later close is not taken by
        // InventoryScreenClosed for a refusal.
        GameScreen.Instance.ClearCloseScreenListener();
        mCompleted = true;
        if (mSourceDialogueData is { } mission && mDialogueTarget is { } target)
        {
            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, transactions);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, CongratulationsDelay, transactions);
        }

        SaveDataManager.Instance.AddSaveTransactions(transactions);
        StartRoutine(GoodbyeAfterDelay());
    }

    /// <summary>
    /// Closing during the request counts as a refusal: the drag icons are put away and the reject
    /// line is played, with mCompleted still false, so the contact can be asked again.
    /// </summary>
    private void InventoryScreenClosed()
    {
        ScreensController.Instance.SetCloseButtonVisible(false);
        GameScreen.Instance.ClearCloseScreenListener();
        if (mDisplayingDragIcons)
            HideDragItemControllers();
        PlayEnd(success: false);
    }

    private void PlayEnd(bool success)
    {
        // Set before Say, so that when the line ends TextDialogueComplete sees a goodbye and does
        // not ask the question again.
        ActiveDialogueState = DialogueState.SayingGoodbye;
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        Say(success ? SuccessDialogueKey : RejectDialogueKey, EmotionType.EmFearful);
    }

    private void Say(string key, EmotionType emotion)
    {
        mSourceCharacterController?.SetEmotionalState(emotion);
        mSourceCharacterController?.SetTalking(true);
        var line = normalColorString + TranslationsDataManager.GetKeyValue(key) + endColorTag;
        // TextDialogueComplete is passed as the callback for each line, which is why it has to
        // check the state itself.
        Speech.DisplayText(line, true, TextDialogueComplete, SceneObject, "noticeboard");
    }

    private void FrameTheExchange(BaseCharacterMovementController crew)
    {
        var camera = BasicCameraController.Instance;
        BasicCameraController.CalculateDialogueCameraPositions(Transform.Position, crew.Transform.Position, out var lookAt, out var eye);
        camera.SetManualCameraPosition(eye, lookAt);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds, Ease.QuadInOut);
    }

    private IEnumerator SneakAfterDelay()
    {
        yield return Wait.Seconds(SneakDelay);
        GetComponentInChildren<BaseCharacterMovementController>()?.SetSneaky(true);
    }

    private IEnumerator GoodbyeAfterDelay()
    {
        // Leaves a second between the hand-over and the success line. The save has already been
        // made by then.
        yield return Wait.Seconds(GoodbyeDelay);
        PlayEnd(success: true);
    }
}
