using Microsoft.EntityFrameworkCore;
using Quillhaven.Kelpmoor.Server.Hosting;

namespace Quillhaven.Kelpmoor.Server.Accounts;

/// <summary>New anonymous accounts, logins, and the platform account that a player signs in with.</summary>
public static class LoginEndpoints
{
    /// <summary>The error of a platform account that another player already has.</summary>
    public const int PlatformAccountConflict = 101;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("user/", CreateAccount);
        routes.MapPost("login/", LogIn);
        routes.MapPost("user/{userId:long}/", SetPlatformAccount);
        routes.MapPost("user/{userId:long}/transfer/", TransferPlatformAccount);
    }

    private static async Task<IResult> CreateAccount(HttpRequest request, GameDatabase database, ContentFiles content, ServerClock clock, ServerSettings settings)
    {
        if (await FormFields.Read(request) is not { } form || form.Text("anonymous") != "true")
            return Answer.Refused;

        var account = NewAccount(form, content, clock);
        var secret = LoginSecret.Issue(account);
        database.Accounts.Add(account);
        await database.SaveChangesAsync();
        return await Welcome(database, account, created: true, clock, settings, secret);
    }

    /// <summary>
    /// By the id the device keeps with its login secret, or by a platform account; a platform account that is new gets an
    /// account of its own. A platform login hands the device a secret of its own for the account.
    /// </summary>
    private static async Task<IResult> LogIn(HttpRequest request, GameDatabase database, ContentFiles content, ServerClock clock, ServerSettings settings)
    {
        if (await FormFields.Read(request) is not { } form)
            return Answer.Refused;

        if (form.Long("user_id") is { } userId)
        {
            var known = await database.Accounts.FindAsync(userId);
            if (known is null)
                return Answer.NotFound;
            return LoginSecret.Matches(known, form.Text(LoginSecret.Field))
                ? await Welcome(database, Note(known, form), created: false, clock, settings)
                : Answer.Refused;
        }

        if (form.Text("gamecenter_id") is not { Length: > 0 } platformId)
            return Answer.Refused;

        var account = await database.Accounts.FirstOrDefaultAsync(account => account.GameCenterId == platformId);
        var created = account is null;
        if (account is null)
        {
            account = NewAccount(form, content, clock);
            account.GameCenterId = platformId;
            account.GameCenterName = form.Text("gamecenter_name");
            database.Accounts.Add(account);
        }

        var secret = LoginSecret.Issue(account);
        await database.SaveChangesAsync();
        return await Welcome(database, Note(account, form), created, clock, settings, secret);
    }

    private static async Task<IResult> SetPlatformAccount(long userId, HttpRequest request, GameDatabase database, ServerClock clock)
    {
        var caller = await SessionGate.ActingFor(request, database, userId);
        if (caller.Refused)
            return caller.Refusal!;
        if (await FormFields.Read(request) is not { } form || form.Text("gamecenter_id") is not { Length: > 0 } platformId)
            return Answer.Refused;

        var account = await database.Accounts.FindAsync(userId);
        if (account is null)
            return Answer.NotFound;

        var holder = await database.Accounts.FirstOrDefaultAsync(other => other.GameCenterId == platformId && other.Id != userId);
        if (holder is not null)
            return await Conflict(database, holder, account, clock);

        account.GameCenterId = platformId;
        account.GameCenterName = form.Text("gamecenter_name");
        await database.SaveChangesAsync();
        return Answer.Success(UserJson.Of(account));
    }

    /// <summary>The player kept this device's save: the platform account moves from the other player to them.</summary>
    private static async Task<IResult> TransferPlatformAccount(long userId, HttpRequest request, GameDatabase database)
    {
        if (await FormFields.Read(request) is not { } form || form.Long("to_user_id") is not { } toUserId || form.Text("kind") != "gamecenter")
            return Answer.Refused;

        var caller = await SessionGate.ActingFor(request, database, toUserId);
        if (caller.Refused)
            return caller.Refusal!;

        var from = await database.Accounts.FindAsync(userId);
        var to = await database.Accounts.FindAsync(toUserId);
        if (from?.GameCenterId is null || to is null || from.Id == to.Id)
            return Answer.NotFound;

        (to.GameCenterId, to.GameCenterName) = (from.GameCenterId, from.GameCenterName);
        (from.GameCenterId, from.GameCenterName) = (null, null);
        await database.SaveChangesAsync();
        return Answer.Success();
    }

    private static Account NewAccount(FormFields form, ContentFiles content, ServerClock clock)
    {
        var account = new Account { CreatedUtc = clock.UtcNow };
        SaveSummary.Store(account, content.NewAccountSave());
        return Note(account, form);
    }

    private static Account Note(Account account, FormFields form)
    {
        account.TimeZone = form.Text("timezone") ?? account.TimeZone;
        account.Language = form.Text("language") ?? account.Language;
        return account;
    }

    private static async Task<IResult> Welcome(GameDatabase database, Account account, bool created, ServerClock clock, ServerSettings settings, string? secret = null)
    {
        var session = await SessionGate.Open(database, account.Id, clock.UtcNow);
        await database.SaveChangesAsync();

        var reply = UserJson.Of(account);
        reply["session_id"] = session.Id;
        reply["created"] = created;
        reply["transaction_packet_id"] = account.LastPacketId;
        reply["version"] = settings.Version;
        AddTime(reply, account, clock);
        if (account.DeviceToken is { } device)
            reply["device_token"] = device;
        if (secret is not null)
            reply[LoginSecret.Field] = secret;
        return Answer.Success(reply);
    }

    /// <summary>The caller signed in with the holder's platform account, so they may take the holder's save: with a secret for it.</summary>
    private static async Task<IResult> Conflict(GameDatabase database, Account holder, Account account, ServerClock clock)
    {
        var existing = UserJson.Of(holder);
        existing[LoginSecret.Field] = LoginSecret.Issue(holder);
        await database.SaveChangesAsync();
        var reply = new Dictionary<string, object?> { ["errors"] = new[] { PlatformAccountConflict }, ["gamecenter_existing"] = existing };
        AddTime(reply, account, clock);
        return Answer.Json(reply);
    }

    private static void AddTime(Dictionary<string, object?> reply, Account account, ServerClock clock)
    {
        reply["utc_timestamp"] = clock.UtcSeconds;
        reply["local_timestamp"] = clock.LocalSeconds(account.TimeZone);
    }
}
