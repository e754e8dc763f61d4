/*
 * Feeds announcement JSON straight into QVAnnouncementsManager and follows its ready and waiting
 * flags.
 */
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Tests.Startup;

public sealed class AnnouncementTests
{
    [Fact]
    public void NewsWaitsUntilTheNewestItemIsRead()
    {
        using var host = new LoaderHost();
        host.Add(new TranslationsDataManager());
        var news = host.Add(new QVAnnouncementsManager());
        void Receive(string entries) => news.ProcessData(Encoding.UTF8.GetBytes($$"""{ "announcements": [{{entries}}] }"""));

        // An empty list still counts as ready, with nothing waiting.
        Receive("");
        Assert.Equal((true, false), (news.AnnouncementsReady, news.AnnouncementsWaiting));

        // The unknown colour field is ignored and the missing title reads as empty text.
        Receive("""{ "id": 7, "title": "Regatta", "colour": "red" }, { "id": 2 }""");
        Assert.Equal(["Regatta", ""], news.GetAllAnnouncements().Select(entry => entry.title));
        Assert.True(news.AnnouncementsWaiting);

        news.MarkAnnouncementsAsRead();
        Assert.False(news.AnnouncementsWaiting);

        // Id 8 is newer than the 7 that was marked as read, so news waits again.
        Receive("""{ "id": 8 }""");
        Assert.True(news.AnnouncementsWaiting);
    }
}
