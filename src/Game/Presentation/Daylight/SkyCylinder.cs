namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>Keeps the sky centred on the camera.</summary>
public sealed class SkyCylinder : SingletonComponent<SkyCylinder>
{
    protected override void OnLateUpdate()
    {
        if (BasicCameraController.Instance.Exists && BasicCameraController.Instance.MainCamera is { Enabled: true } camera)
            Transform.Position = camera.Transform.Position;
    }
}
