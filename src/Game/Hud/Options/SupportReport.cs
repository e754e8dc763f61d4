/*
 * Builds the text that the settings screen puts into a support mail. Compose reads the player,
 * device, graphics and save details from their managers at the moment of the call and keeps
 * nothing between calls. The managers it uses without a null check must therefore exist by then.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Game.Hud.Options;

/// <summary>The body of a mail to support: room for the player's words, and then what support needs to know.</summary>
public static class SupportReport
{
    public static string Compose()
    {
        var userId = SocialDataManager.Instance.GetCurrentUserData().user_id;
        var device = DeviceFacts.Current;
        var save = SaveDataManager.Instance;
        var conflicts = EncryptedPlayerPrefs.GetString(ResolveSaveConflictScreen.PAST_CONFLICTS_KEY);
        // Typed as FormattableString so that the formatting waits for the culture given below.
        // Plain interpolated strings would be formatted here in the player's culture, and the time
        // and any fractions would read differently from one device to the next. The values
        // themselves are still read here, in order. A missing graphics device gives 0 for its
        // memory, and a missing event system leaves its threshold blank.
        FormattableString[] lines =
        [
            $"\n\n\n\n\n\n-------{TranslationsDataManager.GetKeyValue("ui/email_customer_service_header")}--------",
            $"UTC Time: {GameStateManager.UTCTimeStamp_DateTime:G}",
            $"Game: Kelpmoor",
            $"Version: {PlatformUtils.GetDebugVersionString()}",
            $"Language: {TranslationsDataManager.Instance.LanguageCode}",
            $"User ID: {userId}",
            $"GPG ID: {GPGManager.Instance.GetID()}",
            $"GPG Name: {GPGManager.Instance.GetUserName()}",
            $"Device ID: {DeviceSettings.Instance.DeviceToken}",
            $"Device Type: {device.Model}",
            $"Graphics Device: {GraphicsDeviceLine(Graphics.Device)}",
            $"OS: {RuntimeInformation.OSDescription}",
            $"Network: {(Application.IsNetworkAvailable ? "Reachable" : "NotReachable")}",
            $"SystemMemory:  {device.MemoryMegabytes}",
            $"GraphicsMemory: {Graphics.Device?.MemoryMegabytes ?? 0}",
            $"CurrentQuality: {DeviceSettings.Instance.CurrentQualityLevel}",
            $"Notifications: {NotificationsManager.NotificationsStatus}",
            $"NativeScreenSize: {device.Width}x{device.Height} DPI {device.Dpi}+ DragThresh {EventSystem.Current?.DragThreshold} ",
            $"DS: {save.AgeLockActive} / {save.GetEventKey("birthday")}",
            $"kmadmin://{userId}",
            $"Conflicts: {(string.IsNullOrEmpty(conflicts) ? "None" : conflicts)}",
            $"Server Version: {SocialDataManager.Instance.ServerVersion}",
            $"------------------------------",
        ];
        // The line breaks go between entries only, so the text ends with the row of dashes.
        return string.Join('\n', lines.Select(line => line.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Id, name, vendor, vendor id and version. OpenGL names no hardware ids, so those two read 0.</summary>
    private static string GraphicsDeviceLine(IGraphicsDevice? device) =>
        device is null ? "0-none-none-0-none" : string.Join('-', "0", device.Name, device.Vendor, "0", device.Version);
}
