using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

/// <summary>
/// Preferences with a checksum beside each value, so that one edited by hand reads as its default. Values are not hidden.
/// </summary>
public static class EncryptedPlayerPrefs
{
    private const string CHECKSUM_SUFFIX = "_encryption_check";
    private const string SALT_INDEX_SUFFIX = "_used_key";

    // These guard no secret; they only tie the checksums to this game. Changing one resets every stored value.
    private const string privateKey = "Tq7mVd2KxR9bLw4HsZ6nPc8JfY3gEa5U";

    private static readonly string[] keys =
    [
        "k3LpW9mRa1", "Zb7Qe2NxT5", "h8GdU4sVy6", "Mc1Fo5JrK9", "t6XwB3iHn2", "Pe9Sa7DzL4",
        "v2YgC8uEq7", "Rj4Ak6WfO1", "n5TbI1xGm8", "Ds3Hy9LcV6", "w7NrZ2oPe3", "Ku8Mf4BtX5",
    ];

    public static void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        SaveEncryption(key, "int", TextOf(value));
    }

    public static void SetFloat(string key, float value)
    {
        Preferences.SetFloat(key, value);
        SaveEncryption(key, "float", TextOf(value));
    }

    public static void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        SaveEncryption(key, "string", value);
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        var value = Preferences.GetInt(key);
        return CheckEncryption(key, "int", TextOf(value)) ? value : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        var value = Preferences.GetFloat(key);
        return CheckEncryption(key, "float", TextOf(value)) ? value : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        var value = Preferences.GetString(key);
        return CheckEncryption(key, "string", value) ? value : defaultValue;
    }

    /// <summary>Whether a value is stored, sound or not.</summary>
    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static void DeleteKey(string key)
    {
        Preferences.Delete(key);
        Preferences.Delete(key + CHECKSUM_SUFFIX);
        Preferences.Delete(key + SALT_INDEX_SUFFIX);
    }

    private static void SaveEncryption(string key, string type, string value)
    {
        var saltIndex = Rng.Range(0, keys.Length);
        Preferences.SetString(key + CHECKSUM_SUFFIX, Checksum(type, saltIndex, value));
        Preferences.SetInt(key + SALT_INDEX_SUFFIX, saltIndex);
    }

    private static bool CheckEncryption(string key, string type, string value)
    {
        var saltIndex = Preferences.GetInt(key + SALT_INDEX_SUFFIX);
        return saltIndex >= 0 && saltIndex < keys.Length
            && Preferences.GetString(key + CHECKSUM_SUFFIX) == Checksum(type, saltIndex, value);
    }

    private static string Checksum(string type, int saltIndex, string value) => Md5($"{type}_{privateKey}_{keys[saltIndex]}_{value}");

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private static string TextOf(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>In whole thousandths, so that the text does not depend on how floats are printed.</summary>
    private static string TextOf(float value) => ((long)MathF.Floor(value * 1000)).ToString(CultureInfo.InvariantCulture);
}
