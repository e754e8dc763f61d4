/*
 * Component that reports it is not firing and leaves its position alone.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.BoatTools;

public partial class HarpoonBehaviour : Component
{
    public bool IsFiring => false;

    public void ReturnToOrigin() { }
}
