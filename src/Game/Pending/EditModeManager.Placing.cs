/*
 * Takes an inventory item and a target grid cell for the edit mode manager, without invoking the
 * placed callback.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

public partial class EditModeManager
{
    public void PlayAddIslandObjectFromInventorySequence(
        InventoryItem item, int objectGroup, int assetId, GridPoint cell, Action<SceneObject, InventoryItem, List<SaveTransaction>?> placed)
    { }
}
