/*
 * Builds the dialog in which a player chooses between a local and a remote save. Save is called
 * once for each side and returns the visible well together with the component that holds its
 * labels. The wells go into the layout, the components into the ResolveSaveConflictScreen, and the
 * two keep buttons call its LocalSelected and RemoteSelected.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Startup;

/// <summary>The two saves of an account conflict, side by side, each with the button that keeps it.</summary>
internal static class SaveConflictTemplate
{
    /// <summary>
    /// Two wells and the gap of 16 take 210 + 16 + 210 = 436 of the panel's 520.
    /// </summary>
    private const float SaveWidth = 210, KeepWidth = 160;

    [Template(ResolveSaveConflictScreen.TemplatePath)]
    private static SceneObject Screen()
    {
        var local = Save(Ui.Text(Style.Heading, "ui/resolve_save_local"), out var keepLocal);
        // Only the local heading has a fixed text. This one is left blank and handed to the screen
        // as _RemoteLabel.
        var remote = Save(Ui.Text(Style.Heading).As(out var remoteHeading), out var keepRemote);
        var root = Ui.Modal(Ui.Panel(520,
            Ui.Title("ui/resolve_save_title"),
            Ui.Text(Style.Body).Wrapped().As(out var message),
            Ui.Row(local.Well, remote.Well).Spaced(16)));

        var screen = new ResolveSaveConflictScreen
        {
            SaveSelectionButtonLocal = local.Button,
            SaveSelectionButtonRemote = remote.Button,
            _MessageTextField = message,
            _RemoteLabel = remoteHeading,
        };
        keepLocal.OnClick(screen.LocalSelected);
        keepRemote.OnClick(screen.RemoteSelected);
        return root.Named(nameof(ResolveSaveConflictScreen)).With(screen);
    }

    private static (StackLayout Well, SaveGameSelectionButton Button) Save(Text heading, out QVGeneralButton keep)
    {
        var well = Ui.Well(
            heading,
            Line(Icon.Person, out var captain),
            Line(Icon.Home, out var island),
            Line(Icon.Star, out var level),
            Line(Icon.Trophy, out var reputation),
            Ui.Button(Style.Confirm, "ui/resolve_save_keep").Width(KeepWidth).As(out keep)).Spaced(6).With(new LayoutElement { PreferredWidth = SaveWidth });
        var button = new SaveGameSelectionButton
        {
            CharNameLabel = captain,
            IslandNameLabel = island,
            LevelLabel = level,
            ReputationLabel = reputation,
        };
        // The component is attached to the well it describes and also returned, so the screen
        // reaches the labels without searching the tree.
        return (well.With(button), button);
    }

    /// <summary>
    /// The value starts without text and is handed out, to be filled through the
    /// SaveGameSelectionButton.
    /// </summary>
    private static StackLayout Line(Icon icon, out Text value) =>
        Ui.Row(Ui.Image(icon, 26), Ui.Text(Style.Strong).As(out value)).Spaced(6).Aligned(TextAnchor.MiddleLeft);
}
