/*
 * Answers unlock-button checks for the sea map: no collider counts as a pressed button.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Map;

public partial class SeaSceneBuilder
{
    public void CheckForUnlockButtons() { }

    public void CheckForUnlockButton(SeaRegionData region) { }

    public bool TestPressUnlockButton(Collider collider) => false;
}
