namespace Quillhaven.Kelpmoor.Game.Records.Content.Recipes;

/// <summary>The recipes of every crafting system.</summary>
public sealed class CraftingCombinationData
{
    /// <summary>One set of recipes per crafting system.</summary>
    [Field(1)] public CraftingSet[]? crafting_combinations;

    /// <summary>The first set with this number (not position), if there is one.</summary>
    public CraftingSet? GetCraftingSet(int index) => crafting_combinations?.FirstOrDefault(set => set.index == index);
}
