namespace Quillhaven.Kelpmoor.Game.Presentation.Weather;

/// <summary>Makes a cloud slowly swell and shrink.</summary>
public sealed class AnimateCloudCover : Component
{
    private Vector3 StartScale;
    private float sinOffset;

    protected override void OnStarted() => (StartScale, sinOffset) = (Transform.LocalScale, Rng.Range(0, MathF.Tau));

    protected override void OnUpdate()
    {
        sinOffset = Scalar.Repeat(sinOffset + 0.2f * Time.Delta, MathF.Tau);
        Transform.LocalScale = StartScale * (0.95f + 0.1f * MathF.Sin(sinOffset));
    }
}
