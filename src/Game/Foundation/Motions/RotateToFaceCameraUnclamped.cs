namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>Keeps its object looking straight at the main camera.</summary>
public sealed class RotateToFaceCameraUnclamped : OnScreenEffect
{
    /// <summary>Faces another camera, for a photo.</summary>
    public void FaceCamera(Camera? tCamera)
    {
        if (IsVisible && tCamera.Exists)
            Transform.LookAt(tCamera.Transform.Position);
    }

    protected override void Animate() => FaceCamera(MainCamera);
}
