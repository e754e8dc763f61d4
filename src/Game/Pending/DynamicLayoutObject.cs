/*
 * Static screen-size hook that can be called without an instance and changes no state.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class DynamicLayoutObject
{
    public static void SetupScreenSize()
    {
    }
}
