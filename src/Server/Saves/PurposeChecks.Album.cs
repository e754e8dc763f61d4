using Quillhaven.Kelpmoor.Game.Records.Save.Photos;

namespace Quillhaven.Kelpmoor.Server.Saves;

// The album and the bag grow only as bought: one size step at a time, up to their last, each at its price in pearls. No other
// store's size changes: a warehouse's slots are made at their size, each past its first at that step's price in pearls, and a
// warehouse takes them one at a time, its n-th only a slot made at step n.
public sealed partial class PurposeChecks
{
    /// <summary>The bag that the crew carries, the one store whose size the game changes.</summary>
    private const int CrewBag = 0;

    /// <summary>The kind of store that a warehouse's slot is, as the game numbers the kinds.</summary>
    private const int WarehouseStore = 1;

    /// <summary>The property of a warehouse that lists the stores of its slots, in the order it gained them.</summary>
    private const string WarehouseSlotsProperty = "warehouse_upgrades";

    /// <summary>
    /// Why the change gives a warehouse slots otherwise than the game does: the ones it has, kept in their order, and one more, a
    /// warehouse's store made at the step of its place among them; null when it does so, leaves them as they are, or is another change.
    /// </summary>
    private string? WarehouseSlotsRefusal(GameSaveData save, SaveTransaction transaction)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetPropertyDiff, StringArgs: [WarehouseSlotsProperty, ..], IntArgs: [var uid, _, .. var slots] })
            return null;

        var held = prices.HomeProperty(save, uid, WarehouseSlotsProperty);
        if (slots.SequenceEqual(held))
            return null;

        var what = $"the slots of warehouse {uid} set from {held.Count} to {slots.Length}";
        if (slots.Length != held.Count + 1 || !slots[..held.Count].SequenceEqual(held) || held.Contains(slots[^1]))
            return $"{what}, where a warehouse keeps the slots it has and gains one at a time";

        var added = slots[^1];
        return save.InventoryData?.Find(store => store.id == added) is { storage_type: WarehouseStore } store && store.size_index == held.Count
            ? null
            : $"{what}, whose slot {held.Count} is no warehouse's store made at step {held.Count}";
    }

    /// <summary>
    /// Why a new store is made at a size that it was not bought at: a warehouse's slot past its first step without that step's
    /// price in pearls spent in the packet, or a store of another kind at any but its first; null when it is made so.
    /// </summary>
    private string? NewStoreRefusal(SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddInventoryCollection, IntArgs: [var store, var kind, var step, ..] } || step == 0)
            return null;

        var what = $"store {store} of kind {kind} made at step {step}";
        if (kind != WarehouseStore || step < 0 || step >= prices.WarehouseStepCosts.Count)
            return $"{what}, where only a warehouse's slot comes past its first step, up to its {prices.WarehouseStepCosts.Count - 1}";

        var price = new Price((int)eCurrencyType.Pearls, prices.WarehouseStepCosts[step]);
        if (price.Amount <= 0)
            return null;
        var paid = packet.Spent.IndexOf(price);
        if (paid < 0)
            return $"{what}, whose {Text(price)} the packet did not spend";

        packet.Spent.RemoveAt(paid);
        return null;
    }

    /// <summary>
    /// Why the change sets the album's size otherwise than to the next step after the one the save holds, up to the last, at that
    /// step's price in pearls that the packet spent; null when it buys it so, or sets no size, or leaves it as it is.
    /// </summary>
    private string? AlbumSizeRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetEventKey, StringArgs: [PhotoAlbum.SizeStepKey, ..] })
            return null;

        var had = save.EventKeyDictionary?.GetValueOrDefault(PhotoAlbum.SizeStepKey) ?? 0;
        return StepRefusal("the album's size", had, transaction.IntArgs ?? [], prices.AlbumStepCosts, packet);
    }

    /// <summary>Why the change sets a store's size otherwise than the bag's to its next step, bought as the album's is; null when it buys it so, or leaves it as it is.</summary>
    private string? BagSizeRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.ModifyInventoryCollection, IntArgs: [var store, .. var size] })
            return null;

        var had = save.InventoryData?.Find(collection => collection.id == store)?.size_index ?? 0;
        if (store != CrewBag)
            return size is [var same] && same == had ? null : $"the size of store {store} set from step {had} to {string.Join(',', size)}, where only the bag's is bought";
        return StepRefusal("the bag's size", had, size, prices.BagStepCosts, packet);
    }

    /// <summary>
    /// Why a size set from the step it had to the one given is not the next step, up to the last, at that step's price in pearls
    /// that the packet spent, which it then uses up; null when it is, or when the size stays as it was.
    /// </summary>
    private static string? StepRefusal(string what, int had, int[] set, IReadOnlyList<int> steps, Packet packet)
    {
        if (set is [var same, ..] && same == had)
            return null;
        if (set is not [var now, ..] || now != had + 1 || now >= steps.Count)
            return $"{what} set from step {had} to {string.Join(',', set)}, where a purchase buys the next of its {steps.Count - 1}";

        if (steps[now] <= 0)
            return null;

        var price = new Price((int)eCurrencyType.Pearls, steps[now]);
        var paid = packet.Spent.IndexOf(price);
        if (paid < 0)
            return $"{what} set to step {now}, whose {Text(price)} the packet did not spend";

        packet.Spent.RemoveAt(paid);
        return null;
    }
}
