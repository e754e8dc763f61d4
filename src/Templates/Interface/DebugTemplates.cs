/*
 * Builds the developers' tools, two as registered templates and two as objects that a caller asks
 * for directly. Each method makes its controls first, stores the ones its component needs in that
 * component's fields, and attaches handlers last, because the handlers are methods of the
 * component instance. Most captions are literal strings set with Showing and not text keys, so
 * changing one means changing it here.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The developers' screens: the debug screen, the network console, the edit list and the start-up switches.</summary>
internal static class DebugTemplates
{
    /// <summary>
    /// Three buttons stand in a row, so they take 450 of the debug panel's 620 units and leave 170
    /// for gaps and padding. A fourth would need 600 before any gap.
    /// </summary>
    private const float ButtonWidth = 150;

    [Template("UGUI/Screens/DebugScreen")]
    private static DebugScreen Screen()
    {
        // Made ahead of the panel because the card, the screen's field and the change handler must
        // all refer to this one slider. Its starting value of 0.5 is set before a handler is
        // attached, so building the screen doesn't change the time of day.
        var slider = Ui.Slider(0.5f);
        var panel = Ui.Panel(620,
            Ui.Title("ui/settings_debug"),
            Ui.Well(
                Ui.Text(Style.Caption).As(out var social),
                Ui.Text(Style.Caption).As(out var island),
                Ui.Text(Style.Caption).As(out var notifications)).Spaced(2),
            Ui.Card(Ui.Text(Style.Strong).As(out var time), Ui.Spacer(), slider),
            Ui.Row(Action("Clear", out var clear), Action("Showers", out var showers), Action("Heavy rain", out var rain)),
            Ui.Row(Action("New game", out var reset), Action("Past prologue", out var save1), Action("Well on", out var save2)),
            Ui.Row(Action("All unlocked", out var save3), Action("New account", out var newUser), Action("Go offline", out var offline)),
            Ui.Row(Action("Edit mode", out var edit), Action("Next level", out var xp), Action("Throw", out var fault)));

        // The labels were created without text; the screen gets references to them so that it can
        // fill them in. The buttons need no fields, since they act only through the handlers
        // below.
        var screen = Ui.FullScreen(panel, new DebugScreen
        {
            DebugSocialText = social,
            IslandIdLabel = island,
            TimeOfDayLabel = time,
            PushTokenLabel = notifications,
            TimeOfDaySlider = slider,
        });
        slider.OnChange(screen.TimeOfDaySliderValueChanged);
        clear.OnClick(screen.SelectClearWeather);
        showers.OnClick(screen.SelectShowers);
        rain.OnClick(screen.SelectHeavyRain);
        reset.OnClick(screen.ResetSaveData);
        // The save buttons are tied to their saves only by these three lines: "Past prologue"
        // loads save 1, "Well on" save 2 and "All unlocked" save 3. Renaming or moving a button
        // doesn't change what it loads.
        save1.OnClick(screen.LoadSave1);
        save2.OnClick(screen.LoadSave2);
        save3.OnClick(screen.LoadSave3);
        newUser.OnClick(screen.ResetUserId);
        offline.OnClick(screen.GoOffline);
        edit.OnClick(screen.ToggleEditMode);
        xp.OnClick(screen.AddXP);
        fault.OnClick(screen.ForceException);
        return screen;
    }

    /// <summary>Over the lower left corner, over the title screen too; it takes no hits.</summary>
    public static SceneObject Console()
    {
        // The with expression makes a changed copy, so the smaller size and the colour don't reach
        // other users of the caption style.
        var log = Ui.Text(Style.Caption with { Size = 11, Color = Palette.Cream }).Wrapped();
        return Ui.Block(Palette.Ink.WithAlpha(0.7f), radius: 8).Named(nameof(NetworkConsole)).Size(420, 300)
            .At(TextAnchor.LowerLeft, 8, 8)
            .Holding(log.Stretch(new Padding(8, 6)).Aligned(TextAnchor.LowerLeft))
            .With(new NetworkConsole { LogText = log }).SceneObject;
    }

    /// <summary>Down the right edge, under the screens.</summary>
    public static SceneObject EditList()
    {
        // The same text is both the column's first child and the entry that the component keeps as
        // its template.
        var entry = Ui.Text(Style.Caption with { Size = 11 });
        return Ui.Column(entry).Named(nameof(DebugEditModeScreen)).Aligned(TextAnchor.UpperRight).AlongRight(220, margin: 8)
            .With(new DebugEditModeScreen { m_TemplateEntry = entry }).SceneObject;
    }

    [Template("UGUI/InitialisationDebugScreen")]
    private static SceneObject StartSwitches()
    {
        // The position in each array is the only thing that tells the screen which switch is
        // which: mode 0 is the game server and 1 local files; environment 0 is development, 1
        // staging and 2 production. Reorder the labels and the indexes together.
        var modes = new[] { Ui.Toggle(), Ui.Toggle() };
        var environments = new[] { Ui.Toggle(), Ui.Toggle(), Ui.Toggle() };
        // One group covers the whole environment row, so the screen can change the three switches
        // together and need not visit each one.
        var group = new CanvasGroup();
        var area = Ui.Row(
            Switch("Development", environments[0]), Switch("Staging", environments[1]), Switch("Production", environments[2]));
        // Before start-up has loaded the texts.
        var root = Ui.Modal(Ui.Panel(480,
            Ui.Title(Ui.Text(Style.Title).Showing("Start-up")),
            Ui.Row(Switch("Game server", modes[0]), Switch("Local files", modes[1])),
            area.With(group),
            Ui.Button(Style.Confirm, Ui.Text(Style.Confirm.Label).Showing("Start")).As(out var start)));

        var screen = new InitialisationDebugScreen
        {
            m_OnlineOfflineToggles = modes,
            m_ServiceEnvironmentToggles = environments,
            m_ServiceEnvironmentAreaGroup = group,
        };
        // Both mode toggles share one handler, and the environment toggles share another. The
        // handlers are attached after the arrays are stored, so the screen can already look up its
        // toggles when a change arrives.
        foreach (var toggle in modes)
            toggle.OnChange(screen.OnlineOfflineChanged);
        foreach (var toggle in environments)
            toggle.OnChange(screen.ServiceEnvironmentChanged);
        start.OnClick(screen.ButtonPressed_Start);
        return root.With(screen);
    }

    /// <summary>
    /// Assigns the button to the out parameter and returns it in one expression, so a caller can
    /// place it in a row and still have it at hand for wiring later.
    /// </summary>
    private static QVGeneralButton Action(string label, out QVGeneralButton button) =>
        button = Ui.Button(Style.Plain, Ui.Text(Style.Strong).Showing(label)).Width(ButtonWidth);

    private static StackLayout Switch(string label, Toggle toggle) => Ui.Card(Ui.Text(Style.Strong).Showing(label), toggle);
}
