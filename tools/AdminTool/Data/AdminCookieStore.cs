/*
 * Encrypts one cookie with AES-GCM and keeps it in a single file as nonce, tag and ciphertext, in
 * that order. Write makes the folder, takes the key from Key, which creates one when needed, and
 * saves through WriteOwnerOnly. Read cuts the file at the same offsets, so the two must change
 * together.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quillhaven.Kelpmoor.Admin.Data;

/// <summary>
/// Keeps the administrator's cookie encrypted in a file that only its owner may read, with the key in another such file, and
/// never among the plain preferences.
/// </summary>
public static class AdminCookieStore
{
    public const string STORED_ADMIN_COOKIE = "STORED_ADMIN_COOKIE";

    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The folder of the protected files; a setting of the tool.</summary>
    public static string Folder { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "KelpmoorAdmin");

    /// <summary>
    /// Worked out at each use, so a new Folder counts from the next call; files in the old one are
    /// not moved.
    /// </summary>
    private static string CookiePath => Path.Combine(Folder, STORED_ADMIN_COOKIE + ".bin");

    private static string KeyPath => Path.Combine(Folder, "credential.key");

    /// <summary>
    /// Looks only for the cookie's file, so it can be true while Read returns empty text, as when
    /// the key file is missing.
    /// </summary>
    public static bool HasCookie => File.Exists(CookiePath);

    /// <summary>The cookie, or empty text when none is stored or the stored one cannot be read.</summary>
    public static string Read()
    {
        if (!File.Exists(CookiePath) || !File.Exists(KeyPath))
            return "";

        var stored = File.ReadAllBytes(CookiePath);
        // Nonce and tag take 28 bytes; a file of exactly 28 holds an empty cookie.
        if (stored.Length < NonceBytes + TagBytes)
            return "";

        var plain = new byte[stored.Length - NonceBytes - TagBytes];
        try
        {
            // A key of invalid length and a failed tag check both throw CryptographicException,
            // which ends as empty text; file errors still reach the caller.
            using var aes = new AesGcm(File.ReadAllBytes(KeyPath), TagBytes);
            aes.Decrypt(stored.AsSpan(0, NonceBytes), stored.AsSpan(NonceBytes + TagBytes), stored.AsSpan(NonceBytes, TagBytes), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException)
        {
            return "";
        }
    }

    public static void Write(string cookie)
    {
        Directory.CreateDirectory(Folder);
        var plain = Encoding.UTF8.GetBytes(cookie);
        // A cookie of 20 bytes makes 48: nonce at 0 to 11, tag at 12 to 27, ciphertext from 28.
        var stored = new byte[NonceBytes + TagBytes + plain.Length];
        // The key is reused between writes, and GCM loses its protection if a nonce repeats under
        // one key.
        RandomNumberGenerator.Fill(stored.AsSpan(0, NonceBytes));
        using var aes = new AesGcm(Key(), TagBytes);
        aes.Encrypt(stored.AsSpan(0, NonceBytes), plain, stored.AsSpan(NonceBytes + TagBytes), stored.AsSpan(NonceBytes, TagBytes));
        WriteOwnerOnly(CookiePath, stored);
    }

    private static byte[] Key()
    {
        // A key file of any other length is replaced, after which a cookie encrypted under the old
        // key no longer decrypts.
        if (File.Exists(KeyPath) && File.ReadAllBytes(KeyPath) is { Length: KeyBytes } key)
            return key;

        var made = RandomNumberGenerator.GetBytes(KeyBytes);
        WriteOwnerOnly(KeyPath, made);
        return made;
    }

    private static void WriteOwnerOnly(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using var file = new FileStream(path, options);
        file.Write(bytes);
        // UnixCreateMode applies only when the file is created, so an existing file gets its mode
        // set here.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, OwnerOnly);
    }
}
