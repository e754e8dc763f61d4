/*
 * Builds the requirements window and the row used for one requirement in it. The window's template
 * makes an empty scrolling column, a note, two optional buttons and a confirm button with a price,
 * then gives them to PassCriteriaScreen. The row is a template of its own, with its own
 * controller, and its height is matched to the column's spacing. In both, widgets are caught in
 * out variables as the layout is written, then passed to the component, and the buttons are wired
 * last.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The list of what a building or a character needs.</summary>
internal static class RequirementsTemplate
{
    [Template("UGUI/Screens/PassCriteriaScreen")]
    private static PassCriteriaScreen Requirements()
    {
        // The gap of 2 makes up for the 2 taken off each row's height in Requirement, so rows
        // repeat every RowHeight: three rows and their two gaps take 3 × RowHeight - 2.
        var rows = Ui.Column().Spaced(2).Padded(new Padding(0, 4)).Aligned(TextAnchor.UpperCenter);
        List<Text> captions = [Ui.Text(Style.Strong with { Size = 13 }), Ui.Text(Style.Strong with { Size = 13 })];
        // ConvertAll keeps the order, so button n carries caption n. The screen gets both lists
        // and relies on them matching by index.
        var options = captions.ConvertAll(caption => Ui.Button(Style.Plain, caption).Width(78));
        var price = Ui.Row(Ui.Image(Icon.Coin, 20).As(out var coin), Ui.Image(Icon.Pearl, 20).As(out var pearl), Ui.Text(Style.Label).As(out var cost));
        // The CanvasGroup sits on the confirm button alone, so the screen can fade it without
        // touching the optional buttons in the same row.
        var confirm = Ui.Button(Style.Confirm, Ui.Text(Style.Label).As(out var verb), price.Spaced(2)).Wide().With(new CanvasGroup().As(out var fade));
        var panel = Ui.Panel(PassCriteriaScreen.PanelWidth, PassCriteriaScreen.k_LandscapeModeHeight,
            Ui.Title(Ui.Text(Style.Title with { Size = 17 }).As(out var title)),
            Ui.Of(new DynamicRawImage()).Size(44, 44).At(TextAnchor.UpperLeft, -10, 12).As(out var icon),
            Ui.Scroll(rows),
            Ui.Text(Style.Caption).Wrapped().Height(PassCriteriaScreen.NoteHeight).Wide().As(out var note),
            Ui.Row([.. options, confirm]).Spaced(4).Wide());

        var screen = Ui.FullScreen(panel, new PassCriteriaScreen
        {
            TitleLabel = title,
            ConfirmLabel = verb,
            NoteLabel = note,
            ConfirmButton = confirm,
            m_ConfirmButtonCanvasGroup = fade,
            ScreenIcon = icon,
            m_OptionalButtons = options,
            m_OptionalButtonLabels = captions,
            m_PanelRect = panel.RectTransform,
            ScrollArea = rows.RectTransform,
            CostBar = price.SceneObject,
            CostCoinIcon = coin.SceneObject,
            CostPearlIcon = pearl.SceneObject,
            CostLabel = cost,
        });
        confirm.OnClick(screen.ConfirmPressed);
        // Index pairs each button with its position, and that number is passed to the shared
        // handler: the first button sends 0, the second 1.
        foreach (var (slot, option) in options.Index())
            option.OnClick(screen.OptionalButtonPressed, slot);
        return screen;
    }

    [Template("UGUI/PassCriteriaItem")]
    private static PassCriteriaItemController Requirement()
    {
        // Tick, cross, site count and buy button are all laid in the row together; the controller
        // gets the object of each, so that it can show the ones that apply.
        var row = Ui.Card(
            Ui.Of(new DynamicRawImage()).Size(38, 38).As(out var icon),
            Ui.Text(Style.Strong with { Size = 13 }).Aligned(TextAnchor.MiddleLeft).Wrapped().Wide().As(out var label),
            Ui.Row(Ui.Image(Icon.Hammer, 16), Ui.Text(Style.Strong).As(out var atSite)).Spaced(1).As(out var delivered),
            Ui.Image(Icon.Tick, 28).As(out var tick),
            Ui.Image(Icon.Close, 24).As(out var cross),
            Ui.Button(Style.Buy, Ui.Image(Icon.Pearl, 18), Ui.Text(Style.Label).As(out var price)).Width(64).As(out var buy));
        // Two less than RowHeight, to leave room for the column's gap of 2.
        var controller = row.Spaced(4).Height(PassCriteriaScreen.RowHeight - 2).Wide().SceneObject.AddComponent(new PassCriteriaItemController
        {
            Label = label,
            Icon = icon,
            Tick = tick.SceneObject,
            Cross = cross.SceneObject,
            BuyButton = buy.SceneObject,
            BuyCostLabel = price,
            m_AdditionalCountSection = delivered.SceneObject,
            m_AdditionalCountLabel = atSite,
        });
        buy.OnClick(controller.SkipPressed);
        return controller;
    }
}
