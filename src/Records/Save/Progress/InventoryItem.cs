namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>One item.</summary>
public sealed class InventoryItem
{
    /// <summary>Item id, unique within the save (issued from the save's <c>MaxItemId</c>).</summary>
    [Field(1)] public int id;

    /// <summary>Id of the item's definition (<c>InventoryItemDefinition</c>).</summary>
    [Field(2), RefersTo(IdSpace.Item)] public int item_type;

    /// <summary>
    /// Depends on the type: the asset of furniture or a blueprint, the region of a map piece, the accessory and category of clothing.
    /// </summary>
    [Field(3)] public int[]? item_data;

    [Field(4), Holds<InventoryItemFlag>] public int flags;
}
