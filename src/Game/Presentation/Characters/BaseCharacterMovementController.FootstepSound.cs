namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public partial class BaseCharacterMovementController
{
    /// <summary>The sound of a step on a kind of floor.</summary>
    public enum FootstepSound
    {
        Grass = 0,
        Sand = 1,
        Mud = 2,
        Rock = 3,
    }
}
