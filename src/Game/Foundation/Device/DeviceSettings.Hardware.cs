using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

public sealed partial class DeviceSettings
{
    private const string DEVICE_TOKEN_KEY = "DEVICE_TOKEN";

    /// <summary>Tells this installation from others, the same in every run. It must not be logged.</summary>
    public string DeviceToken { get; }

    public static void GetDeviceSizeInInches(DeviceFacts device, out float width, out float height, out float diagonal)
    {
        width = device.Width / device.Dpi;
        height = device.Height / device.Dpi;
        diagonal = float.Hypot(width, height);
    }

    public static eDeviceSize GetCommonDeviceSizeCalculation(DeviceFacts device)
    {
        GetDeviceSizeInInches(device, out _, out _, out var diagonal);
        Debug.Log($"Device diagonal size {diagonal}");
        return diagonal switch
        {
            > 7.5f => eDeviceSize.Tablet10,
            > 6 => eDeviceSize.Tablet7,
            > 5 => eDeviceSize.Phablet,
            _ => eDeviceSize.Phone,
        };
    }

    /// <summary>0 when the system's version does not begin with a number.</summary>
    public static int GetMajorOSVersionNumber(string? operatingSystem = null)
    {
        var version = (operatingSystem ?? Environment.OSVersion.Version.ToString()).Replace("iPhone OS ", "").Replace("Android OS ", "");
        return int.TryParse(version.Split('.')[0], CultureInfo.InvariantCulture, out var major) ? major : 0;
    }

    /// <summary>A computer has no identifier that is both unique and harmless to send, so a random one stands in.</summary>
    public static string CreateDeviceToken() => $"DT{Clock.UnixSeconds}{Guid.NewGuid():N}";

    private static string LoadDeviceToken()
    {
        if (EncryptedPlayerPrefs.GetString(DEVICE_TOKEN_KEY) is { Length: > 0 } stored)
            return stored;

        var token = CreateDeviceToken();
        EncryptedPlayerPrefs.SetString(DEVICE_TOKEN_KEY, token);
        return token;
    }
}
