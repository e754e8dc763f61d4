namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Never turns, whatever its parent does.</summary>
public sealed class LockRotation : Component
{
    protected override void OnUpdate() => Transform.Rotation = Quaternion.Identity;
}
