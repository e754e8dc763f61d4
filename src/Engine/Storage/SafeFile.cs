namespace Quillhaven.Kelpmoor.Engine.Storage;

/// <summary>File writes that leave either the old contents or the new, wherever the process is killed.</summary>
public static class SafeFile
{
    /// <summary>What the name of a write's temporary file ends with.</summary>
    public const string UnfinishedSuffix = ".unfinished";

    /// <summary>Where a write puts the new contents before they take the file's place.</summary>
    public static string TemporaryPathOf(string path) => path + UnfinishedSuffix;

    /// <summary>
    /// Deletes what writes that the process did not live to finish left in a folder. Call it only where no other process writes.
    /// </summary>
    /// <returns>The names of the files deleted.</returns>
    public static List<string> DeleteUnfinished(string folder)
    {
        List<string> deleted = [];
        if (!Directory.Exists(folder))
            return deleted;

        foreach (var file in Directory.EnumerateFiles(folder, "*" + UnfinishedSuffix))
        {
            if (TryDelete(file))
                deleted.Add(Path.GetFileName(file));
        }

        return deleted;
    }

    /// <summary>
    /// Called on the writing thread with each file's path once its new contents are on disk, just before they take its place:
    /// a tool may watch the write there, hold it up, or answer false to drop it.
    /// </summary>
    public static Func<string, bool>? BeforeReplacing { get; set; }

    /// <param name="path">The file to write; its folder is made if need be.</param>
    /// <param name="contents">All of its new contents.</param>
    /// <param name="previousPath">Where to keep the file that is replaced.</param>
    public static void Write(string path, ReadOnlySpan<byte> contents, string? previousPath = null)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);

        var temporaryPath = TemporaryPathOf(path);
        try
        {
            using (var file = File.Create(temporaryPath))
            {
                file.Write(contents);
                file.Flush(flushToDisk: true);
            }

            if (BeforeReplacing?.Invoke(path) == false)
            {
                TryDelete(temporaryPath);
                return;
            }

            if (previousPath is not null && File.Exists(path))
                File.Replace(temporaryPath, path, previousPath);
            else
                File.Move(temporaryPath, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A half-written file would only take room that the next try needs.
            TryDelete(temporaryPath);
            throw;
        }
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Renames a damaged file to a name not yet taken, so that nothing overwrites it, and returns that name.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged{number}").First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }
}
