using System.Text.Json;
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.Startup.Announcements;

/// <summary>Loads the news items, and remembers the newest one that the player has read.</summary>
public sealed class QVAnnouncementsManager : ContentFileLoader<QVAnnouncementsManager>
{
    public const string LAST_ANNOUNCEMENT_READ_KEY = "LAST_ANNOUNCEMENT_READ_KEY";
    public const string CHAR1_KEY_NAME = "AnnouncementsManager";
    public const string LocalResourcePath = "Data/announcements";

    private static readonly string[] m_SupportedLanguages = ["en"];
    private static readonly JsonSerializerOptions FileFormat = new() { IncludeFields = true };

    private readonly List<IAnnouncementsReadyListener> m_AnnouncementsReadyListeners = [];
    private List<AnnouncementEntryData> m_AllAnnouncements = [];
    private int m_MaxAvailableAnnouncementId;

    public override string Char1KeyName => CHAR1_KEY_NAME;

    public override string FileForData => "announcements.json";

    public override eErrorLocation ErrorLocation => eErrorLocation.ANNOUNCEMENTS_MANAGER;

    public bool AnnouncementsReady { get; private set; }

    public bool AnnouncementsWaiting => m_SupportedLanguages.Contains(TranslationsDataManager.Instance.LanguageCode)
        && Preferences.GetInt(LAST_ANNOUNCEMENT_READ_KEY) < m_MaxAvailableAnnouncementId;

    public override byte[] GetShippedData() => Resources.Load<BinaryAsset>(LocalResourcePath).Bytes;

    public override void ProcessData(byte[] bytes)
    {
        m_AllAnnouncements = JsonSerializer.Deserialize<AllAnnouncementData>(bytes, FileFormat)?.announcements ?? [];
        AnnouncementsReady = true;
        foreach (var entry in m_AllAnnouncements)
            m_MaxAvailableAnnouncementId = Math.Max(m_MaxAvailableAnnouncementId, entry.id);
        NotifyAnnouncementsLoaded();
    }

    public List<AnnouncementEntryData> GetAllAnnouncements() => m_AllAnnouncements;

    public void RegisterAnnouncementsLoadedListener(IAnnouncementsReadyListener listener)
    {
        if (!m_AnnouncementsReadyListeners.Contains(listener))
            m_AnnouncementsReadyListeners.Add(listener);
    }

    public void UnregisterAnnouncementsLoadedListener(IAnnouncementsReadyListener listener) =>
        m_AnnouncementsReadyListeners.Remove(listener);

    public void NotifyAnnouncementsLoaded()
    {
        foreach (var listener in m_AnnouncementsReadyListeners.ToArray())
            listener.AnnouncementsLoaded();
    }

    public void MarkAnnouncementsAsRead()
    {
        if (Preferences.GetInt(LAST_ANNOUNCEMENT_READ_KEY) != m_MaxAvailableAnnouncementId)
            Preferences.SetInt(LAST_ANNOUNCEMENT_READ_KEY, m_MaxAvailableAnnouncementId);
    }
}
