/*
 * Draws the groups of boards for target practice at three levels. Each level hands Mix three
 * recipes, which it runs again for every group, so the random choices differ between groups. The
 * recipes place their targets through Standing, which adds no movement, or Pacing, which moves
 * with the boat, and both choose the target's look and its civilian mark from one flag. The end
 * groups are fixed in shape and are built from Wedge and WeavingCivilian.
 */
using static Quillhaven.Kelpmoor.Game.Sailing.Targets.SailingTargetData;

namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

// The layouts of target practice, drawn afresh for every journey.
public sealed partial class TargetGroup
{
    /// <summary>
    /// The last boards of a wedge come at 0.8 seconds and stay for 3, so they are done at 3.8, well
    /// within the 6.
    /// </summary>
    private const float FinaleSeconds = 6, FinaleShowTime = 3, Weave = 1.5f;

    public static List<TargetGroup> TargetPractice_Easy() => Mix(
        () => TargetPractice_ThreeRowGroup(0.05f, 1, 3),
        () => TargetPractice_TravellingAwayGroup(0.05f, 1.8f, 4, 1),
        () => TargetPractice_SidewaysMovementGroup(0.05f, 1, 6));

    public static List<TargetGroup> TargetPractice_Medium() => Mix(
        () => TargetPractice_ThreeRowGroup(0.2f, 1.4f, 2),
        () => TargetPractice_TravellingAwayGroup(0.2f, 2.5f, 3, 0.75f),
        () => TargetPractice_SidewaysMovementGroup(0.2f, 2, 4.5f));

    public static List<TargetGroup> TargetPractice_Hard() => Mix(
        () => TargetPractice_ThreeRowGroup(0.5f, 1.4f, 1.4f),
        () => TargetPractice_TravellingAwayGroup(0.3f, 3, 2, 0.5f),
        () => TargetPractice_SidewaysMovementGroup(0.3f, 2, 3));

    public static List<TargetGroup> TargetPractice_Easy_EndGroups() => [TargetPractice_Easy_End_1()];

    public static List<TargetGroup> TargetPractice_Medium_EndGroups() => [TargetPractice_Medium_End_1()];

    public static List<TargetGroup> TargetPractice_Hard_EndGroups() => [TargetPractice_Hard_End_1()];

    public static TargetGroup TargetPractice_Easy_End_1() => new(FinaleSeconds, Wedge(0));

    public static TargetGroup TargetPractice_Medium_End_1() => new(FinaleSeconds, [WeavingCivilian(Weave, 0), .. Wedge(1)]);

    /// <summary>
    /// The second civilian swings the opposite way, 5 further on. The wedge starts at 1 to leave
    /// the place at 0 to the first.
    /// </summary>
    public static TargetGroup TargetPractice_Hard_End_1() => new(FinaleSeconds, [WeavingCivilian(Weave, 0), WeavingCivilian(-Weave, 5), .. Wedge(1)]);

    public static TargetGroup TargetPractice_ThreeRowGroup(float civilianProbability, float lifeTimeMin, float lifeTimeMax)
    {
        // In one draw of three, the outer lanes stand 1 further on than the middle one.
        var wingsAhead = Rng.Range(0, 3) == 1 ? 1 : 0;
        var (progress, stagger, life) = (Rng.Range(3f, 6f), Rng.Range(0, 0.3f), Rng.Range(lifeTimeMin, lifeTimeMax));
        // Lanes -1, 0 and 1 appear after 1, 2 and 3 staggers. With a stagger of 0.2 and a life of
        // 2, the last goes at 2.6 and the group lasts 3.1 seconds.
        return new(life + 3 * stagger + 0.5f, Enumerable.Range(-1, 3).Select(lane =>
            Pacing(Rng.Chance(civilianProbability), progress + wingsAhead * Math.Abs(lane), 1, At(lane), (lane + 2) * stagger, life)));
    }

    public static TargetGroup TargetPractice_TravellingAwayGroup(float civilianProbability, float distanceSpeed, float showTime, float appearDelay)
    {
        // The targets start level with the boat on alternate sides, one after another, and a speed
        // factor above 1 takes them away from it.
        var (side, count) = (EitherSide(), Rng.Range(3, 6));
        // With 4 targets, a delay of 1 and a show time of 4, the last appears at 3 and goes at 7;
        // the group ends at 8, one delay later.
        return new(count * appearDelay + showTime, Enumerable.Range(0, count).Select(i =>
            Pacing(Rng.Chance(civilianProbability), 0, distanceSpeed, At(Alternate(side, i)), i * appearDelay, showTime)));
    }

    public static TargetGroup TargetPractice_SidewaysMovementGroup(float civilianProbability, int maxNumCivilians, float length)
    {
        var (moves, count) = (Rng.Range(2, 4), Rng.Range(2, 5));
        // One roll is made per target and the successes are counted, then capped. Which places the
        // civilians take is settled below, not by the rolls.
        var civilians = Math.Min(maxNumCivilians, Times(count, () => Rng.Chance(civilianProbability)).Count(isCivilian => isCivilian));
        return new(length + 0.5f, Enumerable.Range(0, count).Select(i =>
        {
            // A single civilian stands last but one, and several take the last places: of 4
            // targets, one is at index 2, two are at 2 and 3. Sides alternate, starting on the
            // left.
            var (isCivilian, side) = (civilians == 1 ? i == count - 2 : i >= count - civilians, Alternate(-Weave, i));
            // Keeps the target at its distance from the boat for the whole time, while the
            // sideways steps run beside it.
            var target = Standing(isCivilian, i + 5, At(side), 0, length).AddMovementAlongPathAtBoatSpeedMultiple(1, 0, length);
            // The first move crosses to the other side and the next comes back. With 3 moves in 6
            // seconds, a target at -1.5 goes to 1.5, -1.5 and 1.5, taking 2 seconds each. The
            // result is not used, so this relies on the call changing the target itself.
            for (var move = 0; move < moves; move++)
                target.AddOffsetMovementToDestinationOffset(At(Alternate(-side, move)), 0, length / moves);
            return target;
        }));
    }

    /// <summary>Layouts for trying out each kind of movement.</summary>
    public static TargetGroup TargetPractice_Tests(int test) => new(test is >= 5 and <= 7 ? 12 : 10, test switch
    {
        0 => [Standing(false, 5, At(0), 0, 8)],
        1 => Enumerable.Range(-1, 3).Select(lane => Standing(false, 5, At(lane, lane), 0, 8)),
        2 => [Pacing(false, 5, 1, At(0), 0, 8)],
        3 => Enumerable.Range(-1, 3).Select(lane => Pacing(false, 5, 1 - lane / 2f, At(lane, lane), 0, 8)),
        4 => [Standing(false, 5, At(0), 0, 8).AddMovementAlongPathAtBoatSpeedMultiple(1, 2, 2)
            .AddMovementAlongPathAtBoatSpeedMultiple(0.5f, 0, 2).AddMovementAlongPathAtBoatSpeedMultiple(2, 0, 2)],
        5 => [Standing(false, 2, At(0), 0, 10).AddMovementAlongPathAtBoatSpeedMultiple(1, 0, 2).AddMovementToPathProgressRelativeToBoat(-2, 0, 2)
            .AddMovementToPathProgressRelativeToBoat(2, 0, 2).AddMovementToPathProgressRelativeToBoat(1, 0, 2)],
        6 => [CreateSailingTargetData(GetRandomEnemyTarget(), 1, 0, At(0), 0, 10)
            .AddMovementToPathProgress(2, 2, 2).AddMovementToPathProgress(0, 0, 2).AddMovementToPathProgress(1, 0, 2)],
        7 => [Pacing(false, 5, 1, At(-2), 0, 10).AddOffsetMovementToDestinationOffset(At(2, -1), 2, 2)
            .AddOffsetMovementToDestinationOffset(At(2, 1), 0, 2).AddOffsetMovementToDestinationOffset(At(-2, 1), 0, 2)],
        _ => [],
    });

    /// <summary>
    /// The groups stay sorted by kind here: 20 rows, 10 going away, 10 sideways.
    /// </summary>
    private static List<TargetGroup> Mix(Func<TargetGroup> row, Func<TargetGroup> away, Func<TargetGroup> sideways) =>
        [.. Times(20, row), .. Times(10, away), .. Times(10, sideways)];

    /// <summary>
    /// Even indexes give the first value, odd ones its negative: 1, -1, 1 for a first of 1.
    /// </summary>
    private static float Alternate(float first, int index) => index % 2 == 0 ? first : -first;

    private static int RandomId(bool isCivilian) => isCivilian ? GetRandomCivilianTarget() : GetRandomEnemyTarget();

    private static SailingTargetData Standing(bool isCivilian, float progress, Vector3 offset, float delay, float showTime) =>
        CreateSailingTargetDataRelativeToBoat(RandomId(isCivilian), 1, progress, offset, delay, showTime).SetCivillian(isCivilian);

    private static SailingTargetData Pacing(bool isCivilian, float progress, float speedFactor, Vector3 offset, float delay, float showTime) =>
        CreatePathMovingWithBoatObject(RandomId(isCivilian), 1, progress, speedFactor, offset, delay, showTime).SetCivillian(isCivilian);

    /// <summary>
    /// The tip comes at once, the pair beside it after 0.4 seconds and the outer pair after 0.8,
    /// each pair 1 further out and 1 further on.
    /// </summary>
    private static IEnumerable<SailingTargetData> Wedge(float tip) =>
        new[] { 0, -1, 1, -2, 2 }.Select(side => Pacing(false, 5, 1, At(side, tip + Math.Abs(side)), 0.4f * Math.Abs(side), FinaleShowTime));

    /// <summary>
    /// The steps take 0.5, 1, 1 and 0.5 seconds, which fills the show time of 3. The long ones
    /// cover twice the distance, so the average pace stays the same.
    /// </summary>
    private static SailingTargetData WeavingCivilian(float swing, float ahead) => Pacing(true, 5, 1, At(0, ahead), 0, FinaleShowTime)
        .AddOffsetMovementToDestinationOffset(At(swing, ahead), 0, 0.5f)
        .AddOffsetMovementToDestinationOffset(At(-swing, ahead), 0, 1)
        .AddOffsetMovementToDestinationOffset(At(swing, ahead), 0, 1)
        .AddOffsetMovementToDestinationOffset(At(0, ahead), 0, 0.5f);
}
