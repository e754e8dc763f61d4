/*
 * Picks a platform profile when constructed, lets it measure the device, then applies a quality
 * level: the player's stored choice, or else the profile's default. Later changes of level go
 * through SetQuality, which sets the level, frame rate and antialiasing together. Questions of
 * size, scale and controls are passed on to the profile at each read, so a scale that the profile
 * recomputes is current.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

/// <summary>The device's profile: its size class, interface scale and graphics quality.</summary>
public sealed partial class DeviceSettings : SingletonTemplate<DeviceSettings>
{
    public const string QUALITY_SETTINGS_OVERRIDE_KEY = "QUALITY_SETTINGS_OVERRIDE";

    private const int FULL_FRAME_RATE = 60;
    private const int LOW_FRAME_RATE = 30;

    private readonly IDeviceSettingsImplementation m_DeviceSettingsImplementation;

    public DeviceSettings() : this(ProfileForPlatform())
    {
    }

    public DeviceSettings(IDeviceSettingsImplementation profile)
    {
        DeviceToken = LoadDeviceToken();
        m_DeviceSettingsImplementation = profile;
        // Must run before DefaultQualityLevel is read: the profiles work it out in Setup, and
        // until then it holds the enum's zero value, Ultra.
        profile.Setup();

        var chosen = (KelpmoorQualityLevel)Preferences.GetInt(QUALITY_SETTINGS_OVERRIDE_KEY, (int)profile.DefaultQualityLevel);
        // A stored number outside the enum, such as 7, is ignored in favour of the profile's
        // default.
        SetQuality(Enum.IsDefined(chosen) ? chosen : profile.DefaultQualityLevel);
    }

    public enum eDeviceSize
    {
        Phone = 0,
        Tablet7 = 1,
        Tablet10 = 2,
        TV = 3,
        Phablet = 4,
    }

    /// <summary>
    /// The numbers are stored in preferences and passed to QualitySettings.Level, so renumbering a
    /// level changes what saved choices mean.
    /// </summary>
    public enum KelpmoorQualityLevel
    {
        Ultra = 0,
        High = 1,
        Medium = 2,
        Low = 3,
    }

    public enum ePhotoTakeMode
    {
        ORIG_QUALITY = 0,
        LOW_QUALITY = 1,
    }

    public static bool DynamicShadowsEnabled => true;

    public KelpmoorQualityLevel CurrentQualityLevel { get; private set; }

    public eDeviceSize DeviceSize => m_DeviceSettingsImplementation.DeviceSize;

    /// <summary>Pixels to a canvas unit.</summary>
    public float RetinaScale => m_DeviceSettingsImplementation.ScreenScaleFactor;

    public ePhotoTakeMode PhotoTakeMode => m_DeviceSettingsImplementation.PhotoModeQuality;

    public bool SupportedDevice => m_DeviceSettingsImplementation.SupportedDevice;

    public bool EnableButtonControls => m_DeviceSettingsImplementation.ButtonControls;

    /// <summary>How many times the size of a dynamic atlas is halved.</summary>
    public int DynmicAtlasMipLevel => CurrentQualityLevel == KelpmoorQualityLevel.Low ? 1 : 0;

    public void SetQuality(KelpmoorQualityLevel quality)
    {
        // Assigned first because RefreshTargetFrameRate reads it to choose between 30 and 60.
        CurrentQualityLevel = quality;
        QualitySettings.Level = (int)quality;
        RefreshTargetFrameRate();
        SetAntialiasing(m_DeviceSettingsImplementation.AntiAliasingLevel(quality));
    }

    /// <summary>
    /// Raised when the player's choice of quality changes the way meshes are laid out as they are built
    /// (<see cref="QualitySettings.LaysOutForTheLowest"/>), so that what was built before is built again.
    /// </summary>
    public static event Action? LayoutChanged;

    /// <summary>Sets the quality, and keeps it for later runs.</summary>
    public void SetQualityDeviceOverride(int qualityLevel)
    {
        Preferences.SetInt(QUALITY_SETTINGS_OVERRIDE_KEY, qualityLevel);
        // Read before SetQuality, which may change it; comparing the two readings raises
        // LayoutChanged only when the layout rule itself flips, not on every change of level.
        var laidOut = QualitySettings.LaysOutForTheLowest;
        SetQuality((KelpmoorQualityLevel)qualityLevel);
        if (QualitySettings.LaysOutForTheLowest != laidOut)
            LayoutChanged?.Invoke();
    }

    public void SetAntialiasing(int antiAliasingLevel)
    {
        Debug.Log($"Setting antialiasing to {antiAliasingLevel}");
        QualitySettings.AntiAliasing = antiAliasingLevel;
    }

    public void RefreshTargetFrameRate()
    {
        var frameRate = CurrentQualityLevel == KelpmoorQualityLevel.Low ? LOW_FRAME_RATE : FULL_FRAME_RATE;
        Debug.LogFormat("Setting target frame rate to {0}fps", frameRate);
        Application.TargetFrameRate = frameRate;
    }

    /// <summary>
    /// Throws on any other platform, so constructing the settings without a given profile fails
    /// there.
    /// </summary>
    private static IDeviceSettingsImplementation ProfileForPlatform()
    {
        if (OperatingSystem.IsAndroid())
            return new DeviceSettingsAndroid(DeviceFacts.Current);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            return new DeviceSettingsDesktop();
        throw new PlatformNotSupportedException("DeviceSettings - Unsupported platform");
    }
}
