/*
 * Component that keeps no reference to the scene manager it is handed.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class FishObject : Component
{
    public void SetGridSceneManager(GridSceneManager scene) { }

    public void DisplayForEditor() { }
}
