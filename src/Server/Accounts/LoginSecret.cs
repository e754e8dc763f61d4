using System.Security.Cryptography;
using System.Text;

namespace Quillhaven.Kelpmoor.Server.Accounts;

/// <summary>
/// What proves a login by user id: a random secret made here and given only to the device that created the account. The account
/// keeps hashes alone, one for each device that holds a secret.
/// </summary>
public static class LoginSecret
{
    public const string Field = "login_secret";

    /// <summary>Devices beyond this many lose their secret, oldest first.</summary>
    public const int DevicesKept = 8;

    private const int SecretBytes = 32;
    private const char Separator = ' ';

    /// <summary>A new secret for the account; its hash joins the account's, and the secret itself is kept nowhere here.</summary>
    public static string Issue(Account account)
    {
        var secret = Convert.ToBase64String(RandomNumberGenerator.GetBytes(SecretBytes));
        var hashes = Hashes(account).Append(Hash(secret)).TakeLast(DevicesKept);
        account.LoginSecretHashes = string.Join(Separator, hashes);
        return secret;
    }

    public static bool Matches(Account account, string? secret)
    {
        if (string.IsNullOrEmpty(secret))
            return false;

        // Every kept hash is compared, in fixed time, so that the reply's timing tells nothing of which came close.
        var offered = Encoding.ASCII.GetBytes(Hash(secret));
        var found = false;
        foreach (var kept in Hashes(account))
            found |= CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(kept), offered);
        return found;
    }

    private static IEnumerable<string> Hashes(Account account) =>
        (account.LoginSecretHashes ?? "").Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    private static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
