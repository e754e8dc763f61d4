namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Walks from one place to the next along planned paths, which an interruption only pauses.</summary>
public abstract class RoundsState : BehaviourState
{
    protected const int DefaultMoveSpeed = 1;

    private int MoveSpeed = DefaultMoveSpeed;

    protected bool PathActive { get; set; }

    protected float CountdownToNextJourney { get; set; }

    public override void ProcessBehaviourProperties(BehaviourDefinition definition, GridSceneInteractionObject source) =>
        MoveSpeed = ReadNumber(definition, "speed", DefaultMoveSpeed);

    public sealed override void Update(float deltaTime)
    {
        if (PathActive || !Context.IsOnGrid)
            return;

        CountdownToNextJourney -= deltaTime;
        if (CountdownToNextJourney <= 0)
            SetOff();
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
    protected GridPoint? WalkToFirstOf(IEnumerable<GridPoint> cells)
    {
        Mover.SetMoveRate(MoveSpeed);
        List<PathTargetOption> options = [.. cells.Select(cell => new PathTargetOption { gridX = cell.x, gridY = cell.y })];
        var target = GridScenePartyController.Instance.GetFirstAvailableTargetOption(Mover, options);
        PathActive = target?.pathNodes is not null;
        if (target?.pathNodes is not { } nodes)
            return null;

        Context.FollowPathNodes(nodes, updateGridReference: true, PathCompleted, BehaviourBrain.AllSteps);
        return new GridPoint(target.gridX, target.gridY);
    }
}
