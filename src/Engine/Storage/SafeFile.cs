namespace Quillhaven.Kelpmoor.Engine.Storage;

/// <summary>File writes that leave either the old contents or the new, wherever the process is killed.</summary>
public static class SafeFile
{
    /// <param name="path">The file to write; its folder is made if need be.</param>
    /// <param name="contents">All of its new contents.</param>
    /// <param name="previousPath">Where to keep the file that is replaced.</param>
    public static void Write(string path, ReadOnlySpan<byte> contents, string? previousPath = null)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);

        var temporaryPath = path + ".tmp";
        using (var file = File.Create(temporaryPath))
        {
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }

        if (previousPath is not null && File.Exists(path))
            File.Replace(temporaryPath, path, previousPath);
        else
            File.Move(temporaryPath, path, overwrite: true);
    }

    /// <summary>Renames a damaged file to a name not yet taken, so that nothing overwrites it, and returns that name.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged{number}").First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }
}
