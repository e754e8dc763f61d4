/*
 * Picks a new random scale between the two limits each late update, measured from the starting
 * scale so that changes don't build up.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Flickers like a flame while it is in view.</summary>
public sealed class FlickerScale : Component
{
    public float MinScale = 0.95f;
    public float MaxScale = 1.05f;

    private Vector3 InitialScale;
    private Renderer? _renderer;

    protected override void OnStarted() => (InitialScale, _renderer) = (Transform.LocalScale, GetComponent<Renderer>());

    protected override void OnLateUpdate()
    {
        // Without a renderer it stays at its starting scale.
        if (_renderer.Exists && _renderer.IsVisible)
            Transform.LocalScale = InitialScale * Rng.Range(MinScale, MaxScale);
    }
}
