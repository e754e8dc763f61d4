using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Quillhaven.Kelpmoor.Server.Hosting;

namespace Quillhaven.Kelpmoor.DevTool.Serving;

/// <summary>
/// The game server in this process, on a free loopback port, keeping its data in the story's folder so that it outlives each
/// launch, and telling the time by the launch's own clock, as a real server and device would agree on it.
/// </summary>
internal sealed class GameServerBeside : IDisposable
{
    public const string DatabaseFile = "server.db";

    private readonly WebApplication _app;

    public GameServerBeside(string folder, TimeProvider clock)
    {
        Address = $"http://127.0.0.1:{FreePort()}/";
        string[] arguments =
            ["--urls", Address.TrimEnd('/'), "--Kelpmoor:SqlitePath=" + Path.Combine(folder, DatabaseFile), "--Logging:LogLevel:Default=Warning"];
        _app = ServerApp.Build(arguments, clock);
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

    public void Dispose() => _app.StopAsync().GetAwaiter().GetResult();

    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
