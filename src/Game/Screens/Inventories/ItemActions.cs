/*
 * Works out which actions a tooltip can offer for a carried item, from its type, its flags and
 * where the player is. For gathers the answers in a fixed order: place, wear, remove; the list is
 * empty when none applies. Placing depends on the game state and the active grid, while removing
 * depends on ownership, the item's definition and progress through the sea regions. CanThrowAway
 * takes that progress as an argument, so it can be asked without reading the current map.
 */
using static Quillhaven.Kelpmoor.Game.GameData.Inventories.InventoryManager;
using static Quillhaven.Kelpmoor.Game.GameData.IslandObjects.IslandObjectDataManager;

namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>What the player may do with a carried item, here and now.</summary>
public static class ItemActions
{
    public static List<TooltipIcons> For(InventoryItem item, InventoryItemDefinition definition)
    {
        List<TooltipIcons> actions = [];
        if (CanPlace(item))
            actions.Add(TooltipIcons.PlaceObject);
        if (item.item_type == ClothingType)
            actions.Add(TooltipIcons.PutOnClothing);
        if (CanTrash(item, definition))
            actions.Add(TooltipIcons.RemoveItem);
        return actions;
    }

    private static bool CanPlace(InventoryItem item)
    {
        var isSailing = GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.SailingState;
        return item.item_type switch
        {
            FurnitureType or WallpaperType when isSailing => GridSceneInteractionController.Instance is { Exists: true, InteractionEnabled: true },
            FurnitureType or WallpaperType => IsAtHome(MapSource.GridType.Building),
            BuildingBlueprintType or OutdoorFurnitureType => !isSailing && IsAtHome(MapSource.GridType.Island),
            _ => false,
        };
    }

    private static bool IsAtHome(MapSource.GridType place) => GameStateManager.Instance.IsHomeIsland
        && GridSceneInteractionController.Instance.ActiveGridSceneManager?.currentMapSource.ActiveGridType == place;

    private static bool CanTrash(InventoryItem item, InventoryItemDefinition definition) =>
        !TestItemForFlag(item, InventoryItemFlag.OwnedItem)
        && CanThrowAway(item, definition, MapDataManager.Instance.IsActiveRegion(MapDataManager.FirstUnlockSeaRegion));

    /// <summary>Whether the bin takes an item of this kind, before or after the first sea region opens.</summary>
    public static bool CanThrowAway(InventoryItem item, InventoryItemDefinition definition, bool isPastFirstMissions)
    {
        // An item that cannot be traded is refused at any stage, before its type is looked at.
        if (!definition.trade)
            return false;

        // The first missions hand these out, and could not be finished without them.
        return item.item_type switch
        {
            BuildingBlueprintType or OutdoorFurnitureType => isPastFirstMissions && !IsBuilding(item),
            PlankItemType or RootRemoverItemType or ClothingType => isPastFirstMissions,
            _ => true,
        };
    }

    private static bool IsBuilding(InventoryItem item) =>
        item.item_data is [var assetId, ..] && GetIslandAssetData(assetId)?.group == (int)IslandObjectGroup.GroupBuilding;
}
