/*
 * Scene object whose AddToCrew leaves the party unchanged.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class OwnedCreature : GridSceneInteractionObject
{
    public void AddToCrew() { }
}
