using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Sessions;

/// <summary>
/// Every call but the login, the new account, the content files, the profanity check and a photo's picture names its session in
/// the query. The user ids in paths are only what the caller claims: what it may do follows from its session alone.
/// </summary>
public static class SessionGate
{
    public const string SessionKey = "session_id";

    /// <summary>Any player with a live session: for what players may read of one another.</summary>
    public static async Task<Admission> Identify(HttpRequest request, GameDatabase database)
    {
        var id = request.Query[SessionKey].ToString();
        if (id.Length == 0)
            return Admission.Refuse(ErrorCode.Refused);

        var session = await database.Sessions.AsNoTracking().FirstOrDefaultAsync(session => session.Id == id);
        if (session is null)
            return Admission.Refuse(ErrorCode.Refused);
        return session.Superseded ? Admission.Refuse(ErrorCode.InUseElsewhere) : new Admission(session.UserId, null);
    }

    /// <summary>The player whose id is in the path, and no one else: for every change.</summary>
    public static async Task<Admission> ActingFor(HttpRequest request, GameDatabase database, long userId)
    {
        var caller = await Identify(request, database);
        if (caller.Refused || caller.UserId == userId)
            return caller;
        return Admission.Refuse(ErrorCode.Refused);
    }

    /// <summary>Starts a login: a new session, which supersedes the account's earlier ones.</summary>
    public static async Task<Session> Open(GameDatabase database, long userId, DateTime now)
    {
        await database.Sessions.Where(session => session.UserId == userId && !session.Superseded)
            .ExecuteUpdateAsync(update => update.SetProperty(session => session.Superseded, true));

        var session = new Session { Id = NewSessionId(), UserId = userId, CreatedUtc = now };
        database.Sessions.Add(session);
        return session;
    }

    private static string NewSessionId() => Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(24));
}
