namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

/// <summary>The save on disk and the one before it. Writes replace it in one step, off the main thread.</summary>
public sealed class LocalSaveFile(string path)
{
    private Task writing = Task.CompletedTask;
    private byte[]? unwritten;
    private Exception? failure;

    public string FilePath => path;

    public string PreviousPath { get; } = path + ".previous";

    public (GameSaveData? Save, LocalSaveOutcome Outcome) Load()
    {
        if (!File.Exists(path) && !File.Exists(PreviousPath))
            return (null, LocalSaveOutcome.None);
        if (PlayerFile.Read<GameSaveData>(path, IsWhole) is { } save)
            return (save, LocalSaveOutcome.Loaded);
        if (PlayerFile.Read<GameSaveData>(PreviousPath, IsWhole) is { } previous)
            return (previous, LocalSaveOutcome.Restored);
        return (null, LocalSaveOutcome.Lost);
    }

    /// <summary>Starts writing. If the disk falls behind, only the newest of the saves that are waiting is written.</summary>
    public void BeginWrite(byte[] save)
    {
        Volatile.Write(ref unwritten, save);
        writing = writing.ContinueWith(_ => WriteNewest(), TaskScheduler.Default);
    }

    /// <summary>Waits for the writes under way, and tries a failed one once more.</summary>
    public void Flush()
    {
        writing.Wait();
        WriteNewest();
    }

    /// <summary>Why a write failed since the last call, if one did.</summary>
    public Exception? TakeFailure() => Interlocked.Exchange(ref failure, null);

    // An empty file, or one cut short between two fields, decodes without complaint.
    private static bool IsWhole(GameSaveData save) => save is { InventoryData: not null, Currencies.Length: >= 2 };

    private void WriteNewest()
    {
        if (Interlocked.Exchange(ref unwritten, null) is not { } save)
            return;

        try
        {
            SafeFile.Write(path, save, PreviousPath);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Interlocked.CompareExchange(ref unwritten, save, null);
            Volatile.Write(ref failure, problem);
        }
    }
}
