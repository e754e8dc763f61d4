/*
 * Builds the consent, data settings and age screens and the small privacy note. Each method lays
 * out its controls, passes those the screen reads or changes to a new screen component, wires the
 * clicks to that component's methods and attaches it to the root. The private helpers at the end
 * make the pieces that several places repeat, handing a control out where the caller needs it.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Startup;

/// <summary>The questions that a new player is asked, and the privacy screens.</summary>
internal static class FirstRunScreens
{
    [Template("UGUI/InitialConfirmationScreen")]
    private static SceneObject Consent()
    {
        // The title is held next to the column and not stacked in it, so the column's insets must
        // leave it room. Padding takes left, bottom, right, top, which makes 40 the inset at the
        // top.
        var panel = Ui.Image(Art.Panel).Solid().Size(400, 320).At(TextAnchor.MiddleCenter, y: -8).Holding(
            Ui.Column(
                Ui.Text(Style.Body).Wrapped().Grow().As(out var message),
                PolicyButton().As(out var policy),
                Ui.Row(
                    Ui.Button(Style.Plain, "ui/manage_data").Width(140).As(out var manage),
                    Ui.Button(Style.Confirm, "ui/accept").Width(120).As(out var accept)).Spaced(8)).Spaced(6).Stretch(new Padding(26, 24, 26, 40)),
            Ui.Title("ui/welcome_title", inset: 16));

        var screen = new InitialConfirmationScreen
        {
            m_Panel = panel.RectTransform,
            ConfirmationMessageText = message,
            InitialConfirmationButton = accept,
        };
        accept.OnClick(screen.ConfirmPressed);
        manage.OnClick(screen.LaunchManageData);
        policy.With(new PrivacyPolicyLink()).OnClick(screen.PrivacyPolicyPressed);
        return Ui.Modal(panel).With(screen);
    }

    [Template("UGUI/DataSettingsScreen")]
    private static SceneObject DataSettings()
    {
        var root = Ui.Modal(Ui.Panel(440,
            Ui.Title("ui/data_settings_title"),
            Choice(Icon.Scroll, "ui/analytics", "ui/analytics_description", out var analytics),
            Choice(Icon.Gift, "ui/advertising", "ui/advertising_description", out var advertising),
            PolicyButton().As(out var policy),
            Ui.Button(Style.Confirm, "ui/accept").As(out var accept)));

        // This screen gets the policy button's scene object and opens the policy through its own
        // method, so no PrivacyPolicyLink is added here as it is on the other screens.
        var screen = new DataSettingsScreen
        {
            m_AnalyticsToggle = analytics,
            m_AdvertisingToggle = advertising,
            PrivacyPolicyButton = policy.SceneObject,
        };
        // Choice has already set both switches on by the time these handlers are attached, so
        // setting that first state does not call them.
        analytics.Named("Analytics switch").OnChange(screen.OnAnalyticsConsentChanged);
        advertising.Named("Advertising switch").OnChange(screen.OnAdvertisingConsentChanged);
        policy.OnClick(screen.LaunchPrivacyPolicy);
        accept.OnClick(screen.AcceptPressed);
        return root.With(screen);
    }

    [Template("UGUI/AgeSelectionScreen")]
    private static SceneObject Age()
    {
        // The date row keeps 34 free at its bottom, between the lists and the row with the policy
        // and confirm buttons.
        var root = Ui.Modal(Ui.Panel(420,
            Ui.Title("ui/age_title"),
            Ui.Text(Style.Heading, "ui/age_question").Wrapped(),
            Ui.Text(Style.Caption, "ui/age_reason").Wrapped(),
            Ui.Row(
                DatePart("ui/age_day", 80, out var day),
                DatePart("ui/age_month", 150, out var month),
                DatePart("ui/age_year", 100, out var year)).Padded(new Padding(0, 34, 0, 0)),
            Ui.Row(PolicyButton().As(out var policy), Ui.Button(Style.Confirm, "ui/age_confirm").As(out var confirm))));

        // The lists leave here with no entries added. The latest year is read from the local clock
        // when the template is built, so it follows the device's date.
        var screen = new AgeSelectionScreen
        {
            DayListBox = day.Named("Day list"),
            MonthListBox = month.Named("Month list"),
            YearListBox = year.Named("Year list"),
            OkButton = confirm,
            maxYear = Clock.LocalNow.Year,
        };
        confirm.OnClick(screen.ConfirmDate);
        policy.With(new PrivacyPolicyLink()).OnClick(screen.PrivacyPolicyPressed);
        return root.With(screen);
    }

    [Template("UGUI/PrivacyPolicyGameOverlay")]
    private static SceneObject PolicyNote()
    {
        var policy = PolicyButton();
        var note = Ui.Row(Ui.Image(Icon.Info, 28), Ui.Text(Style.Caption, "ui/privacy_note"), policy)
            .On(Art.Card, new Padding(12, 10, 12, 7));
        var safeArea = Ui.Sheet(note.At(TextAnchor.LowerCenter, y: 12));

        // The canvas group is created here and attached to the root below. Both must be the same
        // object, or changes that the overlay makes to its field would not reach what is on
        // screen.
        var overlay = new PrivacyPolicyGameOverlay
        {
            PrivacyPolicyButton = policy.SceneObject,
            m_SafeArea = safeArea.RectTransform,
            mCanvasGroup = new(),
        };
        // The helper works on the button's own label, so it has to be given the label of this same
        // button.
        policy.With(new PrivacyPolicyLink(), new PrivacyPolicySmallButtonHelper { ButtonText = policy.Label })
            .OnClick(overlay.PrivacyPolicyPressed);
        return Ui.Sheet(safeArea).With(overlay.mCanvasGroup, overlay);
    }

    /// <summary>
    /// Each call makes a new button, so a screen can add its own link and handler without touching
    /// another's.
    /// </summary>
    private static QVGeneralButton PolicyButton() => Ui.Button(Style.Plain, Ui.Text(Style.Caption, "ui/privacy_policy")).Size(130, 36);

    /// <summary>
    /// The toggle is assigned inside the argument list, which places it in the card and hands the
    /// same object to the caller.
    /// </summary>
    private static StackLayout Choice(Icon icon, string titleKey, string descriptionKey, out Toggle toggle) => Ui.Card(
        Ui.Image(icon, 40),
        Ui.Column(
            Ui.Text(Style.Strong, titleKey).Aligned(TextAnchor.MiddleLeft).Wide(),
            Ui.Text(Style.Caption, descriptionKey).Wrapped().Aligned(TextAnchor.UpperLeft)).Spaced(0).Wide(),
        toggle = Ui.Toggle(isOn: true));

    /// <summary>
    /// Stacks a caption over its list. As in Choice, the list is both placed and handed out in one
    /// expression.
    /// </summary>
    private static StackLayout DatePart(string key, float width, out ListBox list) =>
        Ui.Column(Ui.Text(Style.Strong, key), list = Ui.ListBox(width)).Spaced(3);
}
