/*
 * Ignores the requested exit state; nothing is stored.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class BuildingStartMarker : GridSceneInteractionObject
{
    public void SetExitEnabled(bool enabled) { }
}
