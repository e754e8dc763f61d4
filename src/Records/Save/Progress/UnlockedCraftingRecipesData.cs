namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>The discovered recipes.</summary>
public sealed class UnlockedCraftingRecipesData
{
    /// <summary>One entry per crafting category with discoveries.</summary>
    [Field(1)] public List<UnlockedCraftingCategoryData>? categories;
}
