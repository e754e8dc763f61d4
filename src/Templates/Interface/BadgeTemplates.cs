/*
 * Builds the power badge in its several forms: a small counter, a trader's plaque, rows of unit
 * bars and the popup that reports changes. Counter is the shared piece, which the plaque reuses
 * without its number. Each builder first makes the pictures and texts, then a behaviour holding
 * references to them, and attaches that behaviour last.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>Power badges, as counters and as rows of units.</summary>
internal static class BadgeTemplates
{
    public static PowerBadgeSmallCounter Counter(bool isCounted = true)
    {
        var backing = Ui.Of(new Image()).Size(34).Holding(Ui.Of(new Image { TakesHits = false }).Stretch(4).As(out var icon));
        var counter = new PowerBadgeSmallCounter { _BGImage = backing, _IconImage = icon };
        // An uncounted badge has no text at all, and _CountText is left unset.
        if (isCounted)
            backing.Holding(counter._CountText = Ui.Text(Style.Number).At(TextAnchor.LowerRight, 2, -4));
        return backing.SceneObject.AddComponent(counter);
    }

    /// <summary>The badge that hurries a trader or a station, with its level under it; a press says what it does.</summary>
    public static PowerBadgeTraderUnlockedPanel TraderUnlockedPanel()
    {
        // On the plaque of 58 the counter of 34 starts 4 down and ends at 38. That leaves 20 below
        // it, enough for the level's 16 raised by 3.
        var counter = Counter(isCounted: false).At(TextAnchor.UpperCenter, y: -4);
        var level = Ui.Text(Style.Number with { Size = 12 }).AlongBottom(16, 3);
        var plaque = Ui.Image(Art.Card).Size(52, 58).Holding(counter, level).Named("PowerBadge");
        var panel = new PowerBadgeTraderUnlockedPanel { _SmallCounter = counter, _LevelText = level };
        Ui.Clickable(plaque).OnClick(panel.BadgeButtonPressed);
        return plaque.SceneObject.AddComponent(panel);
    }

    [Template("UGUI/PowerBadgeUIBar_Accessory")]
    private static SceneObject CrewRow() => Row(units: 10);

    [Template("UGUI/PowerBadgeUIBar_IslandObject")]
    private static SceneObject IslandRow() => Row(units: 20);

    [Template("UGUI/PowerBadgeDiffPopup")]
    public static SceneObject DiffPopup()
    {
        // The note is held by the view and not by its scrolled content, so it stays put while the
        // list moves.
        var view = Ui.Scroll(Ui.Box()).Holding(Ui.Text(Style.Body).Wrapped().Stretch(20).As(out var note));
        var list = new PowerBadgeChanged { _NoChangeSceneObject = note.SceneObject, _NoChangeText = note, _ScrollRect = view };
        var box = Ui.Panel(440, 280, Ui.Title("inventory/badges_title"), Ui.CloseButton().As(out var close), view.With(list));
        // The helper made here must be the same one attached to the modal below, next to its
        // CanvasGroup.
        var popup = new PowerBadgeDiffPopup { _PowerBadgeChanged = list, _CanvasGroupHelper = new(), _BoxRoot = box.RectTransform };
        close.OnClick(popup.CloseButtonPressed);
        return Ui.Modal(box).With(new CanvasGroup(), popup._CanvasGroupHelper, popup);
    }

    private static SceneObject Row(int units)
    {
        // Made into a list at once, because the bars are used twice: a lazy query would put one
        // set in the row and give the behaviour another.
        var bars = Enumerable.Range(0, units).Select(_ => Ui.Image("UGUI/power_badges/power_badge_unit_bar_off").Size(0, 16).Wide()).ToList();
        var backing = Ui.Of(new Image()).Height(PowerBadgeUIBar.DESIRED_HEIGHT).At(TextAnchor.MiddleCenter).Span(Axis.Horizontal).Holding(
            Ui.Row(
                Ui.Of(new Image()).Size(38).As(out var icon),
                Ui.Column(Ui.Text(Style.Number).As(out var description), Ui.Row([.. bars]).Spaced(2).Wide()).Spaced(2).Wide(),
                Ui.Text(Style.Label).Size(34, 30).As(out var difference)).Stretch(new Padding(10, 4)));
        return backing.With(new PowerBadgeUIBar
        {
            _BGImage = backing,
            _IconImage = icon,
            _DiffText = difference,
            _BadgeDescriptionText = description,
            _Bars = bars,
        }).SceneObject;
    }
}
