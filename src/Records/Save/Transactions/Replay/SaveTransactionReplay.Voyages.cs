/*
 * Applies changes to the sea map, the boat's fittings and the accessories bought for it. Missing
 * parts of the save are created as they are needed. Unlocking a region twice has no further effect
 * and a purchase's amount is overwritten, but each visit adds one to its object's count.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

// The sea map and the boat.
public static partial class SaveTransactionReplay
{
    /// <summary>What an accessory slot holds when nothing is fitted there.</summary>
    private const int NothingFitted = -1;

    private static void UnlockSeaRegion(GameSaveData save, TransactionArguments args)
    {
        var sea = save.SeaData ??= new();
        // The array can't grow in place, so a new one is built with the region at its end.
        if (!(sea.active_regions ?? []).Contains(args.Int(0)))
            sea.active_regions = [.. sea.active_regions ?? [], args.Int(0)];
    }

    private static void VisitSeaObject(GameSaveData save, TransactionArguments args)
    {
        var visits = (save.SeaData ??= new()).visited_sea_objects ??= [];
        var entry = visits.Find(visited => visited.id == args.Int(0));
        if (entry is null)
            visits.Add(entry = new VisitedSeaObjectData { id = args.Int(0) });
        entry.nr_of_visits++;
    }

    private static void SetBoatAccessory(GameSaveData save, TransactionArguments args)
    {
        var (slot, accessory) = (args.Int(0), args.Int(1));
        if (slot < 0)
            throw new SaveTransactionException($"There is no boat accessory slot {slot}.");

        var boat = save.BoatData ??= new();
        var fitted = boat.boat_accessories ?? [];
        if (fitted.Length <= slot)
        {
            // The array is indexed by slot, so it grows just far enough: with 2 slots stored and
            // slot 4 fitted, it becomes 5 long, slots 2 and 3 hold -1, and the first two keep
            // their accessories.
            var grown = Enumerable.Repeat(NothingFitted, slot + 1).ToArray();
            fitted.CopyTo(grown, 0);
            fitted = grown;
        }

        fitted[slot] = accessory;
        boat.boat_accessories = fitted;
    }

    private static void SetPurchasedBoatAccessory(GameSaveData save, TransactionArguments args)
    {
        var (category, id) = (args.Int(0), args.Int(1));
        var purchases = save.PurchasedBoatAccessories ??= [];
        // The last entry for the same category and id is the one updated; earlier duplicates stay
        // untouched.
        var purchase = purchases.FindLast(entry => entry.category == category && entry.id == id);
        if (purchase is null)
            purchases.Add(purchase = new PurchasedClothingDefinition { category = category, id = id });
        purchase.amount = args.Int(2);
    }
}
