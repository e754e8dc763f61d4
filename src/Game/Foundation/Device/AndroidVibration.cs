namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

/// <summary>Short buzzes of a given strength, falling back to plain ones on older systems.</summary>
public static class AndroidVibration
{
    public const int DEFAULT_AMPLITUDE = -1;

    private const int k_ModernAPIVersion = 26;

    private static IVibrator? s_Vibrator;

    public static bool HasVibrator => Vibrator.HasVibrator;

    public static bool HasAmplitudeControl => UseModernAPI && Vibrator.HasAmplitudeControl;

    private static bool UseModernAPI => Vibrator.ApiLevel >= k_ModernAPIVersion;

    private static IVibrator Vibrator => s_Vibrator ?? Initialise();

    /// <summary>Takes the device's vibrator. The first vibration does so if nothing has.</summary>
    public static IVibrator Initialise()
    {
        Debug.Log("Initialising vibrate!");
        s_Vibrator = PhoneServices.Vibrator;
        Debug.LogFormat(
            "Android Vibration support: Use modern API:{0}, Supports vibration:{1}, Supports Amplitude Control:{2}",
            UseModernAPI, HasVibrator, HasAmplitudeControl);
        return s_Vibrator;
    }

    public static void CreateOneShot(long milliseconds, int amplitude = DEFAULT_AMPLITUDE)
    {
        if (UseModernAPI)
            Vibrator.Vibrate(milliseconds, amplitude == DEFAULT_AMPLITUDE ? Vibrator.DefaultAmplitude : amplitude);
        else
            Vibrator.Vibrate(milliseconds);
    }
}
