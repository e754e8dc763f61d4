/*
 * Builds a card with a name, two badge counters and a collect button near the bottom of an
 * undimmed full screen. The parts are made first, then handed to the ShowroomObjectScreen, and
 * only then are clicks wired, since the handlers are methods of that screen.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Shops;

/// <summary>The card under an accessory on a showroom's stand.</summary>
internal static class ShowroomScreenTemplate
{
    [Template("UGUI/Screens/ShowroomObjectScreen")]
    private static ShowroomObjectScreen ShowroomCard()
    {
        List<PowerBadgeSmallCounter> counters = [BadgeTemplates.Counter(), BadgeTemplates.Counter()];
        var badges = Ui.Row([.. counters.Select(counter => counter.RectTransform)]).Spaced(8);
        var panel = Ui.Panel(420, 120, Ui.Row(
                Ui.Column(Ui.Text(Style.Heading).Wrapped().Aligned(TextAnchor.MiddleLeft).Width(200).Height(54).As(out var name), badges).Spaced(2),
                Ui.Button(Style.Primary, Icon.Bag, "ui/collect").Width(156).Height(56).As(out var collect)).Spaced(12).Grow())
            .At(TextAnchor.LowerCenter, 0, 8);
        var screen = Ui.FullScreen([panel], new ShowroomObjectScreen { _PowerBadges = counters, _CollectButton = collect, _NameText = name },
            isDimmed: false);
        collect.OnClick(screen.ButtonPressed_Collect);
        // The order of the list fixes which handler a counter calls: index 0 goes to
        // PowerBadge1Clicked and index 1 to PowerBadge2Clicked.
        Ui.Clickable(counters[0].RectTransform).OnClick(screen.PowerBadge1Clicked);
        Ui.Clickable(counters[1].RectTransform).OnClick(screen.PowerBadge2Clicked);
        return screen;
    }
}
