using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Quillhaven.Kelpmoor.ContentCompiler.Pipeline;

/// <summary>The compiled content, and beside it the hash of the inputs from which each slow output was made.</summary>
internal sealed class OutputFolder
{
    private readonly string root;
    private readonly string hashFile;
    private readonly ConcurrentDictionary<string, string> hashes = [];
    private readonly Dictionary<string, (string Path, SourceLocation Source)> claims = new(StringComparer.OrdinalIgnoreCase);

    public OutputFolder(string folder)
    {
        root = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(folder).FullName);
        hashFile = root + ".hashes";
        foreach (var line in File.Exists(hashFile) ? File.ReadAllLines(hashFile) : [])
        {
            if (line.Split(' ', 2) is [var hash, var path])
                hashes[path] = hash;
        }

        // Until this run ends, the old hashes may not describe the files: an interrupted run must start afresh.
        File.Delete(hashFile);
    }

    /// <summary>Resources are found without regard to case or extension, so two outputs must differ in more than those.</summary>
    public void Claim(string path, SourceLocation source)
    {
        var resource = Path.GetExtension(path) == TextureImport.Extension ? path : Path.ChangeExtension(path, null);
        if (path.Split('/', '\\').Any(part => part is "" or ".." or "."))
            throw new ContentException(source, $"'{resource}' is not a resource path: expected names separated by slashes.");
        if (!claims.TryAdd(resource, (path, source)))
            throw new ContentException(source, $"The resource '{resource}' is already made by {claims[resource].Source}.");
    }

    public bool IsClaimed(string resource) => claims.ContainsKey(resource);

    public bool IsCurrent(string path, string inputs) => hashes.GetValueOrDefault(path) == Hash(inputs) && File.Exists(FullPath(path));

    public byte[]? Read(string resource) => claims.TryGetValue(resource, out var claim) ? File.ReadAllBytes(FullPath(claim.Path)) : null;

    /// <summary>A file that would not change keeps its time, so that nothing downstream copies it again.</summary>
    public void Write(string path, byte[] bytes, string? inputs = null)
    {
        var file = new FileInfo(FullPath(path));
        if (!file.Exists || file.Length != bytes.Length || !bytes.SequenceEqual(File.ReadAllBytes(file.FullName)))
        {
            file.Directory?.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }

        if (inputs is null)
            hashes.TryRemove(path, out _);
        else
            hashes[path] = Hash(inputs);
    }

    /// <summary>Deletes the outputs of sources that are gone.</summary>
    public void RemoveLeftovers()
    {
        var wanted = claims.Values.Select(claim => FullPath(claim.Path)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Where(file => !wanted.Contains(file)))
            File.Delete(file);
    }

    public void SaveHashes() =>
        File.WriteAllLines(hashFile, hashes.Where(pair => File.Exists(FullPath(pair.Key))).Select(pair => $"{pair.Value} {pair.Key}"));

    private static string Hash(string inputs) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(inputs)));

    private string FullPath(string path) => Path.GetFullPath(path, root);
}
