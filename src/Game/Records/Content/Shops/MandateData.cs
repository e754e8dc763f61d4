namespace Quillhaven.Kelpmoor.Game.Records.Content.Shops;

/// <summary>One mandate.</summary>
public sealed class MandateData
{
    /// <summary>The mandate, a <c>MandateDataManager.MandateType</c> value.</summary>
    [Field(1)] public int id;

    /// <summary>Translation key of the mandate's name ("[MANDATE]" of the purchase texts).</summary>
    [Field(2)] public string? title;

    /// <summary>Translation key of its description, whose "[AMOUNT]" becomes <c>ui_amount</c>.</summary>
    [Field(3)] public string? description;

    /// <summary>The number shown in the description.</summary>
    [Field(4)] public int ui_amount;

    /// <summary>Element 0 is the strength of the boost, as a fraction.</summary>
    [Field(5)] public float[]? tuning_data;

    /// <summary>Id of the mandate's icon within its icon kind.</summary>
    [Field(6)] public int icon_index;

    /// <summary>
    /// Kind of the icon, a <c>DynamicAtlasManager.eItemType</c> value (0 <c>Item</c>, 1 <c>Skill</c>, 2 <c>CourseType</c>, 3
    /// <c>Special</c>).
    /// </summary>
    [Field(7)] public int icon_type;

    /// <summary>Prices of the three lengths, as pairs: currency (0 coins, above 0 pearls), then amount; pair i is length i.</summary>
    [Field(8)] public List<int>? costs;
}
