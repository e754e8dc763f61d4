namespace Quillhaven.Kelpmoor.Game.Records.Content.Recipes;

/// <summary>The recipe groups of one source.</summary>
public sealed class CombinationSourceData
{
    /// <summary>The teacher, as a recipe names it.</summary>
    [Field(1)] public int source;

    /// <summary>Its groups with their locks.</summary>
    [Field(2)] public CraftingSourceGroup[]? groups;
}
