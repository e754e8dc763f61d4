/*
 * Holds the main camera, which an object initializer must set.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class BasicCameraController : SingletonComponent<BasicCameraController>
{
    public required Camera mMainCamera;
}
