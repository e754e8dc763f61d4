using System.Security.Cryptography;
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Startup.Settings;

/// <summary>The keyed hash that the game shares with its servers: HMAC-SHA1, keyed with the SHA-1 of the signing key's text.</summary>
public static class DataSigner
{
    public static byte[] Key => SHA1.HashData(Encoding.UTF8.GetBytes(LaunchSettings.Current.SigningKey));

    /// <summary>The 20-byte signature of the bytes.</summary>
    public static byte[] Sign(ReadOnlySpan<byte> bytes) => HMACSHA1.HashData(Key, bytes);

    /// <summary>The signature in Base64, as the security data and the bundle catalogue hold it.</summary>
    public static string HashText(ReadOnlySpan<byte> bytes) => Convert.ToBase64String(Sign(bytes));
}
