namespace Quillhaven.Kelpmoor.Game.Records.Content.Recipes;

/// <summary>The recipes of one crafting system.</summary>
public sealed class CraftingSet
{
    [Field(1), Defines(IdSpace.CraftingSet)] public int index;
    [Field(2)] public CraftingCombination[]? combinations;
    [Field(3), TextKey] public string? title;

    /// <summary>The recipe groups of each source and their locks.</summary>
    [Field(4)] public CombinationSourceData[]? source_details;
}
