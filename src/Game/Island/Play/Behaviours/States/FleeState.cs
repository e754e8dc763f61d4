namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Runs from the captain, then goes back to the stored behaviour.</summary>
public sealed class FleeState : AbstractWanderingState
{
    private const float MoveSpeed = 3;

    protected override void Enter()
    {
        var (scene, here) = (Context.ActiveGridSceneManager, Context.CurrentGridPosition);
        var away = (Context.Transform.Position - GridScenePartyController.Instance.LeaderPosition).WithY(0).Normalized;
        var towards = scene.CellAt(scene.GridToWorld(here) + away);
        var direction = Array.IndexOf(Steps, (Math.Sign(towards.x - here.x), Math.Sign(towards.y - here.y)));
        LaunchNextWanderPoint(MoveSpeed, Math.Max(direction, 0), FewestSteps, StepLimit, waitForPartyToClearPath: false);
    }

    protected override void PathCompleted(bool success)
    {
        base.PathCompleted(success);
        Context.RestoreState();
    }
}
