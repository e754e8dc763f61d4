namespace Quillhaven.Kelpmoor.Server.Tests.Support;

/// <summary>
/// The shipped content with one definition file changed, for a rule that no shipped content reaches yet: a folder of links to the
/// shipped files, but for the one written afresh. Deleted when disposed.
/// </summary>
public sealed class AlteredContent : IDisposable
{
    private const string DataFolder = "Data", DataExtension = ".bytes";
    private static readonly ProtoSerializer Serializer = new();

    private AlteredContent(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The content with the definition of that name read, changed and written again.</summary>
    public static AlteredContent With<T>(string definition, Action<T> change)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        var folder = Directory.CreateTempSubdirectory("kelpmoor_content_").FullName;
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped).Where(entry => Path.GetFileName(entry) != DataFolder))
            Link(entry, Path.Combine(folder, Path.GetFileName(entry)));
        var data = Directory.CreateDirectory(Path.Combine(folder, DataFolder)).FullName;
        var changed = definition + DataExtension;
        foreach (var file in Directory.EnumerateFileSystemEntries(Path.Combine(shipped, DataFolder)).Where(file => Path.GetFileName(file) != changed))
            Link(file, Path.Combine(data, Path.GetFileName(file)));

        var record = Serializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(shipped, DataFolder, changed)));
        change(record);
        File.WriteAllBytes(Path.Combine(data, changed), Serializer.ToBytes(record));
        return new AlteredContent(folder);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static void Link(string target, string path)
    {
        if (Directory.Exists(target))
            Directory.CreateSymbolicLink(path, target);
        else
            File.CreateSymbolicLink(path, target);
    }
}
