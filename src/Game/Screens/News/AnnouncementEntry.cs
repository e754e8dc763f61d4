using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.News;

/// <summary>One piece of news: its title, its date, its text and a button for each of its links.</summary>
public sealed class AnnouncementEntry : UIBehaviour
{
    public required Text m_Title, m_Body, m_DateLabel;
    public bool m_ShowDate = true;
    public required QVGeneralButton m_ButtonTemplate;

    private readonly List<QVGeneralButton> m_Buttons = [];
    private List<AnnouncementLinkEntry> mLinks = [];

    public IReadOnlyList<QVGeneralButton> Buttons => m_Buttons;

    /// <summary>The date part of an ISO 8601 time in the short date format; empty when the text is not such a time.</summary>
    public static string FormatDate(string? iso) =>
        DateTime.TryParse(iso, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            ? time.ToString("d", CultureInfo.CurrentCulture)
            : "";

    /// <summary>Only a web page may be opened from the news, never a file or another program.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    public void Initialise(AnnouncementEntryData announcement)
    {
        (m_Title.Value, m_Body.Value) = (announcement.title, announcement.body);
        m_DateLabel.Value = FormatDate(announcement.date);
        m_DateLabel.SceneObject.SetActive(m_ShowDate);
        mLinks = announcement.links ?? [];
        m_Buttons.Clear();
        m_Buttons.Add(m_ButtonTemplate);
        m_ButtonTemplate.SceneObject.SetActive(mLinks.Count > 0);
        for (var i = 0; i < mLinks.Count; i++)
        {
            var button = i == 0 ? m_ButtonTemplate : m_ButtonTemplate.Instantiate(m_ButtonTemplate.Transform.Parent);
            if (i > 0)
                m_Buttons.Add(button);
            var label = button.GetComponentInChildren<Text>();
            label?.Value = mLinks[i].title;
            var link = i;
            button.RequireComponent<Button>().Clicked.Add(() => OpenLink(link));
        }
    }

    public void OpenLink(int index)
    {
        if (mLinks.ElementAtOrDefault(index)?.url is { } url && IsWebAddress(url))
            Application.OpenLink(url);
    }
}
