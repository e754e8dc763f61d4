/*
 * Leaves the accessories unchanged, whatever is passed.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public partial class CustomCharacter : Component
{
    public void ReplaceAccessory(int variation, int accessory, bool animate, bool isCrewScreen) { }
}
