namespace Quillhaven.Kelpmoor.Game.UI.Overlays;

/// <summary>Puts pieces of interface over places in the world.</summary>
public static class WorldTracking
{
    /// <summary>In canvas units from the top-left: the menu button and the missions button below it.</summary>
    private static readonly Vector2 ButtonCorner = new(70, 130);

    /// <summary>The rectangle must be anchored at the lower left of its parent.</summary>
    public static void PlaceOverWorldPoint(this RectTransform rect, Vector3 worldPoint)
    {
        if (!BasicCameraController.Instance.Exists || rect.Transform.Parent is not RectTransform parent)
            return;
        var screenPoint = BasicCameraController.Instance.mMainCamera.WorldToScreenPoint(worldPoint).XY;
        rect.AnchoredPosition = RootUGUICanvas.Instance.GetScreenPositionInTransform(parent, screenPoint);
    }

    /// <summary>As <see cref="PlaceOverWorldPoint"/>, but out of view while the menu or a screen covers the world.</summary>
    public static void PlaceOverVisibleWorldPoint(this RectTransform rect, Vector3 worldPoint)
    {
        const float OutOfView = -10000;
        var isMenuOpen = MainMenuController.Instance.Exists && MainMenuController.Instance.menuActive;
        var isCameraOff = BasicCameraController.Instance.Exists && !BasicCameraController.Instance.MainCamera.Enabled;
        if (isMenuOpen || isCameraOff || ScreensController.Instance.ActiveScreenType != ScreensController.ScreenType.GameScreen
            || WouldCoverTopInterface(rect, worldPoint))
            rect.AnchoredPosition = new Vector2(OutOfView, 0);
        else
            rect.PlaceOverWorldPoint(worldPoint);
    }

    /// <summary>
    /// Whether the piece, centred over the point, would lie on the menu button, the missions button under it or the counters beside
    /// them: a timer over a building at the top-left of the view would hide the button that opens the menu.
    /// </summary>
    private static bool WouldCoverTopInterface(RectTransform rect, Vector3 worldPoint)
    {
        if (!MainMenuController.Instance.Exists || !BasicCameraController.Instance.Exists || !RootUGUICanvas.Instance.Exists)
            return false;

        var hud = MainMenuController.Instance;
        var pixelsPerUnit = Screen.Height / RootUGUICanvas.Instance.CanvasHeight;
        var reach = rect.Rect.Size * pixelsPerUnit / 2;
        var centre = BasicCameraController.Instance.mMainCamera.WorldToScreenPoint(worldPoint).XY;
        var piece = new Rect(centre - reach, 2 * reach);
        var buttons = new Rect(0, Screen.Height - ButtonCorner.Y * pixelsPerUnit, ButtonCorner.X * pixelsPerUnit, ButtonCorner.Y * pixelsPerUnit);
        return hud.ArrangedStatusRowScreenRect.Overlaps(piece) || (hud.ContextButtonActive && buttons.Overlaps(piece));
    }
}
