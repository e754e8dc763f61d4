namespace Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

/// <summary>The numbers and texts that tune the game, and the product catalogue.</summary>
public sealed class GlobalSettingsData
{
    /// <summary>Numbers by name; a missing one reads as 0.</summary>
    [Field(2)] public Dictionary<string, float>? parameters;

    /// <summary>Texts by name; a missing one reads as empty.</summary>
    [Field(3)] public Dictionary<string, string>? string_parameters;

    [Field(4)] public IAPProductData[]? iap_products;

    /// <summary>Size steps of each storage kind.</summary>
    [Field(5)] public List<InventorySizeCollection>? inventory_size_data;

    /// <summary>Boost prices per minigame kind.</summary>
    [Field(6)] public List<MiniGameData>? minigame_data;

    /// <summary>The product catalogue with contents and display texts.</summary>
    [Field(7)] public List<IAPProductDetailsData>? iap_product_details;

    /// <summary>Islands of other players shown as featured in the social screen.</summary>
    [Field(8)] public List<FeaturedIsland>? featured_islands;

    /// <summary>User cohorts with setting overrides.</summary>
    [Field(9)] public List<CohortData>? cohorts;
}
