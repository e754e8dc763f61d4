using Quillhaven.Kelpmoor.Game.Records.Content.Recipes;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Content;

// What the crafting stations make, from what, and how long it takes at the least.
public sealed partial class PriceBook
{
    /// <summary>Every recipe of every station, by what it makes; made when first asked.</summary>
    private Dictionary<int, List<CraftingCombination>>? mRecipes;

    /// <summary>The recipes that make the item, of any station; empty for an item that none makes.</summary>
    public IReadOnlyList<CraftingCombination> RecipesFor(int output) => LazyInitializer.EnsureInitialized(ref mRecipes, () =>
        (content.Definition<CraftingCombinationData>("CraftingCombinationData").crafting_combinations ?? [])
            .SelectMany(set => set.combinations ?? [])
            .GroupBy(recipe => recipe.output)
            .ToDictionary(recipes => recipes.Key, recipes => recipes.ToList()))
        .GetValueOrDefault(output) ?? [];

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
