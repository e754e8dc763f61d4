namespace Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

/// <summary>One entry of the simple product list.</summary>
public sealed class IAPProductData
{
    [Field(1)] public string? iap_product;
    [Field(2)] public int amount;
    [Field(3)] public int purchaseType;
    [Field(4)] public int purchaseIndex;
    [Field(5)] public float dollarValue;
}
