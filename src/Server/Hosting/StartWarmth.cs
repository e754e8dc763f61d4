using System.Text.Json;
using Microsoft.AspNetCore.Http.Json;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
using Quillhaven.Kelpmoor.Server.Saves;

namespace Quillhaven.Kelpmoor.Server.Hosting;

/// <summary>
/// Readies, beside a server that has just started, the code that its first requests run: the rules' tables, which are read-only
/// for the process's life, the database's reading of the tables that a login and every packet read, which it compiles once, and
/// the writing of a reply. It reads, and its one update matches no row; nothing is kept but what the process would make at the
/// first request anyway. So a server that starts for a short while, as beside a game under test, doesn't make its first player
/// wait for it.
/// </summary>
public static class StartWarmth
{
    /// <summary>An account id that names nobody: ids are handed out from 1.</summary>
    private const long Nobody = -1;

    public static void Begin(WebApplication app)
    {
        var stopping = app.Lifetime.ApplicationStopping;
        app.Lifetime.ApplicationStarted.Register(() => _ = Task.Run(() => Warm(app.Services, stopping), stopping));
    }

    public static async Task Warm(IServiceProvider services, CancellationToken stopping)
    {
        try
        {
            using var scope = services.CreateScope();
            var database = scope.ServiceProvider.GetRequiredService<GameDatabase>();
            // The queries as the requests word them, down to the names of what they compare with, so that they are compiled once;
            // the login's first, as a game logs in before anything else.
            var (id, userId) = ("", Nobody);
            await database.Accounts.FindAsync([userId], stopping);
            await database.Sessions.Where(session => session.UserId == userId && !session.Superseded)
                .ExecuteUpdateAsync(update => update.SetProperty(session => session.Superseded, true), stopping);
            await database.Sessions.AsNoTracking().FirstOrDefaultAsync(session => session.Id == id, stopping);
            var checks = services.GetRequiredService<TransactionChecks>();
            await TradeLedger.Of(database, checks.Catalogue, userId);
            await database.PaidPrizes.Where(prize => prize.AccountId == userId).ToListAsync(stopping);
            await database.AppliedPackets.Where(applied => applied.AccountId == userId).OrderBy(applied => applied.PacketId).ToListAsync(stopping);
            JsonSerializer.Serialize(new Dictionary<string, object?> { ["message"] = Answer.SuccessMessage, ["created"] = false, ["utc_timestamp"] = 0 },
                services.GetRequiredService<IOptions<JsonOptions>>().Value.SerializerOptions);
        }
        catch (Exception failure) when (failure is OperationCanceledException or ObjectDisposedException)
        {
            // The server stopped first: what was to be readied is not needed.
        }
        catch (Exception failure)
        {
            // A request that meets the same fault reports it to its caller; here it is only noted.
            services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(StartWarmth)).LogWarning(failure, "Readying the server's first requests failed.");
        }
    }
}
