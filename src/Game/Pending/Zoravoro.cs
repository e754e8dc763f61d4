/*
 * Gives an empty display name to whoever asks for one.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class Zoravoro : GridSceneInteractionObject
{
    public string GetDisplayName() => "";
}
