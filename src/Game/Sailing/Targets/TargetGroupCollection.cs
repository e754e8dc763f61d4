/*
 * Bundles groups that share one stretch of time, and draws the collections for feeding time and
 * the tentacles. Length and score are worked out from TargetGroups on each call, so a group added
 * later counts at once. The drawing methods choose a swimmer and a layout at random and leave the
 * details to TargetGroup.
 */
using static Quillhaven.Kelpmoor.Game.Sailing.Targets.TargetGroup;

namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>Groups of targets that run at the same time.</summary>
public sealed class TargetGroupCollection(params IEnumerable<TargetGroup> groups)
{
    /// <summary>
    /// Passed in place of an id to have one drawn from the fitting size of swimmer.
    /// </summary>
    public const int AnySwimmer = -1;

    public List<TargetGroup> TargetGroups { get; } = [.. groups];

    /// <summary>Of the longest group; 0 for none.</summary>
    public float LengthInSeconds
    {
        get
        {
            if (TargetGroups.Count == 0)
                return 0;

            // Groups overlap, so the lengths are compared and not summed: 6 and 10 seconds give
            // 10.
            var longest = TargetGroups[0].LengthInSeconds;
            for (var i = 1; i < TargetGroups.Count; i++)
                longest = MathF.Max(longest, TargetGroups[i].LengthInSeconds);
            return longest;
        }
    }

    public static TargetGroupCollection FeedingTime_Easy_LargeSwimmer(int index)
    {
        // The id is settled before the layout is drawn, so any of the large swimmers can come in
        // any of the layouts.
        var (id, hits) = (index == AnySwimmer ? GetLargeSwimmerID() : index, Rng.Range(4, 7));
        // A draw of 2 gives the left side and anything higher the right. Both distance limits are
        // 4, so at the side the distance is fixed.
        return new(Rng.Range(0, 5) switch
        {
            0 => FeedingTimeEasy_LargeSwimmerSwimmingTowards(id, 3, 6, 4, hits),
            1 => FeedingTimeEasy_LargeSwimmerSwimmingBehind(id, 3, 6, 4, hits),
            var side => FeedingTimeEasy_LargeSwimmerSwimmingAtSide(id, left: side == 2, 3, 6, 4, hits, 4, 4),
        });
    }

    public static TargetGroupCollection FeedingTime_Easy_SmallSwimmer(int index)
    {
        // What the flag means depends on the layout drawn: left at the side, front going across,
        // towards when swimming with the boat.
        var (id, flag) = (index == AnySwimmer ? GetSmallSwimmerID() : index, Rng.Chance(0.5f));
        var shoal = new Shoal(Rng.Range(4, 7), 3, 6, 3, 0.3f, 0.7f);
        // Those swimming with the boat come as 3, with a shorter swim, but keep the wait and gaps
        // of the shoal above.
        return new(Rng.Range(0, 4) switch
        {
            0 => FeedingTimeEasy_SmallSwimmerSwimmingAtSide(id, flag, shoal),
            1 => FeedingTimeEasy_SmallSwimmerSwimmingAcross(id, flag, shoal),
            _ => FeedingTimeEasy_SmallSwimmerSwimmingWith(id, flag, shoal with { Count = 3, MinSwim = 2, MaxSwim = 4 }),
        });
    }

    /// <summary>
    /// Gives 40 collections, 10 for each creature in turn, every one with its own draw of layout
    /// and numbers.
    /// </summary>
    public static List<TargetGroupCollection> FeedingTime_Easy() =>
    [
        .. Times(10, () => FeedingTime_Easy_LargeSwimmer(WHALE)), .. Times(10, () => FeedingTime_Easy_LargeSwimmer(NARWHAL)),
        .. Times(10, () => FeedingTime_Easy_SmallSwimmer(DOLPHIN)), .. Times(10, () => FeedingTime_Easy_SmallSwimmer(SEAL)),
    ];

    public static List<TargetGroupCollection> FeedingTime_Easy_EndGroups() => [];

    public static List<TargetGroupCollection> FeedingTime_Medium() => [];

    public static List<TargetGroupCollection> FeedingTime_Medium_EndGroups() => [];

    public static TargetGroupCollection TentacleTerror_Easy_SideTentacles() => new(TentacleTerror_AtSide(left: false));

    public static List<TargetGroupCollection> TentacleTerror_Easy() => [TentacleTerror_Easy_SideTentacles()];

    public static List<TargetGroupCollection> TentacleTerror_Easy_EndGroups() => [];

    public void AddTargetGroup(TargetGroup targetGroup) => TargetGroups.Add(targetGroup);

    public int GetScore() => TargetGroups.Sum(group => group.GetScore());
}
