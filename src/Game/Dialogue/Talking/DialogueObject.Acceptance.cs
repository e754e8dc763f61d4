/*
 * Carries a mission from the player's yes to an entry in the journal. Accept turns the mission
 * down with a spoken excuse if it clashes with one already held; otherwise a routine assigns
 * targets, settles terms and reward, records the acceptance and plays the animation. A second
 * routine then hands over parcels or adds the passenger, and ends the talk. The steps collect
 * their changes in mDialogSaveTransactions, and EndDialogue is told to send them at the end.
 */
using System.Collections;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

// Taking a mission on.
public partial class DialogueObject
{
    /// <summary>
    /// Index of the accepting answer in AcceptMissionOptions, so the order of the two options there
    /// must not change without it.
    /// </summary>
    private const int Yes = 1;
    private const float NewMissionSeconds = 3, MarkerDelay = 0.5f, ParcelDelay = 1, Moment = 0.01f;

    private static ResponseBarOption[] AcceptMissionOptions =>
        [new(TranslationsDataManager.GetKeyValue("dialogue/mission_reject")),
            new(TranslationsDataManager.GetKeyValue("dialogue/mission_accept"))];

    /// <summary>The party has room for one passenger or prisoner, and one smuggled parcel.</summary>
    /// <returns>The line that says why the mission cannot be taken now, if it cannot.</returns>
    private static string? FindClash(DialogueData mission)
    {
        // Counts completed missions as well as active ones, so a finished trip still in the
        // journal keeps the place taken. The smuggling case below asks for active missions alone.
        static bool HasOpen(DialogueRequirementType kind) => Journal.GetAllActiveAndCompleteMissionsWithRequirements([kind]).Count > 0;

        return mission.Requirement switch
        {
            ReqTransportNPC when HasOpen(ReqTransportNPC) => "w1/mission/taxi_taxi_active",
            ReqTransportNPC when HasOpen(ReqReturnFugitive) => "w1/mission/taxi_fugitive_active",
            ReqReturnFugitive when HasOpen(ReqTransportNPC) => "w1/mission/fugitive_taxi_active",
            ReqReturnFugitive when HasOpen(ReqReturnFugitive) => "w1/mission/fugitive_fugitive_active",
            ReqSmuggleItem when Journal.GetAllActiveMissionsWithRequirements([ReqSmuggleItem]).Count > 0 =>
                "w1/mission/smuggle_already_active",
            _ => null,
        };
    }

    private void AskYesOrNo(Action<int> answered)
    {
        ActiveDialogueState = DialogueState.ShowingAcceptMissionDialogue;
        Speech.DisplayQuestion(AcceptMissionOptions, answered, SpeechBubbleController.ResponseButtonDisplayFormat.Regular, confirming: Yes);
    }

    private void AcceptMissionButtonPressed(int index)
    {
        // Any index other than Yes counts as a refusal.
        if (index == Yes)
            Accept(Dialogue);
        else
            SayRejected(EmotionType.EmSad);
    }

    private void Accept(DialogueData mission)
    {
        ActiveDialogueState = DialogueState.ShowingAcceptMissionDialogue;
        Speech.Hide();
        // Checked before the routine starts, so a clash leaves the mission without targets, reward
        // or journal entry.
        if (FindClash(mission) is { } excuse)
            Say(DialogueState.PlayingCantAcceptMission, [excuse]);
        else
            StartRoutine(AddToMissionsScreenSequence(mission));
    }

    private IEnumerator AddToMissionsScreenSequence(DialogueData mission)
    {
        // A mission saved without its parcels or its passenger could never be finished.
        if (mission.Requirement is ReqDeliverItem or ReqSmuggleItem or ReqTransportNPC)
            Save.HoldLocalSave(this);

        // The order matters: the reward is worked out from the targets and the distance, so they
        // must be assigned before SettleTerms, and the terms must be settled before the journal
        // records the mission.
        MissionTargeting.Assign(mission, mHourForJobQuestExpiry, mDialogSaveTransactions);
        SettleTerms(mission);
        RecordAcceptance(mission);
        HideMissionBubble();
        MiniMissionsBar.Instance.AnimateForNewMission(SceneObject, mission);
        yield return Wait.Seconds(NewMissionSeconds);

        (ActiveDialogueState, mMissionAssigned) = (DialogueState.IdleMissionAssigned, true);
        ObjectMarkersManager.Instance.AddMarkersWithDelay(mission, MarkerDelay);
        yield return MissionAddInventoryScreenClosedSequence();
    }

    private void SettleTerms(DialogueData mission)
    {
        if (mission.Requirement is ReqIncrementEventKeyValue or ReqIncrementReputation)
        {
            // Stores the count at the moment of acceptance in the second place, as the base for
            // measuring progress. A goal of 5 taken on when the key stands at 12 becomes [5, 12],
            // followed by whatever came after the second place before.
            var startingCount = mission.Requirement == ReqIncrementReputation ? Save.GameData.Reputation : Save.GetEventKey(mission.Key);
            mission.DialogueRequirementData = [mission.Arg(0), startingCount, .. mission.DialogueRequirementData?.Skip(2) ?? []];
        }

        if (DialogueManager.IsJobMission(mission))
            JobDataManager.Instance.PopulateRewardForDialogueData(mission, mCharNameId, StartJobDay());
        // Tested after the job step, so it acts on the result that step leaves behind.
        if (mission.Result == ResAutoCalcResult)
            DialogueRewardUtils.GenerateRewardForMission(mission);
    }

    /// <returns>The day of the job's calendar, which starts again after a day missed.</returns>
    private int StartJobDay()
    {
        var days = GetNumDaysSinceLastJobCompleted(out var lastJob);
        // With no earlier job, or a record of fewer than two numbers, the calendar starts at day
        // 0.
        if (lastJob?.data_array is not [var doneAt, var dayReached, ..])
            return 0;
        if (days == 1)
            return dayReached;

        Debug.Log("Have waited too long to play another day... resetting count");
        // Keeps the time of the last job and sets the day back to 0. With a record of [t, 3], one
        // day since the last job returns 3; after two days the record becomes [t, 0] and the
        // result is 0.
        RecordModification(ModificationType.LastCompletedJob, Never, [doneAt, 0], mDialogSaveTransactions);
        return 0;
    }

    private void RecordAcceptance(DialogueData mission)
    {
        Journal.AcceptMission(mission, mDialogSaveTransactions);
        StopListeningToPlayerMovement();
        // Procedural missions get an expiry time, which jobs work out in their own way. Other
        // missions are recorded as dialogue instead.
        if (mission.IsProcedural)
        {
            var isJob = DialogueManager.IsJobMission(mission);
            Journal.MarkDialogueForExpire(
                mission, isJob ? GetProceduralDialogueExpirationTime(mission) : Journal.GetExpireTimeForDialogue(mission), mDialogSaveTransactions);
            Journal.RefreshForAcceptedMission(mission, mDialogSaveTransactions);
        }
        else
        {
            Journal.RecordDialogue(mission, 0, mDialogSaveTransactions);
        }

        // The newest mission takes over the map markers from the one selected before.
        Journal.SetActiveMissionMarkerIndex(mission.id, mDialogSaveTransactions);
    }

    private IEnumerator MissionAddInventoryScreenClosedSequence()
    {
        yield return Wait.Seconds(Moment);
        // Read before DetachDialogue and EndDialogue run, because the answer is needed after the
        // talk has been taken down.
        var offerNextStep = ActiveDialogueData is null && HasStepsLeft;
        switch (ActiveDialogueData)
        {
            case null:
                DetachDialogue();
                break;
            case { Requirement: ReqDeliverItem } delivery:
                // One parcel for each target, so a delivery to 3 targets hands out 3.
                yield return HandOutParcels(delivery, delivery.Arg(3), delivery.TargetObjects.Count);
                break;
            case { Requirement: ReqSmuggleItem } smuggling:
                yield return HandOutParcels(smuggling, smuggling.Arg(1), 1);
                break;
            case { Requirement: ReqTransportNPC }:
                AddSelfToParty(temporary: true);
                break;
            // Outside the sea scene there is no map button to refresh, and the mission falls
            // through without a step of its own.
            case { Requirement: ReqDestroySeaObject } when SeaSceneBuilder.Instance.Exists:
                SeaSceneBuilder.Instance.RefreshMapButtonVisibility();
                break;
        }

        // Comes after the parcels and the passenger, so their changes are already among the
        // transactions when they are sent.
        EndDialogue(sendTransactions: true);

        // An errand to someone else ends the talk, but not the story: the next step is on offer, under its sign.
        if (offerNextStep)
            FindExistingOrNewDialogueData();
    }

    private IEnumerator HandOutParcels(DialogueData errand, int itemType, int count)
    {
        yield return Wait.Seconds(ParcelDelay);
        // Each parcel is tagged with the errand's id, which ties it to this mission rather than to
        // others that use the same item type.
        GiveItems([.. Enumerable.Repeat(itemType, count)], itemData: null, (int)InventoryItemFlag.OwnedItem, "Unknown", PieceSource.ForParcel(errand.id));
    }

    private void GiveItems(List<int> itemTypes, int[]? itemData, int flags, string source, PieceSource? from = null)
    {
        var given = itemTypes.ConvertAll(
            type => InventoryManager.Instance.AddInventoryItem(Bag, type, itemData, flags, source, mDialogSaveTransactions, from));
        // Several items share one display: three parcels show the last one with a count of 3. An
        // empty list shows nothing.
        if (given is [.., var last])
            MainMenuController.Instance.DisplayAddToInventory(SceneObject, last, given.Count);
    }
}
