namespace Quillhaven.Kelpmoor.Game.Startup.Online;

/// <summary>
/// Friend codes: a user id as ten symbols that are hard to misread, "XXXXX-XXXXX", eight for the id and two to check it.
/// </summary>
public static partial class FriendCodeSystem
{
    public const int MaxCodeLength = 8;
    public const int HashLength = 2;

    /// <summary>No 0, 1, 5, I, O, S or Z, which are easily mistaken. Each order is its own, so a code is hard to forge by hand.</summary>
    public const string k_FriendCodeDigits = "Y8TCAX2WBVQHGRJN9KUME6L43PF7D";
    public const string k_FriendCodeHashDigits = "WHEU9X28KJT4DNBP6RQGC7LVA3FYM";
    public const char k_PaddingCharacter = 'Z';

    private const char GroupSeparator = '-';
    private const int GroupLength = 5;
    private static readonly long HashModulus = (long)k_FriendCodeHashDigits.Length * k_FriendCodeHashDigits.Length;

    /// <summary>For ids from 1 to below 29 to the power 8; a larger id gives a code that cannot be read back.</summary>
    public static string GetFriendCodeForUser(long userId)
    {
        var id = DecimalToArbitrarySystem(userId, k_FriendCodeDigits).PadLeft(MaxCodeLength, k_PaddingCharacter);
        var check = GetUserHash(userId).PadLeft(HashLength, k_PaddingCharacter);
        var code = id + check;
        return code[..GroupLength] + GroupSeparator + code[GroupLength..];
    }

    public static bool GetUserFromFriendCode(string? code, out long userId)
    {
        userId = 0;
        var symbols = (code ?? "").Replace(GroupSeparator.ToString(), "", StringComparison.Ordinal);
        if (symbols.Length != MaxCodeLength + HashLength)
            return false;

        var idPart = Unpadded(symbols[..MaxCodeLength]);
        var checkPart = Unpadded(symbols[MaxCodeLength..]);
        if (!ArbitraryToDecimalSystem(idPart, k_FriendCodeDigits, out var id) || GetUserHash(id) != checkPart)
            return false;

        userId = id;
        return true;
    }

    /// <summary>The input filter of a friend code field: the character to insert, or '\0' to refuse it.</summary>
    public static char ValidateFriendCodeInput(string text, int charIndex, char addedChar)
    {
        var upper = char.ToUpperInvariant(addedChar);
        var accepted = k_FriendCodeDigits.Contains(upper) || k_FriendCodeHashDigits.Contains(upper)
            || addedChar == GroupSeparator || upper == k_PaddingCharacter;
        return accepted ? upper : '\0';
    }

    /// <summary>The check symbols, unpadded. A check value of 0 has none, so its code ends in two padding symbols.</summary>
    public static string GetUserHash(long userId) => DecimalToArbitrarySystem(userId % HashModulus, k_FriendCodeHashDigits);

    /// <summary>Most significant symbol first; a number below 1 has no symbols.</summary>
    public static string DecimalToArbitrarySystem(long number, string alphabet)
    {
        var symbols = new Stack<char>();
        for (var rest = number; rest > 0; rest /= alphabet.Length)
            symbols.Push(alphabet[(int)(rest % alphabet.Length)]);
        return new string([.. symbols]);
    }

    public static bool ArbitraryToDecimalSystem(string? symbols, string alphabet, out long number)
    {
        number = 0;
        if (string.IsNullOrEmpty(symbols))
            return false;

        var text = symbols.ToUpperInvariant();
        long place = 1;
        for (var index = text.Length - 1; index >= 0; index--, place *= alphabet.Length)
        {
            if (index == 0 && text[index] == GroupSeparator)
            {
                number = -number;
                break;
            }

            var digit = alphabet.IndexOf(text[index], StringComparison.Ordinal);
            if (digit < 0)
            {
                number = 0;
                return false;
            }

            number += digit * place;
        }

        return true;
    }

    private static string Unpadded(string part) => part.Replace(k_PaddingCharacter.ToString(), "", StringComparison.Ordinal);
}
