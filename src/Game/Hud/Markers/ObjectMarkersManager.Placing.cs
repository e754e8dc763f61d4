namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

// Putting each marker in its place on the screen, every frame.
public sealed partial class ObjectMarkersManager
{
    private const float EdgeMargin = 30;

    /// <summary>How far apart two markers' centres stay, a pin's width and a little.</summary>
    private const float PinSpacing = 56;
    private const float PulseRate = 5, PulseScale = 1.1f, PulseDepth = 0.15f;

    /// <summary>
    /// Room for more markers than an island shows at once, from the start: a list of pairs that first grew as the first marker was
    /// pinned to an edge had the runtime compile its growing in that frame.
    /// </summary>
    private const int MarkersWithRoom = 32;

    private readonly List<Vector2> _taken = new(MarkersWithRoom);
    private readonly List<(ObjectMarker Marker, Vector2 Point)> _pinned = new(MarkersWithRoom);
    private float mPulseAnimationTime;

    /// <summary>The size of the markers' top-left corner that the HUD's buttons stand in, counters and all, which pins keep out of.</summary>
    public Vector2 ButtonCorner { get; init; }

    private static Vector3 PlayerPosition => GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState
        ? GridScenePartyController.Instance.LeaderPosition
        : BoatMotionController.Instance.Transform.Position;

    /// <param name="rects">Parts of the screen that count as off it, measured from its centre.</param>
    public static bool IsOffScreen(Vector2 screenPos, params ReadOnlySpan<Rect> rects)
    {
        foreach (var rect in rects)
        {
            if (rect.Contains(screenPos - Screen.Size / 2))
                return true;
        }

        return screenPos.X < 0 || screenPos.Y < 0 || screenPos.X > Screen.Width || screenPos.Y > Screen.Height;
    }

    /// <summary>Pulls a point straight towards the middle of an area until it is within the margin.</summary>
    /// <param name="angle">Radians by which a marker that points down must turn to point outwards.</param>
    /// <returns>Whether it had to be moved.</returns>
    public static bool ClipToScreen(Vector2 size, ref Vector2 point, out float angle)
    {
        var fromCentre = point - size / 2;
        var reach = Vector2.Abs(fromCentre) / (size / 2 - new Vector2(EdgeMargin));
        var excess = MathF.Max(reach.X, reach.Y);
        angle = 0;
        if (excess <= 1)
            return false;

        point = size / 2 + fromCentre / excess;
        angle = MathF.Atan2(fromCentre.Y, fromCentre.X) + MathF.PI / 2;
        return true;
    }

    /// <summary>
    /// Whether the thing itself shows on the screen, however near its edge or under the counters along the top, though beyond the
    /// markers' area its pin would float: a marker that shows only off screen, as the captain's, then stays hidden.
    /// </summary>
    private static bool IsInView(Vector3 target, Camera camera)
    {
        var projected = camera.WorldToScreenPoint(target);
        return projected.Z > 0 && projected.X >= 0 && projected.Y >= 0 && projected.X <= Screen.Width && projected.Y <= Screen.Height;
    }

    /// <summary>A pin over a thing in view stays upright, pushed in from the edge rather than turned to point past it.</summary>
    private static Vector2 KeptInside(Vector2 size, Vector2 point) =>
        Vector2.Clamp(point, new Vector2(EdgeMargin), size - new Vector2(EdgeMargin));

    protected override void OnLateUpdate()
    {
        if (!MarkersEnabled || (MainMenuController.Instance.Exists && MainMenuController.Instance.UIActive))
        {
            foreach (var marker in ObjectiveMarkers)
                marker.Hide(instant: true);
            return;
        }

        if (!BasicCameraController.Instance.Exists || !BoatSceneInteractionController.Instance.Exists)
            return;

        mPulseAnimationTime = (mPulseAnimationTime + PulseRate * Time.Delta) % MathF.Tau;
        _taken.Clear();
        _pinned.Clear();
        var counters = CountersCorner();
        foreach (var marker in ObjectiveMarkers)
        {
            if (IsHiddenIndoors(marker))
                marker.Hide(instant: false);
            else
                Place(marker, BasicCameraController.Instance.MainCamera, counters);
        }

        // Pins go last, so that each steps aside along its edge from the buttons and from every marker already placed. Along the
        // top a pin keeps right of the counters, and down the left side below the buttons.
        foreach (var (marker, point) in _pinned)
        {
            var clear = ClearOfOthers(RectTransform.Rect.Size, Vector2.Max(ButtonCorner, counters), point, _taken);
            _taken.Add(clear);
            marker.MoveTo(clear);
        }
    }

    /// <summary>Slides a pin along the edge it sits on until it covers neither the corner's buttons nor another marker.</summary>
    /// <param name="corner">The size of the top-left corner kept for buttons.</param>
    public static Vector2 ClearOfOthers(Vector2 size, Vector2 corner, Vector2 point, IReadOnlyList<Vector2> taken)
    {
        var (low, high) = (new Vector2(EdgeMargin), size - new Vector2(EdgeMargin));
        var onSide = MathF.Abs(point.X - low.X) < 1 || MathF.Abs(point.X - high.X) < 1;
        var along = onSide ? Vector2.UnitY : Vector2.UnitX;
        var (from, to) = (Vector2.Dot(along, low), Vector2.Dot(along, high));

        // Down the left side a pin stops below the buttons; along the top it starts to their right. Where they reach past the
        // edge's last place, as in a narrow window, the pin keeps to that place.
        if (onSide && point.X < size.X / 2)
            to = MathF.Max(from, MathF.Min(to, size.Y - corner.Y - EdgeMargin));
        else if (!onSide && point.Y > size.Y / 2)
            from = MathF.Min(to, MathF.Max(from, corner.X + EdgeMargin));

        var at = Math.Clamp(Vector2.Dot(along, point), from, to);
        for (var attempt = 0; attempt <= taken.Count * 2; attempt++)
        {
            var here = point + along * (at - Vector2.Dot(along, point));
            if (FirstCovered(taken, here) is not { } blocker)
                break;

            var (theirs, away) = (Vector2.Dot(along, blocker), at >= Vector2.Dot(along, blocker) ? 1 : -1);
            var next = theirs + away * PinSpacing;
            if (next < from || next > to)
                next = theirs - away * PinSpacing;
            at = Math.Clamp(next, from, to);
        }

        return point + along * (at - Vector2.Dot(along, point));
    }

    /// <summary>
    /// The size of the top-left corner that the counters along the top cover, measured from the area's top-left; none while no
    /// counter shows.
    /// </summary>
    private Vector2 CountersCorner()
    {
        if (!MainMenuController.Instance.Exists || MainMenuController.Instance.ArrangedStatusRowScreenRect is not { Width: > 0 } row)
            return Vector2.Zero;

        var (lowerLeft, upperRight) = (ToArea(row.Min), ToArea(row.Max));
        return new Vector2(upperRight.X, RectTransform.Rect.Size.Y - lowerLeft.Y);
    }

    private Vector2 ToArea(Vector2 pixel) => RootUGUICanvas.Instance.GetScreenPositionInTransform(RectTransform, pixel);

    /// <summary>Lifts a marker over a thing in view above any marker that it would cover, or beside it near the top, and out from
    /// under the counters and the corner's buttons.</summary>
    /// <param name="corner">The size of the top-left corner kept for buttons.</param>
    /// <param name="counters">The size of the top-left strip that the counters cover, which a marker stays below.</param>
    public static Vector2 ClearOverhead(Vector2 size, Vector2 corner, Vector2 counters, Vector2 point, IReadOnlyList<Vector2> taken)
    {
        var belowCounters = size.Y - counters.Y - EdgeMargin;
        if (point.X < counters.X + EdgeMargin && point.Y > belowCounters)
            point.Y = belowCounters;

        var top = size.Y - EdgeMargin;
        for (var attempt = 0; attempt <= taken.Count * 2; attempt++)
        {
            if (FirstCovered(taken, point) is not { } blocker)
                break;

            point = blocker.Y + PinSpacing <= top
                ? point with { Y = blocker.Y + PinSpacing }
                : point with { X = blocker.X + (point.X >= blocker.X ? PinSpacing : -PinSpacing) };
        }

        if (point.X < corner.X + EdgeMargin && point.Y > size.Y - corner.Y - EdgeMargin)
            point.X = corner.X + EdgeMargin;
        return KeptInside(size, point);
    }

    /// <summary>The first marker that one at <paramref name="point"/> would cover; a plain loop, as it runs for every marker every frame.</summary>
    private static Vector2? FirstCovered(IReadOnlyList<Vector2> taken, Vector2 point)
    {
        for (var i = 0; i < taken.Count; i++)
        {
            if (Vector2.Distance(taken[i], point) < PinSpacing)
                return taken[i];
        }

        return null;
    }

    private bool IsHiddenIndoors(ObjectMarker marker)
    {
        var isInCave = ActiveGridSceneManager is { ActiveGridType: MapSource.GridType.Cave or MapSource.GridType.WalledCave };
        return InBuildingMode && ActiveMarkerMode == MarkerMode.IslandMarker && marker is { ShowOffScreen: true, ShowOnScreen: false }
            && !(isInCave && marker.IconType == MarkerIcon.Captain);
    }

    private void Place(ObjectMarker marker, Camera camera, Vector2 counters)
    {
        if (marker.TargetObject.Exists)
            marker.TargetPosition = marker.TargetObject.Transform.Position;

        var world = Vector3.Lerp(PlayerPosition, marker.TargetPosition, Scalar.Clamp01(marker.PercentAnimateToTarget)) + marker.Offset;
        var projected = camera.WorldToScreenPoint(world);
        var pixel = new Vector2(projected.X, projected.Y);
        if (!marker.ShowOffScreen && IsOffScreen(pixel))
        {
            marker.Hide(instant: true);
            return;
        }

        // The projection mirrors what is behind the camera.
        if (projected.Z < 0)
            pixel = -pixel;

        var point = RootUGUICanvas.Instance.GetScreenPositionInTransform(RectTransform, pixel);
        var unclipped = point;
        var isClipped = ClipToScreen(RectTransform.Rect.Size, ref point, out var angle);
        if (isClipped && IsInView(marker.TargetPosition, camera))
            (isClipped, angle, point) = (false, 0, KeptInside(RectTransform.Rect.Size, unclipped));
        marker.SetTappable(isClipped && marker.ShowOffScreen);
        if (isClipped ? marker.ShowOffScreen : marker.ShowOnScreen)
            marker.Show(instant: !marker.ShowOffScreen);
        else
            marker.Hide(instant: isClipped);

        if (isClipped && marker.ShowOffScreen)
            _pinned.Add((marker, point));
        else if (marker.visible)
        {
            point = ClearOverhead(RectTransform.Rect.Size, ButtonCorner, counters, point, _taken);
            marker.MoveTo(point);
            _taken.Add(point);
        }
        else
        {
            marker.MoveTo(point);
        }

        if (marker.ShowOffScreen)
            marker.Point(angle, PulseScale + PulseDepth * MathF.Sin(mPulseAnimationTime));
    }
}
