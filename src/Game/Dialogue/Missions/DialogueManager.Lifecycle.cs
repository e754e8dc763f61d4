/*
 * Moves a dialogue through the player's list, from being recorded and accepted to its targets, its
 * reward and its removal. A step changes the dialogue in memory and writes a save transaction,
 * through Record for single facts or RecordWhole for the complete dialogue; many then store the
 * local state with SaveChanges. RecordDialogue has to come first, since it assigns the id that the
 * other transactions use. RegisterObjectDestroyed leads through the targets to
 * RefreshForUpdatedMission, which completes the source. When the selected mission is rewarded or
 * removed, the selection moves to the next one.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

// Recorded, accepted, complete, rewarded, removed. Each step joins the caller's transactions, or without any is saved at once.
public sealed partial class DialogueManager
{
    public const int NoMission = -1;
    /// <summary>
    /// Twelve hours in seconds.
    /// </summary>
    public const int PROCEDURAL_MISSION_EXPIRE_TIME = 43200;
    /// <summary>
    /// Four hours in seconds, used for smuggling and waitering whether or not the mandate is
    /// active.
    /// </summary>
    private const int UrgentMissionExpireTime = 14400;
    private const float ReturnMarkerDelay = 3;
    private const float SelectionMarkerDelay = 0.1f;

    private static int Now => GameStateManager.UTCTimeStamp;

    /// <summary>Null while the save is being loaded, before any scene is up.</summary>
    private static ObjectMarkersManager? Markers => ObjectMarkersManager.Instance.Exists ? ObjectMarkersManager.Instance : null;

    /// <summary>
    /// Null when the bar does not exist, so calls through it are skipped while the data changes
    /// still go ahead.
    /// </summary>
    private static MiniMissionsBar? MissionsBar => MiniMissionsBar.Instance.Exists ? MiniMissionsBar.Instance : null;

    /// <summary>Adds a dialogue to the player's list. With a period below 1 second it never expires.</summary>
    public void RecordDialogue(DialogueData dialogue, int expirePeriod, List<SaveTransaction>? transactions = null)
    {
        dialogue.time_expire = expirePeriod > 0 ? Now + expirePeriod : 0;
        dialogue.time_added = Now;
        // Assigned before RecordWhole, so that the stored dialogue carries the id by which later
        // transactions refer to it.
        dialogue.id = Save.GenerateNewDialogueId();
        Dialogues.Add(dialogue);
        RecordWhole(dialogue, transactions);
        SaveChanges();
    }

    /// <summary>Takes a mission on. One already in the player's list tells the server so, whatever record of it follows.</summary>
    public void AcceptMission(DialogueData dialogue, List<SaveTransaction>? transactions = null)
    {
        dialogue.Accepted = true;
        // A dialogue outside the list has only its flag set; if it is recorded later, RecordWhole
        // passes that on with the rest.
        if (Dialogues.Contains(dialogue))
            Record(SaveTransactionType.SetAccepted, [dialogue.id], transactions);
    }

    public void MarkDialogueForExpire(DialogueData dialogue, int expireTime, List<SaveTransaction>? transactions = null)
    {
        // Unlike in RecordDialogue, a negative period is not read as never: -1 gives Now - 1,
        // which IsOverdue already counts as past.
        dialogue.time_expire = expireTime == 0 ? 0 : Now + expireTime;
        if (Dialogues.Contains(dialogue))
            RecordWhole(dialogue, transactions);
        SaveChanges();
    }

    /// <summary>The seconds that an accepted procedural mission lasts.</summary>
    public int GetExpireTimeForDialogue(DialogueData dialogue)
    {
        const string General = MandateDataManager.GENERAL_MANDATES_NAME;
        const MandateDataManager.MandateType MoreTime = MandateDataManager.MandateType.LongQuestComplete;

        if (dialogue.Requirement is ReqSmuggleItem or ReqWaitering)
            return UrgentMissionExpireTime;
        if (!MandateDataManager.Instance.TestMandateActive(General, MoreTime))
            return PROCEDURAL_MISSION_EXPIRE_TIME;

        Debug.Log("Long quest complete time active");
        // The tuning value is a fraction of the normal time. A value of 0.5 gives 43200 + 21600 =
        // 64800 seconds, and missing or empty tuning data gives 0, which leaves the normal time.
        var extra = MandateDataManager.Instance.GetTuningDataForMandate(General, MoreTime)?.ElementAtOrDefault(0) ?? 0;
        return Scalar.RoundToInt(PROCEDURAL_MISSION_EXPIRE_TIME + extra * PROCEDURAL_MISSION_EXPIRE_TIME);
    }

    public void RefreshForAcceptedMission(DialogueData dialogue, List<SaveTransaction>? transactions = null)
    {
        dialogue.time_added = Now;
        if (!dialogue.IsProcedural)
            return;

        // It was recorded when it was offered; the server's copy still lacks its targets, reward and expiry. It moves to the end.
        Dialogues.Remove(dialogue);
        Dialogues.Add(dialogue);
        // Removal precedes the new record because both carry the same id; in the other order the
        // fresh copy would be the one removed.
        Record(SaveTransactionType.RemoveDialogue, [dialogue.id], transactions);
        RecordWhole(dialogue, transactions);
    }

    public void SetDialogueTargetComplete(DialogueData dialogue, DialogueTarget target, List<SaveTransaction>? transactions = null)
    {
        // The transaction names the target by its position, so the order of TargetObjects must not
        // change once the dialogue is recorded. A target from another dialogue gives -1 and is
        // ignored.
        var index = dialogue.TargetObjects.IndexOf(target);
        if (index < 0)
            return;

        target.completed = true;
        Record(SaveTransactionType.SetDialogueTargetCompleted, [dialogue.id, index], transactions);
    }

    /// <summary>Completes the mission once all its targets are done, and shows the change. Always false; the delay is unused.</summary>
    public bool RefreshForUpdatedMission(
        DialogueData? dialogue, SceneObject? cause, float delay, List<SaveTransaction>? transactions = null)
    {
        if (dialogue is null)
            return false;

        Debug.Log("RefreshForUpdatedMission");
        if (CountIncompleteTargets(dialogue) == 0)
        {
            CompleteSource(dialogue, transactions);
            // The mission stays selected while its old markers are replaced, because its reward is
            // still to come.
            Markers?.RemoveMarkersForMission(dialogue, deselectActiveMission: false);
            Markers?.RefreshForDialogueData(dialogue, animate: true, ReturnMarkerDelay);
        }
        else
        {
            Markers?.RefreshForDialogueData(dialogue, animate: false, delay: 0);
        }

        MissionsBar?.AnimateForUpdatedMission(cause, dialogue);
        SaveChanges(SaveDataManager.SaveDirtyElement.MissionData);
        return false;
    }

    public void SetSourceObjectComplete(DialogueData dialogue) => CompleteSource(dialogue, null);

    /// <summary>Records that the reward was given.</summary>
    public void RefreshForCompletedMission(DialogueData dialogue, List<SaveTransaction>? transactions = null)
    {
        // Read before the markers are removed, as that call is told to deselect the mission and
        // the answer could be lost.
        var wasSelected = IsSelected(dialogue);
        if (IsMission(dialogue))
            Markers?.RemoveMarkersForMission(dialogue, deselectActiveMission: true);

        if (dialogue.Accepted || dialogue.IsProcedural)
        {
            dialogue.RewardGiven = true;
            Record(SaveTransactionType.SetRewardGiven, [dialogue.id], transactions);
        }

        // Waits until RewardGiven is set, as IsActiveMission is then false for this mission and it
        // should not be selected again.
        if (wasSelected)
            MoveSelectionOn(transactions);
        SaveChanges();
    }

    public void RemoveDialogue(DialogueData dialogue, List<SaveTransaction>? transactions = null)
    {
        Markers?.RemoveMarkersForMission(dialogue, deselectActiveMission: true);
        // Only a dialogue that was in the list produces a transaction, so a repeated call writes
        // no second removal. Markers and map objects are cleared either way.
        if (Dialogues.Remove(dialogue))
            Record(SaveTransactionType.RemoveDialogue, [dialogue.id], transactions);
        if (IsSelected(dialogue))
            MoveSelectionOn(transactions);
        if (MasterMapDataManager.Instance.Exists)
            MasterMapDataManager.Instance.RemoveDialogueForDialogueObjects(dialogue);
        SaveChanges();
    }

    public void SelectNextRemainingMission(List<SaveTransaction>? transactions = null)
    {
        var next = GetAllPrioritySortedActiveMissions().FirstOrDefault();
        SetActiveMissionMarkerIndex(next?.id ?? NoMission, transactions);
        if (next is not null)
            Markers?.AddMarkersWithDelay(next, SelectionMarkerDelay);
    }

    public void SetActiveMissionMarkerIndex(int dialogueId, List<SaveTransaction>? transactions = null)
    {
        // Despite the method's name the value is a dialogue id, not a position in a list.
        mPlayerDialogueData.SelectedQuestId = dialogueId;
        Record(SaveTransactionType.SetActiveMissionId, [dialogueId], transactions);
        SaveChanges();
    }

    public void RegisterObjectDestroyed(Component? destroyed, int islandId, int uid, List<SaveTransaction>? transactions = null)
    {
        Debug.Log("RegisterObjectDestroyed - > Finding destroy mission");
        var unfinished = Dialogues.FindAll(open => open.Requirement == ReqDestroyObject && open.SourceObject is not { completed: true });
        foreach (var mission in unfinished)
        {
            Debug.Log("Found destroy mission");
            // Only missions in which this object finished a target are refreshed; the rest keep
            // their markers as they are.
            if (CompleteDestroyedTargets(mission, islandId, uid, transactions))
                RefreshForUpdatedMission(mission, destroyed?.SceneObject, 0, transactions);
        }
    }

    /// <summary>
    /// Shows again the accepted missions of these kinds whose data starts as given. True when there were any. Every item that reaches
    /// the bag and every change of the coins asks, so the kinds and the data come in spans that the caller's collection expressions
    /// keep on the stack.
    /// </summary>
    public bool RefreshCriteriaCheckForMissions(
        ReadOnlySpan<DialogueRequirementType> types, ReadOnlySpan<int> intData, ReadOnlySpan<string> stringData)
    {
        // The missions are read where they stand; showing one again changes none of them.
        var any = false;
        for (var index = 0; index < Dialogues.Count; index++)
        {
            var mission = Dialogues[index];
            // Data is matched by its beginning: [7] fits a mission with [7, 3], but [7, 3] does
            // not fit one with [7]. An empty span sets no limit on the data, whereas an empty span
            // of types matches no mission.
            if (!mission.Accepted || !IsAny(types, mission.Requirement)
                || !StartsWith(mission.DialogueRequirementData, intData) || !StartsWith(mission.DialogueRequirementStringData, stringData))
                continue;

            any = true;
            Debug.Log($"Refeshing dialoguedata {mission.IntroText.FirstOrDefault()}");
            MissionsBar?.AnimateForUpdatedMission(null, mission);
            Markers?.RefreshForDialogueData(mission, animate: false, delay: 0);
        }

        return any;
    }

    private static bool IsAny(ReadOnlySpan<DialogueRequirementType> types, DialogueRequirementType type)
    {
        foreach (var each in types)
        {
            if (each == type)
                return true;
        }

        return false;
    }

    private static bool StartsWith<T>(List<T>? data, ReadOnlySpan<T> prefix)
    {
        // Comes before the null test, so a mission without data still matches when nothing is
        // asked of it.
        if (prefix.IsEmpty)
            return true;
        if (data is null || data.Count < prefix.Length)
            return false;

        for (var index = 0; index < prefix.Length; index++)
        {
            if (!EqualityComparer<T>.Default.Equals(data[index], prefix[index]))
                return false;
        }

        return true;
    }

    private static void Record(SaveTransactionType type, ReadOnlySpan<int> arguments, List<SaveTransaction>? transactions) =>
        Save.AddSaveTransaction(type, arguments, transactions);

    private static void RecordWhole(DialogueData dialogue, List<SaveTransaction>? transactions) =>
        Save.AddSaveTransaction(SaveDataManager.CreateSaveTransaction(SaveTransactionType.AddDialogue, dialogue: dialogue), transactions);

    private static void SaveChanges(SaveDataManager.SaveDirtyElement element = SaveDataManager.SaveDirtyElement.DialogueData)
    {
        // The flag is set first, so that the save that follows can see which part changed.
        Save.SetDataDirtyFlag(element);
        Save.SaveLocalGameState();
    }

    private static void CompleteSource(DialogueData dialogue, List<SaveTransaction>? transactions)
    {
        // Without a source object the flag is skipped, but the transaction is still written.
        dialogue.SourceObject?.completed = true;
        Record(SaveTransactionType.SetDialogueSourceCompleted, [dialogue.id], transactions);
    }

    private bool CompleteDestroyedTargets(DialogueData mission, int islandId, int uid, List<SaveTransaction>? transactions)
    {
        var anyCompleted = false;
        foreach (var target in mission.TargetObjects)
        {
            Debug.Log($"Target is {target.uid} vs {uid} island is {target.IslandId} vs {islandId}");
            // Completed targets are skipped, so an object reported twice writes no second
            // transaction. The loop goes on after a match, so several targets that point to the
            // same object are all completed.
            if (target.completed || !target.IsAt(islandId, uid))
                continue;

            Debug.Log("Found destroy match!");
            SetDialogueTargetComplete(mission, target, transactions);
            anyCompleted = true;
        }

        return anyCompleted;
    }

    /// <summary>
    /// The lower bound keeps a dialogue whose id equals NoMission from passing as selected when
    /// nothing is.
    /// </summary>
    private bool IsSelected(DialogueData dialogue) => ActiveMissionMarkerIndex >= 0 && ActiveMissionMarkerIndex == dialogue.id;

    private void MoveSelectionOn(List<SaveTransaction>? transactions)
    {
        Debug.Log("This is the active mission! Unmarking");
        SelectNextRemainingMission(transactions);
    }
}
