/*
 * Plays the friends screen twice: on a game server with two captains, and from a local file with
 * none. In the server play the first launch only stores its friend code and user id with Remember;
 * the second, after ChangeDevice, takes them back with Recall, so their order can't be turned
 * round. From there one launch carries the friend list through wrong, own, new, removed and
 * repeated codes and ends on the friend's island. OpenFriends must come before EnterCode, which
 * types into the field of the open screen.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Social;

/// <summary>Two captains on one game server: the second finds the first by friend code and flies to their island.</summary>
internal static class FriendsPlaythroughs
{
    private static SocialUserData User => SocialDataManager.Instance.GetCurrentUserData();

    private static SocialScreen Screen => SocialScreen.Instance;

    [Playthrough("friends-by-code")]
    private static void FriendsByCode(Story story)
    {
        story.OnServer = true;
        story.StartFrom("CoralReachOpen");
        story.Launch(player =>
        {
            player.GoAshore();
            player.Remember("code", FriendCodeSystem.GetFriendCodeForUser(User.user_id));
            player.Remember("friend", User.user_id);
        });
        story.ChangeDevice("CoralReachOpen");
        story.Launch(player =>
        {
            player.GoAshore();
            // Both devices start from the same save, so this makes sure that the server took the
            // second for another user. Were the ids equal, the code entered later would be one's
            // own and be passed over.
            player.Expect(User.user_id != player.Recall<long>("friend"));
            OpenFriends(player);
            player.WaitFor("No friends aboard yet");
            player.Expect(Screen.ActiveListItems.Count, 0);
            player.Tap("Share my code");
            player.WaitFor(() => GameLoop.Host.Clipboard.Contains(Screen.FriendCode, StringComparison.Ordinal));

            EnterCode(player, "yyyyy-yyyyy");
            player.Tap("Add friend");
            player.WaitFor("That friend code isn't right. Check it and try again.");
            player.Tap("OK");

            EnterCode(player, Screen.FriendCode);
            player.Tap("Add friend");
            player.Look("one's own code is passed over without a word");
            // Exists is asked first, so the popup's scene object is only looked at once there is a
            // popup.
            player.Expect(ErrorMessagePopup.Instance.Exists && ErrorMessagePopup.Instance.SceneObject.ActiveInHierarchy, false);

            // The code is typed in small letters and must still find the friend, so the lookup
            // can't hang on case.
            EnterCode(player, player.Recall<string>("code")!.ToLowerInvariant());
            player.Tap("Add friend");
            player.WaitFor("is now your friend.");
            player.Tap("OK");
            player.WaitFor(() => Screen.ActiveListItems.Count == 1);
            // Single throws unless the list holds exactly one friend, so a friend added twice
            // fails here too.
            player.Expect(FriendCodeSystem.GetAddedFriendsList().Single(), player.Recall<long>("friend"));
            player.Look("the friend's row");

            // A friend removed and added again.
            player.Tap("Airship");
            player.WaitFor("Remove");
            player.Tap("Remove");
            player.WaitFor("from your friends?");
            player.Tap(ConfirmationPopup.Instance.YesButton);
            player.WaitFor("No friends aboard yet");
            player.Expect(FriendCodeSystem.GetAddedFriendsList().Count, 0);
            EnterCode(player, player.Recall<string>("code")!);
            player.Tap("Add friend");
            player.WaitFor("is now your friend.");
            player.Tap("OK");
            player.WaitFor(() => Screen.ActiveListItems.Count == 1);
            // The wait before this has seen the friend's row, so the same code now meets a
            // friendship that exists and must be answered differently.
            EnterCode(player, player.Recall<string>("code")!);
            player.Tap("Add friend");
            player.WaitFor("You are friends already!");
            player.Tap("OK");

            player.Tap("Airship");
            player.WaitFor("Visit");
            player.Tap("Visit");
            // Both must hold at once: the far island is the active one, and the game has reached
            // its island state, where GoAshore can begin.
            player.WaitFor(() => GameStateManager.Instance.mActiveIslandType == GameStateManager.IslandType.SocialIslandFar && GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState, 90);
            player.GoAshore();
        });
    }

    /// <summary>With no game server the captain has no friend code: the screen says that friends come online, and offers no code to share.</summary>
    [Playthrough("friends-local-file")]
    private static void FriendsInLocalFile(Story story)
    {
        // OnServer is left unset here, which is what sets this play apart from the one above.
        story.StartFrom("CoralReachOpen");
        story.Launch(player =>
        {
            player.GoAshore();
            OpenFriends(player);
            // The words are awaited first, because the checks for missing words below would pass
            // on a screen that had not yet filled.
            player.WaitFor("Friends sail with you when the game plays online.");
            player.Look("no code of one's own, nor a field for a friend's");
            player.Expect(!player.Sees("Share my code") && !player.Sees("Your friend code") && !player.Sees("Add friend"),
                "no code is offered to share or to look up");
        });
    }

    /// <summary>Types into the code field as a player does, rubbing out what is there first.</summary>
    internal static void EnterCode(Player player, string code)
    {
        player.Tap(Screen.m_FriendCodeInput);
        // One Delete and one Backspace for each character clear the field wherever the caret
        // stands: with "abcd" and the caret after "b", the Deletes take "cd" and the Backspaces
        // "ab", and the spare presses find nothing. The loop runs over the text as it was at the
        // start, so the shrinking field doesn't cut it short.
        foreach (var _ in Screen.m_FriendCodeInput.Value)
        {
            player.Press(Key.Delete);
            player.Press(Key.Backspace);
        }
        player.Type(code);
    }

    /// <summary>
    /// Starts from the view that has the menu button, and returns once the social screen is up, so
    /// callers can read Screen at once.
    /// </summary>
    internal static void OpenFriends(Player player)
    {
        player.Tap("MenuButton");
        player.WaitFor("Friends");
        player.Tap("Friends");
        player.WaitForScreen(ScreensController.ScreenType.SocialScreen);
    }
}
