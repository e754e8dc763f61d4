/*
 * Gives its own scene object as boat holder, without an offset.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class BoatStartPosition : GridSceneInteractionObject
{
    public Vector3 BoatCenterOffset => Vector3.Zero;

    public SceneObject BoatHolder => SceneObject;
}
