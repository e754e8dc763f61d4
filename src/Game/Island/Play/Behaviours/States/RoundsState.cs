namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Walks from one place to the next along planned paths, which an interruption only pauses.</summary>
public abstract class RoundsState : BehaviourState
{
    protected const int DefaultMoveSpeed = 1;

    private int MoveSpeed = DefaultMoveSpeed;

    /// <summary>The cells of the latest walk, and the call that hears its end: a character on its rounds plans a walk every few seconds.</summary>
    private readonly List<MyPathNode> mRoute = new(BaseCharacterMovementController.CellsOfALongWalk);

    private BehaviourBrain.GenericEventCallback? mPathCompleted;

    /// <summary>The frame in which a character on its rounds last planned a walk: one a frame is planned, and the others wait.</summary>
    private static int _plannedInFrame = -1;

    protected bool PathActive { get; set; }

    protected float CountdownToNextJourney { get; set; }

    public override void ProcessBehaviourProperties(BehaviourDefinition definition, GridSceneInteractionObject source) =>
        MoveSpeed = ReadNumber(definition, "speed", DefaultMoveSpeed);

    public sealed override void Update(float deltaTime)
    {
        if (PathActive || !Context.IsOnGrid)
            return;

        CountdownToNextJourney -= deltaTime;
        if (CountdownToNextJourney <= 0 && TakeTurnToPlan())
            SetOff();
    }

    /// <summary>
    /// Whether no other character has planned a walk this frame. Islanders set off every few seconds, many of them together as the
    /// island opens, and a frame that planned several walks would stand out; one that waits sets off a frame later.
    /// </summary>
    protected static bool TakeTurnToPlan()
    {
        if (_plannedInFrame == Time.FrameCount)
            return false;

        _plannedInFrame = Time.FrameCount;
        return true;
    }

    public sealed override void End() => Mover.PausePath();

    protected abstract void SetOff();

    protected abstract void PathCompleted(bool success);

    protected sealed override void Enter()
    {
        if (PathActive)
            Mover.ResumePath();
    }

    /// <returns>The cell that it has set off for, if any can be reached.</returns>
    protected GridPoint? WalkToFirstOf(ReadOnlySpan<GridPoint> cells)
    {
        Mover.SetMoveRate(MoveSpeed);
        PathActive = false;
        // Once one search has gone through all the island it can reach, the stands it did not meet are passed over unsearched.
        if (GridScenePartyController.Instance.PlotRouteToFirstOf(Mover, cells, mRoute) is not (>= 0 and var reached))
            return null;

        PathActive = true;
        Context.FollowRoute(mRoute, updateGridReference: true, mPathCompleted ??= PathCompleted);
        return cells[reached];
    }
}
