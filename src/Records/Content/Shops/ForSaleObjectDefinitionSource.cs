namespace Quillhaven.Kelpmoor.Game.Records.Content.Shops;

/// <summary>One source of goods.</summary>
public sealed class ForSaleObjectDefinitionSource
{
    [Field(1), Defines(IdSpace.ShopSource)] public int id;
    [Field(2), TextKey] public string? title;

    /// <summary>The categories of goods of this source; looked up by <c>id</c>.</summary>
    [Field(3)] public List<ForSaleObjectCategoryDefinition>? categories;
}
