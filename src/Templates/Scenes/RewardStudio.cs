/*
 * Builds one object, raised 500, that holds a disabled orthographic camera and a disabled light,
 * and hands both to the RenderToTextureHelper on its root.
 */
namespace Quillhaven.Kelpmoor.Templates.Scenes;

/// <summary>The camera and the light that take pictures of rewards, far from everything else.</summary>
internal static class RewardStudio
{
    /// <summary>
    /// The root's layer and the only one in the camera's mask, so a subject on another layer would
    /// be missing from its picture.
    /// </summary>
    private const int Layer = 23;

    public static SceneObject Build()
    {
        var camera = new SceneObject("Camera").AddComponent(new Camera
        {
            Enabled = false,
            Orthographic = true,
            BackgroundColor = Color.Black.WithAlpha(0),
            CullingMask = LayerMask.Of(Layer),
        });
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var light = new SceneObject("Light").AddComponent(new Light { Enabled = false, CastsShadows = false });
        light.Transform.LocalRotation = Light.DefaultRotation;

        var studio = new SceneObject("Reward studio") { Layer = Layer };
        studio.Transform.LocalPosition = new Vector3(0, 500, 0);
        return studio.Add(camera, light).With(new RenderToTextureHelper { _RenderCamera = camera, m_RenderLight = light, IconInk = Palette.Ink });
    }
}
