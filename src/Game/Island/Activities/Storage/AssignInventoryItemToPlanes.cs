namespace Quillhaven.Kelpmoor.Game.Island.Activities.Storage;

/// <summary>Shows an island object's item on the flat item pictures among its children, each raised by the item's own offset.</summary>
public sealed class AssignInventoryItemToPlanes : Component
{
    protected override void OnStarted()
    {
        if (GetComponent<GridSceneInteractionObject>() is not { } owner)
            return;

        var definition = InventoryManager.Instance.GetItemDefinitionForItem(owner.InventoryItemId);
        foreach (var tile in GetComponentsInChildren<InventoryItemTile>())
        {
            tile.SetItemImage((int)DynamicAtlasManager.eItemType.Item, owner.InventoryItemId);
            if (definition is null)
                continue;

            var plane = tile.Transform;
            plane.LocalPosition += plane.LocalRotation * Vector3.Up * (definition.yoffset / plane.LocalScale.Y);
        }
    }
}
