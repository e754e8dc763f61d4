/*
 * Builds the rig for the world's view: a camera and an audio listener, made as siblings under one
 * root whose BasicCameraController is handed both.
 */
namespace Quillhaven.Kelpmoor.Templates.Scenes;

internal static class MainCamera
{
    private const int PreviewLayer = 10;

    public static SceneObject Build()
    {
        // The mask is inverted, so the three layers named are the ones left out of the world's
        // view.
        var camera = new SceneObject("Main camera").AddComponent(new Camera
        {
            IsMain = true,
            FieldOfView = BasicCameraController.DEFAULT_FIELD_OF_VIEW,
            NearClip = 1,
            FarClip = 2400,
            BackgroundColor = Palette.Night,
            CullingMask = ~LayerMask.Of(PreviewLayer, InterfaceRoot.ModelLayer, Ui.Layer),
        });
        var listener = new SceneObject("Listener").AddComponent(new AudioListener());
        return new SceneObject("Camera rig").Add(camera, listener).With(new BasicCameraController { mMainCamera = camera, mAudioListener = listener });
    }
}
