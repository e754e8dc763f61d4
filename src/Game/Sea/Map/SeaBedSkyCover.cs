namespace Quillhaven.Kelpmoor.Game.Sea.Map;

/// <summary>
/// Leaves the sky undrawn while every corner of the view looks down onto the sea bed under the map, which then hides all of it:
/// the sky would still be tested at each pixel of the screen for none to show. Such a view is the map's, whose pixels are nearly all
/// the water and the banks of cloud, so a software renderer is then handed those first (<see cref="Camera.HandedOverFirst"/>), to
/// shade while the islands, boats and labels are set up, and the rest only at its end (<see cref="Camera.HandedOverWhole"/>).
/// </summary>
public sealed class SeaBedSkyCover : Component
{
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    /// <summary>How far the bed reaches from its middle in every direction, in its own units.</summary>
    public required float Reach;

    /// <summary>
    /// The queues of what covers most of the view while the bed covers it, as the banks of cloud and the water do on the map, to be
    /// handed over first then; null for none.
    /// </summary>
    public RenderQueueRange? FirstQueues;

    private Camera? _camera;

    /// <summary>Whether the bed, flat at its own height, lies under every corner of the camera's view, within its far plane.</summary>
    public bool Covers(Camera camera)
    {
        foreach (var corner in Corners)
        {
            var ray = camera.ViewportPointToRay(corner);
            var (origin, along) = (Transform.InverseTransformPoint(ray.Origin), Transform.InverseTransformPoint(ray.Origin + ray.Direction));
            var direction = along - origin;
            if (direction.Y >= 0)
                return false;

            var ground = origin + direction * (-origin.Y / direction.Y);
            if (ground.XZ.Length() > Reach || Vector3.Distance(ray.Origin, Transform.TransformPoint(ground)) > camera.FarClip)
                return false;
        }

        return true;
    }

    protected override void OnEnabled()
    {
        if (!BasicCameraController.Instance.Exists)
            return;
        _camera = BasicCameraController.Instance.MainCamera;
        _camera.Culling += HideSkyIfCovered;
    }

    protected override void OnDisabled()
    {
        if (_camera.Exists)
        {
            _camera.Culling -= HideSkyIfCovered;
            _camera.HandedOverWhole = false;
            _camera.HandedOverFirst = null;
        }

        _camera = null;
        ShowSky(true);
    }

    private void HideSkyIfCovered()
    {
        if (!_camera.Exists)
            return;
        var covers = Covers(_camera);
        (_camera.HandedOverWhole, _camera.HandedOverFirst) = (covers, covers ? FirstQueues : null);
        ShowSky(!covers);
    }

    private static void ShowSky(bool shown)
    {
        if (SkyCylinder.Instance.Exists && SkyCylinder.Instance.GetComponent<Renderer>() is { } sky)
            sky.Enabled = shown;
    }
}
