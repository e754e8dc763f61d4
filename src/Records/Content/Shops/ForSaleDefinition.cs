namespace Quillhaven.Kelpmoor.Game.Records.Content.Shops;

/// <summary>One object a category can offer.</summary>
public sealed class ForSaleDefinition
{
    /// <summary>Id of the object on offer within its category (an accessory id or an island asset id).</summary>
    [Field(1)] public int id;

    /// <summary>
    /// Rarity: 1, 2, 3 and 4 give the pick weights 0.2, 0.1, 0.05 and 0.01 (rarer as the number rises); any other value gives the
    /// weight 1.
    /// </summary>
    [Field(2)] public int prob;

    [Field(3)] public List<DialogueCondition>? conditions;
}
