/*
 * Reports no mission object and no passenger, so callers must handle null.
 */
namespace Quillhaven.Kelpmoor.Game.Dialogue;

public partial class TaxiMissionControlObject : GridSceneInteractionObject
{
    public static TaxiMissionControlObject? Instance => null;

    public static SceneObject? GetTaxiPassenger() => null;
}
