/*
 * Tells the game's time in seconds since 1970, in UTC and in local time, with DateTime versions
 * derived from those. Outside server mode the stamps come straight from the device. In server mode
 * both go through ServerStamp, which reads the last server time received, or repeats the last
 * stamp handed out while the device's clock is not trusted. A pause withdraws that trust; a resume
 * or a new server time restores it.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// The game's clock. In server mode it runs from the server's time, so that changing the device's clock gains nothing.
public sealed partial class GameStateManager
{
    public static readonly DateTime EPOCH_START = DateTime.UnixEpoch;

    private static ServerTimeData? mServerTimeData;
    /// <summary>
    /// Written only when the matching stamp is read in server mode, so a frozen clock stands at the
    /// last reading, not at the moment of the pause.
    /// </summary>
    private static int? mLastGoodUTCTime;
    private static int? mLastGoodLocalTime;
    private static bool mTrustDeviceTime = true;

    public static int DeviceUTCNow => GetTimeStampFor(Clock.UtcNow);

    /// <summary>Seconds since 1970, or 0 while no time is known.</summary>
    public static int UTCTimeStamp => GlobalSettingsManager.USE_SERVER_PULL
        ? ServerStamp(static time => time.UTCTimeStamp, ref mLastGoodUTCTime, nameof(mLastGoodUTCTime))
        : DeviceUTCNow;

    public static int LocalTimeStamp => GlobalSettingsManager.USE_SERVER_PULL
        ? ServerStamp(static time => time.LocalTimeStamp, ref mLastGoodLocalTime, nameof(mLastGoodLocalTime))
        : GetTimeStampFor(Clock.LocalNow);

    public static DateTime UTCTimeStamp_DateTime => FromEpochTime(UTCTimeStamp);

    public static DateTime LocalTimeStamp_DateTime => FromEpochTime(LocalTimeStamp);

    public static bool HasServerTime => !GlobalSettingsManager.USE_SERVER_PULL || (mServerTimeData is not null && mTrustDeviceTime);

    public static DateTime FromEpochTime(int seconds) => EPOCH_START.AddSeconds(seconds);

    /// <summary>
    /// Drops fractions of a second and ignores the DateTime's kind, so a local time gives local
    /// seconds, not UTC ones.
    /// </summary>
    public static int GetTimeStampFor(DateTime time) => (int)(time - EPOCH_START).TotalSeconds;

    /// <summary>Seconds until the local clock next strikes the hour.</summary>
    public static int GetSecondsUntilLocalTime(int hour)
    {
        var now = LocalTimeStamp_DateTime;
        // An hour already begun counts as past. At 14:30, hour 18 is 12600 s away, while hour 14
        // means tomorrow, 84600 s away; at 14:00 sharp it is a full 86400 s.
        var day = now.Hour >= hour ? now.Date.AddDays(1) : now.Date;
        return (int)(day.AddHours(hour) - now).TotalSeconds;
    }

    public void ServerTimeChanged(ServerTimeData? serverTime)
    {
        // Null discards the known time and leaves the trust as it was; stamps then read 0 unless
        // the clock is frozen.
        mServerTimeData = serverTime;
        if (serverTime is not null)
            mTrustDeviceTime = true;
    }

    private static int ServerStamp(Func<ServerTimeData, int> read, ref int? lastGood, string lastGoodName)
    {
        // Checked first, so that a paused game gets the frozen stamp even while a server time is
        // at hand.
        if (!mTrustDeviceTime)
            return FrozenStamp(lastGood, lastGoodName);

        if (mServerTimeData is not { } serverTime)
        {
            Debug.LogError("Something wants the time and we've not received it from the server yet!!");
            return 0;
        }

        // A negative span means that the device's clock was put back after the server's time
        // arrived.
        if (serverTime.DeviceTimePassedSinceReceivingServerTime < 0)
        {
            Debug.Log("BACKWARDS IN TIME!!!");
            ResetGameDueToTimeIssues();
        }

        var stamp = read(serverTime);
        lastGood = stamp;
        return stamp;
    }

    private static int FrozenStamp(int? lastGood, string lastGoodName)
    {
        if (lastGood is null)
            Debug.LogError($"Dont trust device time and dont have a {lastGoodName} - what do I do? Reset?");
        else
            Debug.Log($"Dont trust device so using {lastGoodName}");
        return lastGood ?? 0;
    }
}
