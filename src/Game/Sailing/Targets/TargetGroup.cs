/*
 * Holds targets that play together, with the group's length and angle, and supplies what the other
 * layouts share: target ids, random picks, offsets and repetition. The length is given by whoever
 * builds the group and is not worked out from the targets.
 */
using static Quillhaven.Kelpmoor.Game.Sailing.Targets.SailingTargetData;

namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>Targets that come up together. The angle is where they play round the boat: 0 ahead, 90 to the right.</summary>
public sealed partial class TargetGroup(float lengthInSeconds = 2, IEnumerable<SailingTargetData>? targets = null, int angle = 0)
{
    public const int DOLPHIN = 8, WHALE = 9, NARWHAL = 10, SEAL = 11, STANDARD_TENTACLE = 56;

    private const int Ahead = 0, OnTheRight = 90, Behind = 180, OnTheLeft = 270;

    private static readonly int[] SMALL_SWIMMER_IDS = [DOLPHIN, SEAL], LARGE_SWIMMER_IDS = [WHALE, NARWHAL];
    private static readonly int[] ENEMY_TARGET_IDS = [0, 1, 2, 3, 4, 5], CIVILIAN_TARGET_IDS = [6, 7];

    /// <summary>
    /// Copying runs a lazy sequence once, so the random draws inside it are settled here and later
    /// reads see the same targets.
    /// </summary>
    public List<SailingTargetData> Targets { get; } = [.. targets ?? []];
    public float LengthInSeconds => lengthInSeconds;
    public int Angle => angle;

    public static int GetSmallSwimmerID() => Rng.Pick(SMALL_SWIMMER_IDS);

    public static int GetLargeSwimmerID() => Rng.Pick(LARGE_SWIMMER_IDS);

    public static int GetRandomEnemyTarget() => Rng.Pick(ENEMY_TARGET_IDS);

    public static int GetRandomCivilianTarget() => Rng.Pick(CIVILIAN_TARGET_IDS);

    public static SailingTargetData CreateSideTentacle(bool left, float pathProgress, float distanceFromBoat, float showTime, float startDelay) =>
        CreatePathMovingWithBoatObject(STANDARD_TENTACLE, 1, pathProgress, 1, At(left ? -distanceFromBoat : distanceFromBoat), startDelay, showTime);

    /// <summary>
    /// One tentacle rises 1 ahead of the boat and one 1 behind, both 3 out to the side. They stay
    /// for 5 of the group's 6 seconds.
    /// </summary>
    public static TargetGroup TentacleTerror_AtSide(bool left) =>
        new(6, [CreateSideTentacle(left, 1, 3, 5, 0), CreateSideTentacle(left, -1, 3, 5, 0)], left ? OnTheLeft : OnTheRight);

    /// <summary>The most that can be scored; bystanders count for nothing.</summary>
    public int GetScore() => Targets.Where(target => target.SupposedToHit).Sum(target => target.HitsRequired);

    /// <summary>
    /// Lazy: make runs when the result is read, and again on a second reading, so callers read it
    /// once.
    /// </summary>
    internal static IEnumerable<T> Times<T>(int count, Func<T> make) => Enumerable.Range(0, count).Select(_ => make());

    /// <summary>
    /// Left is negative, and the height is 0.
    /// </summary>
    private static Vector3 At(float right, float ahead = 0) => new(right, 0, ahead);

    private static int EitherSide() => Rng.Chance(0.5f) ? 1 : -1;
}
