/*
 * Stores the world rotation at start and writes it back each update, which undoes any turn the
 * parent gave.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Hangs level while the deck rolls.</summary>
public sealed class BoatFurnitureReverseSway : Component
{
    private Quaternion initialRotation;

    protected override void OnStarted() => initialRotation = Transform.Rotation;

    protected override void OnUpdate() => Transform.Rotation = initialRotation;
}
