namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>Keeps its object upright and facing the main camera.</summary>
public sealed class RotateToFaceCamera : OnScreenEffect
{
    /// <summary>Faces another camera, for a photo.</summary>
    public void FaceCamera(Camera? tCamera)
    {
        if (IsVisible)
            TurnUprightTowards(tCamera);
    }

    protected override void Animate() => TurnUprightTowards(MainCamera);
}
