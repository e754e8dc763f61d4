/*
 * Runs StartWarmth.Warm on a test server that already holds a player, once per database backend,
 * and compares the player's sessions, account revision and first currency with what they were
 * before.
 */
using Microsoft.EntityFrameworkCore;
using Quillhaven.Kelpmoor.Server.Hosting;
using Quillhaven.Kelpmoor.Server.Tests.Support;

namespace Quillhaven.Kelpmoor.Server.Tests.Hosting;

public class StartWarmthTests
{
    /// <summary>Readying the first requests runs the login's update too: it must leave every player's session and save as they were.</summary>
    [SkippableTheory]
    [MemberData(nameof(TestDatabase.Backends), MemberType = typeof(TestDatabase))]
    public async Task ReadyingChangesNoPlayersRows(string backend)
    {
        await using var server = ServerHost.Start(backend);
        var player = await server.NewPlayer(coins: 40);
        // The revision and coins must be read before the warming, since they are what the later
        // reads are compared with.
        var before = await server.Account(player.UserId);
        var coins = (await player.Save()).Currencies![0];

        await StartWarmth.Warm(server.Services, CancellationToken.None);

        // AsNoTracking reads the session rows without entering them in the context's change
        // tracker.
        var sessions = await server.Query(data => data.Sessions.AsNoTracking().Where(session => session.UserId == player.UserId).ToListAsync());
        Assert.All(sessions, session => Assert.False(session.Superseded));
        Assert.Equal(before.Revision, (await server.Account(player.UserId)).Revision);
        Assert.Equal(coins, (await player.Save()).Currencies![0]);
    }
}
