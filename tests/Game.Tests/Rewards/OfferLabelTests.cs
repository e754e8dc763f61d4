/*
 * Checks the label chosen from a product's flags, where 3 is 1 and 2 together and takes the label
 * of 2.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Rewards;

public sealed class OfferLabelTests
{
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "UGUI/iap/MostPopularLabel")]
    [InlineData(2, "UGUI/iap/BestValueLabel")]
    [InlineData(3, "UGUI/iap/BestValueLabel")]
    public void AProductWearsAtMostOneLabelAndBestValueWins(int flags, string? label) => Assert.Equal(label, IapProductItem.LabelFor(flags));
}
