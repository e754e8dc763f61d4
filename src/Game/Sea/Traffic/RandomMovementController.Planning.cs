/*
 * Picks the island a ship makes for next and the straight course that leads there.
 * PlanOrGoRoundAgain runs as a circle begins, and again when an extra turn is used up.
 * FindNextTargetToCircle takes islands in the order Candidates gives, and SetCourse stores the
 * first tangent that IsClear accepts. The plan lives in fields that the circling and sailing steps
 * read later.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Traffic;

// Choosing the next island, and the tangent that leads there past all the others.
public sealed partial class RandomMovementController
{
    private const int MAX_ISLAND_HISTORY = 5;
    private const int NoObstacle = -1;

    /// <summary>Passes over islands that other ships are circling or making for.</summary>
    public bool mDisableOccupiedIslands;

    private readonly List<int> mPreviousVisitedIslands = [];
    private int mActiveObstacleIndex = NoObstacle;
    private int mNextObstacleIndex = NoObstacle;
    private Vector3 mNextObstacleArrivalPos;
    private float mTargetArrivalAngle;
    private float mTargetArrivalAngleDir;

    private static float AngleOf(Vector2 offset) => MathF.Atan2(offset.Y, offset.X);

    private void RememberVisit()
    {
        // Called after BeginCircle on arrival, so the index stored is the island just reached.
        mPreviousVisitedIslands.Add(mActiveObstacleIndex);
        if (mPreviousVisitedIslands.Count > MAX_ISLAND_HISTORY)
            mPreviousVisitedIslands.RemoveAt(0);
    }

    private void PlanOrGoRoundAgain()
    {
        // Without a course the ship is given one full turn in its present sense, after which
        // CircleAround asks again.
        if (!FindNextTargetToCircle())
            (mNextObstacleIndex, mRotationRemainingUntilExit) = (NoObstacle, MathF.Tau * angleDir);
    }

    private bool FindNextTargetToCircle()
    {
        foreach (var candidate in Candidates())
        {
            var obstacle = Sea.GetObstacles()[candidate];
            var centre = GetPositionForObstacle(obstacle).XZ;
            var tangents = GeometryUtils.getTangents(
                mActiveObstaclePos.X, mActiveObstaclePos.Z, CircleRadius, centre.X, centre.Y, extraRadius + obstacle.radius);
            if (tangents.Count == 0)
                return false;

            // The first two tangents are the outer ones; the others cross, and so reverse the sense of circling.
            for (var index = angleDir < 0 ? 0 : 1; index < tangents.Count; index += 2)
            {
                if (!IsClear(tangents[index], obstacle))
                    continue;

                SetCourse(candidate, centre, tangents[index], index < 2 ? angleDir : -angleDir);
                return true;
            }
        }

        return false;
    }

    private List<int> Candidates()
    {
        // Islands missing from the recent history come first, shuffled; the remembered ones
        // follow, oldest first, as a fallback.
        var order = Enumerable.Range(0, Sea.GetObstacles().Count).Except(mPreviousVisitedIslands).ToList();
        order.Shuffle();
        order.AddRange(mPreviousVisitedIslands);
        foreach (var occupied in mDisableOccupiedIslands ? Sea.GetNPCBoatTargets() : [])
            order.Remove(occupied);
        order.RemoveAll(index => index == mActiveObstacleIndex);
        return order;
    }

    /// <summary>
    /// The two islands the tangent touches are exempt. Others are tested at their bare radius,
    /// without the extra clearance used for circling.
    /// </summary>
    private bool IsClear(LineSegment course, OceanObstacle destination) => Sea.GetObstacles().All(other =>
        other == destination || other == mActiveObstacle
        || GeometryUtils.FindLineCircleIntersections(
            GetPositionForObstacle(other), other.radius, course.p1.OnGround(0), course.p2.OnGround(0)) == 0);

    private void SetCourse(int obstacleIndex, Vector2 centre, LineSegment course, float arrivalDirection)
    {
        (mNextObstacleIndex, mNextObstacleArrivalPos) = (obstacleIndex, course.p2.OnGround(0));
        (mTargetArrivalAngle, mTargetArrivalAngleDir) = (AngleOf(course.p2 - centre), arrivalDirection);
        // AngleOf gives -π to π while currentAngle keeps growing, so whole turns are added until
        // the sign matches the sense of circling. From 3 to a departure at -1 with angleDir 1: -4
        // becomes about 2.28.
        mRotationRemainingUntilExit = AngleOf(course.p1 - mActiveObstaclePos.XZ) - currentAngle;
        while (mRotationRemainingUntilExit * angleDir < 0)
            mRotationRemainingUntilExit += MathF.Tau * angleDir;
        // The ship's claim passes to the destination as soon as the course is set, while it is
        // still circling here.
        Sea.RemoveNPCBoatTarget(mActiveObstacleIndex);
        Sea.AddNPCBoatTarget(obstacleIndex);
    }
}
