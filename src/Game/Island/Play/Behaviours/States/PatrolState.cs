/*
 * Visits waypoints in turn, wrapping round at the ends. The base class calls SetOff when the
 * countdown is over, and the walk's end calls PathCompleted, which picks the next waypoint and
 * starts the pause.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Walks a loop of waypoints, and turns back when the way stays blocked.</summary>
public sealed class PatrolState : RoundsState
{
    private const int DefaultLength = 5, MaxFailedPathAttempts = 3;
    private const float FirstPause = 0.1f, FailedPathRetryInterval = 2;

    private List<Waypoint> Waypoints = [];
    private int WaypointPause, TargetWaypointIndex, NumFailedPathAttempts;
    private bool FollowingSequenceForward = true;

    public override void ProcessBehaviourProperties(BehaviourDefinition definition, GridSceneInteractionObject source)
    {
        Waypoints = ReadWaypoints(definition, source, 0, DefaultLength);
        base.ProcessBehaviourProperties(definition, source);
        WaypointPause = ReadNumber(definition, "pause", 0);
    }

    protected override void SetUp()
    {
        // Already standing on the first waypoint, it aims for the second.
        if (Waypoints is [var first, ..] && new GridPoint(first.x, first.y) == Context.CurrentGridPosition)
            NextPathPoint();
        CountdownToNextJourney = FirstPause;
    }

    protected override void SetOff()
    {
        if (Waypoints.Count > 0)
            PlotPathToWaypoint(Waypoints[TargetWaypointIndex]);
    }

    protected override void PathCompleted(bool success)
    {
        NextPathPoint();
        (PathActive, CountdownToNextJourney) = (false, WaypointPause);
        // If another character has planned this frame, the zero countdown makes Update try again
        // next frame.
        if (WaypointPause == 0 && TakeTurnToPlan())
            SetOff();
    }

    private void PlotPathToWaypoint(Waypoint waypoint)
    {
        ReadOnlySpan<GridPoint> waypointCell = [new GridPoint(waypoint.x, waypoint.y)];
        if (WalkToFirstOf(waypointCell) is not null)
        {
            NumFailedPathAttempts = 0;
            return;
        }

        Debug.Log("Cant plot path");
        CountdownToNextJourney = FailedPathRetryInterval;
        // The fourth failure in a row turns the patrol round.
        if (++NumFailedPathAttempts <= MaxFailedPathAttempts)
            return;

        (NumFailedPathAttempts, FollowingSequenceForward) = (0, !FollowingSequenceForward);
        // Two steps are needed: blocked on the way from 2 to 3, one step back gives 2, where it
        // came from, and the second gives 1.
        NextPathPoint();
        NextPathPoint();
    }

    /// <summary>
    /// Adding the count less one steps back without going negative: with four waypoints, 0 becomes
    /// 3. The list must not be empty.
    /// </summary>
    private void NextPathPoint() =>
        TargetWaypointIndex = (TargetWaypointIndex + (FollowingSequenceForward ? 1 : Waypoints.Count - 1)) % Waypoints.Count;
}
