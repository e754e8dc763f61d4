/*
 * Builds the noticeboard screen and the note that is repeated down it. Screen makes the list, the
 * empty-board card and the compose card, gives them to a NoticeboardScreen, and only then connects
 * the buttons, because the handlers are methods of the finished screen and compose controller.
 * Notice is a template of its own, registered under the path that NoticeboardScreen names, and
 * carries a controller holding the parts that change from note to note.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The noticeboard: its notes down a cork board, a button to pin up a new one, and the card on which one is written.</summary>
internal static class NoticeboardTemplates
{
    private const float PanelWidth = 560, PanelHeight = 420, NoteWidth = 470, PortraitSize = 52, ComposeWidth = 460;

    /// <summary>Long enough for a few lines; the game server keeps no more.</summary>
    private const int MaxNoticeLength = 240;

    [Template("UGUI/Screens/NoticeboardScreen")]
    private static NoticeboardScreen Screen()
    {
        var list = Ui.ScrollList();
        list.SceneObject.RequireComponent<Image>().Tinted(Color.Lerp(Color.White, Palette.Ochre, 0.6f));
        // Starts hidden and sits inside the list's frame, not its content, so it is not one of the
        // scrolled notes. The screen receives it as NoMessagesPostIt.
        var empty = Ui.Column(
                Ui.Image(Icon.Pencil, 40).Tinted(Palette.Bark),
                Ui.Text(Style.Heading, "ui/noticeboard_empty").Wrapped().Width(300),
                Ui.Text(Style.Body, "ui/noticeboard_empty_advice").Wrapped().Width(300))
            .Spaced(6).Padded(new Padding(16)).On(Art.Card, 12).Width(340).At(TextAnchor.MiddleCenter).Named("EmptyBoardNote").Hidden();
        var write = Ui.Button(Style.Confirm, Icon.Pencil, "ui/noticeboard_new").Size(260, 46).Named("NewNotice");
        var compose = Compose(out var send, out var closeCompose);
        // Compose is held by the panel as an extra layer over the title, list and button, so it
        // takes no place in their column.
        var panel = Ui.Panel(PanelWidth, PanelHeight, Ui.Title("ui/noticeboard_title"), list.Holding(empty), write).Holding(compose.SceneObject);
        var screen = Ui.FullScreen(panel, new NoticeboardScreen
        {
            NewMessageButton = write.SceneObject,
            NoMessagesPostIt = empty.SceneObject,
            ComposeNoticeController = compose,
            ScrollContent = list.Content,
            ScrollView = list,
        });
        write.OnClick(screen.CreateNewNotice);
        send.OnClick(compose.SendNotice);
        closeCompose.OnClick(compose.Hide);
        return screen;
    }

    [Template(NoticeboardScreen.NoticeItemTemplate)]
    private static SceneObject Notice()
    {
        // The sender's picture starts hidden over a plain person icon, which is what the portrait
        // shows until the picture is revealed. At 46 units against the circle's 52, it leaves a
        // 3-unit sand rim.
        var picture = Ui.Of(new RawImage { TakesHits = false }).Size(PortraitSize - 6).Hidden();
        var portrait = Ui.Image(Art.Circle).Tinted(Palette.Sand).Size(PortraitSize)
            .Holding(Ui.Image(Icon.Person, 30).Tinted(Palette.Driftwood).At(TextAnchor.MiddleCenter), picture.At(TextAnchor.MiddleCenter));
        // The widths have to fit the note: portrait 52, gap 10, author 470 - 52 - 160 = 258, gap 4
        // and date 120 come to 444, which leaves 26 of the 470 for padding. Widening the date
        // means narrowing the author.
        var author = Ui.Text(Style.Strong).Aligned(TextAnchor.MiddleLeft).Width(NoteWidth - PortraitSize - 160).Height(22);
        var date = Ui.Text(Style.Caption).Aligned(TextAnchor.MiddleRight).Width(120).Height(22);
        var body = Ui.Text(Style.Body).Wrapped().Aligned(TextAnchor.UpperLeft).Width(NoteWidth - PortraitSize - 40);
        var note = Ui.Row(portrait, Ui.Column(Ui.Row(author, date).Spaced(4), body).Spaced(4))
            .Spaced(10).Padded(new Padding(12, 10)).Aligned(TextAnchor.UpperLeft).On(Art.Card, 10).Width(NoteWidth).Named("NoticeItem");
        note.SceneObject.AddComponent(new NoticeboardItemController { BodyText = body, AuthorText = author, DateText = date, NoticeImage = picture });
        return note.SceneObject;
    }

    /// <summary>A card over the board with the text to pin up; it stays hidden until the new-notice button opens it.</summary>
    private static ComposeNoticeboardController Compose(out QVGeneralButton send, out QVGeneralButton close)
    {
        // The field takes several lines, so Enter is wanted for line breaks and sending is left to
        // the button.
        var field = Ui.TextField(label => new QVInputField { Label = label, CharacterLimit = MaxNoticeLength, LineType = LineType.MultiLineNewline, KeepsTextOnDeselect = true },
            "ui/noticeboard_compose_hint").Size(ComposeWidth - 40, 150);
        send = Ui.Button(Style.Confirm, Icon.Tick, "ui/noticeboard_send").Size(200, 46);
        close = Ui.CloseButton();
        var card = Ui.Column(Ui.Text(Style.Heading, "ui/noticeboard_compose_title").Height(28).Wide(), field, send)
            .Spaced(10).Padded(new Padding(20, 18)).On(Art.Panel, 20).Width(ComposeWidth).At(TextAnchor.MiddleCenter).Holding(close);
        // The shade is the parent of the card and also carries the controller, so showing or
        // hiding this one object does the same to the whole compose layer. Its radius rounds the
        // corners of the darkened area.
        var shade = Ui.Block(Palette.Ink.WithAlpha(0.35f), radius: 18).Stretch().Solid().Holding(card).Named("ComposeNotice").Hidden();
        return shade.SceneObject.AddComponent(new ComposeNoticeboardController { BodyTextInputField = field, BodyText = field.Label });
    }
}
