namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public partial class BaseCharacterMovementController : Component
{
    public CharacterData? charData;

    public void TeleportToNewGridSceneManager(GridSceneManager scene, int x, int y) { }

    public void SetLeftHoldingObject(bool holding) { }

    public void SetGridSceneManager(GridSceneManager scene) { }
}
