using static Quillhaven.Kelpmoor.Game.Foundation.Device.DeviceSettings;

namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

/// <summary>The profile of a window on a computer: laid out like a small tablet, whatever its size.</summary>
public sealed class DeviceSettingsDesktop : IDeviceSettingsImplementation
{
    private const float CanvasUnitsOnShortSide = 480;

    public eDeviceSize DeviceSize => eDeviceSize.Tablet7;

    public bool SupportedDevice => true;

    public KelpmoorQualityLevel DefaultQualityLevel { get; private set; }

    public bool ButtonControls => false;

    /// <summary>Follows the window as it is resized.</summary>
    public float ScreenScaleFactor => Math.Min(Screen.Width, Screen.Height) / CanvasUnitsOnShortSide;

    public ePhotoTakeMode PhotoModeQuality => ePhotoTakeMode.ORIG_QUALITY;

    public void Setup() =>
        DefaultQualityLevel = Graphics.Device is { IsSoftware: true, HasDisplay: true }
            ? KelpmoorQualityLevel.Low
            : KelpmoorQualityLevel.High;

    public int AntiAliasingLevel(KelpmoorQualityLevel quality) => quality switch
    {
        KelpmoorQualityLevel.Ultra or KelpmoorQualityLevel.High => 4,
        KelpmoorQualityLevel.Medium => 2,
        _ => 0,
    };
}
