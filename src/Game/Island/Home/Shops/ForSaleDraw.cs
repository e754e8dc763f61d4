namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>A draw by rarity, without putting back, of the offers of one shop category.</summary>
public static class ForSaleDraw
{
    /// <summary>
    /// Up to <paramref name="idealCount"/> offers, each at most once. A point drawn on the edge between two shares takes nothing and
    /// is drawn again. <paramref name="pointUpTo"/> gives a point from 0 to its argument, both included.
    /// </summary>
    public static List<ForSaleItemStock> FromList(IReadOnlyList<ForSaleDefinition> candidates, int idealCount, Func<float, float> pointUpTo)
    {
        List<ForSaleItemStock> drawn = [];
        if (idealCount <= 0)
            return drawn;

        var pool = candidates.ToList();
        while (pool.Count > 0 && drawn.Count < idealCount)
        {
            var total = 0f;
            foreach (var candidate in pool)
                total += Weight(candidate);

            var taken = ShareHolding(pool, pointUpTo(total));
            if (taken < 0)
                continue;

            drawn.Add(new ForSaleItemStock(pool[taken].id, 1));
            pool.RemoveAt(taken);
        }

        return drawn;
    }

    public static float Weight(ForSaleDefinition candidate) => ForSaleItemDefinitionManager.GetProbabilityForRarity(candidate.prob);

    /// <summary>-1 when the point lies on an edge.</summary>
    private static int ShareHolding(List<ForSaleDefinition> pool, float point)
    {
        var from = 0f;
        for (var i = 0; i < pool.Count; i++)
        {
            var to = from + Weight(pool[i]);
            if (point > from && point < to)
                return i;
            from = to;
        }

        return -1;
    }
}
