/*
 * Supplies a press distance limit tied to the screen height.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class InputActionController
{
    /// <summary>
    /// Worked out on each read, so it follows a resize: a height of 1000 gives 50.
    /// </summary>
    public static float MAX_DISTANCE_FOR_PRESS => Screen.Height * 0.05f;
}
