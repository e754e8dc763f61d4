namespace Quillhaven.Kelpmoor.Game.UI.Overlays;

/// <summary>Puts pieces of interface over places in the world.</summary>
public static class WorldTracking
{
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
        if (isMenuOpen || isCameraOff || ScreensController.Instance.ActiveScreenType != ScreensController.ScreenType.GameScreen)
            rect.AnchoredPosition = new Vector2(OutOfView, 0);
        else
            rect.PlaceOverWorldPoint(worldPoint);
    }
}
