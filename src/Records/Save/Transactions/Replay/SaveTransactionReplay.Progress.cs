/*
 * Applies changes to inventory, currencies, collected creatures, achievements, photos and recipes.
 * Item changes first find their collection through Collection, which throws when the save has none
 * by that id, so a collection must be added before anything is put in it. Currency changes are
 * amounts to add, whereas creature counts and achievement indexes replace the stored value, and a
 * recipe already learned changes nothing.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

// Items, money and what the player has collected or learned.
public static partial class SaveTransactionReplay
{
    private const int CurrencyCount = 2;

    // Ids travel in the transactions that use them, so each one raises the save's counter to itself.
    private static void AddInventoryItem(GameSaveData save, TransactionArguments args)
    {
        var item = new InventoryItem { id = args.Int(1), item_type = args.Int(2), flags = args.Int(3), item_data = args.IntsFrom(4) };
        (Collection(save, args.Int(0)).items ??= []).Add(item);
        // RemoveInventoryItem doesn't lower this, so the counter stays at the highest id seen even
        // after that item is gone.
        save.MaxItemId = Math.Max(save.MaxItemId, item.id);
    }

    /// <summary>The game takes out one item, the one it names.</summary>
    private static void RemoveInventoryItem(GameSaveData save, TransactionArguments args)
    {
        // A missing collection throws here, but a missing item is passed over below.
        var items = Collection(save, args.Int(0)).items ?? [];
        var index = items.FindIndex(item => item.id == args.Int(1));
        if (index >= 0)
            items.RemoveAt(index);
    }

    private static void AddInventoryCollection(GameSaveData save, TransactionArguments args)
    {
        var collections = save.InventoryData ??= [];
        // Adding a collection that exists keeps the old one with its items and size; replacing it
        // would empty it.
        if (collections.Exists(collection => collection.id == args.Int(0)))
            return;
        collections.Add(new InventoryCollection { id = args.Int(0), storage_type = args.Int(1), size_index = args.Int(2), items = [] });
    }

    private static void ModifyInventoryCollection(GameSaveData save, TransactionArguments args) =>
        Collection(save, args.Int(0)).size_index = args.Int(1);

    private static InventoryCollection Collection(GameSaveData save, int id) =>
        save.InventoryData?.Find(collection => collection.id == id)
        ?? throw new SaveTransactionException($"The save has no inventory collection {id}.");

    /// <summary>
    /// The second argument is a signed change, not a balance: with 40 held, -15 leaves 25. No lower
    /// bound is applied.
    /// </summary>
    private static void ModifyCurrency(GameSaveData save, TransactionArguments args)
    {
        var index = args.Int(0);
        if (index is < 0 or >= CurrencyCount)
            throw new SaveTransactionException($"There is no currency {index}.");

        var currencies = save.Currencies ??= new int[CurrencyCount];
        // A shorter saved array grows with zeros. Array.Resize puts a new array in the local
        // variable only, which is why it is assigned back to the save at the end.
        if (currencies.Length < CurrencyCount)
            Array.Resize(ref currencies, CurrencyCount);
        currencies[index] += args.Int(1);
        save.Currencies = currencies;
    }

    private static void SetCreatureCollected(GameSaveData save, TransactionArguments args)
    {
        var counts = save.CollectedCreatures ??= [];
        var entry = counts.Find(count => count.id == args.Int(0));
        if (entry is null)
            counts.Add(entry = new CollectionCount { id = args.Int(0) });
        // The argument is the new total, so applying it twice gives the same count.
        entry.count = args.Int(1);
    }

    private static void SetAchievementCollected(GameSaveData save, TransactionArguments args)
    {
        var collected = save.AchievementsCollected ??= [];
        var entry = collected.Find(status => status.id == args.Int(0));
        if (entry is null)
            collected.Add(entry = new AchievementCollectedStatus { id = args.Int(0) });
        entry.collected_index = args.Int(1);
    }

    /// <summary>A photo's id is the server's 64-bit one, so it travels as text.</summary>
    private static void RemovePhoto(GameSaveData save, TransactionArguments args)
    {
        // NumberStyles.None accepts digits only, so a sign, a space or a separator makes the text
        // fail and throw.
        if (!long.TryParse(args.Text(0), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            throw new SaveTransactionException($"RemovePhoto names no photo id: \"{args.Text(0)}\".");
        save.PhotoData?.photos.RemoveAll(photo => photo.id == id);
    }

    private static void UnlockCraftingRecipe(GameSaveData save, TransactionArguments args)
    {
        var (category, output) = (args.Int(0), args.Int(1));
        var categories = (save.UnlockedCraftingRecipes ??= new()).categories ??= [];
        // Several entries may share one category index, so all are searched for the recipe before
        // it counts as new. With two entries for category 3, an output found in either ends the
        // method; otherwise the last of them receives it.
        var learned = categories.FindAll(entry => entry.index == category);
        if (learned.Exists(entry => entry.outputs?.Contains(output) ?? false))
            return;

        var entry = learned.LastOrDefault();
        if (entry is null)
            categories.Add(entry = new UnlockedCraftingCategoryData { index = category });
        (entry.outputs ??= []).Add(output);
    }
}
