using System.Security.Cryptography;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>A short fingerprint of a save, which leaves out the moment that it was written.</summary>
internal static class SaveDigest
{
    private static readonly ProtoSerializer Serializer = new();

    public static string Of(GameSaveData save)
    {
        var stamp = save.SaveTimestamp;
        save.SaveTimestamp = 0;
        try
        {
            return Convert.ToHexString(SHA256.HashData(Serializer.ToBytes(save)))[..16];
        }
        finally
        {
            save.SaveTimestamp = stamp;
        }
    }
}
