using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.GameData.Drops;

/// <summary>The weighted lists from which every random item is drawn, and the sets of island assets that missions aim at.</summary>
public sealed class ItemDropDefinitionManager : ContentFileLoader<ItemDropDefinitionManager>
{
    public const string CHAR1_KEY_NAME = "ItemDropSetData";

    private const int NoItem = -1;
    private const int FrontStoreSlots = 6;
    private const int FrontStoreSet = ShopPrices.FrontStoreDropSet;
    private const int BackStoreSet = ShopPrices.BackStoreDropSet;

    public required BinaryAsset ItemDropDefinitionDataBinary;

    private ItemDropSets ItemDropSetData = new();

    public override string Char1KeyName => CHAR1_KEY_NAME;

    public override string FileForData => "ItemDropSetData.bytes";

    public override eErrorLocation ErrorLocation => eErrorLocation.ITEM_DROP_DEFINITION_MANAGER;

    public override byte[] GetShippedData() => ItemDropDefinitionDataBinary.Bytes;

    public override void ProcessData(byte[] bytes)
    {
        const string Region = "loading ItemDropSetData";
        QVProfiler.StartRegion(Region);
        ItemDropSetData = RecordFile.Decode<ItemDropSets>(bytes);
        QVProfiler.EndRegion(Region);
    }

    public void SaveBinaryData(string filePath) => RecordFile.Write(filePath, ItemDropSetData);

    public ItemDropSets GetItemDropSets() => ItemDropSetData;

    public ItemDropSet? GetItemDropSet(int setId) => SetsWithId(setId).FirstOrDefault();

    public ItemDropSetWorldVariation? GetItemDropSetVariations(int worldId, int setId) =>
        SetsWithId(setId).SelectMany(set => set.world_variations ?? []).FirstOrDefault(variation => variation.world_id == worldId);

    /// <summary>An item id, or -1 when nothing in the set weighs anything.</summary>
    public int GetRandomDropItem(int worldId, int setId) => Draw(ItemsOf(worldId, setId))?.id ?? NoItem;

    /// <summary>An item that costs within the range; failing that, the dearest for a range above every price, else the cheapest.</summary>
    public int GetRandomDropItemForCurrencyRange(int worldId, int setId, int minAmount, int maxAmount)
    {
        var items = ItemsOf(worldId, setId);
        DropItemDefinition[] inRange = [.. items.Where(item => CostOf(item) >= minAmount && CostOf(item) <= maxAmount)];
        if ((inRange.Length > 0 ? Draw(inRange) : PriceRange.Fallback(items, CostOf, minAmount)) is { } chosen)
            return chosen.id;

        Debug.LogError("Bad generation of random item within cost range");
        return NoItem;
    }

    /// <summary>What a shop slot offers today. The offers move on at midnight UTC, and the front slots share theirs in threes.</summary>
    public int GetItemForStore(int slot)
    {
        var isFrontSlot = slot < FrontStoreSlots;
        var items = ItemsOf(worldId: 0, isFrontSlot ? FrontStoreSet : BackStoreSet);
        if (items.Count == 0)
            return NoItem;

        var offset = isFrontSlot ? slot / 3 + 2 : slot;
        return items[(offset + GameStateManager.UTCTimeStamp_DateTime.DayOfYear) % items.Count].id;
    }

    public IslandAssetTargetSet? GetIslandAssetTargetSet(int id) =>
        ItemDropSetData.island_asset_target_sets?.FirstOrDefault(set => set.id == id);

    /// <summary>An island asset id, or -1 for an unknown or empty set.</summary>
    public int GetRandomIslandTargetFromSet(int id)
    {
        IReadOnlyList<int> targets = GetIslandAssetTargetSet(id)?.targets ?? [];
        if (targets.Count > 0)
            return Rng.Pick(targets);

        Debug.LogError("Bad target set");
        return -1;
    }

    private static DropItemDefinition? Draw(IReadOnlyList<DropItemDefinition> items) =>
        WeightedDraw.Pick(items, item => WeightedDraw.InCurrentRotation(item.p));

    private static int CostOf(DropItemDefinition item) => InventoryManager.Instance.GetItemDefinitionForItem(item.id)?.cost ?? 0;

    private IEnumerable<ItemDropSet> SetsWithId(int setId) => (ItemDropSetData.item_drop_sets ?? []).Where(set => set.item_set_id == setId);

    private IReadOnlyList<DropItemDefinition> ItemsOf(int worldId, int setId) => GetItemDropSetVariations(worldId, setId)?.items ?? [];
}
