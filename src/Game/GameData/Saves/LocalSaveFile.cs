using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

/// <summary>
/// The save on disk and a copy kept that has been played. Writes replace the save in one step, off the main thread; the copy
/// moves on only once the save that was opened has played, so a save that opens but cannot be played never overwrites it.
/// </summary>
/// <remarks>
/// A write is copied into one of two buffers kept for the file, and the other is what the disk is being given, so a write in play
/// makes nothing once the buffers have room for the save.
/// </remarks>
public sealed class LocalSaveFile(string path) : IThreadPoolWorkItem
{
    /// <summary>Resets of a save that has not played before the game gives up on it and opens the copy that played.</summary>
    public const int ResetsBeforeFallingBack = 2;

    // A soft reset replaces the save manager, so what a launch has seen of the file is kept here, by its path.
    private static readonly ConcurrentDictionary<string, LocalSaveFile> Opened = [];

    /// <summary>Held while the file is written, so that one write follows another.</summary>
    private readonly Lock disk = new();

    /// <summary>Held while a write is handed over.</summary>
    private readonly Lock handing = new();

    private Task<GameSaveData?>? readAhead;
    private byte[] unwritten = [], written = [];
    private int unwrittenLength = -1;
    private int isQueued;
    private Exception? failure;
    private int unplayedResets;
    private bool hasFallenBack;

    public string FilePath => path;

    public string PreviousPath { get; } = path + ".previous";

    /// <summary>
    /// How many resets in a row came before the save played, kept beside the save so that a relaunch goes on counting. A launch
    /// that was closed or killed before it played counts for nothing.
    /// </summary>
    public string UnplayedPath { get; } = path + ".unplayed";

    /// <summary>Whether the save that was opened has played, so that a write may keep the one it replaces as the copy.</summary>
    public bool HasPlayed { get; private set; } = true;

    /// <summary>The file at this path as this launch knows it, through every soft reset.</summary>
    public static LocalSaveFile For(string path) => Opened.GetOrAdd(Path.GetFullPath(path), static path => new LocalSaveFile(path));

    /// <summary>Reads the save, or the copy when the save is damaged or has been reset twice in a row before it played.</summary>
    /// <exception cref="IOException">Something other than a save is in the save's place.</exception>
    public (GameSaveData? Save, LocalSaveOutcome Outcome) Load()
    {
        if (Directory.Exists(path))
            throw new IOException($"There is a folder where the save should be: move {path} away, then try again.");

        unplayedResets = Math.Max(unplayedResets, CountOnDisk());
        var isFallingBack = unplayedResets >= ResetsBeforeFallingBack && GiveUpOnSave();
        if (isFallingBack)
            readAhead = null;
        var (save, outcome) = Read();
        HasPlayed = save is null;
        return (save, isFallingBack && outcome == LocalSaveOutcome.Restored ? LocalSaveOutcome.FellBack : outcome);
    }

    /// <summary>
    /// Starts reading the save on a spare core, after the writes begun so far, without loading it: the next <see cref="Read"/> or
    /// <see cref="Load"/> takes the record read unless a write begins first. The task gives null for a save that is missing,
    /// damaged or out of reach, which only the load tells of, on the main thread.
    /// </summary>
    public Task<GameSaveData?> ReadAhead() => readAhead ??= Task.Run(() =>
    {
        lock (disk)
            WriteNewest();
        return ReadWhole(path);
    });

    /// <summary>Reads the save, or the copy when the save is damaged, without counting a load: for tools that look at a folder.</summary>
    public (GameSaveData? Save, LocalSaveOutcome Outcome) Read()
    {
        if (!File.Exists(path) && !File.Exists(PreviousPath))
            return (null, LocalSaveOutcome.None);
        if ((TakeReadAhead() ?? PlayerFile.Read<GameSaveData>(path, IsWhole)) is { } save)
            return (save, LocalSaveOutcome.Loaded);
        if (PlayerFile.Read<GameSaveData>(PreviousPath, IsWhole) is { } previous)
            return (previous, LocalSaveOutcome.Restored);
        return (null, LocalSaveOutcome.Lost);
    }

    /// <summary>Counts a soft reset of the game, which has a part in the save's playing only while it has not played.</summary>
    public void NoteReset()
    {
        if (!HasPlayed)
            WriteCount(++unplayedResets);
    }

    /// <summary>Says that the save opened has played: from now on each write keeps the save it replaces as the copy.</summary>
    public void MarkPlayed()
    {
        if (HasPlayed)
            return;

        (HasPlayed, unplayedResets, hasFallenBack) = (true, 0, false);
        WriteCount(0);
        Log.Info($"The save has played, so the next write keeps it as {Path.GetFileName(PreviousPath)}");
    }

    /// <summary>
    /// Starts writing a copy of <paramref name="save"/>. If the disk falls behind, only the newest of the saves that are waiting is
    /// written.
    /// </summary>
    public void BeginWrite(ReadOnlySpan<byte> save)
    {
        readAhead = null;
        lock (handing)
        {
            // Both buffers at once: the next write takes the other.
            if (unwritten.Length < save.Length)
                (unwritten, written) = (RoomFor(save.Length), written.Length < save.Length ? RoomFor(save.Length) : written);
            save.CopyTo(unwritten);
            unwrittenLength = save.Length;
        }

        if (Interlocked.CompareExchange(ref isQueued, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits for the writes under way, and tries a failed one once more.</summary>
    public void Flush()
    {
        lock (disk)
            WriteNewest();
    }

    /// <summary>
    /// On a spare core, until no write waits: one that comes as the last ends is queued again. A fault other than the disk's is
    /// told on the main thread as a failed write is, rather than ending the game from a thread of its own.
    /// </summary>
    void IThreadPoolWorkItem.Execute()
    {
        do
        {
            try
            {
                lock (disk)
                    WriteNewest();
            }
            catch (Exception problem)
            {
                Volatile.Write(ref failure, problem);
            }

            Volatile.Write(ref isQueued, 0);
        }
        while (Volatile.Read(ref unwrittenLength) >= 0 && Interlocked.CompareExchange(ref isQueued, 1, 0) == 0);
    }

    /// <summary>Why a write failed since the last call, if one did.</summary>
    public Exception? TakeFailure() => Interlocked.Exchange(ref failure, null);

    // An empty file, or one cut short between two fields, decodes without complaint.
    private static bool IsWhole(GameSaveData save) => save is { InventoryData: not null, Currencies.Length: >= 2 };

    /// <summary>Nothing that logs or moves a file: a save that doesn't read is left for the main thread to read again and report.</summary>
    private static GameSaveData? ReadWhole(string path)
    {
        try
        {
            return File.Exists(path) && RecordFile.Decode<GameSaveData>(File.ReadAllBytes(path)) is { } save && IsWhole(save) ? save : null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or RecordFormatException)
        {
            return null;
        }
    }

    private GameSaveData? TakeReadAhead()
    {
        var reading = readAhead;
        readAhead = null;
        if (reading is null)
            return null;
        return reading.GetAwaiter().GetResult();
    }

    private int CountOnDisk()
    {
        try
        {
            return File.Exists(UnplayedPath) && int.TryParse(File.ReadAllText(UnplayedPath), CultureInfo.InvariantCulture, out var count)
                ? Math.Max(0, count)
                : 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    // Without the file the count lasts only as long as this launch, which is how it was before.
    private void WriteCount(int count)
    {
        try
        {
            if (count == 0)
                File.Delete(UnplayedPath);
            else
                SafeFile.Write(UnplayedPath, Encoding.UTF8.GetBytes(count.ToString(CultureInfo.InvariantCulture)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{UnplayedPath} could not be written: {exception.Message}");
        }
    }

    /// <summary>
    /// The game has reset twice on what it opened without getting to play: the save is set aside, so that the copy opens. When
    /// there is no copy, or the copy was what failed, the fault may as well lie in the game: the save is kept and tried again.
    /// </summary>
    /// <returns>Whether the copy is to be opened.</returns>
    private bool GiveUpOnSave()
    {
        unplayedResets = 0;
        WriteCount(0);
        if (hasFallenBack || !File.Exists(PreviousPath))
            return false;

        hasFallenBack = true;
        SetAside(path, "it opened but did not play");
        return true;
    }

    private static void SetAside(string file, string why)
    {
        if (File.Exists(file))
            Log.Warning($"{file} has been set aside as {SafeFile.SetAside(file)}, because {why}");
    }

    private static byte[] RoomFor(int length) => new byte[BitOperations.RoundUpToPowerOf2((uint)length)];

    /// <summary>
    /// With <see cref="disk"/> held. A save that fails is kept to be tried again, unless a newer one has come. A write that makes room
    /// may replace the buffer being written meanwhile, which is then let go.
    /// </summary>
    private void WriteNewest()
    {
        byte[] save;
        int length;
        lock (handing)
        {
            if (unwrittenLength < 0)
                return;
            (unwritten, written, length, unwrittenLength) = (written, unwritten, unwrittenLength, -1);
            save = written;
        }

        try
        {
            SafeFile.Write(path, save.AsSpan(0, length), HasPlayed ? PreviousPath : null);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            lock (handing)
            {
                if (unwrittenLength < 0)
                    (unwritten, written, unwrittenLength) = (written, unwritten, length);
            }

            Volatile.Write(ref failure, problem);
        }
    }
}
