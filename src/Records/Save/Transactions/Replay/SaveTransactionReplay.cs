/*
 * Turns each reported transaction into a change of the save, with one switch that either makes the
 * change in place or calls a helper in the other parts of the class. Order matters, since later
 * transactions may rely on what earlier ones added, such as an item on its collection. Some
 * changes add to what is stored and others overwrite it, so applying a transaction twice isn't
 * harmless in general. A missing item, member or dialogue is passed over, while a missing
 * collection, an index out of range or an unknown kind throws SaveTransactionException.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

/// <summary>
/// Makes in a save the change that a transaction reports, as the game made it in its own copy. A change to something the save no
/// longer holds (a removed item, a dismissed crew member) leaves the save as it is, since the game's copy lacks it too.
/// </summary>
public static partial class SaveTransactionReplay
{
    /// <summary>Applies the transactions in order. Throws <see cref="SaveTransactionException"/> at the first that can't be applied.</summary>
    public static void Apply(GameSaveData save, IEnumerable<SaveTransaction> transactions)
    {
        // Nothing is rolled back: if the third of five throws, the first two stay applied and the
        // last two aren't tried. A caller that wants all or nothing must discard the save on
        // failure.
        foreach (var transaction in transactions)
            Apply(save, transaction);
    }

    public static void Apply(GameSaveData save, SaveTransaction transaction)
    {
        // Integers, floats and texts are numbered separately, each from 0, so a case can read
        // Int(0) as an id and Text(0) or Float(0) as the value that goes with it.
        var args = new TransactionArguments(transaction);
        switch (transaction.TransactionType)
        {
            case SaveTransactionType.AddInventoryItem: AddInventoryItem(save, args); break;
            case SaveTransactionType.RemoveInventoryItem: RemoveInventoryItem(save, args); break;
            case SaveTransactionType.AddInventoryCollection: AddInventoryCollection(save, args); break;
            case SaveTransactionType.ModifyInventoryCollection: ModifyInventoryCollection(save, args); break;
            case SaveTransactionType.ModifyCurrency: ModifyCurrency(save, args); break;
            case SaveTransactionType.SetFuelLevel: save.Fuel = args.Float(0); break;
            // Experience is a change to add, unlike the level, fuel and reputation around it,
            // which are new values: with 120 stored, 30 makes 150. The level isn't worked out from
            // it here but arrives in its own transaction.
            case SaveTransactionType.ModifyXp: save.RegularXP += args.Int(0); break;
            case SaveTransactionType.SetXpLevel: save.XPLevel = args.Int(0); break;
            case SaveTransactionType.SetReputation: save.Reputation = args.Int(0); break;
            case SaveTransactionType.SetRegenerationTime: save.LastRegeneration = args.Int(0); break;
            case SaveTransactionType.SetHomeIslandName: save.HomeIslandTitle = args.Text(0); break;
            // The indexer adds the key or overwrites its value, so a key need not exist
            // beforehand.
            case SaveTransactionType.SetEventKey: (save.EventKeyDictionary ??= [])[args.Text(0)] = args.Int(0); break;
            case SaveTransactionType.SetCreatureCollected: SetCreatureCollected(save, args); break;
            case SaveTransactionType.SetAchievementCollectionStatus: SetAchievementCollected(save, args); break;
            case SaveTransactionType.UnlockCraftingRecipe: UnlockCraftingRecipe(save, args); break;
            case SaveTransactionType.AddModification: AddIslandModification(save, args); break;
            // Replaces the fields of the modification with that id and keeps its place in the
            // list; an unknown id adds nothing.
            case SaveTransactionType.ModifyModification: ModifyModification(save.IslandModifications, args); break;
            // The id counter isn't lowered by a removal, so it remains at the highest id recorded.
            case SaveTransactionType.RemoveModification: save.IslandModifications.RemoveAll(entry => entry.id == args.Int(0)); break;
            case SaveTransactionType.AddSailingObjectModification: AddSailingModification(save, args); break;
            // Sailing modifications have their own list and their own counter, so an id here is
            // unrelated to the same id among the island's.
            case SaveTransactionType.RemoveSailingObjectModification: save.SailingModifications.RemoveAll(entry => entry.id == args.Int(0)); break;
            case SaveTransactionType.SetActiveSeaObject: save.IslandId = args.Int(0); break;
            case SaveTransactionType.SetActiveJourneyState: save.ActiveJourneyState = args.Int(0); break;
            case SaveTransactionType.UnlockSeaRegion: UnlockSeaRegion(save, args); break;
            case SaveTransactionType.VisitSeaObject: VisitSeaObject(save, args); break;
            case SaveTransactionType.SetBoatType: (save.BoatData ??= new()).boat_id = args.Int(0); break;
            case SaveTransactionType.SetBoatAccessory: SetBoatAccessory(save, args); break;
            // Despite the kind's name, the amount sent is the new total, not a difference.
            case SaveTransactionType.ModifyPurchasedBoatAccessory: SetPurchasedBoatAccessory(save, args); break;
            case SaveTransactionType.AddChar: AddCharacter(save, args.Record(transaction.CharDataArg)); break;
            // The member to replace is named by the integer argument, and the new record comes
            // with the transaction.
            case SaveTransactionType.ReplaceChar: ReplaceCharacter(save, args, args.Record(transaction.CharDataArg)); break;
            case SaveTransactionType.RemoveChar: save.CrewData?.RemoveAll(member => member.id == args.Int(0)); break;
            case SaveTransactionType.SetCharName: WithCharacter(save, args, member => member.name = args.Text(0)); break;
            case SaveTransactionType.SetCharAccessory: WithCharacter(save, args, member => Wear(member, args.Int(1), args.Int(2))); break;
            case SaveTransactionType.SetCharacterHitPoints: WithCharacter(save, args, member => member.hitpoints = args.Float(0)); break;
            // Int(0) is already taken by the member's id, so the status is the second integer; the
            // hit points above are a float and start at 0 of their own.
            case SaveTransactionType.SetCharacterStatus: WithCharacter(save, args, member => member.status = args.Int(1)); break;
            // The skill type is the second integer and the new value the third; both skill cases
            // set the value rather than add to it.
            case SaveTransactionType.SetCharacterSkillLevel: SetSkill(save, args, (skill, level) => skill.level = level); break;
            case SaveTransactionType.SetCharacterSkillExperience: SetSkill(save, args, (skill, experience) => skill.experience = experience); break;
            case SaveTransactionType.AddDialogue: AddDialogue(save, args.Record(transaction.DialogueDataArg)); break;
            // Removing a dialogue changes neither MaxDialogueId nor SelectedQuestId; the selection
            // changes only with its own transaction.
            case SaveTransactionType.RemoveDialogue: Dialogues(save).ActiveDialogue.RemoveAll(entry => entry.id == args.Int(0)); break;
            case SaveTransactionType.SetDialogueTargetCompleted: WithDialogue(save, args, dialogue => CompleteTarget(dialogue, args.Int(1))); break;
            // A dialogue without a source object is left unchanged.
            case SaveTransactionType.SetDialogueSourceCompleted: WithDialogue(save, args, dialogue => dialogue.SourceObject?.completed = true); break;
            case SaveTransactionType.SetAccepted: WithDialogue(save, args, dialogue => dialogue.Accepted = true); break;
            case SaveTransactionType.SetRewardGiven: WithDialogue(save, args, dialogue => dialogue.RewardGiven = true); break;
            case SaveTransactionType.SetActiveMissionId: Dialogues(save).SelectedQuestId = args.Int(0); break;
            case SaveTransactionType.AddPhoto: (save.PhotoData ??= new()).photos.Add(args.Record(transaction.PhotoDataSaveStateArg)); break;
            case SaveTransactionType.RemovePhoto: RemovePhoto(save, args); break;
            case SaveTransactionType.SetGridItemDiff: SetGridItemDiff(save, args); break;
            case SaveTransactionType.RemoveGridItemDiff: RemoveGridItemDiff(save, args); break;
            case SaveTransactionType.SetPropertyDiff: SetPropertyDiff(save, args); break;
            case SaveTransactionType.AddSubsectionDiff: AddSubsectionDiff(save, args); break;
            // Wallpaper belongs to the whole subsection, so this creates the subsection's diff
            // when no tile in it has changed yet.
            case SaveTransactionType.SetWallpaperDiff: SubsectionDiff(save, args.Int(0)).wallpaper_id = args.Int(1); break;
            // A kind with no case stops the replay rather than being skipped, so a new kind of
            // transaction needs its case here before saves that receive it can be replayed.
            default: throw new SaveTransactionException($"{transaction.TransactionType} is not a change that the game sends.");
        }
    }
}
