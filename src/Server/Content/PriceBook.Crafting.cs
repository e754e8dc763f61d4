using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Recipes;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Content;

// What the crafting stations make, from what, and how long it takes at the least.
public sealed partial class PriceBook
{
    /// <summary>Every recipe of every station, by what it makes, and the number of the set that each is of; made when first asked.</summary>
    private RecipeIndex? mRecipes;

    private RecipeIndex Recipes => LazyInitializer.EnsureInitialized(ref mRecipes, () =>
        new RecipeIndex(content.Definition<CraftingCombinationData>("CraftingCombinationData").crafting_combinations ?? []));

    /// <summary>The recipes that make the item, of any station; empty for an item that none makes.</summary>
    public IReadOnlyList<CraftingCombination> RecipesFor(int output) => Recipes.ByOutput.GetValueOrDefault(output) ?? [];

    /// <summary>
    /// Whether the save may craft by the recipe: one that a station makes unasked, or one that must be learned and the save has
    /// learned, in its own set.
    /// </summary>
    public bool IsKnown(GameSaveData save, CraftingCombination recipe) =>
        !recipe.recipe || Recipes.SetOf.TryGetValue(recipe, out var set) && HasLearned(save, set, recipe.output);

    /// <summary>Whether the save has learned the set's recipe for the item.</summary>
    public static bool HasLearned(GameSaveData save, int set, int output) =>
        save.UnlockedCraftingRecipes?.categories?.Exists(learned => learned.index == set && (learned.outputs?.Contains(output) ?? false)) ?? false;

    /// <summary>The recipe that a teacher sells for the set's item: the first of that set that makes it and must be learned; null where none is.</summary>
    public CraftingCombination? TaughtRecipe(int set, int output) =>
        RecipesFor(output).FirstOrDefault(recipe => recipe.recipe && Recipes.SetOf.GetValueOrDefault(recipe, -1) == set);

    /// <summary>The recipes, each its set and item, that the written dialogues give, by their opening lines; made when first asked.</summary>
    private Dictionary<string, HashSet<(int Set, int Output)>>? mWrittenRecipes;

    /// <summary>Whether a dialogue written into the content with the dialogue's opening lines gives the set's recipe for the item.</summary>
    public bool WritesRecipe(DialogueData dialogue, int set, int output) =>
        LazyInitializer.EnsureInitialized(ref mWrittenRecipes, () => mBook.Value.WrittenSets
            .SelectMany(written => written.ManualDialogue)
            .Where(written => (DialogueResultType)written.DialogueResult == DialogueResultType.ResGiveCraftingRecipe && written.DialogueResultData is [_, _, ..])
            .GroupBy(Book.Signature)
            .ToDictionary(same => same.Key, same => same.Select(written => (written.DialogueResultData![0], written.DialogueResultData[1])).ToHashSet()))
        .GetValueOrDefault(Book.Signature(dialogue))?.Contains((set, output)) == true;

    private sealed class RecipeIndex(CraftingSet[] sets)
    {
        public Dictionary<int, List<CraftingCombination>> ByOutput { get; } = sets
            .SelectMany(set => set.combinations ?? [])
            .GroupBy(recipe => recipe.output)
            .ToDictionary(recipes => recipes.Key, recipes => recipes.ToList());

        /// <summary>The number of the set that each recipe is of, as the saves number a set's learned recipes.</summary>
        public Dictionary<CraftingCombination, int> SetOf { get; } = sets
            .SelectMany(set => (set.combinations ?? []).Select(recipe => (recipe, set.index)))
            .ToDictionary(pair => pair.recipe, pair => pair.index);
    }

    /// <summary>
    /// The fewest whole seconds that a station may take over a recipe: its time with the highest crew badge taken off, as the server
    /// does not know who wears what.
    /// </summary>
    public int LeastCraftingSeconds(CraftingCombination recipe)
    {
        var badge = Math.Clamp(CrewBadgeSettings.Max(name => mBook.Value.Settings.GetValueOrDefault(name)), 0f, 1f);
        return Math.Max(0, (int)Math.Floor(recipe.time * (1 - (double)badge)));
    }

    /// <summary>What one of the item costs in pearls where a requirement lacks it: its price in pearls, or in coins converted; null for an item the content lacks.</summary>
    public int? PearlPrice(int itemType) => Item(itemType) is { } item
        ? item.currency == (int)eCurrencyType.Pearls ? item.cost : ShopPrices.Converted(item.cost, PearlsForACoin)
        : null;

    /// <summary>What the station asks in pearls for ingredients that the bag lacks: their items' prices in coins, converted.</summary>
    public int MissingIngredientsPrice(IEnumerable<int> itemTypes) =>
        ShopPrices.Converted(itemTypes.Sum(type => Item(type)?.cost ?? 0), PearlsForACoin);
}
