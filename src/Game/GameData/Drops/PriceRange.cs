namespace Quillhaven.Kelpmoor.Game.GameData.Drops;

/// <summary>What to give when a reward is wanted at a price that nothing has.</summary>
public static class PriceRange
{
    // Dearer than any ordinary price: what costs this much is never the cheap choice.
    private const int PriceCeiling = 10000;

    /// <summary>The dearest of the goods when the range lies above them all, else the cheapest.</summary>
    public static T? Fallback<T>(IReadOnlyList<T> goods, Func<T, int> priceOf, int minimum)
        where T : class
    {
        var dearest = goods.MaxBy(priceOf);
        return dearest is not null && priceOf(dearest) > minimum
            ? goods.Where(good => priceOf(good) < PriceCeiling).MinBy(priceOf)
            : dearest;
    }
}
