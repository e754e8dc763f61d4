/*
 * Turns a chosen drop into an object on the grid. Each public spawner passes its asset to Spawn,
 * which writes it into the active map, has the grid builder create the object there and sends it
 * hopping from the dropper to its cell. The spawner then fills in the value or item data, and for
 * items also records the drop on the dropper. The spawners return false when no object came of it.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

// Putting the drop on the grid and hopping it there. Only items are saved; coins left lying are gone after the visit.
public sealed partial class DropItemBehaviour
{
    private const int SingleCoin = 690, FewCoins = 691, CoinStack = 692, CoinPile = 693, HiddenEgg = 1496;

    /// <summary>
    /// The -1 for other currencies makes Spawn return null before it touches the map.
    /// </summary>
    public static int GetObjectIDForCurrencyType(int currencyType) => currencyType == (int)eCurrencyType.Eggs ? HiddenEgg : -1;

    public bool SpawnItemAt(
        GridPoint cell, int itemType, int[]? itemData, int itemFlags, Vector3 offset, float startYVel, int secondsToExpire = GridSceneInteractionObject.Never,
        List<SaveTransaction>? transactions = null)
    {
        // NoItem is tested first so that the cell stays unchanged, and the drop is recorded only
        // after the pickup exists, so a failed spawn leaves no record.
        if (itemType == GridSceneInteractionObject.NoItem
            || Spawn<PickupItemObjectBehaviour>(cell, IslandObjectDataManager.PickupObjectItemId, itemType, offset, startYVel) is not { } pickup)
        {
            return false;
        }

        (pickup.InventoryItemData, pickup.mInventoryFlags, pickup.mOriginalUID) = ([.. itemData ?? []], itemFlags, GridSceneInteractionObject.AddedAtRunTime);
        Dropper.RecordDropModification(secondsToExpire, itemType, itemData, itemFlags, cell, transactions);
        return true;
    }

    public bool SpawnCoinAt(GridPoint cell, int coinValue, Vector3 offset, float startYVel)
    {
        Debug.Log("SpawnCoinAt");
        // The value picks only the look: 12 coins show as CoinStack and 4 as SingleCoin, while
        // CoinValue keeps the exact amount.
        var asset = coinValue switch { >= 50 => CoinPile, >= 10 => CoinStack, >= 5 => FewCoins, _ => SingleCoin };
        var coins = Spawn<CoinObject>(cell, asset, variation: 0, offset, startYVel);
        coins?.CoinValue = coinValue;
        coins?.Dropper = (Dropper.SavedIslandId, Dropper.mOriginalUID);
        return coins.Exists;
    }

    public bool SpawnSpecialCurrencyAt(GridPoint cell, int currencyType, int currencyValue, Vector3 offset, float startYVel)
    {
        Debug.Log("SpawnSpecialCurrencyAt");
        var token = Spawn<SpecialCurrencyObject>(cell, GetObjectIDForCurrencyType(currencyType), variation: 0, offset, startYVel);
        token?.CurrencyValue = currencyValue;
        token?.Dropper = (Dropper.SavedIslandId, Dropper.mOriginalUID);
        return token.Exists;
    }

    private T? Spawn<T>(GridPoint cell, int asset, int variation, Vector3 offset, float startYVel) where T : GridSceneInteractionObject
    {
        if (asset < 1)
            return null;

        // The drop must not be taken for whatever stood in this cell before, whose destruction the save may hold.
        var map = gridSceneManager.currentMapSource;
        var formerUid = map.GetTile(cell.x, cell.y).uid;
        map.SetActiveMapItem(cell.x, cell.y, asset);
        map.SetActiveMapVariation(cell.x, cell.y, variation);
        map.SetActiveMapUID(cell.x, cell.y, GridSceneInteractionObject.AddedAtRunTime);
        var dropped = gridSceneManager.mGridSceneBuilder.RecreateItemAt(cell.x, cell.y)?.GetComponent<T>();
        // The cell's uid is put back before the result is checked, so it is restored when the
        // build fails too. The new asset and variation stay in the map.
        map.SetActiveMapUID(cell.x, cell.y, formerUid);
        if (!dropped.Exists)
        {
            Debug.Log($"tSpawnedObject is null for dropGridPoint {cell.x},{cell.y} - {asset} - {variation}");
            return null;
        }

        // The builder puts the object where it should end up, so that position is kept before the
        // object moves back to its start. Resting at (4, 0, 2) with offset (-1, 1, 0), it starts
        // at (3, 1, 2).
        var restingPlace = dropped.Transform.Position;
        dropped.Transform.Position += offset;
        dropped.SceneObject.AddComponent<DroppableObject>().AnimateTo(restingPlace, startYVel);
        return dropped;
    }
}
