namespace Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

/// <summary>One product of the catalogue.</summary>
public sealed class IAPProductDetailsData
{
    [Field(1)] public int id;
    [Field(2)] public string? iap_product;

    /// <summary>Currency amounts that the product gives: element 0 coins, element 1 pearls.</summary>
    [Field(3)] public List<int>? currency_amounts;

    /// <summary>Items that the product gives.</summary>
    [Field(4)] public List<InventoryItem>? items;

    [Field(5)] public float dollar_value;

    /// <summary>Translation key of the title.</summary>
    [Field(6)] public string? title;

    /// <summary>Translation key of the description.</summary>
    [Field(7)] public string? description;

    /// <summary>Resource path of the product's picture, or the web address of a picture to download.</summary>
    [Field(8)] public string? asset;

    /// <summary>Bit set of display marks: 1 most popular, 2 best value (best value is shown when both are set).</summary>
    [Field(9)] public int flags;

    /// <summary>The catalogue is grouped by it.</summary>
    [Field(10), Holds("Startup.Settings.GlobalSettingsManager+eIAPPurchaseType")] public int product_type;
}
