namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Starts unturned, however it was placed.</summary>
public sealed class ResetRotationOnStart : Component
{
    protected override void OnStarted() => Transform.Rotation = Quaternion.Identity;
}
