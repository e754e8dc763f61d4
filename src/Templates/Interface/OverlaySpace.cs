namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The parts of a model overlay drawn over the island by a camera of its own, such as the pie menu and the notice postcard.</summary>
internal static class OverlaySpace
{
    /// <summary>An orthographic camera that sees only the overlay's layer and draws over what is already on the screen.</summary>
    /// <param name="depth">Its order among the cameras: above the island's, below the interface's canvases.</param>
    public static Camera Camera(float halfHeight, float depth, float farClip) =>
        new SceneObject("Camera") { Layer = Scenes.InterfaceRoot.ModelLayer }.AddComponent(new Camera
        {
            Orthographic = true,
            OrthographicSize = halfHeight,
            NearClip = 0.1f,
            FarClip = farClip,
            Depth = depth,
            Clear = CameraClear.Depth,
            CullingMask = LayerMask.Of(Scenes.InterfaceRoot.ModelLayer),
        });

    /// <summary>A square picture from the icon atlas, facing the camera, centred a little above its object's origin.</summary>
    public static SceneObject Picture(Sprite icon, float size, float z)
    {
        var uv = icon.Uv;
        var picture = Shape.Quad(size, size).At(0, -size / 2, z)
            .Textured(point => new(uv.X + (point.X / size + 0.5f) * uv.Width, uv.Y + (point.Y / size + 0.5f) * uv.Height))
            .ToObject("Picture", Materials.Translucent.Copy());
        picture.GetComponent<MeshRenderer>()!.Material!.MainTexture = icon.Texture;
        return picture;
    }
}
