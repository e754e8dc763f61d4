/*
 * Builds the groups of swimmers for feeding time. Small swimmers come through Shoal.Build, which
 * draws a delay and a swim time for each and hands them to a creator method; a large one is made
 * directly and wrapped by Alone. The creators set a start relative to the boat, then add one path
 * step for the swim and one for the wait. Sideways steps run on a clock of their own, so one meant
 * for the wait takes the swim time as its delay.
 */
using static Quillhaven.Kelpmoor.Game.Sailing.Targets.SailingTargetData;

namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

// The layouts of feeding time. Every creature has two steps along the path: it swims up, and it waits for food.
public sealed partial class TargetGroup
{
    public static TargetGroup FeedingTimeEasy_SmallSwimmerSwimmingAcross(int id, bool front, Shoal shoal) =>
        shoal.Build(front ? Ahead : Behind, (delay, swim) => CreateAcrossSmallSwimmer(id, front, delay, swim, shoal.Wait));

    public static TargetGroup FeedingTimeEasy_SmallSwimmerSwimmingWith(int id, bool towards, Shoal shoal) =>
        shoal.Build(Ahead, (delay, swim) => CreateSwimmingWithSmallSwimmer(id, towards, delay, swim, shoal.Wait));

    public static TargetGroup FeedingTimeEasy_SmallSwimmerSwimmingAtSide(int id, bool left, Shoal shoal) =>
        shoal.Build(left ? OnTheLeft : OnTheRight, (delay, swim) => CreateSideSmallSwimmer(id, left, delay, swim, shoal.Wait));

    /// <summary>
    /// Keeps level with the boat at its speed, 4 to 7 ahead or behind, while it crosses from 4 on
    /// the right to within 2 of the middle. The crossing ends with the swim, so it waits there.
    /// </summary>
    public static SailingTargetData CreateAcrossSmallSwimmer(int id, bool front, float delay, float swim, float wait) =>
        CreateSailingTargetDataRelativeToBoat(id, 1, Rng.Range(4f, 7f) * (front ? 1 : -1), At(4), delay, swim + wait)
            .AddMovementAlongPathAtBoatSpeedMultiple(1, 0, swim).AddMovementAlongPathAtBoatSpeedMultiple(1, 0, wait)
            .AddOffsetMovementToDestinationOffset(At(Rng.Range(-2f, 2f)), 0, swim).SetYRotationOffset(90);

    public static SailingTargetData CreateSwimmingWithSmallSwimmer(int id, bool towards, float delay, float swim, float wait)
    {
        // The sign picks the side and the size the distance. A swimmer coming towards the boat
        // goes from 20 ahead to 7, then to 2 while it drifts out to twice this distance, say from
        // 1 to 2, and so passes beside the boat. The other kind keeps its distance to the side.
        var side = Rng.Range(0.5f, 1.5f) * EitherSide();
        var swimmer = CreateSailingTargetDataRelativeToBoat(id, 1, towards ? 20 : 0, At(side), delay, swim + wait)
            .AddMovementToPathProgressRelativeToBoat(towards ? 7 : 5, 0, swim).AddMovementToPathProgressRelativeToBoat(2, 0, wait);
        return towards ? swimmer.AddOffsetMovementToDestinationOffset(At(2 * side), swim, wait).SetYRotationOffset(180) : swimmer;
    }

    public static SailingTargetData CreateSideSmallSwimmer(int id, bool left, float delay, float swim, float wait)
    {
        // Progress below 0 stops the swimmer short of the boat and above 0 takes it past. Left is
        // negative, so doubling the side later moves it outwards on either side.
        var (progress, side) = (Rng.Range(-1, 2.5f), Rng.Range(2f, 6f) * (left ? -1 : 1));
        return Overtaking(CreateSailingTargetDataRelativeToBoat(id, 1, -5, At(side), delay, swim + wait), progress, 2 * side, swim, wait);
    }

    public static TargetGroup FeedingTimeEasy_LargeSwimmerSwimmingBehind(int id, float minTime, float maxTime, float wait, int hits)
    {
        var swim = Rng.Range(minTime, maxTime);
        var swimmer = CreateSailingTargetDataRelativeToBoat(id, hits, -10, At(0), 0, swim + wait);
        return Alone(Overtaking(swimmer, -4, 1.5f * EitherSide(), swim, wait), Behind);
    }

    public static TargetGroup FeedingTimeEasy_LargeSwimmerSwimmingTowards(int id, float minTime, float maxTime, float wait, int hits)
    {
        var (swim, side) = (Rng.Range(minTime, maxTime), EitherSide());
        // Closes in from 20 to 10 during the swim and to 4 during the wait. The sideways steps
        // have no delay of their own, because they follow one another with the same lengths as the
        // path steps.
        var swimmer = CreateSailingTargetDataRelativeToBoat(id, hits, 20, At(side, 4), 0, swim + wait)
            .AddMovementToPathProgressRelativeToBoat(10, 0, swim).AddMovementToPathProgressRelativeToBoat(4, 0, wait)
            .AddOffsetMovementToDestinationOffset(At(side), 0, swim).AddOffsetMovementToDestinationOffset(At(1.4f * side, 4), 0, wait);
        return Alone(swimmer.SetYRotationOffset(180), Ahead);
    }

    public static TargetGroup FeedingTimeEasy_LargeSwimmerSwimmingAtSide(
        int id, bool left, float minTime, float maxTime, float wait, int hits, float minDistance, float maxDistance)
    {
        var (swim, side) = (Rng.Range(minTime, maxTime), Rng.Range(minDistance, maxDistance) * (left ? -1 : 1));
        var swimmer = CreateSailingTargetDataRelativeToBoat(id, hits, -4, At(side), 0, swim + wait);
        // The side is passed on unchanged, so the sideways step of Overtaking leaves this swimmer
        // at its distance.
        return Alone(Overtaking(swimmer, 2, side, swim, wait), left ? OnTheLeft : OnTheRight);
    }

    /// <summary>
    /// The extra second leaves room for the swimmer to sink after its show time.
    /// </summary>
    private static TargetGroup Alone(SailingTargetData swimmer, int angle) => new(swimmer.ShowTime + 1, [swimmer], angle);

    /// <summary>Catches the boat up, then drops slowly back and to one side.</summary>
    private static SailingTargetData Overtaking(SailingTargetData swimmer, float progress, float side, float swim, float wait) => swimmer
        .AddMovementToPathProgressRelativeToBoat(progress, 0, swim).AddMovementAlongPathAtBoatSpeedPlus(-1, 0, wait)
        .AddOffsetMovementToDestinationOffset(At(side), swim, wait);

    /// <summary>How many small swimmers come, for how long they swim and wait, and how many seconds apart they start.</summary>
    public readonly record struct Shoal(int Count, float MinSwim, float MaxSwim, float Wait, float MinGap, float MaxGap)
    {
        internal TargetGroup Build(int angle, Func<float, float, SailingTargetData> create)
        {
            List<SailingTargetData> swimmers = [];
            // Declared outside the loop because the last swimmer's values give the group's length.
            // Delays add up, so the gaps lie between one start and the next, and the first swimmer
            // waits for a gap too.
            var (delay, swim) = (0f, 0f);
            for (var i = 0; i < Count; i++)
            {
                (swim, delay) = (Rng.Range(MinSwim, MaxSwim), delay + Rng.Range(MinGap, MaxGap));
                swimmers.Add(create(delay, swim));
            }

            // With a last delay of 2.5, a swim of 4 and a wait of 3, the group lasts 10 seconds.
            return new(swim + delay + Wait + 0.5f, swimmers, angle);
        }
    }
}
