/*
 * Checks game state rules on a started player: skip prices, experience, local hours and catching
 * up after a pause.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.Startup;

public sealed class GameStateTests : IDisposable
{
    private readonly PlayerFixture _player = new PlayerFixture().Start();

    private static GameStateManager State => GameStateManager.Instance;

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Even a wait below zero costs one jewel. Prices round up: 300 seconds cost 1 and half a
    /// second more costs 2.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(300, 1)]
    [InlineData(300.5f, 2)]
    [InlineData(3601, 5)]
    [InlineData(14_400, 7)]
    [InlineData(14_400.5f, 8)]
    [InlineData(28_800, 14)]
    public void SkippingAWaitCostsMoreTheLongerItIs(float seconds, int jewels) =>
        Assert.Equal(jewels, State.CalculateCostForTimeSkip(seconds));

    [Fact]
    public void ExperienceLevelsUpOnceAndStopsAtTheTop()
    {
        // The first 99 give no level and one more does. The 9000 is cut off at the top total of
        // 500, after which another point changes nothing.
        int[] gains = [99, 1, 10, 9000, 1];

        Assert.Equal([false, true, false, true, false], gains.Select(gain => State.ModifyRegularXP(gain, false, null, null)));
        Assert.Equal((500, 3), (Save.TotalXP, Save.SavedXPLevel));
    }

    [Theory]
    [InlineData(13, 3600)]
    [InlineData(12, 86_400)]
    [InlineData(4, 57_600)]
    public void TheNextStrokeOfAnHourIsNeverNow(int hour, int seconds)
    {
        // Lands on noon of the next day from any time. Hour 13 is then 3600 seconds away, hour 4
        // is 16 hours away, and hour 12 counts as a full day, not zero.
        _player.Host.Clock.Advance(TimeSpan.FromHours(36) - Clock.LocalNow.TimeOfDay);

        Assert.Equal(seconds, GameStateManager.GetSecondsUntilLocalTime(hour));
    }

    /// <summary>
    /// A clock set back during the pause gives 0, never a negative frame.
    /// </summary>
    [Theory]
    [InlineData(120, 120)]
    [InlineData(-120, 0)]
    public void TheFirstFrameAfterAPauseIsAsLongAsThePause(int secondsAway, float caughtUp)
    {
        GameLoop.SetPaused(true);
        _player.PassTime(secondsAway);
        GameLoop.SetPaused(false);
        Assert.Equal(caughtUp, TimeCatchUpManager.Instance.getDeltaTime());

        // The pause counts for one frame only; the next is of normal length.
        _player.Host.Step();
        Assert.Equal(Time.Delta, TimeCatchUpManager.Instance.getDeltaTime());
    }
}
