/*
 * Scene interaction object whose detail refresh leaves it as it was.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class FarmCropSign : GridSceneInteractionObject
{
    public void RefreshDetails() { }
}
