/*
 * Posts notices to one player's board as its owner and as a visitor, then checks the result both
 * through the board's reply and by counting database rows. The failing posts come before the
 * count, so a notice stored despite its refusal would raise it above two.
 */
using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Tests.Social;

public class NoticeTests
{
    [Fact]
    public async Task ANoticeIsItsAuthorsAndTheNewestComesLast()
    {
        await using var server = ServerHost.Start();
        var (owner, visitor) = (await server.NewPlayer(), await server.NewPlayer());
        var board = $"user/{owner.UserId}/notices/";

        Assert.Contains("notice_id", await owner.Post(board, Note(owner, "Welcome aboard")));
        Assert.Contains("notice_id", await visitor.Post(board, Note(visitor, "  Lovely beach  ")));
        Assert.DoesNotContain("Success", await visitor.Post(board, Note(visitor, "    ")));
        // The session is the visitor's while author_id names the owner, so the claimed author has
        // to match the session.
        Assert.Equal(Refusal.Refused, await visitor.Post(board, Note(owner, "Signed by someone else")));
        Assert.Equal(Refusal.Refused, await Refusal.WithoutSession(visitor, () => visitor.Post(board, Note(visitor, "Anonymous"))));

        var notices = (await visitor.GetJson(board)).GetProperty("notices");
        Assert.Equal(2, notices.GetArrayLength());
        // The body was posted with two spaces on either side, so it is trimmed before it is stored
        // or shown.
        Assert.Equal("Lovely beach", notices[1].GetProperty("body").GetString());
        Assert.Equal(visitor.UserId, notices[1].GetProperty("author").GetProperty("user_id").GetInt64());
        Assert.Equal(2, await server.Query(data => data.Notices.CountAsync()));
    }

    private static Dictionary<string, string> Note(Player author, string body) =>
        new() { ["body"] = body, ["author_id"] = $"{author.UserId}", ["notice_type"] = "0" };
}
