namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

/// <summary>The measuring that the root canvas and the overlay canvas share.</summary>
public static class CanvasGeometry
{
    public static bool Hits(Canvas canvas, SceneObject target, Vector2 screenPosition)
    {
        List<CanvasHit> hits = [];
        canvas.HitTest(screenPosition, hits);
        return hits.Exists(hit => hit.Target == target);
    }

    public static Bounds BoundsIn(Transform root, RectTransform child, bool includeChildren)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        // A rectangle alone makes no list: a mission's note is kept on the screen so at each announcement.
        if (!includeChildren)
            return BoundsIn(root, child, corners);

        Bounds? bounds = null;
        foreach (var rect in child.GetComponentsInChildren<RectTransform>())
        {
            var box = BoundsIn(root, rect, corners);
            bounds = bounds?.Including(box) ?? box;
        }

        return bounds ?? default;
    }

    private static Bounds BoundsIn(Transform root, RectTransform rect, Span<Vector3> corners)
    {
        rect.GetWorldCorners(corners);
        foreach (ref var corner in corners)
            corner = root.InverseTransformPoint(corner);
        return Bounds.Around(corners);
    }

    /// <summary>What a rectangle covers on the screen, in pixels from the lower left, if it were moved by <paramref name="worldShift"/>.</summary>
    public static Rect ScreenRect(RectTransform rect, bool includeChildren, Vector3 worldShift = default)
    {
        var camera = rect.GetComponentInParent<Canvas>()?.EventCamera;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Span<Vector3> corners = stackalloc Vector3[4];
        if (!includeChildren)
        {
            // Asked every frame of a fade along the top, so a rectangle alone makes no list.
            Enclose(rect, camera, worldShift, corners, ref min, ref max);
        }
        else
        {
            foreach (var part in rect.GetComponentsInChildren<RectTransform>())
                Enclose(part, camera, worldShift, corners, ref min, ref max);
        }

        return min.X <= max.X ? Rect.FromCorners(min, max) : default;
    }

    private static void Enclose(RectTransform part, Camera? camera, Vector3 worldShift, Span<Vector3> corners, ref Vector2 min, ref Vector2 max)
    {
        part.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            var point = camera.Exists ? camera.WorldToScreenPoint(corner + worldShift).XY : (corner + worldShift).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
    }

    /// <summary>The move that brings a rectangle inside a root that is pivoted at its lower left.</summary>
    public static Vector2 OffsetInto(RectTransform root, RectTransform rect, bool includeChildren)
    {
        var box = BoundsIn(root, rect, includeChildren);
        return new Vector2(OffsetInto(root.Rect.Width, box.Min.X, box.Max.X), OffsetInto(root.Rect.Height, box.Min.Y, box.Max.Y));
    }

    private static float OffsetInto(float length, float min, float max) => (min < 0, max > length) switch
    {
        (true, false) => -min,
        (false, true) => length - max,
        _ => 0,
    };
}
