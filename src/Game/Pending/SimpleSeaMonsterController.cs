/*
 * Holds a sea monster's firing switch and player distance for other code.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing;

public partial class SimpleSeaMonsterController : Component
{
    public bool FiringEnabled { get; set; }

    public float DistanceFromPlayer { get; set; }
}
