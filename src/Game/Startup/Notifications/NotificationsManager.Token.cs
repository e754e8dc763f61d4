/*
 * Posts the device's push token to the game server from a coroutine and hands the outcome to the
 * optional callback.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Startup.Notifications;

/// <summary>Registering a push token with the game server, in server mode.</summary>
public sealed partial class NotificationsManager
{
    public void SendPushNotificationTokenToServer(string token, PlatformUtils.DeviceOS deviceOS, Action<bool>? callback)
    {
        // With this setting off nothing is sent and the callback is not called, so a caller must
        // not wait for it.
        if (GlobalSettingsManager.USE_SERVER_PULL)
            StartRoutine(SyncDeviceToken(token, deviceOS, callback));
    }

    private static IEnumerator SyncDeviceToken(string token, PlatformUtils.DeviceOS deviceOS, Action<bool>? callback)
    {
        var form = new WebForm();
        form.AddField("token", token);
        // Any system other than Android is sent as "ios".
        form.AddField("device", deviceOS == PlatformUtils.DeviceOS.Android ? "android" : "ios");
        var request = WebRequest.Post(SocialDataManager.Instance.UserUrl("/tokens/"), form);
        // The routine resumes here once the request has finished; its error state is read only
        // after that.
        yield return request;

        // The address carries the session, which never goes into the log.
        if (request.IsWebError())
        {
            Debug.Log($"token sync error {request.Error} url {SessionAddress.ForLog(request.Url)}");
            callback?.Invoke(false);
            yield break;
        }

        Debug.Log("token synced");
        callback?.Invoke(true);
    }
}
