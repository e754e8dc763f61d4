/*
 * Builds the news screen and the card that serves as its entry template. News calls Entry first,
 * since the same card goes into the scroll list and into the screen's template field. The close
 * button is likewise made before the panel so that both panel and screen can hold it, and its
 * press is bound last, once there is a screen to answer it.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Rewards;

/// <summary>The news: a column of pieces, each with its title, date, text and link buttons.</summary>
internal static class NewsTemplates
{
    private const float PanelWidth = 460, PanelHeight = 420, EntryWidth = 400;

    [Template("UGUI/Screens/AnnouncementsScreen")]
    private static AnnouncementsScreen News()
    {
        var entry = Entry();
        var close = Ui.CloseButton();
        var panel = Ui.Panel(PanelWidth, PanelHeight, Ui.Title("ui/news_title"), Ui.ScrollList(entry.SceneObject), close);
        var screen = Ui.FullScreen(panel, new AnnouncementsScreen { m_AnnouncementEntryTemplate = entry, m_CloseButton = close.SceneObject });
        close.OnClick(screen.ClosePressed);
        return screen;
    }

    private static AnnouncementEntry Entry()
    {
        // The 24 taken off is the card's padding of 12 on both sides, so text gets 400 - 24 = 376.
        var title = Ui.Text(Style.Heading).Wrapped().Width(EntryWidth - 24);
        var date = Ui.Text(Style.Caption).Width(EntryWidth - 24);
        var body = Ui.Text(Style.Body).Wrapped().Width(EntryWidth - 24);
        var link = Ui.Button(Style.Primary, Ui.Text(Style.Label)).Named("Link");
        var card = Ui.Column(title, date, body, Ui.Row(link).Spaced(6)).Spaced(6).Padded(new Padding(12)).On(Art.Card, 12).Width(EntryWidth);
        return card.SceneObject.AddComponent(new AnnouncementEntry { m_Title = title, m_Body = body, m_DateLabel = date, m_ButtonTemplate = link });
    }
}
