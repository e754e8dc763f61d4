using System.Diagnostics;

namespace Quillhaven.Kelpmoor.DevTool.Serving;

/// <summary>
/// The game server as this build made it, run as a process of its own on a loopback port that the system gives it as it binds, with a new SQLite file in a
/// folder of its own, or on the PostgreSQL database given. It keeps the game's development key, as it is on loopback.
/// </summary>
internal sealed class GameServerProcess : IDisposable
{
    private const string ServerAssembly = "Kelpmoor.Server.dll";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    // What the host writes once it is bound, before the address it listens at.
    private const string ListeningAt = "Now listening on: ";

    private readonly Process _process;
    private readonly string _folder;

    private GameServerProcess(string? postgresConnection)
    {
        _folder = Directory.CreateTempSubdirectory("kelpmoor-server-").FullName;
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = _folder, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])[AssemblyPath(), "--urls", "http://127.0.0.1:0", "--Kelpmoor:SqlitePath=" + Path.Combine(_folder, "server.db")])
            start.ArgumentList.Add(argument);
        if (postgresConnection is not null)
            start.ArgumentList.Add("--Kelpmoor:PostgresConnection=" + postgresConnection);
        start.Environment["DOTNET_EnableDiagnostics"] = "0";

        _process = Process.Start(start) ?? throw new InvalidOperationException("The game server did not start.");
        _process.OutputDataReceived += (_, line) => Heard(line.Data ?? "");
        _process.ErrorDataReceived += (_, line) => Heard(line.Data ?? "");
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Its base address, ending in "/", once it has said where it listens.</summary>
    public string Address { get; private set; } = "";

    /// <summary>What it has written, for a failure's report.</summary>
    public List<string> Log { get; } = [];

    public static GameServerProcess Start(string? postgresConnection = null)
    {
        var server = new GameServerProcess(postgresConnection);
        server.WaitUntilAnswering();
        return server;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void Heard(string line)
    {
        lock (Log)
            Log.Add(line);
        var at = line.IndexOf(ListeningAt, StringComparison.Ordinal);
        if (at >= 0 && Address.Length == 0)
            Address = line[(at + ListeningAt.Length)..].Trim().TrimEnd('/') + "/";
    }

    private void WaitUntilAnswering()
    {
        using var http = new HttpClient();
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < StartLimit && !_process.HasExited)
        {
            if (Address.Length == 0)
            {
                Thread.Sleep(50);
                continue;
            }

            try
            {
                http.PostAsync(Address + "purify/", new FormUrlEncodedContent([new("words", "ahoy")])).GetAwaiter().GetResult();
                return;
            }
            catch (HttpRequestException)
            {
                Thread.Sleep(100);
            }
        }

        throw new InvalidOperationException($"The game server did not answer at {Address}:\n{string.Join('\n', Log)}");
    }

    // Beside this tool's own folder in the build's output: bin/DevTool/<configuration>/ and bin/Server/<configuration>/.
    private static string AssemblyPath()
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var path = Path.Combine(own.Parent!.Parent!.FullName, "Server", own.Name, ServerAssembly);
        return File.Exists(path) ? path : throw new FileNotFoundException($"The game server is not built: {path}");
    }
}
