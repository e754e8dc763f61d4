using System.Globalization;

namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>The log file in the data folder. The previous run's is kept beside it.</summary>
public static class Log
{
    public const string FileName = "log.txt";

    // A fault that recurs every frame must not fill the disk.
    private const long MaxFileBytes = 8 << 20;

    private static StreamWriter? _file;
    private static bool _isAnnouncing;

    /// <summary>Raised for every entry; this is how the game hears of an exception in a callback.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception, object? context = null) =>
        Write(new(LogLevel.Exception, context is null ? exception.Message : $"{exception.Message} ({context})", exception));

    /// <summary>Runs a callback, logging what it throws rather than letting it end the frame.</summary>
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Open(string path)
    {
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.txt"), overwrite: true);
        _file = new StreamWriter(path) { AutoFlush = true };
    }

    internal static void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    private static void Write(LogEntry entry)
    {
        Append(entry);
        if (_isAnnouncing)
            return;

        _isAnnouncing = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Written))
            Guard(() => listener(entry));
        _isAnnouncing = false;
    }

    private static void Append(LogEntry entry)
    {
        try
        {
            if (_file is { BaseStream.Position: < MaxFileBytes })
                _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Clock.LocalNow:HH:mm:ss} {entry}"));
        }
        catch (IOException exception)
        {
            _file = null;
            Console.Error.WriteLine($"The log can no longer be written: {exception.Message}");
        }
    }
}
