namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>The server's clock at the last login, with the device's clock when it arrived. Seconds since 1970 throughout.</summary>
public sealed class ServerTimeData(int utcTimeStamp, int localTimeStamp)
{
    private readonly int mUTCTimeStamp = utcTimeStamp;
    private readonly int mLocalTimeStamp = localTimeStamp;
    private readonly int mDeviceTimeUponReceiving = GameStateManager.DeviceUTCNow;

    /// <summary>Negative when the device's clock has been set back since.</summary>
    public int DeviceTimePassedSinceReceivingServerTime => GameStateManager.DeviceUTCNow - mDeviceTimeUponReceiving;

    public int UTCTimeStamp => mUTCTimeStamp + DeviceTimePassedSinceReceivingServerTime;

    public int LocalTimeStamp => mLocalTimeStamp + DeviceTimePassedSinceReceivingServerTime;

    public int LastReceivedUTCTimeStamp => mUTCTimeStamp;

    public int LastReceivedLocalTimeStamp => mLocalTimeStamp;
}
