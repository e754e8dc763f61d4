/*
 * Scene interaction object whose behaviour refresh has no effect on the animal.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class FeedableLivestock : GridSceneInteractionObject
{
    public void RefreshBehaviour() { }
}
