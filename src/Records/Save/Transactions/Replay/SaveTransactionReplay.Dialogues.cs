/*
 * Records dialogues and missions in the save, matching them by id. The list is reached through
 * Dialogues, which creates its container on first use with -1 as the selected mission, so even a
 * change that finds no dialogue can leave that container behind. CompleteTarget works on a
 * dialogue that WithDialogue has already found.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

// Dialogues and missions, by their id.
public static partial class SaveTransactionReplay
{
    private static PlayerDialogueData Dialogues(GameSaveData save) => save.ActiveDialogueData ??= new() { SelectedQuestId = -1 };

    /// <summary>A dialogue travels whole when it is recorded and whenever it changes much; a later copy replaces the earlier.</summary>
    private static void AddDialogue(GameSaveData save, DialogueData dialogue)
    {
        var dialogues = Dialogues(save).ActiveDialogue;
        var index = dialogues.FindIndex(entry => entry.id == dialogue.id);
        if (index >= 0)
            dialogues[index] = dialogue;
        else
            dialogues.Add(dialogue);
        save.MaxDialogueId = Math.Max(save.MaxDialogueId, dialogue.id);
    }

    private static void WithDialogue(GameSaveData save, TransactionArguments args, Action<DialogueData> change)
    {
        if (Dialogues(save).ActiveDialogue.Find(entry => entry.id == args.Int(0)) is { } dialogue)
            change(dialogue);
    }

    private static void CompleteTarget(DialogueData dialogue, int index)
    {
        // An unknown dialogue is skipped, but a bad index throws: with 3 targets, 0 to 2 pass and
        // 3 doesn't.
        if (index < 0 || index >= dialogue.TargetObjects.Count)
            throw new SaveTransactionException($"Dialogue {dialogue.id} has no target {index}.");
        dialogue.TargetObjects[index].completed = true;
    }
}
