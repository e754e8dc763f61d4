namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Takes walks that keep heading roughly one way, turning as little as the ground allows.</summary>
public abstract class AbstractWanderingState : BehaviourState
{
    protected const int AnyDirection = -1, FewestSteps = 5, StepLimit = 15;

    private const int SafeDrop = 2;

    /// <summary>The cells of the latest walk and the calls it makes, kept: a wanderer sets off every few seconds.</summary>
    private readonly List<GridPoint> mWalk = [];

    private Func<GridPoint, GridPoint, bool>? mCanStep;
    private BehaviourBrain.GenericEventCallback? mPathCompleted;

    protected bool PathActive { get; set; }

    protected virtual bool CanFallOffCliff => true;

    protected virtual void PathCompleted(bool success) => PathActive = false;

    protected void LaunchNextWanderPoint(
        float movementSpeed, int startDirection, int minPoints, int maxPoints, bool waitForPartyToClearPath)
    {
        var heading = startDirection < 0 ? Rng.Range(0, Headings.Count) : startDirection;
        Mover.SetMoveRate(movementSpeed);
        var length = Rng.Range(minPoints, maxPoints);
        var points = mWalk;
        Headings.Wander(Context.CurrentGridPosition, heading, length, mCanStep ??= CanStep, points);
        PathActive |= points.Count >= length;
        Context.FollowGridPath(points, updateGridReference: true, mPathCompleted ??= PathCompleted, waitForPartyToClearPath);
    }

    /// <summary>An animal keeps out of narrow ways through, where it would stand in the crew's only path.</summary>
    private bool CanStep(GridPoint from, GridPoint to) =>
        !Map.IsNarrowPassage(to.x, to.y)
        && (CanFallOffCliff || Map.GetTile(from.x, from.y).walkheight - Map.GetTile(to.x, to.y).walkheight <= SafeDrop)
        && Map.TestSpaceCanStandOn(to.x, to.y, from.x, from.y, Context.AllowWalkOnConnected, alwaysPassConnected: false);
}
