namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>Tells the shaders where its camera is, each time that camera is about to draw.</summary>
public sealed class SetCameraShaderParameters : Component
{
    private static readonly ShaderName CameraToWorld = ShaderName.Of("_Camera2World");

    protected override void OnEnabled() => RequireComponent<Camera>().Culling += PublishMatrix;

    protected override void OnDisabled()
    {
        if (GetComponent<Camera>() is { } camera)
            camera.Culling -= PublishMatrix;
    }

    private void PublishMatrix() => Shader.SetGlobalMatrix(CameraToWorld, RequireComponent<Camera>().CameraToWorld);
}
