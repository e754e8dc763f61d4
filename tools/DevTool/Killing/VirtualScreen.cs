using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>An X server of its own with a screen in memory, for the real game's window. It is closed in good order when done.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int FirstDisplay = 70, LastDisplay = 170;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Process _server;
    private readonly PosixSignalRegistration[] _onStop;
    private int _isStopped;

    private VirtualScreen(Process server, string display)
    {
        (_server, Display) = (server, display);

        // A tool stopped from outside never reaches its Dispose, and would leave the server running with nothing on it.
        _onStop = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => Close()), PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => Close())];
    }

    /// <summary>The value of DISPLAY for a program to show on this screen.</summary>
    public string Display { get; }

    /// <summary>Starts a server on the first free display.</summary>
    /// <returns>The screen, or null with the reason written out, when no server can be started here.</returns>
    public static VirtualScreen? Start()
    {
        var number = Enumerable.Range(FirstDisplay, LastDisplay - FirstDisplay).FirstOrDefault(IsFree);
        if (number == 0)
            return Refuse("every display that it may use is taken");

        Process? server;
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            return Refuse($"Xvfb did not start: {exception.Message}");
        }

        if (server is null)
            return Refuse("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();

        var deadline = Stopwatch.StartNew();
        while (!File.Exists(SocketOf(number)) && !server.HasExited && deadline.Elapsed < Patience)
            Thread.Sleep(50);
        if (File.Exists(SocketOf(number)))
            return new VirtualScreen(server, $":{number}");

        Stop(server);
        return Refuse("Xvfb did not open its display");
    }

    public void Dispose()
    {
        foreach (var registration in _onStop)
            registration.Dispose();
        Close();
    }

    /// <summary>Ends the server with a signal that lets it remove its lock and its socket, once.</summary>
    private void Close()
    {
        if (Interlocked.Exchange(ref _isStopped, 1) == 0)
            Stop(_server);
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
            Signals.Terminate(server.Id);
        if (!server.WaitForExit(Patience))
            server.Kill();
        server.Dispose();
    }

    private static bool IsFree(int number) => !File.Exists($"/tmp/.X{number}-lock") && !File.Exists(SocketOf(number));

    private static string SocketOf(int number) => $"/tmp/.X11-unix/X{number}";

    private static VirtualScreen? Refuse(string why)
    {
        Console.WriteLine($"No virtual screen, so only this tool's game is killed: {why}.");
        return null;
    }
}
