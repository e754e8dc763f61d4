namespace Quillhaven.Kelpmoor.Game.GameData.Drops;

/// <summary>Picks among candidates with odds in proportion to their weights.</summary>
public static class WeightedDraw
{
    /// <summary>Null only when no candidate weighs anything.</summary>
    public static T? Pick<T>(IReadOnlyList<T> candidates, Func<T, float> weightOf)
        where T : class =>
        At(candidates, weightOf, Rng.Range(0f, candidates.Sum(weightOf)));

    /// <summary>The candidate whose share of the total weight holds the point. The total itself belongs to the last share.</summary>
    public static T? At<T>(IReadOnlyList<T> candidates, Func<T, float> weightOf, float point)
        where T : class
    {
        T? reached = null;
        var runningSum = 0f;
        foreach (var candidate in candidates.Where(candidate => weightOf(candidate) > 0))
        {
            reached = candidate;
            runningSum += weightOf(candidate);
            if (point < runningSum)
                break;
        }

        return reached;
    }

    /// <summary>Of a list of weights, one for each drop rotation, the one in force for this player; 0 when it has none.</summary>
    public static float InCurrentRotation(IReadOnlyList<float>? weights) =>
        weights?.ElementAtOrDefault(SaveDataManager.Instance.Exists ? SaveDataManager.Instance.DropRotation : 0) ?? 0;
}
