/*
 * Leaves the character where it is when asked to teleport.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public partial class BaseCharacterMovementController
{
    public void TeleportToNewGridSceneManager(GridSceneManager scene, int x, int y) { }
}
