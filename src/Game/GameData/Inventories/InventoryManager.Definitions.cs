/*
 * Decodes the item definitions and answers questions about types and tags. ProcessData replaces
 * the decoded record and then rebuilds the two dictionaries, which serve the lookups by id; tag
 * searches and the random draw walk the definition array instead. Until data has been processed,
 * the lookups find nothing. Power tags do not come from these definitions but from the island
 * asset or accessory that an item's data points to.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Inventories;

// What each type of item is, and the tags that group them.
public sealed partial class InventoryManager
{
    public const string CHAR1_KEY_NAME = "InventoryItemDefinitions";

    public required BinaryAsset InventoryDefinitionBinaryData;

    private InventoryItemDefinitions itemDefinitions = new();
    /// <summary>
    /// An index over itemDefinitions, valid only for the record it was built from.
    /// </summary>
    private Dictionary<int, InventoryItemDefinition> InventoryItemDefinitionsDictionary = [];
    private Dictionary<int, ItemTagDefinition> ItemTagDefinitionDictionary = [];

    public override string Char1KeyName => CHAR1_KEY_NAME;

    public override string FileForData => "InventoryItemDefinitions.bytes";

    public override ConnectionErrorScreenController.eErrorLocation ErrorLocation =>
        ConnectionErrorScreenController.eErrorLocation.INVENTORY_MANAGER;

    public override byte[]? GetShippedData() => InventoryDefinitionBinaryData.Bytes;

    public override void ProcessData(byte[] bytes)
    {
        itemDefinitions = RecordFile.Decode<InventoryItemDefinitions>(bytes);
        PopulateInventoryItemDefinitionsDictionary();
    }

    /// <summary>
    /// Has to run again whenever itemDefinitions is replaced, or lookups by id keep returning the
    /// old objects. Item ids must be unique among items, and tag ids among tags, because
    /// ToDictionary throws on a duplicate key.
    /// </summary>
    public void PopulateInventoryItemDefinitionsDictionary()
    {
        InventoryItemDefinitionsDictionary = GetItemDefinitions().ToDictionary(definition => definition.id);
        ItemTagDefinitionDictionary = GetTagDefinitions().ToDictionary(tag => tag.id);
    }

    public void SaveBinaryData(string definitionsPath) => RecordFile.Write(definitionsPath, itemDefinitions);

    /// <summary>
    /// A record without definitions gives an empty array, so callers can loop without a null check.
    /// </summary>
    public InventoryItemDefinition[] GetItemDefinitions() => itemDefinitions.item_definitions ?? [];

    public ItemTagDefinition[] GetTagDefinitions() => itemDefinitions.item_tags ?? [];

    public InventoryItemDefinition? GetItemDefinitionForItem(int itemType) =>
        InventoryItemDefinitionsDictionary.GetValueOrDefault(itemType);

    public ItemTagDefinition? GetDefinitionForTag(int tagId) => ItemTagDefinitionDictionary.GetValueOrDefault(tagId);

    /// <summary>The first item type that carries every one of the tags, or -1.</summary>
    public int GetFirstItemMatchingTags(IReadOnlyList<int> tags) =>
        GetItemDefinitions().FirstOrDefault(definition => tags.All(tag => HasTag(definition, tag)))?.id ?? -1;

    /// <summary>Each definition once for every one of the tags that it carries, so a draw favours the better matches.</summary>
    public List<InventoryItemDefinition> GetInventoryItemDefinionsMatchingOneTag(IReadOnlyList<int>? tags) =>
    [
        .. from definition in GetItemDefinitions()
           from tag in tags ?? []
           where HasTag(definition, tag)
           select definition,
    ];

    /// <summary>
    /// Draws from the whole array, whatever a definition's trade setting. At least one definition
    /// must be loaded, since there is no element to index otherwise.
    /// </summary>
    public InventoryItemDefinition GetForSaleItemDefinition() => GetItemDefinitions()[Rng.Range(0, GetItemDefinitions().Length)];

    /// <summary>
    /// A missing definition or a missing tag list counts as not having the tag, so callers can pass
    /// a lookup's result straight in.
    /// </summary>
    public static bool HasTag(InventoryItemDefinition? definition, int tag) => definition?.tags?.Contains(tag) == true;

    public static PowerBadgeManager.PowerBadgeType GetPowerTagsTypeForItem(InventoryItem item) =>
        GetPowerTagsTypeForItem(item.item_type, item.item_data);

    /// <summary>
    /// Everything but clothing is an IslandObject, including types for which GetPowerTagsForItem
    /// returns null.
    /// </summary>
    public static PowerBadgeManager.PowerBadgeType GetPowerTagsTypeForItem(int itemType, int[]? itemData) =>
        itemType == ClothingType ? PowerBadgeManager.PowerBadgeType.CharacterAccessory : PowerBadgeManager.PowerBadgeType.IslandObject;

    public static IReadOnlyList<int>? GetPowerTagsForItem(InventoryItem item) => GetPowerTagsForItem(item.item_type, item.item_data);

    /// <summary>
    /// Null has several causes: a type without power tags, data that is missing or too short, an
    /// unknown asset or accessory, or one that has no tags. Clothing needs both of its data values.
    /// </summary>
    public static IReadOnlyList<int>? GetPowerTagsForItem(int itemType, int[]? itemData) => itemType switch
    {
        FurnitureType or OutdoorFurnitureType or ArtifactType or BuildingBlueprintType => IslandAssetOf(itemData)?.power_tags,
        ClothingType => AccessoryOf(itemData)?.power_tags,
        _ => null,
    };
}
