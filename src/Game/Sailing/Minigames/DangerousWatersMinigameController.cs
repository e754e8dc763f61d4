/*
 * Lays mines along the path from random course blocks and scores the run by its time.
 * BuildObjectsForCourse walks the path block by block, and AddMines turns each item's id into a
 * MineKind that AddMine places and sets moving. While sailing, a damaging collision cuts the speed
 * through the base class's PunishSpeed, which costs time and so worsens the score. SetupRewards
 * takes its time targets from the base class's perfect time.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>A race against the clock through mines; each one hit slows the boat.</summary>
public sealed class DangerousWatersMinigameController : BaseSailingMinigameController
{
    private const int DriftingMineId = 46, SurfacingMineId = 61;
    private const float GraceSeconds = 0.5f;

    private static readonly int[] STATIC_OBJECT_IDS = [45, 47];

    /// <summary>What the id of an item in this course's blocks means.</summary>
    public enum MineKind
    {
        /// <summary>
        /// AddMines casts the blocks' item ids straight to these values, 0 to 3, so their order
        /// must match the course data.
        /// </summary>
        Still,
        Drifting,
        SurfacingRightward,
        SurfacingLeftward,
    }

    public override bool HasBoatsTravellingAgainstRoute => false;

    protected override int RandomDropSet => 24;

    private float ExpectedHitDelay => Difficulty.CollisionPunishTime;

    public override void Update()
    {
        base.Update();
        // Read after the base update, so that the score includes this frame's time.
        CurrentScore = TimeInGame;
    }

    public override void ProcessNearBoatElementCollisionWithBoat(BaseNearBoatElement? element, bool collisionsDamageBoat)
    {
        if (!collisionsDamageBoat)
            return;

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        // The speed is scaled, with MinSpeed as the floor: 12 with a modifier of 0.5 gives 6, or 8
        // if that is the minimum.
        PunishSpeed(Difficulty.CollisionPunishTime, MathF.Max(Difficulty.MinSpeed, Route.CurrentSpeed * Difficulty.CollisionSpeedModifier));
    }

    protected override void BuildObjectsForCourse()
    {
        var start = DistanceObjectsStart;
        // Each block starts after the last one's length plus a random gap: a block of 20 at 50 and
        // a gap of 10 put the next at 80. A block without items has length 0, so the gap must be
        // above zero for the loop to move on.
        while (start < DistanceObjectsEnd && GetRandomBlock() is { } block)
            start += AddMines(block, start) + Rng.Range(Difficulty.CourseObjectMinDistance, Difficulty.CourseObjectMaxDistance);
    }

    protected override void SetupRewards()
    {
        AddTimedRewards(GetPerfectTime() + GraceSeconds, ExpectedHitDelay);
        // Reads the first reward, so the rewards must have been added above. The worst score lies
        // one hit's delay beyond that target.
        MinScore = GetRewards()[0].FloatTarget + ExpectedHitDelay;
    }

    private static void AddMine(MineKind kind, float distance, float lane)
    {
        var mine = kind switch
        {
            MineKind.Still => AddObjectInLane(Rng.Pick(STATIC_OBJECT_IDS), distance, lane),
            MineKind.Drifting => AddObjectInLane(DriftingMineId, distance, 0),
            _ => AddObjectInLane(SurfacingMineId, distance, lane),
        };
        if (kind == MineKind.Still || mine.nearBoatElement is not { } element)
            return;

        element.ActiveMovementPattern = BaseNearBoatElement.MovementPattern.MoveLeftRight;
        if (kind == MineKind.Drifting)
            element.LeftRightPercentage = Rng.Range(-1f, 1f);
        // An id outside the enum is still placed as a surfacing mine and given the movement
        // pattern, but no direction.
        if (Enum.IsDefined(kind))
            element.SetMovementDirection(kind == MineKind.SurfacingLeftward ? -1 : 1);
    }

    /// <summary>Gives the length of the block.</summary>
    private float AddMines(CourseObjectBlock block, float start)
    {
        var length = 0f;
        foreach (var item in block.ObjectItems)
        {
            var (lane, depth) = PlaceOf(item);
            // Measured before the end check, so an item past the end still counts. With the end at
            // 300, a block at 290 and a depth of 15, the next start is at least 305 if the gap is
            // not negative, and the outer loop ends.
            length = MathF.Max(length, depth);
            if (start + depth > DistanceObjectsEnd)
                break;
            AddMine((MineKind)item.id, start + depth, lane);
        }

        return length;
    }
}
