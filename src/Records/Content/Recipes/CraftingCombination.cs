namespace Quillhaven.Kelpmoor.Game.Records.Content.Recipes;

/// <summary>One recipe.</summary>
public sealed class CraftingCombination
{
    /// <summary>Item type ids of the ingredients; a repeated id needs that many items; their order does not matter.</summary>
    [Field(1), RefersTo(IdSpace.Item)] public int[]? inputs;

    [Field(2), RefersTo(IdSpace.Item)] public int output;

    /// <summary>Crafting time in seconds, before the power-badge reduction.</summary>
    [Field(3)] public int time;

    [Field(4)] public int level;

    /// <summary>True when the recipe must be learned (bought from a teacher) before the station accepts it.</summary>
    [Field(5)] public bool recipe;

    /// <summary>Price of learning the recipe from a teacher.</summary>
    [Field(6)] public int cost;

    [Field(7), Holds<eCurrencyType>] public int currency;

    /// <summary>Group of the recipe in its source's list.</summary>
    [Field(8)] public int group;

    /// <summary>Source (teacher) whose list offers the recipe.</summary>
    [Field(9)] public int source;
}
