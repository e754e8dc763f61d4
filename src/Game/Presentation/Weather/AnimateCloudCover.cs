namespace Quillhaven.Kelpmoor.Game.Presentation.Weather;

/// <summary>Makes a cloud slowly swell and shrink, while it is seen: out of sight it waits as it was, and moves nothing.</summary>
public sealed class AnimateCloudCover : Component
{
    private Vector3 StartScale;
    private float sinOffset;
    private List<Renderer> _parts = [];

    protected override void OnStarted()
    {
        (StartScale, sinOffset) = (Transform.LocalScale, Rng.Range(0, MathF.Tau));
        _parts = GetComponentsInChildren<Renderer>();
    }

    protected override void OnUpdate()
    {
        // The sea's clouds are many, and a change of scale has each of their parts work out its box again for every view.
        if (_parts.Count > 0 && !IsSeen())
            return;

        sinOffset = Scalar.Repeat(sinOffset + 0.2f * Time.Delta, MathF.Tau);
        Transform.LocalScale = StartScale * (0.95f + 0.1f * MathF.Sin(sinOffset));
    }

    private bool IsSeen()
    {
        foreach (var part in _parts)
        {
            if (part.Exists && part.IsVisible)
                return true;
        }

        return false;
    }
}
