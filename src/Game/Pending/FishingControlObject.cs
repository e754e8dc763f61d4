/*
 * Scene object that stores a fishing position, which outside code reads directly but changes
 * through SetFishingPosition.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class FishingControlObject : GridSceneInteractionObject
{
    public Vector3 FishingPosition { get; private set; }

    public void SetFishingPosition(Vector3 position) => FishingPosition = position;
}
