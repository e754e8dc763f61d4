using System.IO.Compression;

namespace Quillhaven.Kelpmoor.Engine.Assets;

/// <summary>A zip archive of compiled content files.</summary>
public static class AssetBundle
{
    /// <summary>The first file in the bundle that is a <typeparamref name="T"/>; null when none is, or the bundle cannot be read.</summary>
    public static T? LoadFirstAsset<T>(string bundlePath) where T : class
    {
        try
        {
            using var archive = ZipFile.OpenRead(bundlePath);
            return archive.Entries.Where(entry => entry.Name != "").Select(Load).OfType<T>().FirstOrDefault();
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
