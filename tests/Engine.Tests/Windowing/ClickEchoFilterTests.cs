/*
 * Feeds a click filter scripted presses and releases of the left mouse button and checks which of
 * them it lets through. Admitted turns a script into calls to Admits and writes a plus or minus
 * for each answer, so a dropped press shows as a minus, as does the release that belongs to it.
 * BeginPoll must be told the time of a poll before its events are passed on.
 */
using System.Globalization;
using Quillhaven.Kelpmoor.Platform.Windowing;

namespace Quillhaven.Kelpmoor.Engine.Tests.Windowing;

public sealed class ClickEchoFilterTests
{
    // Each step is "d" or "u" (press or release), the time in microseconds and the x of the pointer; the answer is which
    // steps reach the game.
    [Theory]
    [InlineData("an instant click echoed at once", "d 0 5, u 20 5, d 200 5, u 215 5, d 400000 5, u 400020 5", "++--++")]
    [InlineData("an echo after a release that lagged, as just after a move", "d 0 5, u 8600 5, d 8850 5, u 8900 5", "++--")]
    [InlineData("an echo some milliseconds after the release", "d 0 5, u 1200 5, d 6100 5, u 6150 5", "++--")]
    [InlineData("a quick double click", "d 0 5, u 20 5, d 150000 5, u 150020 5", "++++")]
    [InlineData("the quickest double click a hand makes", "d 0 5, u 20 5, d 60000 5, u 60020 5", "++++")]
    [InlineData("a held click pressed again at once", "d 0 5, u 80000 5, d 80200 5, u 80220 5", "++++")]
    [InlineData("a second click elsewhere", "d 0 5, u 20 5, d 200 9, u 215 9", "++++")]
    public void OnlyARepeatOfAnInstantClickAtOnceAndInPlaceIsDropped(string situation, string steps, string expected)
    {
        var filter = new ClickEchoFilter();
        filter.BeginPoll(1);
        Assert.True(expected == Admitted(filter, steps), situation);
    }

    [Fact]
    public void EventsReadTogetherAfterAStallAreAllReal()
    {
        var filter = new ClickEchoFilter();
        filter.BeginPoll(1);
        // The second poll comes 300 ms after the first, and the scripted events fall between the
        // two. The press 20 microseconds after a release would look like an echo, but after such a
        // gap it is let through.
        filter.BeginPoll(1 + 300_000_000);

        Assert.Equal("++++", Admitted(filter, "d 0 5, u 20 5, d 40 5, u 60 5"));
    }

    private static string Admitted(ClickEchoFilter filter, string steps) => string.Concat(steps.Split(", ").Select(step =>
    {
        var parts = step.Split(' ');
        // Microseconds become nanoseconds, moved on by one millisecond so that even a step at 0
        // falls after the first poll: 200 becomes 1,200,000.
        var time = 1_000_000 + ulong.Parse(parts[1], CultureInfo.InvariantCulture) * 1000;
        var position = new Vector2(float.Parse(parts[2], CultureInfo.InvariantCulture), 0);
        return filter.Admits(Key.LeftMouse, parts[0] == "d", position, time) ? '+' : '-';
    }));
}
