/*
 * Builds the mandates screen from a panel and a modal chooser drawn over it. LengthButton makes
 * each choice together with its price and its two icons, and the screen gets these as parallel
 * lists in which the position is the length's index. The same index forms the caption's key and
 * comes back through PurchaseLengthSelected when a button is pressed.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Mandates;

/// <summary>The mandates list, the note that stands in for it while mandates are locked, and the chooser of a mandate's length.</summary>
internal static class MandatesScreenTemplate
{
    /// <summary>
    /// Three buttons of 104 with two gaps of 10 need 332 of the chooser's 380; a fourth would bring
    /// that to 446, and each index also needs a caption text of its own.
    /// </summary>
    private const int Lengths = 3;
    private const float PanelWidth = 440, PanelHeight = 420, ChooserWidth = 380, LengthButtonWidth = 104;

    [Template("UGUI/Screens/MandatesScreen")]
    private static MandatesScreen Screen()
    {
        var content = Ui.Box().Named("Rows").Pivoted(TextAnchor.UpperCenter);
        var list = Ui.Scroll(content);
        var locked = Ui.Well(Ui.Image(Icon.Lock, 40), Ui.Text(Style.Body, "ui/mandates_locked").Wrapped().Wide())
            .Spaced(8).Width(320).Named("LockedNote").Hidden();
        var panel = Ui.Panel(PanelWidth, PanelHeight, Ui.Title("ui/mandates_title"), list, locked);

        // ToList builds the buttons once. Left lazy, the query would run again for the row, for
        // each list and for the click handlers, and the screen would hold labels that are not on
        // show.
        var lengths = Enumerable.Range(0, Lengths).Select(LengthButton).ToList();
        var cancel = Ui.Button(Style.Cancel, "ui/cancel");
        var title = Ui.Text(Style.Strong).Wrapped().Wide();
        var chooserPanel = Ui.Panel(ChooserWidth, title, Ui.Row(lengths.Select(length => length.Button)).Spaced(10), cancel).Spaced(12);
        var chooser = Ui.Modal(chooserPanel).Named("LengthChooser").Hidden();

        var screen = new MandatesScreen
        {
            ScrollRect = list,
            ScrollContent = content.RectTransform,
            MandatesLockedPostIt = locked.SceneObject,
            PurchasePopup = chooser,
            PurchasePopupPanel = chooserPanel.SceneObject,
            PurchasePopupTitle = title,
            LengthCostTextFields = [.. lengths.Select(length => length.Cost)],
            LengthCoinIcons = [.. lengths.Select(length => length.Coin.SceneObject)],
            LengthPearlIcons = [.. lengths.Select(length => length.Pearl.SceneObject)],
        };
        foreach (var (index, length) in lengths.Index())
            length.Button.OnClick(screen.PurchaseLengthSelected, index);
        cancel.OnClick(screen.PurchaseLengthCancelled);
        return Ui.FullScreen([panel, chooser], screen);
    }

    /// <summary>A length's name over its price, with a coin or a pearl beside the price.</summary>
    private static (QVGeneralButton Button, Text Cost, Image Coin, Image Pearl) LengthButton(int index)
    {
        var cost = Ui.Text(Style.Strong);
        var coin = Ui.Image(Icon.Coin, 22);
        var pearl = Ui.Image(Icon.Pearl, 22);
        var button = Ui.Button(Style.Buy,
            Ui.Column(Ui.Text(Style.Caption, "ui/mandates_length_" + index), Ui.Row(coin, pearl, cost).Spaced(4)).Spaced(2));
        return (button.Width(LengthButtonWidth), cost, coin, pearl);
    }
}
