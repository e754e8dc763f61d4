/*
 * Scene interaction object for a farm plot, with a refresh that changes no state.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class FarmPlotObjectBehaviour : GridSceneInteractionObject
{
    public void RefreshObject() { }
}
