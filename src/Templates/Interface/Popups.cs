/*
 * Builds popups that ask, inform or request something of the player. The four message popups share
 * MessagePanel, which supplies the icon, the wrapped text and the buttons; each method then gives
 * the parts to its popup component, connects the clicks to it and wraps the panel in a modal.
 * RequestReview lays out its own panel and is the one registered here under a template path.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The general popups: questions, messages and requests.</summary>
internal static class Popups
{
    public static SceneObject Confirmation()
    {
        // All three buttons are made every time and handed over separately, so the popup can show
        // either the yes and no pair or the single OK.
        var panel = MessagePanel(Icon.Question, out var label, Ui.Row(
            Ui.Button(Style.Cancel, "ui/no").As(out var no),
            Ui.Button(Style.Confirm, "ui/yes").As(out var yes),
            Ui.Button(Style.Primary, "ui/ok").As(out var ok)));

        var popup = new ConfirmationPopup
        {
            LabelText = label,
            PopupRootSceneObject = panel,
            YesButton = yes.SceneObject,
            NoButton = no.SceneObject,
            OKButton = ok.SceneObject,
        };
        yes.OnClick(popup.ConfirmAction);
        // OK counts as agreement: it runs the same ConfirmAction as yes.
        ok.OnClick(popup.ConfirmAction);
        no.OnClick(popup.RejectAction);
        return Ui.Modal(panel).Named(nameof(ConfirmationPopup)).With(popup);
    }

    /// <summary>
    /// Besides the button, the popup gets the button's label, so its wording can be changed from
    /// "ui/ok" for a particular error.
    /// </summary>
    public static SceneObject ErrorMessage()
    {
        var panel = MessagePanel(Icon.Exclamation, out var label, Ui.Button(Style.Primary, "ui/ok").As(out var ok));
        var popup = new ErrorMessagePopup
        {
            LabelText = label,
            PopupRootSceneObject = panel,
            OkButton = ok.SceneObject,
            ButtonText = ok.Label,
        };
        ok.OnClick(popup.ConfirmAction);
        return Ui.Modal(panel).Named(nameof(ErrorMessagePopup)).With(popup);
    }

    /// <summary>
    /// No buttons are passed, so the panel offers the player nothing to dismiss it with. The label
    /// and panel are set while the modal is being built, before With's argument reads them.
    /// </summary>
    public static SceneObject HaltingError() => Ui.Modal(MessagePanel(Icon.Exclamation, out var label).As(out var panel))
        .Named(nameof(HaltingNetworkErrorPopup))
        .With(new HaltingNetworkErrorPopup { LabelText = label, PopupRootSceneObject = panel });

    public static SceneObject Login()
    {
        var panel = MessagePanel(Icon.Person, out var label, Ui.Row(
            Ui.Button(Style.Plain, "ui/login_skip").As(out var skip),
            Ui.Button(Style.Primary, "ui/login_sign_in").As(out var signIn)));

        var popup = new ConfirmLoginPopup
        {
            LabelText = label,
            PopupRootSceneObject = panel,
            m_SkipButton = skip.SceneObject,
            m_LoginFacebookButton = signIn.SceneObject,
        };
        // Both buttons call one method and are told apart by the number passed with the click, a
        // LoginType cast to int; None means that the player skipped.
        skip.OnClick(popup.ResponsePressed, (int)ConfirmLoginPopup.LoginType.None);
        signIn.OnClick(popup.ResponsePressed, (int)ConfirmLoginPopup.LoginType.Facebook);
        return Ui.Modal(panel).Named(nameof(ConfirmLoginPopup)).With(popup);
    }

    [Template("UGUI/Screens/RequestReviewScreen")]
    private static SceneObject RequestReview()
    {
        // The five stars are plain pictures without click handlers. The answer comes only from the
        // three buttons: rate, later or never.
        var root = Ui.Modal(Ui.Panel(400,
            Ui.Title("ui/review_title"),
            Ui.Row(Enumerable.Range(0, 5).Select(_ => Ui.Image(Icon.Star, 42))).Spaced(2),
            Ui.Text(Style.Body, "ui/review_question").Wrapped(),
            Ui.Button(Style.Confirm, "ui/review_rate").Width(200).As(out var rate),
            Ui.Row(
                Ui.Button(Style.Plain, "ui/review_later").As(out var later),
                Ui.Button(Style.Plain, "ui/review_never").As(out var never))));

        var screen = new RequestReviewScreen();
        rate.OnClick(screen.ConfirmReview);
        later.OnClick(screen.Later);
        never.OnClick(screen.NeverAgain);
        return root.With(screen);
    }

    /// <summary>
    /// The message text comes back through label for the caller's popup to fill. The icon's wooden
    /// plaque is anchored to the top edge and raised by 26, so it juts out above the panel. Buttons
    /// are spread in last, under the text; a Row counts as one element, and passing none is
    /// allowed.
    /// </summary>
    private static SceneObject MessagePanel(Icon icon, out Text label, params IEnumerable<SceneElement> buttons) => Ui.Panel(390,
    [
        Ui.Image(Style.Wood.Raised).Size(62, 66).At(TextAnchor.UpperCenter, y: 26)
            .Holding(Ui.Image(icon, 44).At(TextAnchor.MiddleCenter, y: 2)),
        Ui.Column(Ui.Text(Style.Body with { Size = 18 }).Wrapped().As(out label)).Padded(new Padding(4, 8, 4, 18)).Wide(),
        .. buttons,
    ]).SceneObject;
}
