/*
 * Serves the notices on a player's board and takes new ones. Both handlers ask
 * SessionGate.Identify who calls, not ActingFor, because a board is open to other players as well
 * as its owner. Post checks the form, then the accounts and the photo, and saves one row. List
 * reads a board's rows back in id order and has Json shape each one with its author.
 */
using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>Noticeboards: anyone with a session reads one; a notice's author is always the player whose session posts it.</summary>
public static class NoticeEndpoints
{
    public const string NotValid = "Not a valid notice";

    private const int MaxBodyLength = 500;
    private const int MaxNoticeType = 6;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("user/{ownerId:long}/notices/", List);
        routes.MapPost("user/{ownerId:long}/notices/", Post);
    }

    private static async Task<IResult> List(long ownerId, HttpRequest request, GameDatabase database)
    {
        var caller = await SessionGate.Identify(request, database);
        if (caller.Refused)
            return caller.Refusal!;

        var notices = await database.Notices.AsNoTracking().Where(notice => notice.BoardOwnerId == ownerId)
            .OrderBy(notice => notice.Id).ToListAsync();
        // Gathers the distinct author ids first, so that one query loads the accounts: ten notices
        // by two players look up two ids, not ten.
        var authorIds = notices.Select(notice => notice.AuthorId).Distinct().ToList();
        var authors = await database.Accounts.AsNoTracking().Where(account => authorIds.Contains(account.Id)).ToDictionaryAsync(account => account.Id);
        return Answer.Json(new Dictionary<string, object?> { ["notices"] = notices.Select(notice => Json(notice, authors)).ToList() });
    }

    private static async Task<IResult> Post(long ownerId, HttpRequest request, GameDatabase database, ServerClock clock)
    {
        var caller = await SessionGate.Identify(request, database);
        if (caller.Refused)
            return caller.Refusal!;
        // The author named in the form must be the session's player. A missing author_id is null,
        // which equals no user id, so it is refused too.
        if (await FormFields.Read(request) is not { } form || form.Long("author_id") != caller.UserId)
            return Answer.Refused;

        var body = (form.Text("body") ?? "").Trim();
        var type = form.Int("notice_type") ?? 0;
        // The body is trimmed before it is measured, so one of spaces alone counts as empty; 500
        // characters pass and 501 fail. A missing type has become 0 by now, which is in range.
        if (body.Length is 0 or > MaxBodyLength || type is < 0 or > MaxNoticeType)
            return Answer.Failure(NotValid);

        var author = await database.Accounts.FindAsync(caller.UserId);
        if (author is null || !await database.Accounts.AnyAsync(account => account.Id == ownerId))
            return Answer.NotFound;

        // A photo is optional, but one that is named must belong to the caller, whoever owns the
        // board.
        var photoId = form.Long("photo_id");
        if (photoId is not null && !await database.Photos.AnyAsync(photo => photo.Id == photoId && photo.OwnerId == caller.UserId))
            return Answer.Refused;

        var notice = new Notice
        {
            BoardOwnerId = ownerId,
            AuthorId = caller.UserId,
            Body = body,
            NoticeType = type,
            PhotoId = photoId,
            LocalCreatedTimestamp = clock.LocalSeconds(author.TimeZone),
        };
        database.Notices.Add(notice);
        await database.SaveChangesAsync();
        // The database gives the id during the save, so it can be read only after
        // SaveChangesAsync.
        return Answer.Success(new() { ["notice_id"] = notice.Id });
    }

    private static Dictionary<string, object?> Json(Notice notice, Dictionary<long, Account> authors)
    {
        var json = new Dictionary<string, object?>
        {
            ["notice_id"] = notice.Id,
            ["body"] = notice.Body,
            ["notice_type"] = notice.NoticeType,
            ["local_created_timestamp"] = notice.LocalCreatedTimestamp,
        };
        // Without a photo, or without an account for the author, the key is left out of the reply
        // instead of being sent as null.
        if (notice.PhotoId is { } photo)
            json["photo_id"] = photo;
        if (authors.TryGetValue(notice.AuthorId, out var author))
            json["author"] = UserJson.Of(author);
        return json;
    }
}
