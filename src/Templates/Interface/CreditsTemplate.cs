/*
 * Builds the credits as one long column inside a scrolling panel, then hands the column, its
 * scroll view and the testers' part to the screen's controller. The order of the column's list is
 * the order on screen, with the library entries spread in from a table.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The credits, which name every library that the game ships with.</summary>
internal static class CreditsTemplate
{
    /// <summary>
    /// Role is a text key, while Names is shown as written, with \n putting each library on a line
    /// of its own. A new library needs only a new line here.
    /// </summary>
    private static readonly (string Role, string Names)[] Libraries =
    [
        ("credits/runtime", ".NET\nSystem.CommandLine"),
        ("credits/window", "SDL 3\nSDL3-CS"),
        ("credits/drawing", "Silk.NET\nSkia and SkiaSharp\nSvg.Skia"),
        ("credits/data", "Protocol Buffers\nYamlDotNet"),
        ("credits/typeface", "Open Sans"),
    ];

    [Template("UGUI/Screens/CreditsScreen")]
    private static CreditsScreen Credits()
    {
        // Three empty texts side by side, 312 wide in all before any spacing, which fits the
        // panel's 460. The controller gets their row, and their section separately so that heading
        // and names can be hidden together.
        var testers = Ui.Row(Enumerable.Range(0, 3).Select(_ => Ui.Text(Style.Caption).Size(104, 20)));
        var roll = Ui.Column(
        [
            Ui.Image(Icon.Boat, 84),
            Ui.Text(Style.Banner).Showing("Kelpmoor"),
            Entry("credits/made_by", "Quillhaven"),
            Ui.Divider(),
            Ui.Text(Style.Heading, "credits/built_with"),
            .. Libraries.Select(library => Entry(library.Role, library.Names)),
            Ui.Column(Ui.Text(Style.Heading, "credits/testers"), testers).Spaced(0).As(out var testersSection),
            Ui.Divider(),
            Ui.Image(Icon.Heart, 44),
            Ui.Text(Style.Heading, "credits/thanks"),
        ]).Spaced(14).Padded(new Padding(20, 30));

        var panel = Ui.Panel(460, 600, Ui.Title("ui/settings_credits"), Ui.Scroll(roll).As(out var view));
        return Ui.FullScreen(panel, new CreditsScreen
        {
            ScrollContent = roll.RectTransform,
            CreditsScrollRect = view,
            m_BetaTestersRow = testers.RectTransform,
            BetaTestersSection = testersSection.SceneObject,
        });
    }

    /// <summary>
    /// The role passes through its key and the names through Showing, which takes the literal text.
    /// </summary>
    private static StackLayout Entry(string roleKey, string names) =>
        Ui.Column(Ui.Text(Style.Caption, roleKey), Ui.Text(Style.Strong with { Size = 18 }).Showing(names)).Spaced(2);
}
