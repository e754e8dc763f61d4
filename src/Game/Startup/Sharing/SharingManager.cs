namespace Quillhaven.Kelpmoor.Game.Startup;

/// <summary>
/// Hands a photo or a text to the computer: a photo is saved where the player chooses, a text goes to the clipboard. While the
/// player is busy with that, and for a while after, coming back to the game is no reason to reset it.
/// </summary>
public sealed partial class SharingManager : SingletonComponent<SharingManager>
{
    /// <summary>Seconds after a share has answered in which coming back to the game is no reason to reset it.</summary>
    public const float RESET_TIME_GRACE_PERIOD = 10.0f;

    public const string ShareFailedKey = "ui/share_failed";

    private bool m_NativeUIActive;
    private float m_NativeUIActiveTime = float.NegativeInfinity;

    public bool ActiveWithinResetGracePeriod =>
        m_NativeUIActive || Time.SinceLaunch - m_NativeUIActiveTime < RESET_TIME_GRACE_PERIOD;

    /// <summary>Shares the photo file, with the text beside it unless that is empty. Returns at once.</summary>
    public void SharePhoto(string path, string message) => _ = Share(() => SharePhotoFile(path, message));

    /// <summary>Shares the text, even an empty one. Returns at once.</summary>
    public void ShareText(string text) => _ = Share(() => Task.FromResult(CopyText(text)));

    private async Task Share(Func<Task<bool>> share)
    {
        SetNativeUIActive(true);
        try
        {
            var shared = await share();
            Debug.Log($"Share answered {shared}");
        }
        catch (Exception fault)
        {
            // A failed share is the player's news: it must neither reset the game nor keep the flag up. Only a fault of
            // our own, rather than of the disk or the system, is logged as one.
            if (fault is IOException or UnauthorizedAccessException or NotSupportedException)
                Log.Warning($"Sharing failed: {fault.Message}");
            else
                Log.Exception(fault, this);
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue(ShareFailedKey));
        }
        finally
        {
            SetNativeUIActive(false);
        }
    }

    private void SetNativeUIActive(bool active)
    {
        m_NativeUIActive = active;
        m_NativeUIActiveTime = Time.SinceLaunch;
    }
}
