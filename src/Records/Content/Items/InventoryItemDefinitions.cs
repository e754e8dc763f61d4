namespace Quillhaven.Kelpmoor.Game.Records.Content.Items;

/// <summary>Every kind of item, and the tags that classify them.</summary>
public sealed class InventoryItemDefinitions
{
    /// <summary>Every item definition; the inventory manager keys them by <c>id</c>.</summary>
    [Field(1)] public InventoryItemDefinition[]? item_definitions;

    /// <summary>Every item tag; the inventory manager keys them by <c>id</c>.</summary>
    [Field(2)] public ItemTagDefinition[]? item_tags;
}
