/*
 * Chooses which dialogue a character offers and tracks how far each written sequence has been
 * played. RefreshDialogue picks the first usable set, drops an offer that no longer applies and,
 * if nothing is active, lets FindExistingOrNewDialogueData resume the journal's recorded dialogue
 * or attach a new one. RecordDialogueConsumed closes the cycle by detaching the dialogue and
 * either advancing the sequence or marking the journal entry for expiry. The active set, index and
 * progress must belong to the story of the active dialogue, because consuming it writes progress
 * there.
 */
using System.Diagnostics.CodeAnalysis;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

// Which dialogue the character offers, and how far each of its stories has been played.
public partial class DialogueObject
{
    private DialogueSet? mActiveDialogueSet;
    /// <summary>
    /// Progress is both the number of steps done and the index of the next one. The two numbers
    /// have meaning only while the active set is a sequence, since a set made by SetSaying has no
    /// place in the property list.
    /// </summary>
    private int mActiveDialogueSetIndex = -1, mActiveDialogueSetManualProgress;

    /// <summary>The player has taken the active dialogue on as a mission.</summary>
    private bool mMissionAssigned;

    private bool mExpiredDuringConversation;

    private bool IsInSequence => IsSequence(mActiveDialogueSet);

    private bool HasStepsLeft => IsSequence(mActiveDialogueSet) && mActiveDialogueSetManualProgress < mActiveDialogueSet.ManualDialogue.Count;

    /// <summary>For these a completed mission still ends with handing the item over.</summary>
    public static bool CompletedMissionRequiresFinalStep(DialogueData dialogue) =>
        dialogue.Requirement is ReqFindLostItem or ReqPurchaseItem or ReqFeedObjectAndReturnItem;

    /// <summary>
    /// Expiry of a dialogue other than the active one is ignored. States from PlayingIntro upwards
    /// count as a conversation under way, so the order of DialogueState matters here.
    /// </summary>
    public void CheckDialogueExpired(DialogueData dialogue)
    {
        if (dialogue != ActiveDialogueData)
            return;

        // A conversation that is under way cannot change its subject.
        mExpiredDuringConversation = ActiveDialogueState >= DialogueState.PlayingIntro;
        if (mExpiredDuringConversation)
            return;

        DetachDialogue();
        FindExistingOrNewDialogueData();
    }

    /// <returns>Seconds.</returns>
    public int GetProceduralDialogueExpirationTime(DialogueData dialogue)
    {
        if (DialogueManager.IsJobMission(dialogue))
            return GameStateManager.GetSecondsUntilLocalTime(mHourForJobQuestExpiry);

        const string General = MandateDataManager.GENERAL_MANDATES_NAME;
        const MandateDataManager.MandateType Quicker = MandateDataManager.MandateType.QuickNewQuest;
        var mandates = MandateDataManager.Instance;
        // The first tuning value is the fraction saved: 0.25 shortens 3600 seconds to 2700. Null
        // or empty tuning data fails the list pattern and leaves the full time.
        return mandates.TestMandateActive(General, Quicker) && mandates.GetTuningDataForMandate(General, Quicker) is [var saving, ..]
            ? (int)MathF.Round((1 - saving) * ProceduralDialogueExpiration)
            : ProceduralDialogueExpiration;
    }

    public void RecordDialogueConsumed()
    {
        var dialogue = Dialogue;
        DetachDialogue();
        // Once true, the flag stays true here. A mission inside a sequence counts only if its
        // reward was given.
        mDialogQualifiesForRatingPopup |= DialogueManager.IsMission(dialogue) && (dialogue.RewardGiven || !IsInSequence);
        if (IsSequence(mActiveDialogueSet))
        {
            Journal.RemoveDialogue(dialogue, mDialogSaveTransactions);
            AdvanceSequence(mActiveDialogueSet.ManualDialogue);
            return;
        }

        // Outside a sequence there is no step to advance, so the entry is marked for expiry
        // instead of being removed.
        Journal.MarkDialogueForExpire(dialogue, GetProceduralDialogueExpirationTime(dialogue), mDialogSaveTransactions);
        Journal.RefreshForCompletedMission(dialogue, mDialogSaveTransactions);
    }

    protected virtual void FindFirstValidDialogueSet(bool firstRun)
    {
        var previous = mActiveDialogueSet;
        // List order is the priority. A set without conditions passes, since TrueForAll is true
        // for an empty list, and a pool is never finished, so it hides the sets after it for as
        // long as its conditions hold.
        var index = mDialoguePropertyList.FindIndex(set => !IsFinished(set) && AllHold(set.Conditions));
        if (index < 0)
            (mActiveDialogueSet, mActiveDialogueSetIndex, mActiveDialogueSetManualProgress) =
                (SetSaying("no valid dialogue set found"), 0, 0);
        else
            UseSet(index);

        // A dialogue from the former set must not stay active, or consuming it would advance the
        // wrong story.
        if (mActiveDialogueSet != previous)
            DetachDialogue();
        // The fallback set is a pool, so the index cannot be -1 inside this branch.
        if (firstRun && IsInSequence)
            CatchUpMoveToEvents(index, mActiveDialogueSetManualProgress);
    }

    protected virtual DialogueData? GetNewDialogueData()
    {
        if (!IsSequence(mActiveDialogueSet))
            return mActiveDialogueSet is { } pool ? Journal.GenerateDialogueFromSet(pool) : null;

        // Needs a progress below the number of steps. FindFirstValidDialogueSet sees to that by
        // passing over finished sequences, so a set must be chosen again after the last step.
        var dialogue = mActiveDialogueSet.ManualDialogue[mActiveDialogueSetManualProgress];
        dialogue.MissionClass =
            (int)(mActiveDialogueSet.Priority >= 1 ? MissionClassType.MissionSideQuest : MissionClassType.MissionStoryQuest);
        return dialogue;
    }

    private static bool IsSequence([NotNullWhen(true)] DialogueSet? set) =>
        set?.SetType == DialogueSet.DialogueSetType.ConsumableSequence;

    private static bool AllHold(List<DialogueCondition> conditions) => conditions.TrueForAll(DialogueManager.TestDialogueCondition);

    /// <summary>
    /// An accepted dialogue is kept even when its conditions cease to hold.
    /// </summary>
    private static bool IsLapsedOffer(DialogueData dialogue) =>
        dialogue.IsProcedural && !dialogue.Accepted && !AllHold(dialogue.Conditions);

    private static DialogueSet SetSaying(string key) =>
        new() { SetType = DialogueSet.DialogueSetType.RandomPool, ManualDialogue = [new DialogueData { IntroText = [key] }] };

    /// <summary>How many steps of a sequence are done. Any count past the last step means the whole sequence is.</summary>
    private int ProgressOf(DialogueSet set)
    {
        // Counts are stored by the set's position in the list, so reordering or inserting sets
        // would tie saved progress to the wrong story. A missing record or a short array gives 0.
        var saved = GetModification(ModificationType.DialogueProgress)?.data_array?.ElementAtOrDefault(mDialoguePropertyList.IndexOf(set)) ?? 0;
        if (saved >= 0)
            return saved;

        Log.Warning($"The save holds a progress of {saved} through a conversation of {SceneObject.Name}, which is damaged: it starts from the first step");
        return 0;
    }

    /// <summary>
    /// A sequence without steps is finished from the outset, as 0 &gt;= 0.
    /// </summary>
    private bool IsFinished(DialogueSet set) => IsSequence(set) && ProgressOf(set) >= set.ManualDialogue.Count;

    private void UseSet(int index)
    {
        (mActiveDialogueSetIndex, mActiveDialogueSet) = (index, mDialoguePropertyList[index]);
        mActiveDialogueSetManualProgress = ProgressOf(mActiveDialogueSet);
    }

    /// <summary>
    /// Leaves the set, its index and its progress alone; RecordDialogueConsumed relies on that, as
    /// it advances the sequence after detaching.
    /// </summary>
    private void DetachDialogue() =>
        (ActiveDialogueData, ActiveDialogueState, mMissionAssigned, mExpiredDuringConversation) =
            (null, DialogueState.IdleNotPlayed, false, false);

    /// <summary>Chooses afresh, since the player may have moved the story on elsewhere.</summary>
    private void RefreshDialogue()
    {
        FindFirstValidDialogueSet(firstRun: false);
        if (ActiveDialogueData is { } dialogue && IsLapsedOffer(dialogue))
            DetachDialogue();
        if (ActiveDialogueData is null)
            FindExistingOrNewDialogueData();
    }

    private void FindExistingOrNewDialogueData()
    {
        var recorded = Journal.FindRecordedDialogueForObject(Save.IslandId, mOriginalUID);
        // The lapsed offer is tested first because ReturnToSetOf may switch the active set, which
        // must not happen for an entry about to be thrown away.
        if (recorded is not null && (IsLapsedOffer(recorded) || !ReturnToSetOf(recorded)))
        {
            Journal.RemoveDialogue(recorded, mDialogSaveTransactions);
            recorded = null;
        }

        if (recorded is null)
            AttachNew(GetNewDialogueData());
        else
            Resume(recorded);

        if (ActiveDialogueData is not { Accepted: false } offer)
            return;
        // Procedural small talk, neither mission nor trade, gets no bubble.
        if (offer.IsProcedural && !DialogueManager.IsMission(offer) && !DialogueManager.IsTradeDialogue(offer, ignoreRewardGiven: true))
            return;

        if (offer.IsProcedural)
            StartListeningToPlayerMovement();
        DisplayMissionBubble();
    }

    /// <summary>Finishing a dialogue must move on the story that it came from, and no other.</summary>
    /// <returns>False for idle talk that would only stand in a story's way.</returns>
    private bool ReturnToSetOf(DialogueData recorded)
    {
        // Looks for a sequence whose current step has the same requirement and intro lines.
        // Procedural dialogues are not steps of a sequence, so they skip the search.
        var story = recorded.IsProcedural ? -1 : mDialoguePropertyList.FindIndex(set =>
            IsSequence(set) && set.ManualDialogue.ElementAtOrDefault(ProgressOf(set)) is { } step
            && step.Requirement == recorded.Requirement && step.IntroText.SequenceEqual(recorded.IntroText));
        if (story >= 0)
        {
            UseSet(story);
        }
        else if (IsInSequence)
        {
            if (!recorded.Accepted || recorded.RewardGiven)
                return false;
            // An accepted, unpaid dialogue is kept although no sequence claims it. Switching to a
            // pool makes RecordDialogueConsumed take its journal branch, so the waiting story's
            // progress stays untouched.
            mActiveDialogueSet = SetSaying("w1/conversation/greeting_1");
        }

        return true;
    }

    private void AttachNew(DialogueData? dialogue)
    {
        ActiveDialogueData = dialogue;
        if (dialogue is null)
            return;

        dialogue.SourceObject = new DialogueTarget { IslandId = Save.IslandId, uid = mOriginalUID };
        (dialogue.Accepted, dialogue.CharName, mMissionAssigned) = (false, mCharNameId, false);
        // Procedural dialogues enter the journal as soon as they are offered; a written step can
        // be found again through the saved progress.
        if (dialogue.IsProcedural)
            Journal.RecordDialogue(dialogue, GetProceduralDialogueExpirationTime(dialogue), mDialogSaveTransactions);
    }

    /// <summary>
    /// The first matching arm wins. A completed ReqFindLostItem mission still needs its final step,
    /// so it passes over the third arm and, if accepted, resumes as IdleMissionAssigned.
    /// </summary>
    private void Resume(DialogueData dialogue)
    {
        var isMission = DialogueManager.IsMission(dialogue);
        ActiveDialogueData = dialogue;
        (ActiveDialogueState, mMissionAssigned) = dialogue switch
        {
            { RewardGiven: true, Requirement: ReqNone } => (DialogueState.IdleNotPlayed, false),
            { RewardGiven: true } => (DialogueState.IdleMissionCompletedRewardGiven, isMission),
            { SourceObject.completed: true } when !CompletedMissionRequiresFinalStep(dialogue) =>
                (DialogueState.IdleMissionCompleted, true),
            { Accepted: true } when isMission => (DialogueState.IdleMissionAssigned, true),
            _ => (DialogueState.IdleNotPlayed, false),
        };
    }

    private void AdvanceSequence(List<DialogueData> steps)
    {
        // Built before the counter moves, so that it names the step just finished.
        var quest = DialogueManager.BuildQuestIdentifier(
            Save.IslandId, mCharNameId, mActiveDialogueSetIndex, mActiveDialogueSetManualProgress);
        AnalyticsManager.LogEventWithParameters("QuestProgress", new() { ["QuestId"] = quest });
        // Passes over skipped steps but stops at the last one, whatever its requirement. With 5
        // steps, of which 2 and 3 are skipped, finishing step 1 leads to 4; finishing 4 gives 5,
        // which IsFinished takes as the end.
        do
            mActiveDialogueSetManualProgress++;
        while (mActiveDialogueSetManualProgress < steps.Count - 1 && steps[mActiveDialogueSetManualProgress].Requirement == SKIP_DIALOGUE);
        RecordDialogueProgressModification();
    }

    private void RecordDialogueProgressModification()
    {
        int[] progress = [.. GetModification(ModificationType.DialogueProgress)?.data_array ?? []];
        // Grows the copy with zeros but never shrinks it, which would lose the progress of later
        // sets: [2, 1] with index 3 becomes [2, 1, 0, 0] before the new count is written.
        Array.Resize(ref progress, Math.Max(progress.Length, mActiveDialogueSetIndex + 1));
        progress[mActiveDialogueSetIndex] = mActiveDialogueSetManualProgress;
        RecordModification(ModificationType.DialogueProgress, Never, progress, mDialogSaveTransactions);
    }
}
