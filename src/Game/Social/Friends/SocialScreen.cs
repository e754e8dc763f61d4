/*
 * Shows one of two lists, friends or top players, and decides which of the panels around it are
 * visible. Show resets the panels and calls RefreshCurrentScreen, which empties the list and fills
 * it according to ActiveSocialScreenState; a change of tab sets that state and takes the same
 * path. Rows are instantiated from a template under ScrollContent and recorded in
 * mActiveListItems, through which ClearList later destroys them. The display methods only add
 * rows, so the list must be cleared before they are called.
 */
namespace Quillhaven.Kelpmoor.Game.Social;

/// <summary>
/// The player's friends, or the top players' islands, with the player's own friend code and a field for a friend's. A listed player's
/// island is visited by airship. It lists nothing in local-file mode.
/// </summary>
public sealed partial class SocialScreen : AbstractScreen<SocialScreen>, iTabBarDelegate
{
    public const string FriendRowTemplate = "UGUI/SocialListItem";
    public const string FeaturedRowTemplate = "UGUI/SocialFeaturedListItem";

    /// <summary>The featured islands' rows stand this far apart, in interface units.</summary>
    public const float FeaturedRowPitch = 40;

    /// <summary>
    /// Tab indexes, not SocialScreenState values: tab 0 is ListFriends, which is 1, and tab 1 is
    /// ListTopReputation, which is 2. SelectedTabChanged translates between them, so don't cast one
    /// to the other.
    /// </summary>
    private const int FriendsTab = 0, TopTab = 1;
    private const string NameToken = "[NAME]";

    public required Text m_FriendCodeLabel;
    public required InputField m_FriendCodeInput;
    public required SceneObject m_AddFriendsButton, m_FriendCodeSection;
    public required SceneObject m_SelectedUserOptionsPanel;
    public required Text m_VisitIslandMessage, m_VisitIslandTitle;
    public required SceneObject m_DeleteButton, m_DiscordButton;
    public required SceneObject LoadingSpinner, InviteFriendsPanel, NoFriendsPanel, OfflinePanel, InviteToFacebookButton;
    public required ScrollView ScrollRect;
    public required RectTransform ScrollContent;
    public required TabBar TabBar;

    /// <summary>Cards to a row in the page-style lists.</summary>
    public const int NumItemsInRow = 2;

    /// <summary>The cards and pages of a page-style list; the rows of <see cref="ActiveListItems"/> are what the screen shows now.</summary>
    public readonly List<SocialScreenItem> SocialItems = [];

    public readonly List<SceneObject> ItemPages = [];

    private readonly List<SceneObject> mActiveListItems = [];
    /// <summary>
    /// Set by FriendSelected and kept when the options panel closes, so it tells who was picked
    /// last, not whether the panel is open.
    /// </summary>
    private SocialUserData? mSelectedFriendData;
    /// <summary>
    /// Empty until SetupFriendCode finds a signed-in player; ShareFriendCode takes empty to mean
    /// that there is no code.
    /// </summary>
    private string m_FriendCode = "";
    private bool mUseFeaturedTopPrestige;
    private int islandToAssignID = -1;

    public enum SocialScreenState
    {
        /// <summary>
        /// RefreshCurrentScreen has no case for this state, so it leaves the list empty.
        /// </summary>
        InviteToIsland = 0,
        ListFriends = 1,
        ListTopReputation = 2,
    }

    public enum RequestStatus
    {
        Idle = 0,
        RequestActive = 1,
        RequestSuccess = 2,
        RequestError = 3,
    }

    public SocialScreenState ActiveSocialScreenState { get; private set; } = SocialScreenState.ListFriends;

    public IReadOnlyList<SceneObject> ActiveListItems => mActiveListItems;

    public SocialUserData? SelectedFriendData => mSelectedFriendData;

    public string FriendCode => m_FriendCode;

    public int IslandToAssign => islandToAssignID;

    /// <summary>
    /// Counts as unlocked while there is no save data manager.
    /// </summary>
    private static bool AgeLocked => SaveDataManager.Instance.Exists && SaveDataManager.Instance.AgeLockActive;

    /// <summary>
    /// Only records the state; the list changes at the next RefreshCurrentScreen or Show.
    /// </summary>
    public void SetScreenState(SocialScreenState state) => ActiveSocialScreenState = state;

    public void SetIslandToAssign(int islandId) => islandToAssignID = islandId;

    public static string GetBestName(SocialUserData user) => user.captain_name ?? "";

    /// <summary>Another player's text, made safe for rich text: "?" for each character that can't be shown, and "?" if none can.</summary>
    public static string? ReplaceInvalidChars(string? text)
    {
        // Null stays null, so callers that fill a label add their own empty text. An empty text
        // also stays empty: the lone "?" is only for a text that had characters and lost them all.
        if (text is null)
            return null;

        var cleaned = QVInputField.ReplaceBadChars(text, "?");
        return cleaned.Length == 0 && text.Length > 0 ? "?" : cleaned;
    }

    /// <summary>
    /// The age lock drops the top list, which works by count alone because TopTab is the last
    /// index.
    /// </summary>
    public int GetNumTabs() => AgeLocked ? 1 : 2;

    public TabBarTab.TabColour GetTabColour(int tabIndex) => tabIndex switch
    {
        FriendsTab => TabBarTab.TabColour.BROWN_1,
        TopTab => TabBarTab.TabColour.BROWN_2,
        _ => TabBarTab.TabColour.BLUE,
    };

    public string GetTabText(int tabIndex) => tabIndex switch
    {
        FriendsTab => TranslationsDataManager.GetKeyValue("ui/social_friends"),
        TopTab => TranslationsDataManager.GetKeyValue("ui/social_top_reputation"),
        _ => "",
    };

    public string GetTabIconResPath(int tabIndex) => tabIndex switch
    {
        FriendsTab => "UGUI/TabBar/TabIcons/social_tab_icon_friends",
        TopTab => "UGUI/TabBar/TabIcons/social_tab_icon_reputation",
        _ => "",
    };

    /// <summary>
    /// An index other than these two keeps the current state but still redraws the list.
    /// </summary>
    public void SelectedTabChanged(int tabIndex)
    {
        if (tabIndex == FriendsTab)
            ActiveSocialScreenState = SocialScreenState.ListFriends;
        else if (tabIndex == TopTab)
            ActiveSocialScreenState = SocialScreenState.ListTopReputation;
        RefreshCurrentScreen();
    }

    public void ResetTabBar() => TabBar.Reset();

    public override void Show(bool instant)
    {
        base.Show(instant);
        mUseFeaturedTopPrestige = GlobalSettingsManager.Instance.Exists && GlobalSettingsManager.Instance.GetGlobalSetting("use_featured_islands") > 0;
        // RefreshCurrentScreen returns early in local-file mode, so the list and panels are reset
        // here too; otherwise whatever was shown last time would remain.
        ClearList();
        NoFriendsPanel.SetActive(false);
        InviteFriendsPanel.SetActive(false);
        m_SelectedUserOptionsPanel.SetActive(false);
        InviteToFacebookButton.SetActive(false);
        ScrollRect.SceneObject.SetActive(true);
        // Without a sign-in to the game server the player has no code of their own to show or share, and no one to look a code up.
        var codes = !AgeLocked && SocialDataManager.LoggedIn;
        m_AddFriendsButton.SetActive(codes);
        m_FriendCodeSection.SetActive(codes);
        OfflinePanel.SetActive(!GlobalSettingsManager.USE_SERVER_PULL);
        // Must follow the lines that show or hide the friend codes, because the layout makes room
        // for that section only while it is active.
        UpdateLayout();
        RefreshCurrentScreen();
    }

    public void RefreshCurrentScreen()
    {
        if (!GlobalSettingsManager.USE_SERVER_PULL)
            return;

        // The panels reset here are the ones both lists share; NoFriendsPanel is left to the
        // method that fills the list.
        ClearList();
        m_DiscordButton.SetActive(false);
        InviteFriendsPanel.SetActive(false);
        m_SelectedUserOptionsPanel.SetActive(false);
        ScrollRect.SceneObject.SetActive(true);
        switch (ActiveSocialScreenState)
        {
            case SocialScreenState.ListFriends:
                RefreshFriendsList();
                break;
            case SocialScreenState.ListTopReputation:
                RefreshTopList();
                break;
        }
    }

    /// <summary>
    /// Adds a row for each id in the order given, without clearing what is there.
    /// </summary>
    public void DisplaySocialUserList(IEnumerable<long> userIds)
    {
        LoadingSpinner.SetActive(false);
        var template = Resources.Load<SceneObject>(FriendRowTemplate);
        foreach (var id in userIds)
        {
            // A user whose record isn't at hand is skipped, so there can be fewer rows than ids.
            if (SocialDataManager.Instance.GetSocialUserData(id) is not { } user)
                continue;

            var row = template.Instantiate();
            row.Transform.SetParent(ScrollContent, keepWorldPlacement: false);
            row.RequireComponent<FriendItemController>().SetSocialData(user);
            // A row missing from this list would survive ClearList and stay on the screen.
            mActiveListItems.Add(row);
        }
    }

    public void DisplayFeaturedPrestigeList()
    {
        LoadingSpinner.SetActive(false);
        var islands = GlobalSettingsManager.Instance.GetFeaturedIslands();
        // These rows are placed by hand, so the content's height is set by hand too, and is never
        // less than the visible area. In a view 300 high, 12 islands give 480, while 5 need only
        // 200 and get 300.
        ScrollContent.SetSize(Axis.Vertical, MathF.Max(ScrollRect.RectTransform.Rect.Height, FeaturedRowPitch * islands.Count));
        var template = Resources.Load<SceneObject>(FeaturedRowTemplate);
        foreach (var (index, island) in islands.Index())
        {
            var row = template.Instantiate();
            row.Transform.SetParent(ScrollContent, keepWorldPlacement: false);
            // Y grows upwards, so later rows get lower values: the first is at 0, the fourth at
            // -120.
            row.RequireComponent<RectTransform>().AnchoredPosition = new Vector2(0, -FeaturedRowPitch * index);
            row.RequireComponent<FeaturedIslandItemController>().SetFeaturedIslandData(island);
            mActiveListItems.Add(row);
        }
    }

    /// <summary>
    /// Harmless on an empty list, which happens whenever RefreshCurrentScreen goes on to
    /// RefreshFriendsList, as both clear.
    /// </summary>
    public void ClearList()
    {
        mActiveListItems.ForEach(row => row.Destroy());
        mActiveListItems.Clear();
    }

    /// <summary>
    /// Covers only the cards and pages; the rows in mActiveListItems are destroyed by ClearList.
    /// </summary>
    public void CleanUpSocialItems()
    {
        SocialItems.ForEach(item => item.SceneObject.Destroy());
        ItemPages.ForEach(page => page.Destroy());
        SocialItems.Clear();
        ItemPages.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        TabBar.Delegate = this;
        AllowDragOnControls = true;
        // Has to run before the first UpdateLayout, which overwrites the sizes it records. Taken
        // afterwards in portrait, the panel's height would already include the codes' 300 units,
        // and the next layout would add them again.
        KeepLevelSizes();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ResetTabBar();
        SetupFriendCode();
        Ready();
    }

    /// <summary>
    /// Featured islands come from the global settings and are drawn at once. The reputation list
    /// may still be loading; then only the spinner shows, and the rows need another refresh.
    /// </summary>
    private void RefreshTopList()
    {
        NoFriendsPanel.SetActive(false);
        if (mUseFeaturedTopPrestige)
            DisplayFeaturedPrestigeList();
        else if (SocialDataManager.Instance.TopReputationLoaded())
            DisplaySocialUserList(SocialDataManager.Instance.GetTopReputationList());
        else
            LoadingSpinner.SetActive(true);
    }

    /// <summary>
    /// Without a signed-in player this leaves the code empty, the label as it was and the input
    /// field without its friend code check.
    /// </summary>
    private void SetupFriendCode()
    {
        if (!SocialDataManager.Instance.Exists || !SocialDataManager.Instance.IsLoggedIn)
            return;

        m_FriendCode = FriendCodeSystem.GetFriendCodeForUser(SocialDataManager.Instance.GetCurrentUserData().user_id);
        m_FriendCodeLabel.Value = m_FriendCode;
        m_FriendCodeInput.ValidateInput = FriendCodeSystem.ValidateFriendCodeInput;
    }

    private static string Translate(string key) => TranslationsDataManager.GetKeyValue(key);

    /// <summary>
    /// The name comes from another player, so it is cleaned before it goes into the message.
    /// GetBestName turns a missing name into an empty text, so the token is replaced even then.
    /// </summary>
    private static string WithName(string key, SocialUserData user) =>
        Translate(key).Replace(NameToken, ReplaceInvalidChars(GetBestName(user)), StringComparison.Ordinal);
}
