namespace Quillhaven.Kelpmoor.Game.Records.Content.Shops;

/// <summary>One category of goods within a source.</summary>
public sealed class ForSaleObjectCategoryDefinition
{
    /// <summary>
    /// Category id; the clothing stalls ask for 6 (clothing), 5 (headgear), 8 (eyewear) and 10 (necklaces), the decoration shops for 1
    /// (buildings), 2 (island decorations), 3 (furniture) and 4 (wall decorations).
    /// </summary>
    [Field(1)] public int id;

    [Field(2)] public List<ForSaleDefinition>? objects;
}
