namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>The player's dialogues.</summary>
public sealed class PlayerDialogueData
{
    /// <summary>Recorded dialogues and missions.</summary>
    [Field(1)] public List<DialogueData> ActiveDialogue = [];

    /// <summary>Dialogue id of the mission whose marker is shown; -1 none.</summary>
    [Field(2)] public int SelectedQuestId;
}
