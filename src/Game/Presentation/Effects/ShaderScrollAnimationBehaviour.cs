/*
 * Moves two offsets on by their rates each frame and publishes them as global shader values, so
 * they are shared by whatever shaders read those names.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Drifts the sky's clouds.</summary>
public sealed class ShaderScrollAnimationBehaviour : Component
{
    private static readonly ShaderName CloudScrollX = ShaderName.Of("_CloudScrollX"), CloudScrollY = ShaderName.Of("_CloudScrollY");

    public float CloudScrollRateX = 0.01f;
    public float CloudScrollRateY = 0.005f;
    public float CloudScale = 0.05f;

    private float CloudScrollOffsetX, CloudScrollOffsetY;

    /// <summary>
    /// Sent only here, so changing CloudScale after the start has no effect.
    /// </summary>
    protected override void OnStarted() => Shader.SetGlobalFloat("_CloudScale", CloudScale);

    protected override void OnUpdate()
    {
        // Wrapping at 1 keeps the offset small however long play lasts; at 0.01 a second it comes
        // round after 100 seconds.
        CloudScrollOffsetX = Scalar.Repeat(CloudScrollOffsetX + CloudScrollRateX * Time.Delta, 1);
        CloudScrollOffsetY = Scalar.Repeat(CloudScrollOffsetY + CloudScrollRateY * Time.Delta, 1);
        Shader.SetGlobalFloat(CloudScrollX, CloudScrollOffsetX);
        Shader.SetGlobalFloat(CloudScrollY, CloudScrollOffsetY);
    }
}
