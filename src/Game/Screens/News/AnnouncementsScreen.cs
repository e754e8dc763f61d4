namespace Quillhaven.Kelpmoor.Game.Screens.News;

/// <summary>The news, newest last as the file lists it. Closing it marks every piece as read.</summary>
public sealed class AnnouncementsScreen : AbstractScreen<AnnouncementsScreen>, IAnnouncementsReadyListener
{
    public required AnnouncementEntry m_AnnouncementEntryTemplate;

    /// <summary>The screen's own close button: both ways in hold back the screens' one.</summary>
    public required SceneObject m_CloseButton;

    private readonly List<AnnouncementEntry> mEntries = [];
    private bool mOutsideScreenFlow;
    private Action? m_CompleteAction;

    /// <summary>Whether unread news greets the player on arrival; stories that are not about it keep it out of their way.</summary>
    public static bool Offered { get; set; } = true;

    public IReadOnlyList<AnnouncementEntry> Entries => mEntries;

    public override bool IsActingOutsideScreenFlow => mOutsideScreenFlow;

    public void Setup(Action? completeAction, bool outsideScreenFlow)
    {
        (m_CompleteAction, mOutsideScreenFlow) = (completeAction, outsideScreenFlow);
        var news = QVAnnouncementsManager.Instance;
        if (news.AnnouncementsReady)
            DisplayAnnouncements();
        else
            news.RegisterAnnouncementsLoadedListener(this);
    }

    public void AnnouncementsLoaded() => DisplayAnnouncements();

    public void DisplayAnnouncements()
    {
        mEntries.ForEach(entry => entry.SceneObject.Destroy());
        mEntries.Clear();
        var parent = m_AnnouncementEntryTemplate.Transform.Parent;
        foreach (var announcement in QVAnnouncementsManager.Instance.GetAllAnnouncements())
        {
            var entry = m_AnnouncementEntryTemplate.Instantiate(parent);
            entry.SceneObject.SetActive(true);
            entry.Initialise(announcement);
            mEntries.Add(entry);
        }

        m_AnnouncementEntryTemplate.SceneObject.SetActive(false);
    }

    public void ClosePressed()
    {
        QVAnnouncementsManager.Instance.MarkAnnouncementsAsRead();
        m_CompleteAction?.Invoke();
        ScreensController.Instance.CloseButtonPressed();
    }

    /// <summary>Closed by Back: the news counts as read all the same.</summary>
    public override void ClosedByUser()
    {
        QVAnnouncementsManager.Instance.MarkAnnouncementsAsRead();
        base.ClosedByUser();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        visiblePosition = Vector3.Zero;
        Ready();
    }

    protected override void OnDestroyed()
    {
        if (QVAnnouncementsManager.Instance.Exists)
            QVAnnouncementsManager.Instance.UnregisterAnnouncementsLoadedListener(this);
        base.OnDestroyed();
    }
}
