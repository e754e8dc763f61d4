/*
 * Keeps the vibration and screen rotation choices in static fields backed by checksummed
 * preferences. The first read of either property loads both and writes defaults for missing keys;
 * later reads use the fields. Setters update the field and the store together, and the rotation
 * choice is also passed to the phone's rotation service.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

public static partial class PlatformUtils
{
    public const string VibrationEnabledPrefKey = "VibrationEnabled";
    public const string DeviceRotationModePrefKey = "DeviceRotationMode";
    public const VibrateType UI_VIBRATION_TYPE = VibrateType.LightImpact;

    private static bool m_InitialisedPreferences;
    private static bool m_VibrationEnabled = true;
    private static RotationMode m_RotationMode;

    /// <summary>
    /// Stored as a number, so existing values must keep their meaning.
    /// </summary>
    public enum RotationMode
    {
        FreeRotate = 0,
        LandscapeOnly = 1,
        PortraitOnly = 2,
    }

    public enum VibrateType
    {
        LightImpact = 0,
        MediumImpact = 1,
        HeavyImpact = 2,
        StandardDevice = 3,
    }

    public static bool VibrationEnabled
    {
        get
        {
            CheckInitialisedPreferences();
            return m_VibrationEnabled;
        }
        set
        {
            // The loaded flag stays as it is: if nothing has been read yet, the first read loads
            // back the value stored here.
            m_VibrationEnabled = value;
            EncryptedPlayerPrefs.SetInt(VibrationEnabledPrefKey, value ? 1 : 0);
        }
    }

    public static RotationMode DeviceRotationMode
    {
        get
        {
            CheckInitialisedPreferences();
            // Applies the mode again on each read, not only when it changes.
            RefreshRotationMode();
            return m_RotationMode;
        }
        set
        {
            m_RotationMode = value;
            RefreshRotationMode();
            EncryptedPlayerPrefs.SetInt(DeviceRotationModePrefKey, (int)value);
        }
    }

    public static void Vibrate(VibrateType type)
    {
        // Goes through the property, not the field, so the saved choice is loaded before the first
        // buzz.
        if (!VibrationEnabled)
        {
            Debug.Log("Vibration disabled!");
            return;
        }

        // The stronger impacts are also longer, so they still differ on systems below API level
        // 26, where CreateOneShot drops the amplitude.
        switch (type)
        {
            case VibrateType.LightImpact:
                AndroidVibration.CreateOneShot(milliseconds: 25, amplitude: 64);
                break;
            case VibrateType.MediumImpact:
                AndroidVibration.CreateOneShot(milliseconds: 50, amplitude: 128);
                break;
            case VibrateType.HeavyImpact:
                AndroidVibration.CreateOneShot(milliseconds: 100, amplitude: 255);
                break;
            case VibrateType.StandardDevice:
                PhoneServices.Vibrator.Vibrate();
                break;
        }
    }

    private static void CheckInitialisedPreferences()
    {
        if (m_InitialisedPreferences)
            return;

        m_VibrationEnabled = ConfirmBoolPrefKeyExists(VibrationEnabledPrefKey, true);
        m_RotationMode = (RotationMode)ConfirmIntPrefKeyExists(DeviceRotationModePrefKey, (int)RotationMode.FreeRotate);
        RefreshRotationMode();
        m_InitialisedPreferences = true;
    }

    /// <summary>
    /// Booleans are stored as 1 or 0; any other number reads as false.
    /// </summary>
    private static bool ConfirmBoolPrefKeyExists(string key, bool defaultValue) => ConfirmIntPrefKeyExists(key, defaultValue ? 1 : 0) == 1;

    private static int ConfirmIntPrefKeyExists(string key, int defaultValue)
    {
        if (EncryptedPlayerPrefs.HasKey(key))
            return EncryptedPlayerPrefs.GetInt(key);

        Debug.LogFormat("Key missing for '{0}' setting to {1}", key, defaultValue);
        EncryptedPlayerPrefs.SetInt(key, defaultValue);
        return defaultValue;
    }

    /// <summary>
    /// FreeRotate allows both orientations; each of the other two modes allows just its own.
    /// </summary>
    private static void RefreshRotationMode() => PhoneServices.Rotation.Allow(
        portrait: m_RotationMode is RotationMode.FreeRotate or RotationMode.PortraitOnly,
        landscape: m_RotationMode is RotationMode.FreeRotate or RotationMode.LandscapeOnly);
}
