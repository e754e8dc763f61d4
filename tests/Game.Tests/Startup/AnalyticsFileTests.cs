/*
 * Sends two events through AnalyticsFile and reads the file in the data folder back, one JSON
 * object per line.
 */
using System.Text.Json;
using Quillhaven.Kelpmoor.Game.Startup.Analytics;

namespace Quillhaven.Kelpmoor.Game.Tests.Startup;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachEventIsALineOfJsonWithItsTimeUserNameAndData()
    {
        // The quotes in the user id must be escaped in the file, or parsing the line would throw.
        var file = new AnalyticsFile { CollectsData = true, UserId = "sailor \"7\"" };

        file.Send("screen_visit", new Dictionary<string, string> { ["screen_name"] = "Crew", ["note"] = "Æ & <b>" });
        file.Send("Ahoy", null);

        var lines = File.ReadAllLines(Path.Combine(Application.DataFolder, AnalyticsFile.FileName));
        Assert.Equal(2, lines.Length);
        using var visit = JsonDocument.Parse(lines[0]);
        using var ahoy = JsonDocument.Parse(lines[1]);
        var (first, second) = (visit.RootElement, ahoy.RootElement);
        // The comparison covers order as well as names, so moving a property fails the test.
        Assert.Equal(["time", "user", "name", "data"], first.EnumerateObject().Select(property => property.Name));
        // Exact equality works because the test clock does not move between sending and checking.
        Assert.Equal(Clock.UtcNow, first.GetProperty("time").GetDateTime());
        Assert.Equal(("sailor \"7\"", "screen_visit"), (first.GetProperty("user").GetString(), first.GetProperty("name").GetString()));
        Assert.Equal("Æ & <b>", first.GetProperty("data").GetProperty("note").GetString());
        Assert.Equal("Crew", first.GetProperty("data").GetProperty("screen_name").GetString());
        // Missing data is written as a JSON null, not left out, so each line has the same four
        // properties.
        Assert.Equal(("Ahoy", JsonValueKind.Null), (second.GetProperty("name").GetString(), second.GetProperty("data").ValueKind));
    }
}
