/*
 * Screen that records the current edit mode in a freely settable property.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class EditModeScreen : AbstractScreen<EditModeScreen>
{
    public enum EditMode { PlacingObject }

    /// <summary>
    /// Reads as PlacingObject, the enum's zero value, before anything sets it.
    /// </summary>
    public EditMode ActiveEditMode { get; set; }

    public void Setup() { }
}
