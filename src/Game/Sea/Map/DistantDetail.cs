namespace Quillhaven.Kelpmoor.Game.Sea.Map;

/// <summary>
/// Draws a coarser mesh while the object's rounded parts are small on the screen, where their finer faces make no difference to
/// what the player sees, and its own mesh again once they are near enough to show them.
/// </summary>
public sealed class DistantDetail : Component
{
    /// <summary>Above the share it turns coarse at, so that a part on the edge does not flicker between the two.</summary>
    private const float Hysteresis = 1.15f;

    /// <summary>In pixels: the height of the view that <see cref="CoarseBelow"/> is a share of.</summary>
    private const float ViewHeight = 720;

    public required MeshRenderer Renderer;
    public required Mesh Coarse;

    /// <summary>Across its largest rounded part, in its own units.</summary>
    public required float PartSize;

    /// <summary>
    /// The share of a view 720 pixels high below which a part is drawn coarse. A taller view turns it coarse at a smaller share, so
    /// that it does so at the same size in pixels, where its coarse faces are as small.
    /// </summary>
    public float CoarseBelow = 0.05f;

    private Mesh? _fine;

    public bool IsCoarse => Renderer.Mesh == Coarse;

    protected override void OnStarted() => _fine = Renderer.Mesh;

    protected override void OnLateUpdate()
    {
        if (_fine is null || !BasicCameraController.Instance.Exists)
            return;

        var share = ShareOfView(BasicCameraController.Instance.MainCamera) * Screen.Height / ViewHeight;
        var mesh = share < CoarseBelow ? Coarse : share > CoarseBelow * Hysteresis ? _fine : Renderer.Mesh;
        if (mesh != Renderer.Mesh)
            Renderer.Mesh = mesh;
    }

    protected override void OnDisabled()
    {
        if (_fine is not null)
            Renderer.Mesh = _fine;
    }

    /// <summary>How much of the view's height a part takes up.</summary>
    private float ShareOfView(Camera camera)
    {
        var size = Vector3.Distance(Transform.TransformPoint(Vector3.Right * PartSize), Transform.Position);
        var distance = Vector3.Dot(Transform.Position - camera.Transform.Position, camera.Transform.Forward);
        return distance <= camera.NearClip ? 1 : size / (2 * camera.HalfSizeAt(distance).Y);
    }
}
