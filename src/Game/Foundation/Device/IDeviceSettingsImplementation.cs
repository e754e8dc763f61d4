using static Quillhaven.Kelpmoor.Game.Foundation.Device.DeviceSettings;

namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

/// <summary>One platform's measurements of the device that the game runs on.</summary>
public interface IDeviceSettingsImplementation
{
    eDeviceSize DeviceSize { get; }

    bool SupportedDevice { get; }

    KelpmoorQualityLevel DefaultQualityLevel { get; }

    /// <summary>Whether the game is played with a remote control, without a pointer.</summary>
    bool ButtonControls { get; }

    /// <summary>Pixels to a canvas unit.</summary>
    float ScreenScaleFactor { get; }

    ePhotoTakeMode PhotoModeQuality { get; }

    void Setup();

    /// <summary>Samples to a pixel at the given quality; 0 is none.</summary>
    int AntiAliasingLevel(KelpmoorQualityLevel quality);
}
