namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Stands facing south, towards the camera.</summary>
public sealed class StationaryState : TeleportingBehaviourState
{
    protected override void Enter()
    {
        if (Context.HasBody)
            Face(Vector3.Back);
    }
}
