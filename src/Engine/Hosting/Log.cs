using System.Globalization;

namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>The log file in the data folder. The previous run's is kept beside it.</summary>
public static class Log
{
    public const string FileName = "log.txt";

    // A fault that recurs every frame must not fill the disk.
    private const long MaxFileBytes = 8 << 20;

    // While the file cannot be written, it is tried again at most this often.
    private const long RetryMilliseconds = 1000;

    private static string? _path;
    private static StreamWriter? _file;
    private static long _nextTry;
    private static int _lostLines;
    private static bool _isFailureTold;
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

    /// <summary>The same for a callback that takes an argument, so that a static lambda can stand in for a method of the argument's.</summary>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>
    /// Starts a new log file, keeping the last one. If it cannot be made, the game plays on without one, and tries to make it
    /// again now and then.
    /// </summary>
    internal static void Open(string path)
    {
        (_path, _lostLines, _isFailureTold) = (path, 0, false);
        try
        {
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, ".previous.txt"), overwrite: true);
            _file = Writer(path, FileMode.Create);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _nextTry = Environment.TickCount64 + RetryMilliseconds;
            TellOnce($"The game is running without a log, because {path} cannot be written: {exception.Message}");
        }
    }

    internal static void Close()
    {
        Drop();
        _path = null;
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
        if (!IsWritable())
        {
            _lostLines++;
            return;
        }

        try
        {
            if (_lostLines > 0)
                WriteLine($"{_lostLines} lines could not be written to the log");
            _lostLines = 0;
            if (_file is { BaseStream.Position: < MaxFileBytes })
                WriteLine(entry.ToString());
        }
        catch (IOException exception)
        {
            Drop();
            _lostLines++;
            _nextTry = Environment.TickCount64 + RetryMilliseconds;
            TellOnce($"The log cannot be written for now, and will be tried again: {exception.Message}");
        }
    }

    /// <summary>Whether there is a file to write to, opening it again after a failed write once a moment has passed.</summary>
    private static bool IsWritable()
    {
        if (_file is not null)
            return true;
        if (_path is null || Environment.TickCount64 < _nextTry)
            return false;

        try
        {
            _file = Writer(_path, FileMode.Append);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _nextTry = Environment.TickCount64 + RetryMilliseconds;
            return false;
        }
    }

    private static StreamWriter Writer(string path, FileMode mode) =>
        new(new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { AutoFlush = true };

    private static void WriteLine(string text) => _file!.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Clock.LocalNow:HH:mm:ss} {text}"));

    private static void TellOnce(string message)
    {
        if (!_isFailureTold)
            Console.Error.WriteLine(message);
        _isFailureTold = true;
    }

    // What a failed write left in the buffer is lost, and disposing tries to write it once more.
    private static void Drop()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
        }

        _file = null;
    }
}
