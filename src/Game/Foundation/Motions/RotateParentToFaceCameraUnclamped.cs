namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>Keeps its object's parent looking straight at the main camera, for as long as the object is drawn.</summary>
public sealed class RotateParentToFaceCameraUnclamped : OnScreenEffect
{
    protected override void Animate()
    {
        if (MainCamera is { Exists: true } camera)
            Transform.Parent?.LookAt(camera.Transform.Position);
    }
}
