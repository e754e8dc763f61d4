namespace Quillhaven.Kelpmoor.Engine.Interface;

// A null camera means a screen canvas, where world units are pixels.
public sealed partial class RectTransform
{
    public Vector3 WorldCenter => TransformPoint(Rect.Center.WithZ(0));

    /// <summary>The centre in screen pixels, through the camera of the canvas that the rectangle is on.</summary>
    public Vector2 ScreenCenter => (GetComponentInParent<Canvas>()?.EventCamera?.WorldToScreenPoint(WorldCenter) ?? WorldCenter).XY;

    /// <summary>Writes the four corners clockwise from the lower left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new Vector3(Rect.X, Rect.Y, 0));
        corners[1] = TransformPoint(new Vector3(Rect.X, Rect.YMax, 0));
        corners[2] = TransformPoint(new Vector3(Rect.XMax, Rect.YMax, 0));
        corners[3] = TransformPoint(new Vector3(Rect.XMax, Rect.Y, 0));
    }

    /// <summary>Where a screen point falls on the rectangle's plane, in its own space; false when it misses the plane.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        var world = screenPoint.WithZ(Position.Z);
        var hits = true;
        if (camera.Exists)
        {
            var ray = camera.ScreenPointToRay(screenPoint);
            hits = ray.HitsPlane(Position, -Forward, out var distance);
            world = ray.GetPoint(distance);
        }

        local = hits ? InverseTransformPoint(world).XY : default;
        return hits;
    }

    /// <summary>The same, as a fraction of the rectangle from its lower-left corner.</summary>
    public bool TryScreenToFraction(Vector2 screenPoint, Camera? camera, out Vector2 fraction)
    {
        var hits = TryScreenToLocal(screenPoint, camera, out var local);
        fraction = (local - Rect.Min) / Vector2.Max(Rect.Size, new Vector2(0.001f));
        return hits;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera) =>
        TryScreenToLocal(screenPoint, camera, out var local) && Rect.Contains(local);
}
