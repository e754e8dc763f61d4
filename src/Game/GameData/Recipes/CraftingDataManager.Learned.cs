/*
 * Reads and extends the list of learned recipes in the save, which holds, for a crafting set, the
 * outputs the player can make. A new recipe changes the save data in memory, is recorded as a
 * transaction and is then saved locally.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Recipes;

// The recipes that the player has learned. In the save, a crafting set is called a category.
public sealed partial class CraftingDataManager
{
    private static GameSaveData Save => SaveDataManager.Instance.GameData;

    public bool CheckCraftingCombinationAvailable(int category, int output) =>
        LearnedIn(category).Any(entry => entry.outputs?.Contains(output) ?? false);

    public int GetNumUnlockedRecipesForCategory(int category) => GetAvailableCraftingCombinations(category).Count;

    /// <summary>The outputs whose recipes are learned.</summary>
    public List<int> GetAvailableCraftingCombinations(int category) => [.. LearnedIn(category).FirstOrDefault()?.outputs ?? []];

    /// <summary>
    /// Learning a recipe again does nothing: no second entry, no transaction and no local save.
    /// </summary>
    public void RecordNewCraftingRecipe(int category, int output, List<SaveTransaction>? saveTransactions = null)
    {
        if (CheckCraftingCombinationAvailable(category, output))
            return;

        // The set's entry is created with its first recipe, and its list of outputs likewise.
        var entry = LearnedIn(category).LastOrDefault() ?? AddCategory(category);
        (entry.outputs ??= []).Add(output);

        var saves = SaveDataManager.Instance;
        // The local save comes last, when the new output is already in the list.
        var transaction = SaveDataManager.CreateSaveTransaction(SaveTransactionType.UnlockCraftingRecipe, [category, output]);
        saves.AddSaveTransaction(transaction, saveTransactions);
        saves.SaveLocalGameState();
    }

    /// <summary>
    /// A save with no learned recipes yet gives an empty sequence, so the readers above need no
    /// null checks.
    /// </summary>
    private static IEnumerable<UnlockedCraftingCategoryData> LearnedIn(int category) =>
        (Save.UnlockedCraftingRecipes?.categories ?? []).Where(entry => entry.index == category);

    /// <summary>
    /// Creates whichever containers are missing on the way and attaches the entry to the save, so
    /// what the caller adds to it is part of the save data.
    /// </summary>
    private static UnlockedCraftingCategoryData AddCategory(int category)
    {
        var entry = new UnlockedCraftingCategoryData { index = category };
        var recipes = Save.UnlockedCraftingRecipes ??= new();
        (recipes.categories ??= []).Add(entry);
        return entry;
    }
}
