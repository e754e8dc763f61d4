/*
 * Plays a conversation as a state machine driven by ActiveDialogueState. Say loads a queue of line
 * keys and names the state they belong to; PlayNextDialogueKey shows one line per press, and once
 * the queue is empty PlayNextDialogueAction picks what follows from that state. Questions and give
 * screens answer through callbacks, which lead back into Say or EndDialogue. Changes made on the
 * way are recorded in mDialogSaveTransactions, and some steps hold the local save, so a
 * conversation has to finish through EndDialogue, which releases the hold.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

// The course of a conversation: its lines, the taps that move it on, and its end.
public partial class DialogueObject
{
    private const int NoGivenItem = -1, NoJobDone = -1, SecondsInDay = 86400;

    /// <summary>
    /// Holds the lines still to come. The line on screen has already been taken out, so a count of
    /// zero while it plays means it is the last one.
    /// </summary>
    private readonly Queue<string> CurrentDialogueKeySet = [];
    private BehaviourBrain.GenericEventCallback? mDialogueCompleteCallback;
    /// <summary>
    /// Playback is active from just before a line is given to the speech bubble until its
    /// completion callback. A press in that time finishes the line instead of moving on.
    /// </summary>
    private bool mDialoguePlaybackActive, mDialogQualifiesForRatingPopup;

    private static SpeechBubbleController Speech => SpeechBubbleController.Instance;

    /// <summary>
    /// The same intro states end either in an offer of the mission or in its requirement, and this
    /// tells the two apart.
    /// </summary>
    private bool IsUntakenMission => DialogueManager.IsMission(Dialogue) && !mMissionAssigned;

    /// <summary>The next conversation ends by calling this, in place of giving control back to the island.</summary>
    public void SetDialogueCompleteCallback(BehaviourBrain.GenericEventCallback? callback) => mDialogueCompleteCallback = callback;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        HandleDialogTransactionStart();
        // An item given in an earlier conversation must not be named in this one's lines.
        mGivenItemClone = null;
        RefreshDialogue();
        RemoveTalkToMissionTargets();

        (ActiveInteractionType, ActiveDialogueCharacter) = (interactionType, fromCharacter);
        if (fromCharacter.Exists)
            mSourceCharacterController?.TurnToFaceGlobal(fromCharacter.Transform.Position);
        // ActiveDialogueCharacter has to be set by now, since the camera setup returns at once
        // without one. With animate false it also picks the side of the shot, which later calls
        // keep.
        SetupCameraForDialogue(animate: false);
        if (mMissionBubble.Exists)
            mMissionBubble.Hide();

        if (ActiveDialogueData is null)
        {
            Debug.Log("NO VALID DIALOGUE SET");
            EndDialogue(sendTransactions: true);
            return;
        }

        // Overrides whatever state the refresh left, so that the success lines and the reward come
        // before any repeated intro.
        if (IsRewardDue(ActiveDialogueData))
            ActiveDialogueState = DialogueState.IdleMissionCompleted;
        PlayNextDialogueAction();
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        // A tap over the interface belongs to the control under it and must not also move the
        // lines on.
        if (!RootUGUICanvas.PositionIsOverUI(screenPosition))
            ProcessPress();
        return false;
    }

    /// <summary>Select gives a question's confirming answer, as a click on that button would; a tap beside a question gives none.</summary>
    public override bool ProcessCommandButton(SpecialButton button)
    {
        if (button == SpecialButton.SELECT && !Speech.ConfirmDefaultResponse())
            ProcessPress();
        return button == SpecialButton.SELECT;
    }

    public override bool AllowCloseButtonPress() => !mShowedDragItemUI || mActiveDragItemController.Exists;

    /// <summary>
    /// The steps depend on their order. Joining the party records into mDialogSaveTransactions, so
    /// it has to come before HandleDialogTransactionEnd, and an expired dialogue is detached last,
    /// when nothing here needs it any more.
    /// </summary>
    public virtual void EndDialogue(bool sendTransactions)
    {
        Speech.Hide();
        TransparentObjectManager.Instance.RemoveAllTransparentEffects(false);
        HandBackControl();
        if (mAddSelfToPartyOnExit)
        {
            // Cleared before joining, so that ending twice cannot add the character twice.
            mAddSelfToPartyOnExit = false;
            AddSelfToParty(temporary: false);
        }

        Save.ReleaseLocalSave(this);
        if (sendTransactions)
            HandleDialogTransactionEnd();
        if (mMissionBubble.Exists)
            mMissionBubble.Show();
        if (mExpiredDuringConversation)
            DetachDialogue();
    }

    /// <summary>A line with no feeling of its own is said in the dialogue's, so that the mood of one answer does not outlast it.</summary>
    protected void Say(DialogueState state, IEnumerable<string> keys, EmotionType? emotion = null)
    {
        // Set before any line plays: with no keys, PlayNextDialogueKey goes straight on to
        // PlayNextDialogueAction, which reads this state.
        ActiveDialogueState = state;
        if ((emotion ?? (EmotionType?)ActiveDialogueData?.Emotion) is { } feeling)
            mSourceCharacterController?.SetEmotionalState(feeling);

        CurrentDialogueKeySet.Clear();
        foreach (var key in keys)
            CurrentDialogueKeySet.Enqueue(key);
        PlayNextDialogueKey();
    }

    /// <summary>
    /// An accepted criteria mission is tested afresh here, whatever its source's completed flag
    /// says. Any other dialogue needs that flag and no final step outstanding. Without a source
    /// object, or once the reward is given, nothing is due.
    /// </summary>
    private bool IsRewardDue(DialogueData dialogue) => dialogue is { SourceObject: { } source, RewardGiven: false }
        && (dialogue.Accepted && DialogueManager.IsCriteriaMission(dialogue)
            ? DialogueManager.TestCriteriaMissionPassed(dialogue)
            : source.completed && !CompletedMissionRequiresFinalStep(dialogue));

    /// <summary>
    /// An errand to talk to this character is done once they have said their piece, so a quit before then keeps it, and
    /// its marker over them, on the next start.
    /// </summary>
    private void RemoveTalkToMissionTargets()
    {
        var errands = GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false).FindAll(mission =>
            mission.Requirement == ReqSpeakToNPC);
        // Taken before the first removal, and not at all when there is no errand to remove.
        if (errands.Count > 0)
            Save.HoldLocalSave(this);
        foreach (var errand in errands)
            Journal.RemoveDialogue(errand, mDialogSaveTransactions);
    }

    /// <summary>
    /// Idle states start a set of lines, and playing states say what comes after the last of them.
    /// A state without a case, such as CheckingRequirements, does nothing here and waits for its
    /// callback.
    /// </summary>
    private void PlayNextDialogueAction()
    {
        switch (ActiveDialogueState)
        {
            case DialogueState.IdleNotPlayed or DialogueState.IdlePlayedOnce:
                Say(DialogueState.PlayingIntro, GetIntroText(), (EmotionType)Dialogue.Emotion);
                break;
            case DialogueState.IdleMissionAssigned:
                Say(DialogueState.PlayingRepeatIntro, Dialogue.RepeatIntroText);
                break;
            case DialogueState.IdleMissionCompleted:
                Say(DialogueState.PlayingSuccess, Dialogue.SuccessText, EmotionType.EmHappy);
                break;
            case DialogueState.IdleMissionCompletedRewardGiven:
                Say(DialogueState.PlayingRepeatSuccess, Dialogue.RepeatSuccessText, EmotionType.EmHappy);
                break;
            case DialogueState.PlayingIntro or DialogueState.PlayingRepeatIntro:
                FollowIntro();
                break;
            case DialogueState.PlayingRepeatSuccess:
                EndIn(DialogueState.IdleMissionCompletedRewardGiven);
                break;
            case DialogueState.PlayingSuccess:
                Speech.Hide();
                ProcessResult();
                break;
            case DialogueState.PlayingRequestReject or DialogueState.PlayingRequestNotMet:
                // A mission already taken goes back to its repeat intro; anything else will be
                // introduced in full again.
                EndIn(mMissionAssigned ? DialogueState.IdleMissionAssigned : DialogueState.IdlePlayedOnce);
                break;
            case DialogueState.PlayingCantAcceptMission:
                EndIn(DialogueState.IdleNotPlayed);
                break;
            case DialogueState.PlayingNoRoomForInventoryReward:
                // Left as completed but unrewarded, a state from which the success lines play and
                // the reward is tried again.
                EndIn(DialogueState.IdleMissionCompleted);
                break;
            case DialogueState.WaitingForAutoAcceptQuest:
                Accept(Dialogue);
                break;
        }
    }

    private void FollowIntro()
    {
        // A mission taken without asking only changes state here. Its last line stays up until the
        // next press, which reaches Accept through PlayNextDialogueAction.
        if (!IsUntakenMission)
            ProcessRequirement();
        else if (DialogueManager.AcceptMissionAutomatically(Dialogue))
            ActiveDialogueState = DialogueState.WaitingForAutoAcceptQuest;
        else
            AskYesOrNo(AcceptMissionButtonPressed);
    }

    private void EndIn(DialogueState idleState)
    {
        // Comes first, so that a completion callback run by EndDialogue finds the conversation
        // idle.
        ActiveDialogueState = idleState;
        EndDialogue(sendTransactions: true);
    }

    /// <summary>
    /// Only jobs done before change their keys: after 1 day "key" becomes "key_nextday", after 3
    /// days "key_missedday".
    /// </summary>
    private IEnumerable<string> GetIntroText()
    {
        var days = DialogueManager.IsJobMission(Dialogue) ? GetNumDaysSinceLastJobCompleted(out _) : NoJobDone;
        if (days == 0)
            Debug.LogError("Should not be playing the intro on the same day as last completed job (as should be playing success still");
        return days == NoJobDone ? Dialogue.IntroText : Dialogue.IntroText.Select(key => key + (days == 1 ? "_nextday" : "_missedday"));
    }

    /// <summary>A job's day ends in the small hours.</summary>
    private int GetNumDaysSinceLastJobCompleted(out ObjectModification? lastJob)
    {
        lastJob = GetModification(ModificationType.LastCompletedJob);
        // Counting to the coming expiry hour makes that hour the border between days. With expiry
        // at 3:00 and the time now 10:00, 17 hours remain: a job done at 4:00 today gives 23
        // hours, so 0 days, and one done at 2:00 gives 25 hours, so 1 day.
        var endOfToday = GameStateManager.UTCTimeStamp + GameStateManager.GetSecondsUntilLocalTime(mHourForJobQuestExpiry);
        return lastJob?.data_array is [var doneAt, ..] ? (int)Math.Floor((endOfToday - doneAt) / (double)SecondsInDay) : NoJobDone;
    }

    private void PlayNextDialogueKey()
    {
        if (!CurrentDialogueKeySet.TryDequeue(out var key))
        {
            PlayNextDialogueAction();
            return;
        }

        mSourceCharacterController?.SetTalking(true);
        // Set before the text is shown, so that the completion callback, however soon it comes,
        // has the last word.
        mDialoguePlaybackActive = true;
        var text = ReplaceAdditionalSubstitutes(DialogueManager.GenerateTextFromDialogueData(key, Dialogue, NoGivenItem));
        Speech.DisplayText(text, animated: true, DialoguePlaybackComplete, SceneObject, "noticeboard");
    }

    private string ReplaceAdditionalSubstitutes(string text) => mGivenItemClone is null ? text : text
        .Replace("[GIVEN_ITEM]", InventoryManager.Instance.GetTitleForItem(mGivenItemClone), StringComparison.Ordinal)
        .Replace("[GIVEN_VALUE]", mGivenItemCloneValue.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>A question follows the last line of an intro without a tap.</summary>
    private void DialoguePlaybackComplete()
    {
        mDialoguePlaybackActive = false;
        mSourceCharacterController?.SetTalking(false);
        // Only the last line of an intro leads on by itself. Every other line waits for a press.
        if (CurrentDialogueKeySet.Count > 0 || ActiveDialogueState is not (DialogueState.PlayingIntro or DialogueState.PlayingRepeatIntro))
            return;

        ShowAskedCurrency();
        // A taken photo mission waits for a press before it asks, while an untaken one still
        // offers itself at once, because IsUntakenMission is tested first.
        var waitsForTap = Dialogue.Requirement is ReqPhotoCharactersWithAttributes or ReqPhotoNamedCharacter or ReqPhotoCreature;
        if (IsUntakenMission || Dialogue.Requirement == ReqAnswerQuestion || (IsHandedOver(Dialogue) && !waitsForTap))
            PlayNextDialogueAction();
    }

    private void ProcessPress()
    {
        // The range relies on the order of DialogueState: a state placed between these two would
        // count as speaking.
        var isSpeaking = ActiveDialogueState is (>= DialogueState.PlayingIntro and <= DialogueState.PlayingRequestNotMet)
            or DialogueState.PlayingCantAcceptMission or DialogueState.PlayingNoRoomForInventoryReward;
        if (ActiveDialogueState == DialogueState.WaitingForAutoAcceptQuest)
        {
            PlayNextDialogueAction();
        }
        else if (isSpeaking && mDialoguePlaybackActive)
        {
            Speech.SkipAnimation();
        }
        else if (isSpeaking)
        {
            MainMenuController.Instance.PlayGUISound(MainMenuController.GUISound.Select);
            PlayNextDialogueKey();
        }
    }

    private void HandBackControl()
    {
        if (mDialogueCompleteCallback is { } callback)
        {
            // Cleared before the call, so that it runs once and the callback may set another for
            // the next conversation.
            mDialogueCompleteCallback = null;
            callback(true);
            return;
        }

        MainMenuController.Instance.SetButtonActive(true, 0);
        EndInteraction();
        if (mDialogQualifiesForRatingPopup)
            PlatformUtils.LaunchRatingsPopupIfRequired();
    }

    /// <summary>A story's steps play one after another in the same conversation.</summary>
    private void CheckForNextDialogue()
    {
        if (HasStepsLeft)
        {
            FindExistingOrNewDialogueData();
            PlayNextDialogueAction();
            return;
        }

        // Removes the marker for good; EndDialogue would otherwise show it again.
        HideMissionBubble();
        EndDialogue(sendTransactions: true);
    }
}
