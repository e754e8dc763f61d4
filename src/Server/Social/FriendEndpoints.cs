using System.Text.Json;
using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Social;

/// <summary>
/// Friends linked through their platform accounts, the top list and look-ups by id. Friends added by friend code live in the
/// players' saves, not here.
/// </summary>
public static class FriendEndpoints
{
    private const int MaxListed = 100;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("user/{userId:long}/friends/", ListFriends);
        routes.MapPost("user/{userId:long}/friends/", LinkPlatformFriends);
        routes.MapGet("user/top/", ListTop);
        routes.MapGet("user/list/", ListUsers);
    }

    private static async Task<IResult> ListFriends(long userId, HttpRequest request, GameDatabase database)
    {
        var caller = await SessionGate.ActingFor(request, database, userId);
        if (caller.Refused)
            return caller.Refusal!;

        var friends = await database.Friendships.Where(link => link.UserId == userId)
            .Join(database.Accounts, link => link.FriendId, account => account.Id, (_, account) => account)
            .OrderBy(account => account.Id).ToListAsync();
        return Answer.Success(new() { ["friends"] = friends.Select(UserJson.Of).ToList() });
    }

    /// <summary>
    /// Notes the platform friends that the caller's game lists, and links the caller both ways with each player who holds one of
    /// those accounts and whose own game has listed the caller's; those are listed. A list names accounts, so alone it links no one.
    /// </summary>
    private static async Task<IResult> LinkPlatformFriends(long userId, HttpRequest request, GameDatabase database)
    {
        var caller = await SessionGate.ActingFor(request, database, userId);
        if (caller.Refused)
            return caller.Refusal!;
        if (await FormFields.Read(request) is not { } form || PlatformIds(form.Text("friends")) is not { } platformIds)
            return Answer.Refused;
        if (await database.Accounts.FindAsync(userId) is not { } account)
            return Answer.NotFound;

        platformIds = [.. platformIds.Where(id => id != account.GameCenterId).Distinct()];
        // The game lists the platform friends it has not found yet, each time whole: what it no longer lists is linked or gone.
        var claimed = await database.PlatformFriendClaims.Where(claim => claim.UserId == userId).ToListAsync();
        database.PlatformFriendClaims.RemoveRange(claimed.Where(claim => !platformIds.Contains(claim.PlatformId)));
        database.PlatformFriendClaims.AddRange(platformIds.Except(claimed.Select(claim => claim.PlatformId))
            .Select(id => new PlatformFriendClaim { UserId = userId, PlatformId = id }));

        List<Account> confirmed = account.GameCenterId is not { } own ? [] : await database.Accounts
            .Where(friend => friend.GameCenterId != null && platformIds.Contains(friend.GameCenterId) && friend.Id != userId
                && database.PlatformFriendClaims.Any(claim => claim.UserId == friend.Id && claim.PlatformId == own))
            .OrderBy(friend => friend.Id).ToListAsync();
        var linked = await database.Friendships.Where(link => link.UserId == userId).Select(link => link.FriendId).ToListAsync();
        foreach (var friend in confirmed.Where(friend => !linked.Contains(friend.Id)))
        {
            database.Friendships.Add(new Friendship { UserId = userId, FriendId = friend.Id });
            if (!await database.Friendships.AnyAsync(link => link.UserId == friend.Id && link.FriendId == userId))
                database.Friendships.Add(new Friendship { UserId = friend.Id, FriendId = userId });
        }

        await database.SaveChangesAsync();
        return Answer.Success(new() { ["friends"] = confirmed.Select(UserJson.Of).ToList() });
    }

    private static async Task<IResult> ListTop(HttpRequest request, GameDatabase database)
    {
        var caller = await SessionGate.Identify(request, database);
        if (caller.Refused)
            return caller.Refusal!;

        var limit = Math.Clamp(Number(request, "limit") ?? 10, 0, MaxListed);
        var offset = Math.Max(Number(request, "offset") ?? 0, 0);
        var top = await database.Accounts.OrderByDescending(account => account.Reputation).ThenBy(account => account.Id)
            .Skip(offset).Take(limit).ToListAsync();
        return Answer.Json(top.Select(UserJson.Of).ToList());
    }

    private static async Task<IResult> ListUsers(HttpRequest request, GameDatabase database)
    {
        var caller = await SessionGate.Identify(request, database);
        if (caller.Refused)
            return caller.Refusal!;

        var ids = request.Query["ids"].ToString().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(text => long.TryParse(text, out var id) ? id : -1).Where(id => id > 0).Distinct().Take(MaxListed).ToList();
        var users = await database.Accounts.Where(account => ids.Contains(account.Id)).ToListAsync();
        return Answer.Json(ids.Select(id => users.Find(user => user.Id == id)).OfType<Account>().Select(UserJson.Of).ToList());
    }

    private static int? Number(HttpRequest request, string name) => int.TryParse(request.Query[name], out var value) ? value : null;

    /// <summary>The platform ids of a sync's "friends" field: a JSON object whose "gamecenter" is a list of texts.</summary>
    private static List<string>? PlatformIds(string? json)
    {
        try
        {
            using var friends = JsonDocument.Parse(json ?? "");
            if (!friends.RootElement.TryGetProperty("gamecenter", out var list))
                return [];
            return [.. list.EnumerateArray().Select(id => id.GetString()).OfType<string>().Take(MaxListed * 10)];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
