using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Content;

// What the council board sells a mandate for.
public sealed partial class PriceBook
{
    /// <summary>What each length of the mandate costs, in order, as the council board sells it; none for a mandate the content does not offer.</summary>
    public IReadOnlyList<Price> MandateCosts(string collection, int mandate) => [.. (content.Definition<AllMandatesData>("MandateData").mandate_collections?
        .Find(found => found.id == collection)?.mandates?.Find(found => found.id == mandate)?.costs ?? [])
        .Chunk(2).Where(pair => pair.Length == 2).Select(pair => new Price(pair[0] > 0 ? (int)eCurrencyType.Pearls : (int)eCurrencyType.Coins, pair[1]))];
}
