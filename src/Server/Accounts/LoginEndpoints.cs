using Quillhaven.Kelpmoor.Server.Hosting;

namespace Quillhaven.Kelpmoor.Server.Accounts;

/// <summary>New anonymous accounts, and logins by the id and secret that the device keeps.</summary>
public static class LoginEndpoints
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("user/", CreateAccount);
        routes.MapPost("login/", LogIn);
        routes.MapPost("user/{userId:long}/", UncheckedPlatformAccount);
        routes.MapPost("user/{userId:long}/transfer/", UncheckedPlatformAccount);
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

    /// <summary>By the id that the device keeps, with the login secret that this server handed that device.</summary>
    private static async Task<IResult> LogIn(HttpRequest request, GameDatabase database, ServerClock clock, ServerSettings settings)
    {
        if (await FormFields.Read(request) is not { } form || form.Long("user_id") is not { } userId)
            return Answer.Refused;

        var known = await database.Accounts.FindAsync(userId);
        if (known is null)
            return Answer.NotFound;
        return LoginSecret.Matches(known, form.Text(LoginSecret.Field))
            ? await Welcome(database, Note(known, form), created: false, clock, settings)
            : Answer.Refused;
    }

    /// <summary>
    /// A login, a link or a transfer by platform account. The game names the account by its platform id alone, which anyone may
    /// send, and this server can ask no platform to vouch for a sign-in (a computer has none to sign in to), so it takes none of
    /// them: a player is only ever the account whose login secret their device holds.
    /// </summary>
    private static IResult UncheckedPlatformAccount() => Answer.Refused;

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

    private static void AddTime(Dictionary<string, object?> reply, Account account, ServerClock clock)
    {
        reply["utc_timestamp"] = clock.UtcSeconds;
        reply["local_timestamp"] = clock.LocalSeconds(account.TimeZone);
    }
}
