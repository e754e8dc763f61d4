/*
 * Compares the position with that of the previous late update and faces along the difference.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Points the way it is moving.</summary>
public sealed class RotateWithMomentum : Component
{
    private Vector3 _lastPosition;

    protected override void OnStarted() => _lastPosition = Transform.Position;

    protected override void OnLateUpdate()
    {
        // A paused frame has no time to divide by, so the facing is kept.
        if (Time.Delta > 0)
            Transform.Forward = (Transform.Position - _lastPosition) / Time.Delta;
        _lastPosition = Transform.Position;
    }
}
