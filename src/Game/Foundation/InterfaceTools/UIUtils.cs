/*
 * Converts pixel positions to screen space, finds the interface's camera and passes time texts on
 * from StringUtils. Both axes are divided by the view's height, so a unit is equally long across
 * and up: y runs from -2 to 2, while the reach of x follows the screen's ratio.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.InterfaceTools;

/// <summary>The interface's layers and camera, and a screen space that is centred on 0 and four units high.</summary>
public static class UIUtils
{
    public const int UI_LAYER = 10;
    public const int COMBAT_BLOCKER_LAYER = 20;
    public const int itemSheetColumns = 16;
    public const int itemSheetRows = 16;

    private const float SCREEN_SPACE_HEIGHT = 4;

    private static Camera? FoundUICamera;

    /// <summary>Half the width of screen space.</summary>
    public static float MaxScreenSpaceWidth => GetScreenRatio() * SCREEN_SPACE_HEIGHT / 2;

    /// <summary>
    /// The cast prevents integer division: 1920 by 1080 gives about 1.78, not 1.
    /// </summary>
    public static float GetScreenRatio() => (float)Screen.Width / Screen.Height;

    public static Vector2 MousePosToScreenSpace(Vector3 devicePosition) => MousePosToScreenSpace(devicePosition.XY);

    public static Vector2 MousePosToScreenSpace(Vector2 devicePosition) => ToScreenSpace(devicePosition, Screen.Size);

    public static void SetLayerRecursively(SceneObject sceneObject, int layer) => sceneObject.SetLayerRecursively(layer);

    /// <summary>The last camera that is not the world's.</summary>
    public static Camera? GetUICamera()
    {
        var worldCamera = BasicCameraController.Instance.Exists ? BasicCameraController.Instance.mMainCamera : null;
        // The found camera is kept and searched for again only once it no longer exists. Without a
        // camera controller nothing is excluded, and the last camera of all is taken.
        if (!FoundUICamera.Exists)
            FoundUICamera = Camera.All.LastOrDefault(camera => camera != worldCamera);
        return FoundUICamera;
    }

    public static string GetTimeRemainingString(float secondsRemaining, bool hideZeroSeconds = false) =>
        StringUtils.GetTimeRemainingString(secondsRemaining, hideZeroSeconds);

    public static string GetTimeRemainingStringSimple(float secondsRemaining) => StringUtils.GetTimeRemainingStringSimple(secondsRemaining);

    /// <summary>
    /// In a view of 1920 by 1080, the pixel (1920, 1080) is (960, 540) from the centre, which gives
    /// about (3.56, 2).
    /// </summary>
    internal static Vector2 ToScreenSpace(Vector2 pixel, Vector2 viewSize) => (pixel - viewSize / 2) / viewSize.Y * SCREEN_SPACE_HEIGHT;
}
