namespace Quillhaven.Kelpmoor.Game.Presentation.Motion;

/// <summary>Bobs on the water, out of step with its neighbours.</summary>
public sealed class BobbingMovement : Component
{
    public float BobHeight = 0.07f;

    private Vector3 initialPos;
    private float animationRate, animLoopOffset;
    private Renderer? _renderer;

    // It bobs only while in view, and stops out of it: where only what stands still throws a shadow into a map, its shadow would leave
    // that map and come back, each time drawing it again, and it would have none while seen.
    protected override void OnCreated()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer.Exists)
            renderer.CastsStillShadows = false;
    }

    protected override void OnStarted()
    {
        (initialPos, animationRate, animLoopOffset) = (Transform.LocalPosition, Rng.Range(0.5f, 1.5f), Rng.Range(0, MathF.Tau));
        _renderer = GetComponent<Renderer>();
    }

    protected override void OnUpdate()
    {
        if (_renderer.Exists && !_renderer.IsVisible)
            return;

        animLoopOffset += animationRate * Time.Delta;
        Transform.LocalPosition = initialPos + Vector3.Up * BobHeight * MathF.Sin(animLoopOffset);
    }
}
