/*
 * Marks a quest interaction object whose status refresh changes nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class QuestCollectionObject : GridSceneInteractionObject
{
    public void RefreshQuestStatus() { }
}
