using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Startup.Network;

/// <summary>Response bodies on disk, by address: a folder for each segment of the address, and a file for a hash of the last.</summary>
public static class QVWebCacheManager
{
    public static string CacheFolderPath => Path.Combine(Application.DataFolder, "web_cache");

    /// <summary>The path of the address's entry, whose folder is made if it is missing.</summary>
    public static string GetCachePath(string url)
    {
        var segments = url.Split("://", 2)[^1].Split('/');
        var folder = Path.Combine([CacheFolderPath, .. segments[..^1].Select(AsFolderName)]);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, StableHash(segments[^1]).ToString(CultureInfo.InvariantCulture));
    }

    public static bool HasCacheData(string url) => File.Exists(GetCachePath(url));

    public static byte[]? GetCacheData(string url) => HasCacheData(url) ? File.ReadAllBytes(GetCachePath(url)) : null;

    public static void StoreCacheData(string url, byte[] bytes) => SafeFile.Write(GetCachePath(url), bytes);

    public static void ClearCache()
    {
        if (Directory.Exists(CacheFolderPath))
            Directory.Delete(CacheFolderPath, recursive: true);
    }

    // Escaped, so that no address can name a drive or climb out of the cache.
    private static string AsFolderName(string segment) =>
        segment.EndsWith('.') ? Uri.EscapeDataString(segment).Replace(".", "%2E") : Uri.EscapeDataString(segment);

    private static int StableHash(string text) => BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
