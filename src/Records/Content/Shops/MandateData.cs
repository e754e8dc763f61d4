namespace Quillhaven.Kelpmoor.Game.Records.Content.Shops;

/// <summary>One mandate.</summary>
public sealed class MandateData
{
    [Field(1), Holds("GameData.Progress.MandateDataManager+MandateType")] public int id;

    /// <summary>Translation key of the mandate's name ("[MANDATE]" of the purchase texts).</summary>
    [Field(2), TextKey] public string? title;

    /// <summary>Translation key of its description, whose "[AMOUNT]" becomes <c>ui_amount</c>.</summary>
    [Field(3), TextKey] public string? description;

    /// <summary>The number shown in the description.</summary>
    [Field(4)] public int ui_amount;

    /// <summary>Element 0 is the strength of the boost, as a fraction.</summary>
    [Field(5)] public float[]? tuning_data;

    /// <summary>Id of the mandate's icon within its icon kind.</summary>
    [Field(6)] public int icon_index;

    [Field(7), Holds("Foundation.InterfaceTools.DynamicAtlasManager+eItemType")] public int icon_type;

    /// <summary>Prices of the three lengths, as pairs: currency (0 coins, above 0 pearls), then amount; pair i is length i.</summary>
    [Field(8)] public List<int>? costs;
}
