/*
 * Derives a device's size class, canvas scale and default quality from its model name, pixels,
 * density and memory. Setup computes all three once and the properties then return the stored
 * results, so they hold zero values until it has run. Antialiasing is off at every quality.
 */
using static Quillhaven.Kelpmoor.Game.Foundation.Device.DeviceSettings;

namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

/// <summary>The profile of an Android phone, tablet or TV.</summary>
public sealed class DeviceSettingsAndroid(DeviceFacts device) : IDeviceSettingsImplementation
{
    private const float LeastCanvasUnitsOnShortSide = 320;

    public eDeviceSize DeviceSize { get; private set; }

    public bool SupportedDevice => true;

    public KelpmoorQualityLevel DefaultQualityLevel { get; private set; }

    public bool ButtonControls => IsAndroidTVDevice;

    public float ScreenScaleFactor { get; private set; }

    public ePhotoTakeMode PhotoModeQuality => ePhotoTakeMode.ORIG_QUALITY;

    public bool IsAndroidTVDevice => device.Model.Contains("Nexus Player");

    public void Setup()
    {
        // Comes first because the scale calculation reads DeviceSize.
        DeviceSize = GetDeviceSize();
        ScreenScaleFactor = GetScreenScaleForFactor();
        DefaultQualityLevel = GetQualityLevel();
        Debug.Log($"ANDROID - ScreenSize = {device.Width}x{device.Height}");
        Debug.Log($"ANDROID - Dpi = {device.Dpi}, memory = {device.MemoryMegabytes} MB");
        Debug.Log($"ANDROID - Scale = {ScreenScaleFactor}, frame rate = {Application.TargetFrameRate}, quality = {DefaultQualityLevel}");
    }

    public int AntiAliasingLevel(KelpmoorQualityLevel quality) => 0;

    public eDeviceSize GetDeviceSize() => IsAndroidTVDevice ? eDeviceSize.TV : GetCommonDeviceSizeCalculation(device);

    public float GetScreenScaleForFactor()
    {
        // A model listed by name keeps its scale as given; the cap on the last line does not apply
        // to it.
        if (AndroidDeviceHasOverride(out var retinaSize))
            return retinaSize;

        var shortSide = Math.Min(device.Width, device.Height);
        var scale = DeviceSize switch
        {
            eDeviceSize.TV => 2,
            eDeviceSize.Tablet7 or eDeviceSize.Tablet10 => device.Dpi switch { > 380 => 4.5f, > 200 => 3, _ => 1.5f },
            _ => shortSide switch { >= 960 => 3, >= 640 => 2, >= 480 => 1.5f, _ => 1 },
        };
        // Caps the scale so that the short side keeps at least 320 canvas units. An 800x1280
        // tablet at 213 dpi gets 3 from the table, but 800 / 320 lowers it to 2.5.
        return Math.Min(scale, shortSide / LeastCanvasUnitsOnShortSide);
    }

    /// <summary>
    /// The TV arm comes first, so memory is not considered there. Upper bounds are exclusive: 2400
    /// MB gives High.
    /// </summary>
    public KelpmoorQualityLevel GetQualityLevel() => device.MemoryMegabytes switch
    {
        _ when IsAndroidTVDevice => KelpmoorQualityLevel.Medium,
        < 1200 => KelpmoorQualityLevel.Low,
        < 2400 => KelpmoorQualityLevel.Medium,
        < 3600 => KelpmoorQualityLevel.High,
        _ => KelpmoorQualityLevel.Ultra,
    };

    /// <summary>Models that the general rule scales badly.</summary>
    public bool AndroidDeviceHasOverride(out float retinaSize)
    {
        retinaSize = device.Model switch
        {
            "htc Nexus 9" or "samsung Nexus 10" => 3,
            "asus Nexus 7" when device.Width == 1920 => 3,
            "HTC ADR6410LVW" => 1.5f,
            _ => 0,
        };
        // 0 marks a model without an override.
        return retinaSize > 0;
    }
}
