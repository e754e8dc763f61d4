/*
 * Takes one walk away from the party's leader and restores the brain's stored behaviour when it
 * ends, successful or not, so the behaviour to return to must be stored first.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Runs from the captain, then goes back to the stored behaviour.</summary>
public sealed class FleeState : AbstractWanderingState
{
    private const float MoveSpeed = 3;

    protected override void Enter()
    {
        var (scene, here) = (Context.ActiveGridSceneManager, Context.CurrentGridPosition);
        // Height is dropped before normalising, so a slope does not shorten the level step.
        var away = (Context.Transform.Position - GridScenePartyController.Instance.LeaderPosition).WithY(0).Normalized;
        var towards = scene.CellAt(scene.GridToWorld(here) + away);
        LaunchNextWanderPoint(MoveSpeed, Headings.Between(here, towards), FewestSteps, StepLimit, waitForPartyToClearPath: false);
    }

    protected override void PathCompleted(bool success)
    {
        base.PathCompleted(success);
        Context.RestoreState();
    }
}
