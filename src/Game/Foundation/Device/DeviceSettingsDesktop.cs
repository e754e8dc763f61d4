using static Quillhaven.Kelpmoor.Game.Foundation.Device.DeviceSettings;

namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

/// <summary>The profile of a window on a computer: laid out like a small tablet, whatever its size.</summary>
public sealed class DeviceSettingsDesktop : IDeviceSettingsImplementation
{
    private const float CanvasUnitsOnShortSide = 480;

    /// <summary>The screens are laid out for a window at least as wide as four by three, level, or as tall, upright.</summary>
    private const float CanvasUnitsOnLongSide = 640;

    public eDeviceSize DeviceSize => eDeviceSize.Tablet7;

    public bool SupportedDevice => true;

    public KelpmoorQualityLevel DefaultQualityLevel { get; private set; }

    public bool ButtonControls => false;

    /// <summary>
    /// Follows the window as it is resized: its short side is 480 units, unless that leaves its long side less than 640, as a window
    /// nearly square does, where the panels laid side by side would be squeezed into one another.
    /// </summary>
    public float ScreenScaleFactor => Math.Min(
        Math.Min(Screen.Width, Screen.Height) / CanvasUnitsOnShortSide,
        Math.Max(Screen.Width, Screen.Height) / CanvasUnitsOnLongSide);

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
