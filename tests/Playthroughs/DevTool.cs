using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Quillhaven.Kelpmoor.Playthroughs;

/// <summary>Runs the development tool in child processes, as many at a time as there are processors.</summary>
internal static class DevTool
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);
    private static readonly SemaphoreSlim Processors = new(Environment.ProcessorCount);
    private static readonly ConcurrentDictionary<string, Lazy<Task<(int ExitCode, string Output)>>> Runs = [];

    private static readonly string Location =
        typeof(DevTool).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(metadata => metadata.Key == "DevTool").Value!;

    /// <summary>
    /// A command line is run once, however often it is asked for. The runs start in the order in which they are first asked for: each
    /// takes its place in the queue for a processor before this returns.
    /// </summary>
    public static Task<(int ExitCode, string Output)> Run(string commandLine) =>
        Runs.GetOrAdd(commandLine, line => new(() => RunInTurn(line))).Value;

    /// <summary>Runs a command line once more, in a fresh process, however often it has run before.</summary>
    public static Task<(int ExitCode, string Output)> RunAgain(string commandLine) => RunInTurn(commandLine);

    private static async Task<(int, string)> RunInTurn(string commandLine)
    {
        // The waiters for a processor are let in first come, first served.
        await Processors.WaitAsync().ConfigureAwait(false);
        try
        {
            return await Task.Run(() => RunNow(commandLine.Split(' '))).ConfigureAwait(false);
        }
        finally
        {
            Processors.Release();
        }
    }

    private static async Task<(int, string)> RunNow(string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The tool did not start.");
        using var deadline = new CancellationTokenSource(Limit);
        using var stopper = deadline.Token.Register(() => process.Kill(entireProcessTree: true));

        var streams = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, string.Concat(streams) + (deadline.IsCancellationRequested ? $"Stopped after {Limit}." : ""));
    }
}
