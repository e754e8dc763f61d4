using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Offers;

/// <summary>A product's picture shipped with the game, with labels for the amounts it holds.</summary>
public sealed class IAPProductImageController : UIBehaviour
{
    public List<Text?> CurrencyLabels = [];

    public void SetupProduct(IAPProductDetailsData product) => WriteAmounts(CurrencyLabels, product.currency_amounts);

    /// <summary>Amount i goes into label i while labels remain; a missing label is skipped.</summary>
    public static void WriteAmounts(IReadOnlyList<Text?> labels, IReadOnlyList<int>? amounts)
    {
        for (var i = 0; i < (amounts?.Count ?? 0) && i < labels.Count; i++)
        {
            if (labels[i] is { } label)
                label.Value = amounts![i].ToString(CultureInfo.InvariantCulture);
        }
    }
}
