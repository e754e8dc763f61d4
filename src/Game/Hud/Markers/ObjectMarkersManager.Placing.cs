namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

// Putting each marker in its place on the screen, every frame.
public sealed partial class ObjectMarkersManager
{
    private const float EdgeMargin = 30;
    private const float PulseRate = 5, PulseScale = 1.1f, PulseDepth = 0.15f;

    private float mPulseAnimationTime;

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

    /// <summary>Whether the thing itself shows inside the markers' area, however near its edge, or beyond it, its pin would float.</summary>
    private bool IsInView(Vector3 target, Camera camera)
    {
        var projected = camera.WorldToScreenPoint(target);
        var (point, size) = (RootUGUICanvas.Instance.GetScreenPositionInTransform(RectTransform, projected.XY), RectTransform.Rect.Size);
        return projected.Z > 0 && point.X >= 0 && point.Y >= 0 && point.X <= size.X && point.Y <= size.Y;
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
        foreach (var marker in ObjectiveMarkers)
        {
            if (IsHiddenIndoors(marker))
                marker.Hide(instant: false);
            else
                Place(marker, BasicCameraController.Instance.MainCamera);
        }
    }

    private bool IsHiddenIndoors(ObjectMarker marker)
    {
        var isInCave = ActiveGridSceneManager is { ActiveGridType: MapSource.GridType.Cave or MapSource.GridType.WalledCave };
        return InBuildingMode && ActiveMarkerMode == MarkerMode.IslandMarker && marker is { ShowOffScreen: true, ShowOnScreen: false }
            && !(isInCave && marker.IconType == MarkerIcon.Captain);
    }

    private void Place(ObjectMarker marker, Camera camera)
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

        marker.MoveTo(point);
        if (marker.ShowOffScreen)
            marker.Point(angle, PulseScale + PulseDepth * MathF.Sin(mPulseAnimationTime));
    }
}
