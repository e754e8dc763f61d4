namespace Quillhaven.Kelpmoor.Game.Foundation.Meshes;

/// <summary>Draws an object once, out of sight, so that its first real frame does not stall on uploading it.</summary>
public sealed class AssetGPULoader : Component
{
    private const int SNAPSHOT_SIZE = 32;
    private const float CAMERA_HEIGHT = 0.5f;

    public required Camera activeCamera;

    private RenderTexture? _rt;

    public void PreLoadObject(SceneObject target) => SnapshotObject(target);

    /// <summary>Afterwards the camera draws to the screen.</summary>
    public void SnapshotObject(SceneObject target)
    {
        activeCamera.Transform.Position = target.Transform.Position + Vector3.Up * CAMERA_HEIGHT;
        activeCamera.Transform.LookAt(target.Transform.Position, Vector3.Forward);
        activeCamera.Render();
        activeCamera.Target = null;
    }

    protected override void OnCreated() => activeCamera.Target = _rt = new RenderTexture(SNAPSHOT_SIZE, SNAPSHOT_SIZE);

    protected override void OnDestroyed() => _rt?.Destroy();
}
