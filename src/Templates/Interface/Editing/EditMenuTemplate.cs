/*
 * Builds the edit bar and the upgrade panel, each as a tree of controls with one component on its
 * root. Menu also takes in a badge holder from Holder and a popup from BadgeTemplates, and passes
 * both to its component. In both public methods the component is created once its controls exist,
 * then the buttons are wired to its methods, and it is attached to the root last.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Editing;

/// <summary>The bar that slides up under an object being edited, and the panel that offers its next size.</summary>
internal static class EditMenuTemplate
{
    /// <summary>Room inside the frame for the name above a row of buttons, each clear of the other and of the frame.</summary>
    private const float BarHeight = 100;
    /// <summary>
    /// The bar's heights are tied together. In a bar of 100 the name fills 10 to 36 from the top;
    /// the row's centre is at 50 + 16 = 66, so buttons of 60 fill 36 to 96. The name and the
    /// buttons just meet, with 4 units left below, so a change to one constant needs the others
    /// checked.
    /// </summary>
    private const float ButtonSize = 60;
    /// <summary>
    /// The gap under the bar when it is shown. The bar's pivot is at its lower centre, so a visible
    /// position of y = 6 puts its lower edge 6 units up.
    /// </summary>
    private const float BarMargin = 6;

    /// <summary>The name and the row each sit this far down from the top and the middle of the bar.</summary>
    private const float NameDrop = 10, RowDrop = 16;

    /// <summary>The height of the name's line at the heading's size.</summary>
    private const float NameHeight = 26;

    public static SceneObject Menu()
    {
        var holder = Holder();
        var name = Ui.Text(Style.Heading).Size(300, NameHeight);
        // The row has no width and every button is placed at its middle, so they all start on top
        // of one another; no sideways positions are given here. The menu receives each button's
        // scene object, and the badge holder shares the row with them.
        var row = Ui.Box(
            holder.SceneObject,
            Action(Icon.Rotate, "ui/edit_rotate").As(out var rotate),
            Action(Icon.Pencil, "ui/edit_restyle").As(out var theme),
            Action(Icon.ArrowUp, "ui/edit_upgrade").As(out var upgrade),
            Action(Icon.Tick, "ui/edit_place", Style.Confirm).As(out var place),
            Action(Icon.Bag, "ui/edit_store").As(out var store)).Size(0, ButtonSize).At(TextAnchor.MiddleCenter, y: -RowDrop);
        var bar = Ui.Image(Art.Panel).Solid().Named("EditBar").AlongBottom(BarHeight).Pivoted(TextAnchor.LowerCenter)
            .Holding(name.At(TextAnchor.UpperCenter, y: -NameDrop), row);
        // The popup is a sibling of the bar under the sheet and not its child, so moving the bar
        // doesn't carry the popup along.
        var popup = BadgeTemplates.DiffPopup();
        var menu = new EditModeMenu
        {
            _ReputationAndPowerBadgeHolder = holder,
            _PowerBadgeDiffPopup = popup.RequireComponent<PowerBadgeDiffPopup>(),
            Panel = bar.RectTransform,
            SelectedObjectLabel = name,
            RotateButton = rotate.SceneObject,
            ThemeButton = theme.SceneObject,
            UpgradeButton = upgrade.SceneObject,
            PlaceButton = place.SceneObject,
            PickupButton = store.SceneObject,
            PlaceButtonImage = place.RequireComponent<Image>(),
            VisiblePosition = new Vector2(0, BarMargin),
        };
        rotate.OnClick(menu.RotateSelectedObject);
        theme.OnClick(menu.ThemeSelectedObject);
        upgrade.OnClick(menu.UpgradeSelectedObject);
        place.OnClick(menu.PlaceSelectedObject);
        store.OnClick(menu.StoreSelectedObject);
        return Ui.Sheet(bar, popup).Named("EditModeMenu").With(menu);
    }

    public static SceneObject UpgradePanel()
    {
        // The well is both the visible frame and the container given to the component for the
        // asset. With the details beside it, the row takes 150 + 8 + 150 = 308 of the panel's 340
        // units.
        var preview = Ui.Image(Art.Well).Size(150, 120).Named("AssetContainer");
        var buy = Ui.Button(Style.Buy, Ui.Image(Icon.Hammer, 22), Ui.Text(Style.Buy.Label).As(out var cost)).Width(120);
        var panel = Ui.Panel(340,
            Ui.Title("ui/upgrade_title"),
            Ui.Text(Style.Strong).Wrapped().Height(44).Wide().As(out var message),
            Ui.Row(preview, Ui.Text(Style.Body).Wrapped().Size(150, 110).As(out var details)).Spaced(8),
            Ui.Row(Ui.Button(Style.Cancel, "ui/cancel").As(out var cancel).Width(110), buy).Spaced(10));
        // Panel refers to the inner panel, while the component itself goes on the modal root
        // around it. The message, details and cost start without text and are reached through
        // these fields.
        var upgrade = new ObjectUpgradePanel
        {
            Panel = panel.SceneObject,
            AssetContainer = preview.RectTransform,
            UpgradeMessage = message,
            DetailsMessage = details,
            UpgradeCostLabel = cost,
        };
        buy.OnClick(upgrade.ConfirmUpgrade);
        cancel.OnClick(upgrade.CancelUpgrade);
        return Ui.Modal(panel).Named("ObjectUpgradePanel").With(upgrade);
    }

    private static ReputationAndPowerBadgeHolder Holder()
    {
        var backing = Ui.Image(Art.Card).Size(120, 52).Named("Backing");
        var reputation = Ui.Row(Ui.Image(Icon.Star, 26), Ui.Text(Style.Strong).As(out var amount)).Spaced(2).Size(64, 40).Named("Reputation");
        // ToList matters here. Without it the query would run again each time it is read, so the
        // loop below would add one set of counters to the box and the component would keep
        // another.
        var counters = Enumerable.Range(0, 4).Select(_ => BadgeTemplates.Counter()).ToList();
        var holder = Ui.Box(backing.Stretch(), reputation.At(TextAnchor.MiddleCenter)).Size(120, 52);
        foreach (var counter in counters)
            holder.Holding(counter.SceneObject.At(TextAnchor.MiddleCenter));
        // AddComponent gives back the component, which Menu needs for its field; Menu gets the
        // object for its row through the component's SceneObject.
        return holder.AddComponent(new ReputationAndPowerBadgeHolder
        {
            _BG = backing.RectTransform,
            _ReputationRoot = reputation.RectTransform,
            _ReputationText = amount,
            _PowerBadges = counters,
        });
    }

    /// <summary>
    /// A style can't be a default parameter value, so null stands for the plain one; only the place
    /// button passes its own. The caption is 54 wide in a button of 60, which leaves 3 units on
    /// each side.
    /// </summary>
    private static QVGeneralButton Action(Icon icon, string key, ButtonStyle? style = null) =>
        Ui.Button(style ?? Style.Plain, Ui.Column(Ui.Image(icon, 30), Ui.Text(Style.Caption with { Size = 11 }, key).Width(54)).Spaced(1))
            .Size(ButtonSize, ButtonSize).At(TextAnchor.MiddleCenter);
}
