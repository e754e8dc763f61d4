/*
 * Checks SocialSignItem.ShownName: fifteen characters fit whole, sixteen become the first fourteen
 * plus three dots, and null gives empty text instead of "?".
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Social;

public sealed class SocialSignTests
{
    [Theory]
    [InlineData("Marlowe", "Marlowe")]
    [InlineData("Fifteen letters", "Fifteen letters")]
    [InlineData("Sixteen letters!", "Sixteen letter...")]
    [InlineData("<b>Marlowe</b>", "bMarlowe/b")]
    [InlineData("<<<>>>", "?")]
    [InlineData(null, "")]
    public void ACaptainsNameIsMadeSafeForRichTextAndCutToFit(string? captainName, string shown) =>
        Assert.Equal(shown, SocialSignItem.ShownName(captainName));
}
