/*
 * Reports success to an entering NPC's callback before NPCEnterBuilding returns, without moving
 * the character. The callback must not be null.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class BuildingObject : GridSceneInteractionObject
{
    public bool mEnableCreateSubsection;
    public bool PlayAnimationOnEnter;

    public void NPCEnterBuilding(BaseCharacterMovementController character, BehaviourBrain.GenericEventCallback callback) => callback(true);
}
