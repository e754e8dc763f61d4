namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>A camera looking down on the ground at the origin, and a sun that throws shadows across it.</summary>
internal static class SunlitView
{
    public static Camera Create()
    {
        var camera = SceneObject.Create("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 6, -6);
        camera.Transform.EulerAngles = new Vector3(45, 0, 0);
        SceneObject.Create("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(60, 20, 0);
        return camera;
    }
}
