using Quillhaven.Kelpmoor.DevTool.Playthroughs.Social;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Notices.NoticeSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Notices;

/// <summary>
/// The noticeboards: the islanders' notes at home, and on a game server a captain's own board, which keeps what is pinned to it,
/// and a photo put up at home that a visiting captain sees on the friend's island.
/// </summary>
internal static class NoticeboardPlaythroughs
{
    private const string FirstNotice = "Fair winds from the beach!";
    private const string SecondNotice = "Gone fishing. Back by supper.";
    private static readonly GridPoint LookoutView = new(42, 33);

    private static SocialUserData User => SocialDataManager.Instance.GetCurrentUserData();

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
            player.Remember("code", FriendCodeSystem.GetFriendCodeForUser(User.user_id));
            TakeAPhotoForTheBoard(player);

            player.OpenNoticeboard();
            player.WaitFor("Nothing pinned up yet");
            player.PinUpBlankNotice();
            player.PinUpNotice(FirstNotice);
            player.WaitFor(() => TopNotice() == FirstNotice, words: "the notice is pinned up");
            player.Expect(Board.NoMessagesPostIt.ActiveSelf, false, "the empty-board note is taken down");
            player.PinUpNotice("  " + SecondNotice + " ");
            player.WaitFor(() => TopNotice() == SecondNotice && Board.ActiveNotices.Count == 2, words: "a new notice goes on top, trimmed");
            player.Look("the captain's own notes");
            player.CloseNoticeboard();
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.OpenNoticeboard();
            player.Expect(string.Join(" / ", Board.ActiveNotices.Select(note => note.BodyText.Value)), $"{SecondNotice} / {FirstNotice}", "the server kept both");
            player.CloseNoticeboard();
        });
        story.ChangeDevice("CoralReachOpen");
        story.Launch(player =>
        {
            player.GoAshore();
            FriendsPlaythroughs.OpenFriends(player);
            FriendsPlaythroughs.EnterCode(player, player.Recall<string>("code")!);
            player.Tap("Add friend");
            player.WaitFor("is now your friend.");
            player.Tap("OK");
            player.WaitFor(() => SocialScreen.Instance.ActiveListItems.Count == 1);
            player.Tap("Airship");
            player.WaitFor("Visit");
            player.Tap("Visit");
            player.WaitFor(() => GameStateManager.Instance.IsSocialIsland && GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState, 90);
            player.GoAshore();

            player.WaitFor(() => Billboard.PhotoPreviewMaterial?.MainTexture is not null, words: "the friend's photo comes down from the server");
            player.WalkTowards(38, 32, stopShort: 1);
            player.Look("the friend's photo board");

            // The friend has not added this captain, so their board is closed to them.
            var board = SceneManager.FindComponent<NoticeboardObject>()!;
            var cell = Player.Ground.CellAt(board.Transform.Position);
            player.WalkTowards(cell.x, cell.y - 1, stopShort: 2);
            player.Tap<NoticeboardObject>();
            player.WaitFor(FriendsOnly);
            player.Tap("OK");
            player.Expect(NoticeboardScreen.Instance.Exists, false, "the board stays shut");
        });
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
        player.WaitFor(() => Store.TransferQueue.Count == 0 && Store.TransferCache is [{ ActiveStatus: CachedPhotoData.Status.Idle }],
            words: "the photo has gone up to the server");

        player.WalkTowards(38, 32, stopShort: 1);
        player.Tap<PhotoBillboardObject>();
        player.GiveFirstPhoto();
        player.WaitFor(() => Billboard.PhotoPreviewMaterial?.MainTexture is not null, words: "the board shows the photo");
        player.WaitUntilGone("Photo Album");
    }
}
