using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Server.Accounts;
using Quillhaven.Kelpmoor.Server.Hosting;
using Quillhaven.Kelpmoor.Server.Storage;

namespace Quillhaven.Kelpmoor.DevTool.Serving;

/// <summary>
/// The game server in this process, on a free loopback port, keeping its data in the story's folder so that it outlives each
/// launch, and telling the time by the launch's own clock, as a real server and device would agree on it.
/// </summary>
internal sealed class GameServerBeside : IDisposable
{
    public const string DatabaseFile = "server.db";

    private readonly WebApplication _app;

    private const string PreparedSaveFile = "server-prepared-save.bytes";

    /// <param name="preparedSave">
    /// The save that the story prepared for this launch, which the player's account takes, or starts from when it is yet to be made.
    /// </param>
    /// <param name="isNewDevice">The save is a new player's, so the accounts already made keep theirs.</param>
    public GameServerBeside(string folder, TimeProvider clock, byte[]? preparedSave, bool isNewDevice = false)
    {
        Address = $"http://127.0.0.1:{FreePort()}/";
        List<string> arguments =
            ["--urls", Address.TrimEnd('/'), "--Kelpmoor:SqlitePath=" + Path.Combine(folder, DatabaseFile), "--Logging:LogLevel:Default=Warning"];
        if (preparedSave is not null)
        {
            File.WriteAllBytes(Path.Combine(folder, PreparedSaveFile), preparedSave);
            arguments.Add("--Kelpmoor:NewAccountSave=" + Path.Combine(folder, PreparedSaveFile));
        }

        _app = ServerApp.Build([.. arguments], clock);
        if (preparedSave is not null && !isNewDevice)
            GiveToEveryAccount(preparedSave);
        _app.StartAsync().GetAwaiter().GetResult();
    }

    /// <summary>Its base address, ending in "/".</summary>
    public string Address { get; }

    /// <summary>The launch settings of a game that plays against it.</summary>
    public LaunchSettings Settings(LaunchSettings settings) => settings with
    {
        UseServerPull = true,
        GameServer = Address,
        ContentServer = Address + "content/",
        AssetServer = Address,
        PublicData = Address + "public/",
        PublicAssets = Address + "public/",
    };

    private void GiveToEveryAccount(byte[] save)
    {
        using var scope = _app.Services.CreateScope();
        var database = scope.ServiceProvider.GetRequiredService<GameDatabase>();
        foreach (var account in database.Accounts)
            SaveSummary.Store(account, save);
        database.SaveChanges();
    }

    public void Dispose() => _app.StopAsync().GetAwaiter().GetResult();

    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
