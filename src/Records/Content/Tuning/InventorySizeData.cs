namespace Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

/// <summary>One size step of a storage.</summary>
public sealed class InventorySizeData
{
    /// <summary>Unused.</summary>
    [Field(1)] public string? title;

    /// <summary>
    /// Slots at this step, before the setting "inventory_multiple_{0}" of its storage kind multiplies it (rounded to nearest, halves to
    /// even).
    /// </summary>
    [Field(2)] public int capacity;

    /// <summary>Price in pearls of the upgrade to this step (the "[COST]" of the upgrade question).</summary>
    [Field(3)] public int cost;
}
