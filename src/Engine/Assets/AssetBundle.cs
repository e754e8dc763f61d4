using System.IO.Compression;

namespace Quillhaven.Kelpmoor.Engine.Assets;

/// <summary>A zip archive of compiled content files.</summary>
public static class AssetBundle
{
    /// <summary>The bundle's first file, when it is a <typeparamref name="T"/>; null when it is not, or the bundle cannot be read.</summary>
    public static T? LoadFirstAsset<T>(string bundlePath) where T : class
    {
        try
        {
            using var archive = ZipFile.OpenRead(bundlePath);
            return archive.Entries.FirstOrDefault(entry => entry.Name != "") is { } first ? Load(first) as T : null;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            Log.Warning($"Could not read the bundle {bundlePath}: {failure.Message}");
            return null;
        }
    }

    private static object? Load(ZipArchiveEntry entry)
    {
        using var source = entry.Open();
        using var contents = new MemoryStream();
        source.CopyTo(contents);
        var bytes = contents.ToArray();
        return Path.GetExtension(entry.Name) switch
        {
            ".wav" => AudioClip.FromWave(entry.Name, () => new MemoryStream(bytes)),
            ".png" => Texture.Decode(bytes),
            _ => new BinaryAsset(entry.Name, bytes),
        };
    }
}
