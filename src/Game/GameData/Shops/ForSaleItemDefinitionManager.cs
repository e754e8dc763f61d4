/*
 * Keeps a decoded table of goods for sale and building terms, and picks from it the terms for the
 * player's next copy of a building. ProcessData swaps in a whole new table, and until it runs an
 * empty one stands in. The building lookup joins that table with the count of copies standing on
 * the home island, whereas the store slot lookup goes to ItemDropDefinitionManager and leaves the
 * table alone.
 */
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.GameData.Shops;

/// <summary>What each shop can offer, and the terms of every copy of a building that the player may build.</summary>
public sealed partial class ForSaleItemDefinitionManager : ContentFileLoader<ForSaleItemDefinitionManager>
{
    public const string CHAR1_KEY_NAME = "ForSaleItemDefinitions";

    public required BinaryAsset ForSaleItemDefinitionDataBinary;

    private ForSaleItemDefinitions ForSaleItemDefinitionsData = new();

    public override string Char1KeyName => CHAR1_KEY_NAME;

    public override string FileForData => "ForSaleItemDefinitions.bytes";

    public override eErrorLocation ErrorLocation => eErrorLocation.FOR_SALE_ITEM_DEFINITION_MANAGER;

    /// <summary>
    /// A rarity outside 1 to 4, zero included, gives 1, so it is not held back at all.
    /// </summary>
    public static float GetProbabilityForRarity(int rarity) => rarity switch
    {
        1 => 0.2f,
        2 => 0.1f,
        3 => 0.05f,
        4 => 0.01f,
        _ => 1,
    };

    public override byte[] GetShippedData() => ForSaleItemDefinitionDataBinary.Bytes;

    public override void ProcessData(byte[] bytes) =>
        ForSaleItemDefinitionsData = RecordFile.Decode<ForSaleItemDefinitions>(bytes);

    public void SaveForSaleBinaryData(string filePath) => RecordFile.Write(filePath, ForSaleItemDefinitionsData);

    public ForSaleItemDefinitions GetForSaleItemDefinitionsData() => ForSaleItemDefinitionsData;

    /// <summary>The terms of the building's next copy; null once the player has built them all.</summary>
    public BuildingAvailabilityData? FindAvailabilityDataForBuilding(int assetId)
    {
        var built = DecorationDataManager.Instance.GetNumBuiltObjectsOfTypeOnHomeIsland(assetId);
        // The count built serves as a zero-based index among this building's rows, so their order
        // in the data matters: with two built, index 2 picks the third row.
        var terms = ForSaleItemDefinitionsData.building_availability?.Where(copy => copy.asset_id == assetId).ElementAtOrDefault(built);
        if (terms is null)
            Debug.LogError($"No availability data for copy {built + 1} of building {assetId}");
        return terms;
    }

    public int GetItemForStore(int slot) => ItemDropDefinitionManager.Instance.GetItemForStore(slot);
}
