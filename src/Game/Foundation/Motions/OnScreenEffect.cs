namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>An effect that rests while its object has a renderer that no camera sees.</summary>
public abstract class OnScreenEffect : Component
{
    private Renderer? mRenderer;

    protected static Camera? MainCamera => BasicCameraController.Instance.Exists ? BasicCameraController.Instance.mMainCamera : null;

    protected bool IsVisible => !mRenderer.Exists || mRenderer.IsVisible;

    protected override void OnStarted() => mRenderer = GetComponent<Renderer>();

    protected sealed override void OnUpdate()
    {
        if (IsVisible)
            Animate();
    }

    protected abstract void Animate();

    /// <summary>Faces a camera by turning about the vertical axis only.</summary>
    protected void TurnUprightTowards(Camera? camera)
    {
        if (camera.Exists)
            Transform.LookAt(camera.Transform.Position.WithY(Transform.Position.Y));
    }
}
