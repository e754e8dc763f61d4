using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Social.Notices;

/// <summary>
/// A noticeboard's notices, the last pinned up on top. On the home island and a friend's, in server mode, the player may write one
/// for the board's owner.
/// </summary>
public sealed partial class NoticeboardScreen : AbstractScreen<NoticeboardScreen>
{
    public const string NoticeItemTemplate = "UGUI/NoticeItem";
    public const string NotValidNoticeKey = "ui/not_valid_notice";

    public required SceneObject NewMessageButton, NoMessagesPostIt;
    public required ComposeNoticeboardController ComposeNoticeController;
    public required RectTransform ScrollContent;
    public required ScrollView ScrollView;

    private readonly List<NoticeboardItemController> mActiveNotices = [];
    private List<iNoticeboardItemDataProvider>? mNoticeboardData;

    /// <summary>The photo to attach to the next notice, or -1. Nothing chooses one yet, so notices go up as text.</summary>
    private long mActivePhotoAttachment = -1;

    private bool mCreateNoticeEnabled;

    public enum eNoticeboardError
    {
        POSTING_SOCIAL_NOTICE = 0,
    }

    public IReadOnlyList<NoticeboardItemController> ActiveNotices => mActiveNotices;

    public bool CreateNoticeEnabled => mCreateNoticeEnabled;

    public static bool TitleValid(string? title) => !string.IsNullOrEmpty(title);

    public static string GetNoticeboardError(eNoticeboardError error) => ((int)error).ToString(CultureInfo.InvariantCulture);

    /// <summary>Keeps the island board's own list, so that a notice posted here joins it.</summary>
    public void SetNoticeboardData(List<iNoticeboardItemDataProvider> notices)
    {
        ClearNotices();
        mNoticeboardData = notices;
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        CreateNoticesIfNeeded();
        mCreateNoticeEnabled = WritingAllowed();
        NewMessageButton.SetActive(mCreateNoticeEnabled);
        NoMessagesPostIt.SetActive(mCreateNoticeEnabled && mNoticeboardData is not { Count: > 0 });
        ScrollingEnabled = true;
    }

    public override void Hide(bool instant)
    {
        ComposeNoticeController.Hide();
        base.Hide(instant);
    }

    public void Refresh(bool instant) { }

    /// <summary>The new-notice button.</summary>
    public void CreateNewNotice()
    {
        ComposeNoticeController.SetText("");
        ComposeNoticeController.Show();
    }

    /// <summary>While a notice is being written, the close button and Escape put it aside before they close the board.</summary>
    public override bool CloseEnabled => !ComposeNoticeController.IsShowing;

    public override void CloseButtonPressed() => ComposeNoticeController.Hide();

    /// <summary>Rebuilds the items, the last notice of the list first.</summary>
    public void CreateNoticesIfNeeded()
    {
        if (mNoticeboardData is not { } notices)
            return;

        ClearNotices();
        var template = Resources.Load<SceneObject>(NoticeItemTemplate);
        for (var index = notices.Count - 1; index >= 0; index--)
        {
            var item = template.Instantiate();
            item.Transform.SetParent(ScrollContent, keepWorldPlacement: false);
            var notice = item.RequireComponent<NoticeboardItemController>();
            notice.SetData(notices[index]);
            mActiveNotices.Add(notice);
        }
    }

    public void ClearNotices()
    {
        mActiveNotices.ForEach(item => item.SceneObject.Destroy());
        mActiveNotices.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AllowDragOnControls = true;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }

    /// <summary>Only a player's board takes notices, and only the game server keeps them.</summary>
    private static bool WritingAllowed()
    {
        var game = GameStateManager.Instance;
        return GlobalSettingsManager.USE_SERVER_PULL && (game.IsSocialIsland || game.IsHomeIsland) && !game.IsPlayingPrologue;
    }
}
