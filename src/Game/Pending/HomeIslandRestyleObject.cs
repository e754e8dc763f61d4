/*
 * Scene object that defines the stages of a restyle, with NotRestyling as the default value.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class HomeIslandRestyleObject : GridSceneInteractionObject
{
    public enum RestyleProgress
    {
        NotRestyling,
        Restyling,
        RestyleComplete,
    }
}
