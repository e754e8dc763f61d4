namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>The discovered recipes of one category.</summary>
public sealed class UnlockedCraftingCategoryData
{
    [Field(1), RefersTo(IdSpace.CraftingSet)] public int index;

    /// <summary>Output item ids discovered in this category, each once, in the order of discovery.</summary>
    [Field(2), RefersTo(IdSpace.Item)] public List<int>? outputs;
}
