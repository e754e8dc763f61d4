/*
 * Decodes the prize content and indexes its groups and pools by id. ProcessData replaces the whole
 * record and then both maps, which the getters read. Until it has run they hold empty data, so a
 * lookup by id gives null.
 */
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.GameData.Rewards;

/// <summary>The prize groups and pools that the recycle machine pays from.</summary>
public sealed class PrizeDataManager : ContentFileLoader<PrizeDataManager>
{
    public const string CHAR1_KEY_NAME = "PrizeDataManager";

    public required BinaryAsset PrizeDataBinary;

    private AllPrizeData mAllPrizeData = new();
    private Dictionary<string, PrizeGroup> mPrizeGroups = [];
    private Dictionary<string, PrizePool> mPrizePools = [];

    /// <summary>
    /// Numbers follow the order, from 0 for COINS_FIXED to 5 for DROP_ITEM_SET, so a member
    /// inserted earlier renumbers those after it.
    /// </summary>
    public enum PrizeDefinitionType
    {
        COINS_FIXED,
        COINS_RELATIVE,
        PEARLS_FIXED,
        PEARLS_RELATIVE,
        POOL_ITEM,
        DROP_ITEM_SET,
    }

    public override string Char1KeyName => CHAR1_KEY_NAME;

    public override string FileForData => "PrizeData.bytes";

    public override eErrorLocation ErrorLocation => eErrorLocation.PRIZE_DATA_MANAGER;

    public override byte[] GetShippedData() => PrizeDataBinary.Bytes;

    public override void ProcessData(byte[] bytes)
    {
        mAllPrizeData = RecordFile.Decode<AllPrizeData>(bytes);
        // Ids must be unique among the groups, since ToDictionary throws on a repeat; null ids
        // share one key, so two of them collide too.
        mPrizeGroups = (mAllPrizeData.prize_groups ?? []).ToDictionary(group => group.id ?? "");
        mPrizePools = (mAllPrizeData.prize_pools ?? []).ToDictionary(pool => pool.id ?? "");
    }

    public AllPrizeData GetAllPrizeData() => mAllPrizeData;

    public PrizeGroup? GetPrizeGroup(string id) => mPrizeGroups.GetValueOrDefault(id);

    public PrizePool? GetPrizePool(string id) => mPrizePools.GetValueOrDefault(id);
}
