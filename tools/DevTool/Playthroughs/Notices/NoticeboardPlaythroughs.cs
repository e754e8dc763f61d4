/*
 * Plays the noticeboard twice: once without a server, where the notes can only be read, and once
 * on a server with two captains who take turns on one story. The server run swaps saves between
 * launches with ChangeDevice and ReturnToDevice, and hands friend codes across them with Remember
 * and Recall. Its launches must keep their order, because each leans on what the one before left
 * on the server: the photo and two notices, then the visitor's refusal, then the friend adding the
 * visitor, then the visitor's own note.
 */
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Social;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Notices.NoticeSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Notices;

/// <summary>
/// The noticeboards: the islanders' notes at home, and on a game server a captain's own board, which keeps what is pinned to it; a
/// photo put up at home that a visiting captain sees on the friend's island; and the friend's board, shut to the visitor until the
/// friend adds them, then open for a note of their own.
/// </summary>
internal static class NoticeboardPlaythroughs
{
    private const string FirstNotice = "Fair winds from the beach!";
    private const string SecondNotice = "Gone fishing. Back by supper.";
    private const string VisitorsNotice = "What a view from your lookout!";
    /// <summary>
    /// The cell the captain stands on for the photo; the camera is aimed at (42, 37), four cells
    /// further along y.
    /// </summary>
    private static readonly GridPoint LookoutView = new(42, 33);

    private static SocialUserData User => SocialDataManager.Instance.GetCurrentUserData();

    /// <summary>
    /// Looked up afresh on each use, so a wait that polls it sees the billboard of the island now
    /// loaded. It needs a billboard in the scene.
    /// </summary>
    private static PhotoBillboardObject Billboard => SceneManager.FindComponent<PhotoBillboardObject>()!;

    [Playthrough("noticeboards")]
    private static void IslandersNotes(Story story)
    {
        story.StartFrom("CoralReachOpen");
        story.Launch(player =>
        {
            player.GoAshore();
            player.OpenNoticeboard();
            player.Expect(Authors(), "Minnow, Lark, Old Hetty");
            player.Expect(TopNotice().StartsWith("Lost. One red sock", StringComparison.Ordinal), "the last note pinned up is on top");
            // The two are joined with "or" and expected false, so either one showing fails the
            // check.
            player.Expect(Board.NewMessageButton.ActiveSelf || Board.NoMessagesPostIt.ActiveSelf, false, "no writing without a game server");
            player.Look("the islanders' notes");
            player.CloseNoticeboard();
        });
    }

    [Playthrough("notices-and-photos")]
    private static void CaptainsBoards(Story story)
    {
        story.OnServer = true;
        story.StartFrom("CoralReachOpen");
        story.Launch(player =>
        {
            player.GoAshore();
            // Kept now because User follows whoever is signed in, and the next launch plays as the
            // other captain.
            player.Remember("code", FriendCodeSystem.GetFriendCodeForUser(User.user_id));
            TakeAPhotoForTheBoard(player);

            player.OpenNoticeboard();
            player.WaitFor("Nothing pinned up yet");
            // Tried while the board is empty, so the count of 2 further down also shows that the
            // blank notice was never added.
            player.PinUpBlankNotice();
            player.PinUpNotice(FirstNotice);
            player.WaitFor(() => TopNotice() == FirstNotice, words: "the notice is pinned up");
            player.Expect(Board.NoMessagesPostIt.ActiveSelf, false, "the empty-board note is taken down");
            // Two spaces in front and one behind must be gone for the top notice to equal
            // SecondNotice, and the count of 2 shows that it joined the first rather than
            // replacing it.
            player.PinUpNotice("  " + SecondNotice + " ");
            player.WaitFor(() => TopNotice() == SecondNotice && Board.ActiveNotices.Count == 2, words: "a new notice goes on top, trimmed");
            player.Look("the captain's own notes");
            player.CloseNoticeboard();
        });

        // The first captain's device is put by under "first", the name that ReturnToDevice asks
        // for later.
        story.ChangeDevice("CoralReachOpen", setAsideAs: "first");
        story.Launch(player =>
        {
            player.GoAshore();
            player.Remember("visitor code", FriendCodeSystem.GetFriendCodeForUser(User.user_id));
            FriendsPlaythroughs.OpenFriends(player);
            FriendsPlaythroughs.EnterCode(player, player.Recall<string>("code")!);
            player.Tap("Add friend");
            player.WaitFor("is now your friend.");
            player.Tap("OK");
            FlyToTheFriend(player);

            player.WaitFor(() => Billboard.PhotoPreviewMaterial?.MainTexture is not null, words: "the friend's photo comes down from the server");
            player.WalkTowards(38, 32, stopShort: 1);
            player.Look("the friend's photo board");

            // The friend has not added this captain, so their board is closed to them.
            player.TapNoticeboard();
            player.WaitFor(FriendsOnly);
            player.Tap("OK");
            player.Expect(NoticeboardScreen.Instance.Exists, false, "the board stays shut");
        });

        // The visitor's device goes under "second" in its turn, so both captains can be brought
        // back.
        story.ReturnToDevice("first", setAsideAs: "second");
        story.Launch(player =>
        {
            player.GoAshore();
            player.OpenNoticeboard();
            // Notices are listed from the top, so the later one comes first in the joined text.
            player.Expect(string.Join(" / ", Board.ActiveNotices.Select(note => note.BodyText.Value)), $"{SecondNotice} / {FirstNotice}", "the server kept both");
            player.CloseNoticeboard();

            FriendsPlaythroughs.OpenFriends(player);
            FriendsPlaythroughs.EnterCode(player, player.Recall<string>("visitor code")!);
            player.Tap("Add friend");
            player.WaitFor("is now your friend.");
            player.Tap("OK");
            player.CloseScreen();
        });

        story.ReturnToDevice("second", setAsideAs: "first");
        story.Launch(player =>
        {
            player.GoAshore();
            // This captain was last on the friend's island, so the game may open there. The flight
            // is made only from elsewhere, and needs the friends screen open first.
            if (!GameStateManager.Instance.IsSocialIsland)
            {
                FriendsPlaythroughs.OpenFriends(player);
                FlyToTheFriend(player);
            }

            player.OpenNoticeboard();
            player.Expect(Authors(), "Captain, Captain", "now a friend, the captain reads the friend's notes");
            player.PinUpNotice(VisitorsNotice);
            // The two notices already there and this one make 3.
            player.WaitFor(() => TopNotice() == VisitorsNotice && Board.ActiveNotices.Count == 3, words: "the visitor's note goes on top");
            player.Look("a note left on a friend's board");
            player.CloseNoticeboard();
        });
    }

    private static void FlyToTheFriend(Player player)
    {
        // Expects the friends screen to be open with exactly one friend listed, so that the
        // "Airship" tapped next belongs to that friend.
        player.WaitFor(() => SocialScreen.Instance.ActiveListItems.Count == 1);
        player.Tap("Airship");
        player.WaitFor("Visit");
        player.Tap("Visit");
        // Both conditions are needed: the island must be a friend's, and the game must have
        // reached its island state before going ashore.
        player.WaitFor(() => GameStateManager.Instance.IsSocialIsland && GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState, 90);
        player.GoAshore();
    }

    /// <summary>Photographs the lookout, waits for the photo to reach the server, and puts it up on the home island's board.</summary>
    private static void TakeAPhotoForTheBoard(Player player)
    {
        player.WalkTo(LookoutView.x, LookoutView.y);
        player.EnterPhotoMode();
        player.PhotographAt(Player.Ground.GridToWorld(new GridPoint(42, 37)));
        player.KeepPhoto(1);
        player.CloseScreen();
        player.Tap("CloseCamera");
        // The pattern matches a cache of exactly one photo that is idle. With the queue empty as
        // well, nothing is still on its way up, and the visitor's launch depends on that photo
        // being on the server.
        player.WaitFor(() => Store.TransferQueue.Count == 0 && Store.TransferCache is [{ ActiveStatus: CachedPhotoData.Status.Idle }],
            words: "the photo has gone up to the server");

        player.WalkTowards(38, 32, stopShort: 1);
        player.Tap<PhotoBillboardObject>();
        player.GiveFirstPhoto();
        player.WaitFor(() => Billboard.PhotoPreviewMaterial?.MainTexture is not null, words: "the board shows the photo");
        player.WaitUntilGone("Photo Album");
    }
}
