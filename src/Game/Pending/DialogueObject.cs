/*
 * Scene interaction object that holds a nullable active dialogue; both of its notification methods
 * leave that field untouched.
 */
namespace Quillhaven.Kelpmoor.Game.Dialogue;

public partial class DialogueObject : GridSceneInteractionObject
{
    public DialogueData? mActiveDialogueData;

    public void CheckDialogueExpired(DialogueData dialogue) { }

    public void ReturnedFromPurchaseScreen() { }
}
