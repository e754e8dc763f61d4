namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Notices;

/// <summary>Reading a noticeboard and pinning up notices, for any story that walks up to one.</summary>
internal static class NoticeSteps
{
    public const string NotValidNotice = "That notice can't go up. Write a few words and try again.";
    public const string FriendsOnly = "Only this captain's friends may read their noticeboard.";

    public static NoticeboardScreen Board => NoticeboardScreen.Instance;

    /// <summary>The authors of the notes on show, the top one first.</summary>
    public static string Authors() => string.Join(", ", Board.ActiveNotices.Select(note => note.AuthorText.Value));

    public static string TopNotice() => Board.ActiveNotices is [var top, ..] ? top.BodyText.Value : "";

    extension(Player player)
    {
        /// <summary>Opens the island's noticeboard once it has its notices.</summary>
        public void OpenNoticeboard()
        {
            player.WaitFor(() => SceneManager.FindComponent<NoticeboardObject>()!.NoticeDataReady, words: "the board has its notices");
            player.TapNoticeboard();
            player.WaitForScreen(ScreensController.ScreenType.NoticeboardScreen);
            player.WaitFor(() => Board.IsVisible && !Board.IsTransitionActive, words: "the board is open");
        }

        /// <summary>Walks up to the island's noticeboard and taps it.</summary>
        public void TapNoticeboard()
        {
            var board = SceneManager.FindComponent<NoticeboardObject>()!;
            var cell = Player.Ground.CellAt(board.Transform.Position);
            player.WalkTowards(cell.x, cell.y - 1, stopShort: 2);
            player.Tap<NoticeboardObject>();
        }

        /// <summary>Writes a notice as a player does and pins it up.</summary>
        public void PinUpNotice(string text)
        {
            player.Tap("Pin up a notice");
            player.WaitFor("A new notice");
            player.Type(text);
            player.Tap("Pin it up");
        }

        /// <summary>A notice of spaces alone is refused before anything is checked or sent.</summary>
        public void PinUpBlankNotice()
        {
            player.PinUpNotice("   ");
            player.WaitFor(NotValidNotice);
            player.Tap("OK");
            player.Expect(Board.ComposeNoticeController.IsShowing, "the notice stays open to be written");
            player.Press(Key.Escape);
            player.WaitFor(() => !Board.ComposeNoticeController.IsShowing, words: "the notice is put aside");
        }

        public void CloseNoticeboard()
        {
            player.CloseScreen();
            player.WaitFor(() => !Board.Exists && Player.Visit.ActiveGameState == GridSceneInteractionController.GameState.Exploring, words: "the board is closed");
        }
    }
}
