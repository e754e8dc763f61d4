/*
 * Builds the friends list and runs the actions on a chosen player. The list merges the ids from
 * SocialDataManager, less the excluded ones, with those added by code, whose records are fetched
 * first; when they arrive, FriendCodeDataLoaded calls RefreshFriendsList again to draw the rows. A
 * pressed row goes through FriendSelected, which stores the player that ConfirmSocialVisit and
 * DeleteFriend later act on. A typed code goes through AddFriendCode and, once the player is
 * found, FriendFound, which saves it.
 */
namespace Quillhaven.Kelpmoor.Game.Social;

// The friends list, and what the player does with a friend: add one by code, remove one, or fly to their island.
public sealed partial class SocialScreen
{
    private const string ShareCodeToken = "[FRIEND_CODE]";

    /// <summary>
    /// Static, so it outlives any one screen. A fetch moves it from Idle to RequestActive, then to
    /// RequestSuccess or RequestError, and RefreshFriendsList starts a fetch only while it is Idle.
    /// </summary>
    private static RequestStatus s_FriendCodeDataRequestStatus = RequestStatus.Idle;

    private static string DiscordAddress => GlobalSettingsManager.Instance.GetGlobalStringProperty("discord_url");

    /// <summary>Whether the records of the friends added by code have been fetched in this run.</summary>
    public static RequestStatus FriendCodeDataRequestStatus
    {
        get => s_FriendCodeDataRequestStatus;
        set => s_FriendCodeDataRequestStatus = value;
    }

    public void RefreshFriendsList()
    {
        // Cleared here as well as in RefreshCurrentScreen, because FriendCodeDataLoaded and
        // DeleteFriend call this method directly and would otherwise add a second set of rows.
        ClearList();
        var social = SocialDataManager.Instance;
        if (!social.AreFriendsLoaded())
        {
            // Nothing here waits for the friends: the list stays empty under the spinner until
            // this method is called again.
            LoadingSpinner.SetActive(true);
            return;
        }

        if (s_FriendCodeDataRequestStatus == RequestStatus.Idle)
        {
            // This leads back into RefreshFriendsList through FriendCodeDataLoaded, at once if no
            // friend was added by code. The status has left Idle by then, so the second pass goes
            // on to draw the list and the recursion ends.
            RequestFriendCodeData();
            return;
        }

        LoadingSpinner.SetActive(true);
        var excluded = FriendCodeSystem.GetExcludedFriendsList();
        // With friends 1, 2 and 3, of which 2 is excluded, and 9 added by code, the list is 1, 3,
        // 9.
        List<long> ids = [.. social.GetFriendsList().Where(id => !excluded.Contains(id)), .. FriendCodeSystem.GetAddedFriendsList()];
        DisplaySocialUserList(ids);
        // As in the settings, a link without an address is not shown.
        m_DiscordButton.SetActive(DiscordAddress.Length > 0);
        m_DiscordButton.Transform.SetAsLastSibling();
        // Counts ids, not rows: an id without a record gets no row, yet still keeps this panel
        // hidden.
        NoFriendsPanel.SetActive(ids.Count == 0);
    }

    /// <summary>Fetches, once a run, the records of the friends added by code, then lists the friends again.</summary>
    public static void RequestFriendCodeData()
    {
        // The status is not checked here but in RefreshFriendsList, so a direct call fetches
        // again.
        var added = FriendCodeSystem.GetAddedFriendsList();
        if (added.Count == 0)
        {
            FriendCodeDataLoaded();
            return;
        }

        // Set before the request goes out, so that a refresh in the meantime starts no second one
        // and a callback that runs at once has the last word.
        s_FriendCodeDataRequestStatus = RequestStatus.RequestActive;
        SocialDataManager.Instance.GetSocialUserList(
            [.. added], _ => FriendCodeDataLoaded(), _ => s_FriendCodeDataRequestStatus = RequestStatus.RequestError);
    }

    public void FriendSelected(SocialUserData user)
    {
        // No island can be visited while the boat is following a path, so the options panel
        // doesn't open at all.
        if (GameStateManager.Instance.Exists && GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.SailingState
            && BoatPathController.Instance.Exists && BoatPathController.Instance.ActiveJourneyState == BoatPathController.JourneyState.FollowingPath)
        {
            ErrorMessagePopup.Instance.Show(Translate("ui/cant_visit_social_sailing"));
            return;
        }

        mSelectedFriendData = user;
        m_VisitIslandMessage.Value = QVAnimatedText.InsertHighlightColorTag(WithName("ui/confirm_visit_island", user));
        m_VisitIslandTitle.Value = ReplaceInvalidChars(GetBestName(user)) ?? "";
        // Only a player picked from the friends list can be removed; those in the top list need
        // not be friends.
        m_DeleteButton.SetActive(ActiveSocialScreenState == SocialScreenState.ListFriends);
        m_SelectedUserOptionsPanel.SetActive(true);
    }

    /// <summary>
    /// Wraps the island in a user record with just an id and a name, which is all the options panel
    /// reads, so both kinds of row share one way to a visit.
    /// </summary>
    public void FeaturedIslandSelected(FeaturedIsland island) =>
        FriendSelected(new SocialUserData { user_id = island.id, captain_name = island.name });

    public void ConfirmSocialVisit()
    {
        if (mSelectedFriendData is { } user)
            GameStateManager.Instance.VisitSocialIslandViaAirship(user);
    }

    public void CloseSelectedUserOptionsPanel() => m_SelectedUserOptionsPanel.SetActive(false);

    public void DeleteFriend()
    {
        if (mSelectedFriendData is not { } user)
            return;

        // The callback removes the user captured when the question was asked, even if
        // mSelectedFriendData has changed since.
        ConfirmationPopup.Instance.Show(WithName("ui/confirm_remove_friend", user), confirmed =>
        {
            if (!confirmed)
                return;

            FriendCodeSystem.RemoveFriend(user.user_id);
            CloseSelectedUserOptionsPanel();
            RefreshFriendsList();
        });
    }

    /// <summary>
    /// Checks what it can locally before asking the server: a malformed code, the player's own,
    /// then an existing friend. Nothing is saved until the lookup has returned a player.
    /// </summary>
    public void AddFriendCode()
    {
        if (!FriendCodeSystem.GetUserFromFriendCode(m_FriendCodeInput.Value, out var userId))
        {
            ErrorMessagePopup.Instance.Show(Translate("ui/friend_code_invalid"));
            return;
        }

        // One's own code is dropped without a message.
        if (userId == SocialDataManager.Instance.GetCurrentUserData().user_id)
            return;

        if (FriendCodeSystem.TestAlreadyFriends(userId))
        {
            ErrorMessagePopup.Instance.Show(Translate("ui/friend_already_exists"));
            return;
        }

        // Each outcome must hide this again: FriendFound does so on an answer, the error callback
        // on a failure.
        LoadingModalController.Instance.Show();
        SocialDataManager.Instance.GetSocialUserList([userId], users => FriendFound(userId, users), error =>
        {
            LoadingModalController.Instance.Hide();
            ErrorMessagePopup.Instance.Show("Loading friends error " + error);
        });
    }

    /// <summary>Hands the invite to the share sheet; with no code of one's own there is nothing to invite with.</summary>
    public void ShareFriendCode()
    {
        if (m_FriendCode.Length == 0)
            return;

        SharingManager.Instance.ShareText(Translate("ui/friend_code_invite").Replace(ShareCodeToken, m_FriendCode, StringComparison.Ordinal));
    }

    /// <summary>No platform on this system offers a friends list to invite from.</summary>
    public void InviteFBFriends()
    {
    }

    public void InviteGCFriends() => QVGameCenterManager_Engine.Instance.InviteFriends();

    public void LaunchAddFriendScreen() => InviteFriendsPanel.SetActive(true);

    public void CloseInviteFriendPanel() => InviteFriendsPanel.SetActive(false);

    public void LaunchDiscord() => QVNativeCode.LaunchURL(DiscordAddress);

    public void FriendsLoadingError(string error)
    {
        LoadingSpinner.SetActive(false);
        ErrorMessagePopup.Instance.Show(Translate("ui/error_loading_friends"), () =>
        {
            if (BoatSceneInteractionController.Instance.Exists)
                BoatSceneInteractionController.Instance.ClearItemZoom(false, 0.7f);
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        });
    }

    private void FriendFound(long userId, List<SocialUserData> users)
    {
        LoadingModalController.Instance.Hide();
        // The code was well formed but belongs to no one, so the message is the same as for a
        // malformed one.
        if (users.Count == 0)
        {
            ErrorMessagePopup.Instance.Show(Translate("ui/friend_code_invalid"));
            return;
        }

        ErrorMessagePopup.Instance.Show(WithName("ui/friend_code_added", users[0]));
        // Saved before the refresh, which reads the added friends again to build the list.
        FriendCodeSystem.AddFriendToSaveData(userId);
        m_FriendCodeInput.Value = "";
        RefreshCurrentScreen();
    }

    private static void FriendCodeDataLoaded()
    {
        s_FriendCodeDataRequestStatus = RequestStatus.RequestSuccess;
        // The screen may be gone when the answer comes; the status is kept all the same, and the
        // next screen draws without fetching.
        if (Instance.Exists)
            Instance.RefreshFriendsList();
    }
}
