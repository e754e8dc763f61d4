/*
 * Snaps to the identity world rotation at start, then halves whatever turn remains in each late
 * update, whatever the frame time.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Rights itself after being turned.</summary>
public sealed class OrientUp : Component
{
    protected override void OnStarted() => Transform.Rotation = Quaternion.Identity;

    protected override void OnLateUpdate() => Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.Identity, 0.5f);
}
