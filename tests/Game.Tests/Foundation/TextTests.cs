/*
 * Pins the exact output of the text helpers for times, versions, typed commands, JSON and dates,
 * with cases chosen at the points where rounding or splitting changes the result.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Foundation;

public class TextTests
{
    /// <summary>
    /// Negative time counts as 0. Seconds are rounded before the unit is chosen, so 119.6 becomes
    /// 120 and shows as 2m00, and a unit changes only past its boundary: 3600 is still 60m.
    /// </summary>
    [Theory]
    [InlineData(-3, "0s", "0s")]
    [InlineData(59.5f, "60s", "60s")]
    [InlineData(61, "1m01", "1m01")]
    [InlineData(119.6f, "2m00", "2m")]
    [InlineData(3600, "60m00", "60m")]
    [InlineData(3601, "1h00m", "1h")]
    [InlineData(3660, "1h01m", "1h01m")]
    [InlineData(86400, "24h00m", "24h")]
    [InlineData(90000, "25h00m", "1d1h")]
    [InlineData(172800, "48h00m", "2d0h")]
    public void RemainingTimeChangesUnitAtEachBoundary(float seconds, string full, string simple)
    {
        Assert.Equal(full, StringUtils.GetTimeRemainingString(seconds, hideZeroSeconds: false));
        Assert.Equal(simple, StringUtils.GetTimeRemainingStringSimple(seconds));
    }

    [Fact]
    public void ClocksRoundDownAndCountdownsRoundToNearest()
    {
        Assert.Equal("01:15", ZRStringUtils.GetTimeString(75.9f));
        Assert.Equal("1:15", ZRStringUtils.GetTimeStringSingleDigit(75.9f));
        Assert.Equal("12.3", ZRStringUtils.GetTimeStringNoMinutes(12.37f));
        Assert.Equal("2:00", StringUtils.GetTimeRemainingMinsSeconds(119.6f));
    }

    /// <summary>
    /// An empty or absent part counts as 0, and a fourth part is dropped.
    /// </summary>
    [Theory]
    [InlineData("1.12", 1, 12, 0)]
    [InlineData("2..5", 2, 0, 5)]
    [InlineData("1.2.3.4", 1, 2, 3)]
    public void VersionsSplitIntoThreeNumbers(string text, params int[] expected) =>
        Assert.Equal(expected, ZRStringUtils.GetSplitBundleData(text));

    [Fact]
    public void TypedTextIsTidiedAndSplit()
    {
        Assert.Equal("a\tb", ZRStringUtils.RemoveExcessSpaces("  a\t  b "));
        Assert.Equal(["give", "old boot", "2"], ZRStringUtils.SplitCommandLine("give  \"old boot\" 2"));
        // An e with a combining accent, and a fish stored as two chars, are one element each.
        Assert.Equal(["e\u0301", "\U0001F41F"], "e\u0301\U0001F41F".TextElements());
    }

    [Theory]
    [InlineData("""{"a":[1,2]}""", "{\n    \"a\": [\n        1,\n        2\n    ]\n}")]
    [InlineData("""["\",{:","\\",1]""", "[\n    \"\\\",{:\",\n    \"\\\\\",\n    1\n]")]
    public void JsonIsIndentedOutsideQuotesOnly(string compact, string expected) => Assert.Equal(expected, JSONHelper.FormatJson(compact));

    [Fact]
    public void DatesStayInTheirOwnTimeZone() =>
        Assert.Equal("04/05/2019", DateUtils.ShortDateStringFromISO8601("2019-05-04T23:30:00-08:00"));
}
