/*
 * Accepts a variation number for its embedded item and ignores it.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class TableTopObject : GridSceneInteractionObject
{
    public void SetEmbededItem(int variation) { }
}
