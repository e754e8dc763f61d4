/*
 * Scene interaction object for a decoration, whose refresh alters nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class ForSaleIslandDecoration : GridSceneInteractionObject
{
    public void RefreshObject() { }
}
