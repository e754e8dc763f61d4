/*
 * Both references are required, so an object initialiser must set them at creation.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class HeadMannequin : Component
{
    public required Transform AccessoryRoot;
    public required MeshRenderer MannequinRenderer;
}
