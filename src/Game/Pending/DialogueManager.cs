namespace Quillhaven.Kelpmoor.Game.Dialogue;

public partial class DialogueManager
{
    public static bool TestDialogueCondition(DialogueCondition condition) => true;
}
