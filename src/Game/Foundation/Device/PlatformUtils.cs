using static Quillhaven.Kelpmoor.Game.Foundation.Device.DeviceSettings;

namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

/// <summary>What depends on the device: sizes, versions, the time zone, vibration, rotation and the rating prompt.</summary>
public static partial class PlatformUtils
{
    public const float PORTRAIT_MODE_ZOOM_MAGNITUDE = 2;

    public enum DeviceOS
    {
        iOS = 0,
        Android = 1,
    }

    public static float RelativeDeviceRatio => 1;

    public static float NativeScreenScale => 2;

    public static bool PortraitMode => Screen.IsPortrait;

    public static float ScreenRatioZoomFactor => PortraitMode ? PORTRAIT_MODE_ZOOM_MAGNITUDE : 1;

    private static (float Scale, float CameraZoom, float SwipeDistance) SizeClass => DeviceSettings.Instance.DeviceSize switch
    {
        eDeviceSize.Tablet7 => (0.8f, 1.25f, 0.0375f),
        eDeviceSize.Tablet10 => (0.6f, 1.65f, 0.025f),
        eDeviceSize.TV => (0.6f, 1.65f, 0.1f),
        eDeviceSize.Phablet => (0.8f, 1.25f, 0.05f),
        _ => (1, 1, 0.05f),
    };

    public static float GetPlatformScale() => SizeClass.Scale;

    public static float GetPlatformCameraZoomLevel() => SizeClass.CameraZoom;

    /// <summary>How far a finger must travel to swipe, as a share of the screen.</summary>
    public static float GetRelativeScreenSwipeDistance() => SizeClass.SwipeDistance;

    /// <summary>Where the main camera shows a world position, in the screen space of <see cref="UIUtils"/>; z is its depth.</summary>
    public static Vector3 GetScreenPos(Vector3 worldPosition)
    {
        var camera = BasicCameraController.Instance.mMainCamera;
        var pixel = camera.WorldToScreenPoint(worldPosition);
        return UIUtils.ToScreenSpace(pixel.XY, camera.PixelRect.Size).WithZ(pixel.Z);
    }

    public static string GetTimeZoneName() => Clock.TimeZone.Id;

    public static string GetTimeZoneAbbreviation() => Clock.TimeZone.StandardName;

    public static string GetBundleVersionString() => Application.Version;

    public static int[] GetBundleVersion() => ZRStringUtils.GetSplitBundleData(GetBundleVersionString());

    public static string GetBuildVersion() => $"{AndroidSettings_Scriptable.AndroidBuildVersions}";

    public static string GetDebugVersionString() => $"{GetBundleVersionString()} ({GetBuildVersion()})";
}
