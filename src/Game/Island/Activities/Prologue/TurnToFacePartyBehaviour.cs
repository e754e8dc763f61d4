/*
 * Takes off 0.25% of the remaining signed angle to the leader on each update, so the turn slows as
 * it closes and its pace follows the frame rate.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Prologue;

/// <summary>Turns its object, very slowly, towards the party's leader.</summary>
public sealed class TurnToFacePartyBehaviour : Component
{
    private const float ShareOfTurnPerFrame = 0.0025f;

    protected override void OnUpdate()
    {
        var (facing, towards) = (Transform.Forward, (GridScenePartyController.Instance.LeaderPosition - Transform.Position).WithY(0).Normalized);
        // A leader straight above or below gives no direction.
        if (towards == Vector3.Zero)
            return;

        var radians = MathF.Atan2(Vector3.Cross(facing, towards).Y, Vector3.Dot(facing, towards));
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Up, radians * ShareOfTurnPerFrame);
    }
}
