/*
 * Scene interaction object whose status refresh reads no mission and changes nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class MissionActivatedObject : GridSceneInteractionObject
{
    public void RefreshStatus() { }
}
