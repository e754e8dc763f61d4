/*
 * Scene object carrying inventory flags and an object modification that may be null.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class PickupItemObjectBehaviour : GridSceneInteractionObject
{
    public int mInventoryFlags;

    public ObjectModification? mObjectAddModification;
}
