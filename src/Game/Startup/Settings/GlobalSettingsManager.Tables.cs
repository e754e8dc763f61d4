/*
 * Answers questions about storage sizes and boost prices from two dictionaries built out of the
 * settings. The setter of GlobalSettingsData calls RebuildLookups, so both are refilled whenever
 * the settings are replaced and are empty while there are none. Capacity combines a size step from
 * the dictionary with a multiple that is read through GetGlobalSetting at each call, so a cohort's
 * override counts without a rebuild.
 */
using static Quillhaven.Kelpmoor.Game.GameData.Inventories.InventoryManager;

namespace Quillhaven.Kelpmoor.Game.Startup.Settings;

// The size steps of each kind of storage, and the prices of minigame boosts.
public sealed partial class GlobalSettingsManager
{
    private const string InventorySizesKey = "inventory_sizes";
    private const string WarehouseSizesKey = "warehouse_sizes";
    private const string PhotoGallerySizesKey = InventorySizeCollection.PhotoGallerySizes;

    private readonly Dictionary<StorageType, InventorySizeCollection> mStorageSizeData = [];
    private readonly Dictionary<(int MiniGame, int Boost), MiniGameBoostData> mMiniGameBoostData = [];

    public StorageType GetStorageTypeForInventorySizeDataKey(string? key) => key switch
    {
        InventorySizesKey => StorageType.Inventory,
        WarehouseSizesKey => StorageType.Warehouse,
        PhotoGallerySizesKey => StorageType.PhotoGallery,
        _ => StorageType.Unknown,
    };

    public string GetInventorySizeDataKeyForStorageType(StorageType storageType) => storageType switch
    {
        StorageType.Inventory => InventorySizesKey,
        StorageType.Warehouse => WarehouseSizesKey,
        _ => "",
    };

    public IReadOnlyList<InventorySizeData> GetInventorySizeDataList(StorageType storageType) =>
        mStorageSizeData.GetValueOrDefault(storageType)?.inventory_data ?? [];

    public int GetNumberOfInventoryCollectionSizes(StorageType storageType) => GetInventorySizeDataList(storageType).Count;

    /// <summary>
    /// An index outside the steps gives null here, whereas GetInventoryStorageCapacity clamps it.
    /// </summary>
    public InventorySizeData? GetInventorySizeData(StorageType storageType, int sizeIndex) =>
        GetInventorySizeDataList(storageType).ElementAtOrDefault(sizeIndex);

    /// <summary>
    /// The setting's name ends in the storage type's number. An absent setting reads as 0, and 0 or
    /// less counts as 1, so capacity is never scaled to nothing.
    /// </summary>
    public float GetInventoryMultipleForStorageType(StorageType storageType) =>
        storageType != StorageType.Unknown && GetGlobalSetting($"inventory_multiple_{(int)storageType}") is > 0 and var multiple
            ? multiple
            : 1;

    public int GetInventoryCollectionCapacity(InventoryCollection collection) =>
        GetInventoryStorageCapacity((StorageType)collection.storage_type, collection.size_index);

    /// <summary>The slots at a size step; an index past the last step means the last.</summary>
    public int GetInventoryStorageCapacity(StorageType storageType, int sizeIndex)
    {
        var steps = GetInventorySizeDataList(storageType);
        if (steps.Count == 0)
            return 0;

        // With three steps, index 5 becomes 2 and index -1 becomes 0. The empty list has returned
        // already, since Clamp throws when its maximum is below its minimum.
        var step = steps[Math.Clamp(sizeIndex, 0, steps.Count - 1)];
        // Halves round to the even number: 25 slots times 1.5 is 37.5 and gives 38, but 15 times
        // 1.5 is 22.5 and gives 22.
        return (int)MathF.Round(step.capacity * GetInventoryMultipleForStorageType(storageType));
    }

    /// <summary>In pearls; 0 for a boost without a price.</summary>
    public int GetMiniGameBoostCost(int miniGameType, int boostType) =>
        mMiniGameBoostData.GetValueOrDefault((miniGameType, boostType))?.cost ?? 0;

    private void RebuildLookups()
    {
        // Cleared first, so that entries missing from the new settings do not linger.
        mStorageSizeData.Clear();
        foreach (var sizes in GlobalSettingsData?.inventory_size_data ?? [])
        {
            // Sizes with an unrecognised id are skipped, and of two with the same id the later
            // wins.
            if (GetStorageTypeForInventorySizeDataKey(sizes.id) is not StorageType.Unknown and var storageType)
                mStorageSizeData[storageType] = sizes;
        }

        mMiniGameBoostData.Clear();
        foreach (var miniGame in GlobalSettingsData?.minigame_data ?? [])
        {
            // Boost types are keyed together with their minigame, so two games can price the same
            // boost type differently.
            foreach (var boost in miniGame.boost_data ?? [])
                mMiniGameBoostData[(miniGame.mini_game_type, boost.boost_type)] = boost;
        }
    }
}
