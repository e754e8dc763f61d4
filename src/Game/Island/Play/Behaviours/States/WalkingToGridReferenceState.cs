/*
 * Sets the mover's rate to 3 on entering, for a path it does not start itself, and logs the
 * beginning and the end.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Hurries along a walk that the brain has started.</summary>
public sealed class WalkingToGridReferenceState : BehaviourState
{
    private const float MoveSpeed = 3;

    public override void End() => Debug.Log("done WalkingToGridReferenceState");

    protected override void Enter()
    {
        Mover.SetMoveRate(MoveSpeed);
        Debug.Log($"started WalkingToGridReferenceState position is {Context.CurrentGridPosition}");
    }
}
