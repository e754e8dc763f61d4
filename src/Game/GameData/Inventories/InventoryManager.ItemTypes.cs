/*
 * Fixes the numbers by which the rest of the class recognises special item types, and holds the
 * small tests built on them. The meaning of an item's data depends on its type, and IslandAssetOf
 * and AccessoryOf do not check that type, so callers must do so first.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Inventories;

// The item types and tags that the rules treat specially.
public sealed partial class InventoryManager
{
    /// <summary>Item data: [island asset].</summary>
    public const int FurnitureType = 56;

    /// <summary>
    /// The same number as FurnitureType, so clothing, which is 242, does not match it.
    /// </summary>
    public const int AccessoryType = FurnitureType;

    /// <summary>Item data: [wallpaper].</summary>
    public const int WallpaperType = 105;

    /// <summary>Item data: [sea region].</summary>
    public const int MapPieceType = 135;

    /// <summary>Item data: [accessory, category].</summary>
    public const int ClothingType = 242;

    /// <summary>Item data: [island asset].</summary>
    public const int BuildingBlueprintType = 279;

    /// <summary>Item data: [island asset].</summary>
    public const int OutdoorFurnitureType = 281;

    /// <summary>Item data: [island asset].</summary>
    public const int ArtifactType = 361;

    /// <summary>Item data: [sailing boost].</summary>
    public const int SailingBoostType = 388;

    public const int PlankItemType = 301;
    public const int CraftingRecipeType = 306;
    public const int RootRemoverItemType = 338;
    public const int GarbageBagType = 399;

    public const int CONSTRUCTION_ITEM_ICON = 8;
    public const int SECRET_ITEM_ICON = 39;

    public const int SMUGGLE_TAG = 121;
    public const int ANTIQUE_TAG = TradeTags.Antiques;

    /// <summary>
    /// Equal to SMUGGLE_TAG only in number: this is an item type and that is a tag id.
    /// </summary>
    private const int KeepsakeType = 121;

    /// <summary>
    /// GiveItem refuses these types when they come without data.
    /// </summary>
    public static bool DoesItemRequireData(int itemType) =>
        IsDecorationType(itemType) || itemType is KeepsakeType or MapPieceType or CraftingRecipeType or ArtifactType or SailingBoostType;

    public static bool IsDecoration(InventoryItem item) => IsDecorationType(item.item_type);

    /// <summary>
    /// Garbage bags stack together whatever their data, provided that their flags are equal.
    /// </summary>
    public static bool NeedToCompareItemDataForEquality(int itemType) => itemType != GarbageBagType;

    /// <summary>
    /// True when at least one bit is shared: 6 holds flag 2, but 4 does not. A flag in the sign bit
    /// would give a negative result and never match.
    /// </summary>
    public static bool TestForFlag(int flagData, InventoryItemFlag flag) => (flagData & (int)flag) > 0;

    public static bool TestItemForFlag(InventoryItem item, InventoryItemFlag flag) => TestForFlag(item.flags, flag);

    private static bool IsOwned(InventoryItem item) => TestItemForFlag(item, InventoryItemFlag.OwnedItem);

    private static bool IsDecorationType(int itemType) =>
        itemType is FurnitureType or WallpaperType or ClothingType or BuildingBlueprintType or OutdoorFurnitureType;

    /// <summary>
    /// Reads only the first value; null or empty data and an unknown asset all give null.
    /// </summary>
    private static IslandAssetData? IslandAssetOf(int[]? itemData) =>
        itemData is [var assetId, ..] ? IslandObjectDataManager.GetIslandAssetData(assetId) : null;

    /// <summary>
    /// An id is looked up within its category, so data of [15] alone gives null.
    /// </summary>
    private static AccessoryAssetDefinition? AccessoryOf(int[]? itemData) =>
        itemData is [var id, var category, ..] ? CharacterAccessoriesManager.GetDefinitionForIdAndCategory(id, category) : null;
}
