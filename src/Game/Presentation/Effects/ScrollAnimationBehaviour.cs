namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Slides a material's texture along, by the x and z of its speed.</summary>
public sealed class ScrollAnimationBehaviour : Component
{
    public Material? mat;
    public Vector4 waveSpeed;

    protected override void OnUpdate() =>
        mat?.MainTextureOffset = new(Scalar.Repeat(Time.Elapsed * waveSpeed.X, 1), Scalar.Repeat(Time.Elapsed * waveSpeed.Z, 1));
}
