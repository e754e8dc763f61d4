/*
 * Scene object that accepts event key changes without storing the key or value.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class EventKeyListener : GridSceneInteractionObject
{
    public void EventKeyModified(string eventKey, int newValue) { }
}
