/*
 * Checks that a user id turned into a friend code reads back to the same id, and that altered or
 * mistyped codes are refused. A code has ten symbols from an alphabet of 29, shown as two groups
 * of five; the tests go through GetFriendCodeForUser, GetUserFromFriendCode and the input field's
 * ValidateFriendCodeInput.
 */
using static Quillhaven.Kelpmoor.Game.Startup.Online.FriendCodeSystem;

namespace Quillhaven.Kelpmoor.Game.Tests.Online;

public sealed class FriendCodeTests
{
    /// <summary>
    /// The two largest ids are 29^7 - 1 and 29^8 - 1, the last that fit in seven and eight base-29
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(1L)]
    [InlineData(42L)]
    [InlineData(841L)]
    [InlineData(17249876308L)]
    [InlineData(500246412960L)]
    public void EveryCodeReadsBackToItsUser(long userId)
    {
        var code = GetFriendCodeForUser(userId);

        Assert.Matches("^[^-]{5}-[^-]{5}$", code);
        Assert.True(GetUserFromFriendCode(code, out var read));
        Assert.Equal(userId, read);
        // Dashes may stand anywhere or be doubled; reading depends on the symbols alone.
        Assert.True(GetUserFromFriendCode(code.Replace("-", "", StringComparison.Ordinal).Insert(3, "--"), out _));
        Assert.All(code, symbol => Assert.NotEqual('\0', ValidateFriendCodeInput("", 0, symbol)));
    }

    [Fact]
    public void ASmallIdIsPaddedAndALowerCasePaddingIsNotRead()
    {
        var code = GetFriendCodeForUser(42);

        Assert.StartsWith("ZZZZZ-Z", code, StringComparison.Ordinal);
        Assert.False(GetUserFromFriendCode(code.ToLowerInvariant(), out var read));
        // A refused code leaves 0 in the out value.
        Assert.Equal(0, read);
        Assert.False(GetUserFromFriendCode(code.Insert(2, " "), out _));
    }

    [Fact]
    public void ChangingTheLowIdSymbolsIsCaughtByTheCheck()
    {
        var code = GetFriendCodeForUser(17249876308L);
        var symbols = code.Replace("-", "", StringComparison.Ordinal);

        for (var index = 6; index < 8; index++)
        {
            // Takes the next symbol of the alphabet, wrapping at 29, so the changed code still
            // consists of valid symbols and only the check can refuse it.
            var other = k_FriendCodeDigits[(k_FriendCodeDigits.IndexOf(symbols[index], StringComparison.Ordinal) + 1) % 29];
            var tampered = symbols.Remove(index, 1).Insert(index, other.ToString());
            Assert.False(GetUserFromFriendCode(tampered, out var read));
            Assert.Equal(0, read);
        }
    }

    /// <summary>
    /// The result is the character to insert: letters come back in upper case, and '\0' means that
    /// the field takes nothing.
    /// </summary>
    [Theory]
    [InlineData('a', 'A')]
    [InlineData('z', 'Z')]
    [InlineData('-', '-')]
    [InlineData('7', '7')]
    [InlineData('0', '\0')]
    [InlineData('1', '\0')]
    [InlineData('5', '\0')]
    [InlineData('i', '\0')]
    [InlineData('O', '\0')]
    [InlineData('s', '\0')]
    [InlineData(' ', '\0')]
    [InlineData('!', '\0')]
    public void TheFieldTakesOnlyCodeSymbols(char typed, char inserted) => Assert.Equal(inserted, ValidateFriendCodeInput("AB", 2, typed));

    [Fact]
    public void AnIdWhoseCheckIsZeroStillHasAReadableCode()
    {
        // 841 is 29 * 29, the number of values two symbols can hold, so this id's check comes out
        // as zero and must be written as ZZ.
        const long multiple = 841 * 3;
        Assert.EndsWith("ZZ", GetFriendCodeForUser(multiple), StringComparison.Ordinal);
        Assert.True(GetUserFromFriendCode(GetFriendCodeForUser(multiple), out var read));
        Assert.Equal(multiple, read);
    }
}
