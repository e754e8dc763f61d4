/*
 * Checks the text side of the debug tools: the console's visibility and line limit, the format of
 * a logged transaction, and the clock label of the time slider. The console test needs a
 * LoaderHost scene, which is disposed after each test; the other two call static formatters.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Online;

public sealed class DebugScreenTests : IDisposable
{
    private readonly LoaderHost _host = new();

    [Fact]
    public void TheConsoleKeepsTheNewestLinesAndOnlyWithItsLaunchSetting()
    {
        var log = _host.Add(new Text());
        var console = log.SceneObject.AddComponent(new NetworkConsole { LogText = log });
        NetworkConsole.Show();
        // Without the DebugScreens setting, Show leaves the console hidden.
        Assert.False(console.Visible);

        LaunchSettings.Current = LaunchSettings.Current with { DebugScreens = true };
        NetworkConsole.Show();
        for (var line = 1; line <= NetworkConsole.MaxLines + 1; line++)
            NetworkConsole.LogMessage($"line {line}");

        Assert.True(console.Visible);
        Assert.Equal(NetworkConsole.MaxLines, console.Lines.Count);
        Assert.Equal("<color=#30CA00>line 2</color>", console.Lines[0]);
        Assert.EndsWith("line 20</color> \n<color=#30CA00>line 21</color>", log.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// Arguments are joined as ints, then floats, then strings, and a null array adds neither text
    /// nor a stray comma.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4 }, null, null, "ModifyCurrency</color>: 3, 4")]
    [InlineData(new[] { 1 }, new[] { 0.5f }, new[] { "a", "b" }, "ModifyCurrency</color>: 1, 0.5, a, b")]
    [InlineData(null, null, new[] { "x" }, "ModifyCurrency</color>: x")]
    public void ATransactionLineGivesItsTypeAndItsArguments(int[]? ints, float[]? floats, string[]? texts, string ending)
    {
        var transaction = new SaveTransaction
        {
            TransactionType = SaveTransactionType.ModifyCurrency,
            IntArgs = ints,
            FloatArgs = floats,
            StringArgs = texts,
        };
        var line = NetworkConsole.TransactionLine(transaction);
        Assert.StartsWith("<color=#CA3000>", line, StringComparison.Ordinal);
        Assert.EndsWith(ending, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The slider is a fraction of 24 hours: 0.3 is 7.2 hours, so 7:12, and 0.01 is 14.4 minutes,
    /// shown as 0:14 with the part minute dropped.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "Time of Day 12:00")]
    [InlineData(0.25f, "Time of Day 6:00")]
    [InlineData(0.3f, "Time of Day 7:12")]
    [InlineData(0.01f, "Time of Day 0:14")]
    public void TheTimeLabelReadsTheSliderAsAClock(float value, string label) => Assert.Equal(label, DebugScreen.TimeOfDayText(value));

    public void Dispose() => _host.Dispose();
}
