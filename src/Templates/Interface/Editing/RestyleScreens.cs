/*
 * Builds the edit mode hint, the two pickers for looks, the two bars for restyling a zone and the
 * island's badge screen. The pickers differ only in the screen type they fill, and both get their
 * scrolling grid from Options. The zone bars pass isDimmed: false, so the island behind them stays
 * clear, and attach their handlers once FullScreen has returned the screen. Text that depends on
 * the chosen object or zone is created empty and handed over through a field.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Editing;

/// <summary>Edit mode, which shows nothing of its own, and the screens that choose a look for a building or a zone.</summary>
internal static class RestyleScreens
{
    private static readonly Vector2 OptionCell = new(130, 170);

    /// <summary>In canvas units: how far below the top the line of what to do hangs, clear of the close button both ways up.</summary>
    private const float EditHintDrop = -72, EditHintWidth = 400;

    /// <summary>Over the island, with only a line of what to do; it lets every tap through to the island.</summary>
    [Template("UGUI/Screens/EditModeScreen")]
    private static EditModeScreen EditMode()
    {
        // The text is 20 units narrower than its card, 380 in 400, so that it wraps before it
        // reaches the card's edges.
        var hint = Ui.Card(Ui.Text(Style.Body, "ui/edit_mode_hint").Wrapped().Width(EditHintWidth - 20)).Width(EditHintWidth)
            .Named("EditModeHint").At(TextAnchor.UpperCenter, 0, EditHintDrop);
        // The card's backing image would otherwise catch taps that land on the hint, and that
        // strip of the island couldn't be touched.
        hint.RequireComponent<Image>().TakesHits = false;
        // With returns the object and not the component, so the screen is fetched back from it to
        // match the return type.
        return Ui.Sheet(hint).With(new EditModeScreen { UGUIScreen = true }).RequireComponent<EditModeScreen>();
    }

    [Template("UGUI/Screens/ThemeIslandAssetScreen")]
    private static ThemeIslandAssetScreen BuildingLooks()
    {
        // Gives two references into one control: the view, which stays still, and its content,
        // which moves as the player scrolls. The grid field needs the content, while the clipping
        // rectangle must be the view, or the clipped area would scroll away with the options.
        var options = Options(out var grid);
        var panel = Ui.Panel(600, 330, Ui.Title(Ui.Text(Style.Title).As(out var title)), options);
        return Ui.FullScreen(panel, new ThemeIslandAssetScreen { _TitleText = title, _ThemeGrid = grid, _3DClippingRect = options.RectTransform });
    }

    [Template("UGUI/Screens/ThemeZonePickThemeScreen")]
    private static ThemeZonePickThemeScreen ZoneLooks()
    {
        // Laid out just as for buildings; keep the two in step when one changes.
        var options = Options(out var grid);
        var panel = Ui.Panel(600, 330, Ui.Title(Ui.Text(Style.Title).As(out var title)), options);
        return Ui.FullScreen(panel, new ThemeZonePickThemeScreen { _TitleText = title, _ThemeGrid = grid, _3DClippingRect = options.RectTransform });
    }

    /// <summary>Over the island, so that the camera's flight to each zone can be seen.</summary>
    [Template("UGUI/Screens/ThemeZoneSelectScreen")]
    private static ThemeZoneSelectScreen Zones()
    {
        // The middle button shows the zone's name and also chooses that zone when pressed. Its
        // label has a fixed width of 220, so the arrows on either side don't shift as names of
        // different lengths come up.
        var zone = Ui.Button(Style.Primary, Ui.Text(Style.Label).Width(220).As(out var name)).Named("ZoneButton");
        var bar = Ui.Row(
                Ui.RoundButton(Style.Wood, Icon.ArrowLeft, 56).Named("PreviousZone").As(out var previous),
                Ui.Column(Ui.Text(Style.Strong, "ui/zone_restyle_choose").Width(240), zone).Spaced(4),
                Ui.RoundButton(Style.Wood, Icon.ArrowRight, 56).Named("NextZone").As(out var next))
            .Spaced(12).On(Art.Panel, 12).At(TextAnchor.LowerCenter, y: 16);
        var screen = Ui.FullScreen([bar], new ThemeZoneSelectScreen { _AreaButtonText = name }, isDimmed: false);
        previous.OnClick(screen.PreviousZoneButtonPressed);
        next.OnClick(screen.NextZoneButtonPressed);
        zone.OnClick(screen.ZoneButtonPressed);
        return screen;
    }

    [Template("UGUI/Screens/ThemeZoneConfirmScreen")]
    private static ThemeZoneConfirmScreen Confirm()
    {
        var bar = Ui.Row(
                Ui.Button(Style.Cancel, Icon.Close, "ui/zone_restyle_cancel").Named("CancelRestyle").As(out var cancel),
                Ui.Text(Style.Strong, "ui/zone_restyle_confirm_question").Width(220).Wrapped(),
                Ui.Button(Style.Confirm, Icon.Tick, "ui/zone_restyle_confirm").Named("ConfirmRestyle").As(out var confirm))
            .Spaced(12).On(Art.Panel, 12).At(TextAnchor.LowerCenter, y: 16);
        // The screen has no fields to fill, so the two handlers below are its only link to the
        // bar.
        var screen = Ui.FullScreen([bar], new ThemeZoneConfirmScreen(), isDimmed: false);
        cancel.OnClick(screen.CancelButtonPressed);
        confirm.OnClick(screen.ConfirmButtonPressed);
        return screen;
    }

    [Template("UGUI/Screens/HomeIslandInfoScreen")]
    private static HomeIslandInfoScreen IslandBadges()
    {
        var tabs = Ui.Of(new TabBar { _ShowSingleTab = true }).Height(40).Wide();
        var heading = Ui.Text(Style.Heading, "ui/power_badge_island_info_heading").Height(30).Wide();
        // The heading is inside the scrolled box, so it moves with the contents. It takes the top
        // 30 of the 360 units, which leaves 330 below it for whatever is added to the box.
        var contents = Ui.Box(heading.At(TextAnchor.UpperCenter)).Named("Bars").Size(380, 360);
        var panel = Ui.Panel(420, 440, tabs, Ui.Scroll(contents));
        return Ui.FullScreen(panel, new HomeIslandInfoScreen { _TabBar = tabs, _ScrollContents = contents.RectTransform, _BadgeTitleArea = heading.RectTransform });
    }

    /// <summary>
    /// The grid handed out is a part of the view that is returned, so the caller places only the
    /// view in its panel.
    /// </summary>
    private static ScrollView Options(out RectTransform grid)
    {
        var view = Ui.ScrollGrid(OptionCell);
        grid = view.Content;
        return view;
    }
}
