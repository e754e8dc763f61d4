using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Content;

// What a building site needs handed over before its work can start.
public sealed partial class PriceBook
{
    private readonly Lazy<List<BuildingAvailabilityData>> mBuildingTerms =
        new(() => content.Definition<ForSaleItemDefinitions>("ForSaleItemDefinitions").building_availability ?? []);

    /// <summary>
    /// The materials that the building site with the uid on the island needs, by item type, as the terms of the next copy of its
    /// building give them (the game counts the copies finished on the player's island); null where no building stands there or
    /// none of its copies is left on offer.
    /// </summary>
    public Dictionary<int, int>? SiteMaterials(GameSaveData save, int islandId, int uid)
    {
        if (SiteTerms(save, islandId, uid) is not { } terms)
            return null;

        Dictionary<int, int> needed = [];
        foreach (var pair in (terms.construction_materials ?? []).Chunk(2).Where(pair => pair.Length == 2))
            needed[pair[0]] = needed.GetValueOrDefault(pair[0]) + pair[1];
        return needed;
    }

    /// <summary>
    /// The fewest whole seconds that the work at the building site with the uid on the island may take: its building's time, less
    /// the share that the quick-builders mandate takes off while it runs, as the server does not follow the mandates. Null where no
    /// building stands there or none of its copies is left on offer.
    /// </summary>
    public int? LeastWorkSeconds(GameSaveData save, int islandId, int uid) =>
        SiteTerms(save, islandId, uid) is { } terms ? Math.Max(0, (int)Math.Floor(terms.construction_time * (1 - (double)mQuickBuilders.Value))) : null;

    /// <summary>The terms of the next copy of the building at the site, as the game counts the copies finished on the player's island.</summary>
    private BuildingAvailabilityData? SiteTerms(GameSaveData save, int islandId, int uid) =>
        (islandId == HomeIsland ? HomeObject(save, uid)?.Asset : LevelAssetId(islandId, uid)) is { } building
            ? mBuildingTerms.Value.Where(copy => copy.asset_id == building).ElementAtOrDefault(BuildingsFinished(save, building))
            : null;

    private readonly Lazy<float> mQuickBuilders = new(() => Math.Clamp(content.Definition<AllMandatesData>("MandateData").mandate_collections?
        .Find(collection => collection.id == ShopPrices.GeneralMandates)?.mandates?
        .Find(mandate => mandate.id == ShopPrices.QuickBuildersMandate)?.tuning_data is [var share, ..] ? share : 0, 0f, 1f));
}
