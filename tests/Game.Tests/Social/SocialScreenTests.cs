/*
 * Checks that SocialScreen.ReplaceInvalidChars drops angle brackets and asterisks, turns the shell
 * emoji into one question mark, and gives "?" when nothing is left.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Social;

public sealed class SocialScreenTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("Mara", "Mara")]
    [InlineData("<b>*Mara*</b>", "bMara/b")]
    [InlineData("Mara 🐚", "Mara ?")]
    [InlineData("<>", "?")]
    public void AnotherPlayersNameIsCleanedForRichText(string? name, string? shown) =>
        Assert.Equal(shown, SocialScreen.ReplaceInvalidChars(name));
}
