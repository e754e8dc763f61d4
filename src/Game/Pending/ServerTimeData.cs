/*
 * Derives time stamps from the device clocks on each read, with zero time passed.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class ServerTimeData
{
    public int DeviceTimePassedSinceReceivingServerTime => 0;

    public int UTCTimeStamp => GameStateManager.DeviceUTCNow;

    public int LocalTimeStamp => GameStateManager.GetTimeStampFor(Clock.LocalNow);
}
