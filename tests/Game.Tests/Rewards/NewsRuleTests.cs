/*
 * Checks two rules for news entries: a date that cannot be parsed, null included, formats to an
 * empty string, and http and https addresses may open while the other forms listed are refused.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Rewards;

public sealed class NewsRuleTests
{
    [Theory]
    [InlineData("2026-06-01T09:00:00Z", true)]
    [InlineData("yesterday", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ADateThatCannotBeReadShowsNoDateAndThrowsNothing(string? date, bool shown) =>
        Assert.Equal(shown, AnnouncementEntry.FormatDate(date).Length > 0);

    /// <summary>
    /// The last case has no scheme, so it is refused although it looks like a web page.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("http://example.org/news", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:crew@example.org", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org/news", false)]
    public void OnlyWebPagesOpenFromTheNews(string url, bool opens) => Assert.Equal(opens, AnnouncementEntry.IsWebAddress(url));
}
