using System.Text.Json.Nodes;

namespace Quillhaven.Kelpmoor.Game.Tests.Social;

/// <summary>The notices a board carries, what a post's reply means, and how a notice is shown.</summary>
public sealed class NoticeboardTests
{
    [Theory]
    [InlineData("A,a,B,b,C", "A:a B:b")]
    [InlineData("wren, notices/wren", "wren:notices/wren")]
    [InlineData("alone", "")]
    [InlineData("", "")]
    public void TheMapsMessagesAreReadInPairsOfNameAndTextAndAnOddLastOneIsLeftOut(string messages, string expected)
    {
        var notices = NoticeboardObject.ReadCharacterNotices(messages).Cast<RegularIslandNoticeboardItemData>();
        Assert.Equal(expected, string.Join(" ", notices.Select(notice => $"{notice.CharacterName}:{notice.BodyTextKey}")));
    }

    [Fact]
    public void TheServersNoticesAreReadInOrderAndOnesWithoutWholeNumbersAreLeftOut()
    {
        var reply = JsonNode.Parse("""
            { "notices": [
                { "notice_id": 7, "body": "Ahoy", "local_created_timestamp": 86400, "author": { "user_id": 3, "captain_name": "Mara" } },
                { "notice_id": 8.5, "body": "half a notice" },
                { "notice_id": 9, "body": "bad time", "local_created_timestamp": "yesterday" },
                { "notice_id": 6000000000, "body": 12 } ] }
            """) as JsonObject;

        var notices = NoticeboardObject.ReadServerNotices(reply)!.Cast<SocialNoticeboardItemData>().ToList();

        Assert.Equal([7L, 6_000_000_000L], notices.Select(notice => notice.Id));
        Assert.Equal(("Ahoy", 86400, "Mara"), (notices[0].BodyText, notices[0].TimeStamp, notices[0].Author));
        Assert.Equal(("", 0, "User 0 not loaded"), (notices[1].BodyText, notices[1].TimeStamp, notices[1].Author));
        Assert.Null(NoticeboardObject.ReadServerNotices(JsonNode.Parse("""{ "message": "Success" }""") as JsonObject));
        Assert.Null(NoticeboardObject.ReadServerNotices(null));
    }

    [Theory]
    [InlineData("""{ "message": "Success", "notice_id": 12 }""", true)]
    [InlineData("""{ "message": "Success" }""", false)]
    [InlineData("""{ "message": "Success", "notice_id": "12" }""", false)]
    [InlineData("""{ "message": "Not a valid notice", "notice_id": 12 }""", false)]
    [InlineData("""[ "Success" ]""", false)]
    public void APostIsPinnedUpOnlyWhenTheServerSaysSoAndNamesTheNotice(string reply, bool posted) =>
        Assert.Equal(posted, NoticeboardScreen.IsPosted(JsonNode.Parse(reply) as JsonObject));

    [Fact]
    public void AnotherPlayersNoticeIsCleanedForRichTextAndAnUnknownWriterIsNamedByTheirId()
    {
        using var host = new TestHost();
        var item = SceneObject.Create("Notice").AddComponent(new NoticeboardItemController
        {
            BodyText = SceneObject.Create("Body").AddComponent(new Text()),
            AuthorText = SceneObject.Create("Author").AddComponent(new Text()),
            DateText = SceneObject.Create("Date").AddComponent(new Text()),
            NoticeImage = SceneObject.Create("Picture").AddComponent(new RawImage()),
        });
        var author = new SocialUserData { captain_name = "<b>Bo" };

        item.SetData(new SocialNoticeboardItemData { BodyText = "Meet me *here* <at the=dock>\nTonight 🐚", UserData = author });

        Assert.Equal("Meet me here at thedock\nTonight ?", item.BodyText.Value);
        Assert.Equal("bBo", item.AuthorText.Value);
        Assert.NotEqual("", item.DateText.Value);

        item.SetData(new SocialNoticeboardItemData { UserId = 41, BodyText = "Hello" });
        Assert.Equal("User 41 not loaded", item.AuthorText.Value);
    }
}
