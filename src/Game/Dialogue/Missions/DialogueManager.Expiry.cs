/*
 * Sweeps the player's dialogue list for entries whose time has run out and undoes what their
 * missions had handed over. RemoveExpiredDialogue drives it: each lapsed dialogue goes through
 * ProcessIncompleteDialogueRemoval, which takes back items or a passenger and then removes the
 * entry, and ProcessDialogueSaveFixes clears the leftovers. One transaction list collects the
 * changes and is sent at the end. Lookups sweep first, and mSweeping makes a nested sweep return
 * at once.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

// Dialogues that have run out of time, and what an unfinished mission takes back.
public sealed partial class DialogueManager
{
    /// <summary>
    /// Fourteen days in seconds (14 × 86400), used as the grace that has to pass after the expiry
    /// time.
    /// </summary>
    public const int TIME_FOR_FORCE_ORPHAN_MISSION_REMOVAL = 1209600;
    private const int EveryItem = 9999;

    /// <summary>A character that loses its dialogue looks for another, which would start a sweep inside the sweep.</summary>
    private bool mSweeping;

    /// <summary>The dialogue that a character recorded earlier, unless it has expired since.</summary>
    public DialogueData? FindRecordedDialogueForObject(int islandId, int uid)
    {
        RemoveExpiredDialogue();
        // During a sweep the call above returns at once, so lapsed dialogues may still be in the
        // list and have to be filtered here.
        return Dialogues.Find(dialogue => dialogue.SourceObject.IsAt(islandId, uid) && !HasLapsed(dialogue));
    }

    public void RemoveExpiredDialogue()
    {
        if (mSweeping)
            return;

        List<SaveTransaction> transactions = [];
        mSweeping = true;
        try
        {
            // FindAll returns a separate list, so removing entries from Dialogues inside the loop
            // does not disturb the iteration.
            foreach (var dialogue in Dialogues.FindAll(HasLapsed))
            {
                if (IsMission(dialogue) && dialogue.IsProcedural)
                    ReportExpiry(dialogue);
                ProcessIncompleteDialogueRemoval(dialogue, transactions);
            }

            // Runs after the lapsed missions have left the list, since a transport mission still
            // in it could account for a passenger.
            ProcessDialogueSaveFixes(transactions);
        }
        finally
        {
            mSweeping = false;
        }

        if (transactions.Count > 0)
            Save.AddSaveTransactions(transactions);
    }

    public void ProcessIncompleteDialogueRemoval(DialogueData dialogue, List<SaveTransaction>? transactions = null)
    {
        Debug.Log($"Processing dialogue removal type {dialogue.Requirement} Accepted {dialogue.Accepted} "
            + $"from char {dialogue.CharName} reward given {dialogue.RewardGiven}");
        if (dialogue.Accepted && !dialogue.RewardGiven)
            TakeBack(dialogue, transactions);
        RemoveDialogue(dialogue, transactions);
    }

    /// <summary>Takes up to a number of items, those that belong to a mission before the player's own.</summary>
    public void RemoveMissionItems(int itemType, int count, List<SaveTransaction>? transactions = null)
    {
        Debug.Log($"Removing mission item {itemType} count {count}");
        // Descending order puts true first, so entries with the OwnedItem flag are taken before
        // the rest, and ties keep their bag order. ToList fixes the choice before RemoveItem
        // starts to change the inventory.
        var matches = (Inventory.GetAllItemsForCollection(MainInventory) ?? []).Index()
            .Where(slot => slot.Item.item_type == itemType)
            .OrderByDescending(slot => ((InventoryItemFlag)slot.Item.flags).HasFlag(InventoryItemFlag.OwnedItem))
            .Take(count)
            .ToList();
        foreach (var (index, item) in matches)
        {
            Debug.Log($"Found match to remove! index {index}");
            Inventory.RemoveItem(MainInventory, item, "ExpiredQuest", transactions);
        }
    }

    public void RemoveTemporaryMissionCharacter(List<SaveTransaction>? transactions = null)
    {
        var character = Party.GetTemporaryCharacter();
        Party.RemoveTemporaryCharacter(transactions);
        if (character.Exists)
            character.Destroy();
    }

    /// <summary>Drops lost-item missions that were never handed in, and passengers whom no mission explains.</summary>
    public void ProcessDialogueSaveFixes(List<SaveTransaction>? transactions = null)
    {
        // HasLapsed spares a complete mission without its reward for any length of time; for
        // procedural lost-item missions this ends the wait.
        foreach (var mission in Dialogues.FindAll(IsAbandonedLostItemMission))
        {
            RemoveMissionItems(mission.Arg(1), CountCompleteTargets(mission), transactions);
            RemoveDialogue(mission, transactions);
        }

        if (Party.NumTemporaryCharacters == 0 || GetAllActiveMissions().Exists(HasPassenger))
            return;

        Debug.Log("Force removing temporary characters that have been orphaned");
        RemoveTemporaryMissionCharacter(transactions);
    }

    /// <summary>A finished mission waits for its reward however late the player is.</summary>
    private static bool HasLapsed(DialogueData dialogue) =>
        IsOverdue(dialogue, 0) && !(IsMission(dialogue) && !dialogue.RewardGiven && IsMissionComplete(dialogue));

    /// <summary>
    /// An expiry of 0 means never, and the moment of expiry itself is still in time. With
    /// time_expire 1000 and no grace, 1000 is not overdue and 1001 is.
    /// </summary>
    private static bool IsOverdue(DialogueData dialogue, int grace) => dialogue.time_expire > 0 && dialogue.time_expire < Now - grace;

    private static bool IsAbandonedLostItemMission(DialogueData dialogue) =>
        dialogue.Requirement == ReqFindLostItem && dialogue.IsProcedural && IsOverdue(dialogue, TIME_FOR_FORCE_ORPHAN_MISSION_REMOVAL);

    private static bool HasPassenger(DialogueData mission) => mission.Requirement is ReqTransportNPC or ReqWalkPet or ReqReturnFugitive;

    private static void ReportExpiry(DialogueData mission) => AnalyticsManager.LogEventWithParameters("ProceduralQuestExpired", new()
    {
        ["Island"] = $"{Save.IslandId}",
        ["Character"] = TranslationsDataManager.GetAnalyticsKeyValue("characters/" + mission.CharName),
        ["QuestType"] = mission.Requirement.ToString(),
        ["RewardType"] = mission.Result.ToString(),
    });

    /// <summary>
    /// Quantities follow progress: a delivery with three targets, one of them done, gives back up
    /// to 2 items, while a lost-item mission gives back one for each completed target. Kinds
    /// without an arm yield null, which the positional pattern below does not match, so no items
    /// are touched.
    /// </summary>
    private void TakeBack(DialogueData mission, List<SaveTransaction>? transactions)
    {
        if (HasPassenger(mission))
            RemoveTemporaryMissionCharacter(transactions);

        (int, int)? items = mission.Requirement switch
        {
            ReqDeliverItem => (mission.Arg(3), CountIncompleteTargets(mission)),
            ReqFindLostItem => (mission.Arg(1), CountCompleteTargets(mission)),
            ReqSmuggleItem => (mission.Arg(1), 1),
            ReqGarbageCollectionJob => (mission.Arg(0), EveryItem),
            _ => null,
        };
        if (items is var (itemType, count))
            RemoveMissionItems(itemType, count, transactions);
    }
}
