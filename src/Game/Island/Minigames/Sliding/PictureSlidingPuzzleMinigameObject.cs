/*
 * Runs one stall from saved record to prize. Setup restores or deals the puzzle, and DoStartGame
 * opens the puzzle screen, which reports each slide to SwapOccurred. A solving slide goes back to
 * the screen as SetComplete, which leads to ReadyToCloseAfterCompletion and the win screen;
 * closing early leads to PuzzleScreenClosed instead. Both endings add the open time to the puzzle
 * before saving it, and both keep the record's existing expiry.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

/// <summary>
/// The carnival's picture puzzle stall: a 3 x 3 sliding picture, one a regeneration period, saved with the time already played so
/// that it can be left and finished later. The quicker it is finished, the more tokens it pays. Each new puzzle shows the next of six pictures.
/// </summary>
public sealed partial class PictureSlidingPuzzleMinigameObject : CarnivalMinigameObject, iPuzzleVisuals
{
    public const string BOARD_REGENERATION_COUNT = "PictureSlidingPuzzleRegenerationCount";
    public const int GRID_WIDTH = 3, GRID_HEIGHT = 3, NO_PIECE_ID = SlidingPuzzleGameData.NO_PIECE_ID;
    public const int PictureCount = 6;

    private const float CameraSeconds = 0.7f, ScreenDelaySeconds = 0.2f, CloseSeconds = 0.1f;

    /// <summary>A copy of the puzzle on the stall, which may be absent.</summary>
    public SlidingPuzzleBoardUI? _3DPuzzleBoard;

    /// <summary>The frame that the stall's board fits into.</summary>
    public RectTransform? _BoardRectTransform;

    private SlidingPuzzleGameData? mGameData;
    private Texture? mImageTexture;
    private BaseCharacterMovementController? mFromCharacter;
    /// <summary>
    /// Upper limits in seconds, not themselves included, for the first two prizes: 119 seconds
    /// earns the first, 120 the second and 180 the third. They must stay in rising order and in
    /// step with mWinAmounts.
    /// </summary>
    private readonly List<int> mWinAmountMaxTimes = [120, 180];
    /// <summary>
    /// The moment from which time is not yet added to SecondsPlayed; 0 until the screen has first
    /// been opened.
    /// </summary>
    private int mTimeOfGameScreenOpen;
    private bool mUpdateTimer;

    public SlidingPuzzleGameData? GameData => mGameData;

    /// <summary>
    /// The remainder wraps the count round the pictures: 5 gives picture 5, 6 gives picture 0 and 7
    /// gives picture 1.
    /// </summary>
    public static string PicturePath(int count) => $"PictureSlidingPuzzle/picture_puzzle{count % PictureCount}";

    public override void ProcessProperties() { }

    public int GetNumTokensForTimeTaken(int seconds) =>
        seconds < mWinAmountMaxTimes[0] ? mWinAmounts[0] : seconds < mWinAmountMaxTimes[1] ? mWinAmounts[1] : mWinAmounts[2];

    public List<string> GetWinLevelExplanations() =>
    [
        "<" + UIUtils.GetTimeRemainingString(mWinAmountMaxTimes[0], hideZeroSeconds: true),
        "<" + UIUtils.GetTimeRemainingString(mWinAmountMaxTimes[1], hideZeroSeconds: true),
        ">" + UIUtils.GetTimeRemainingString(mWinAmountMaxTimes[1], hideZeroSeconds: true),
    ];

    public override void Setup()
    {
        mState = State.NO_MISSION;
        mModification = GetModification(ModificationType.GeneralData);
        var expiry = GameStateManager.UTCTimeStamp + MODIFICATION_EXPIRE_TIME;
        if (mModification is not null && !HasModificationExpired())
        {
            // A live record keeps its own end, so coming back to the stall does not put off the
            // next puzzle.
            expiry = mModification.time_expire;
            mGameData = SlidingPuzzleGameData.FromSaveData(mModification.data_array);
            mState = State.HAS_MISSION;
            // FromSaveData returns null when the array's length does not fit its width and height.
            // A new puzzle is then dealt, but it runs only to the old record's expiry.
            if (mGameData is null)
                NewPuzzle();
            else if (mGameData.IsSolved)
                mState = State.ALREADY_COMPLETED;
        }
        else
        {
            mState = State.HAS_MISSION;
            NewPuzzle();
        }

        RecordPuzzleModification(expiry);
        SetupWorldBoard();
    }

    public override IEnumerator DoStartGame(InteractionType interactionType, BaseCharacterMovementController? fromCharacter, float delay)
    {
        yield return Wait.Seconds(delay);

        mFromCharacter = fromCharacter;
        MainMenuController.Instance.SetButtonActive(false, 0);
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        yield return DisplayPuzzleScreen();
    }

    /// <summary>The puzzle screen reports one slide, from the moved piece's cell to the hole's.</summary>
    public void SwapOccurred(List<int> cellIndices)
    {
        if (mGameData is null)
            return;

        // Changes the puzzle's own list in place. With the hole at 8 and cells [6, 7, 8], it swaps
        // 7 with 8, then 6 with 7, which leaves the hole at 6. IsSolved must be read after this.
        SlidingPuzzleRules.ApplySlide(mGameData.PuzzleTiles, cellIndices);
        var solved = mGameData.IsSolved;
        if (_3DPuzzleBoard.Exists)
            _3DPuzzleBoard.SwapPieces(cellIndices, justVisual: true);
        if (!solved)
            return;

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        PictureSlidingPuzzleScreen.Instance.SetComplete();
    }

    /// <summary>The screen's completion step is over: the time is added up, the solved puzzle saved and the tokens paid.</summary>
    public void ReadyToCloseAfterCompletion()
    {
        // Must come first: both the saved record and the prize below read SecondsPlayed.
        AddTimePlayed();
        RecordPuzzleModification(mModification?.time_expire ?? GameStateManager.UTCTimeStamp);
        var tokens = GetNumTokensForTimeTaken(mGameData?.SecondsPlayed ?? 0);
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.CarnivalGameWinScreen, ignoreCloseButton: true, preShowAction: screen =>
            ((CarnivalGameWinScreen)screen).ShowCongratulations(tokens, mWinAmounts, GetWinLevelExplanations(), WinScreenComplete));
    }

    /// <summary>The player closed the puzzle: the arrangement and the time so far are kept.</summary>
    public void PuzzleScreenClosed()
    {
        // Stops OnUpdate from setting the clock of a screen that is being left.
        mUpdateTimer = false;
        AddTimePlayed();
        RecordPuzzleModification(mModification?.time_expire ?? GameStateManager.UTCTimeStamp);
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        StartRoutine(ReturnAfterDelay(CloseSeconds));
    }

    protected override void OnUpdate()
    {
        // Time from earlier openings plus the time since the mark, worked out afresh each update,
        // so SecondsPlayed itself is untouched while the player slides pieces.
        if (mUpdateTimer && mGameData is not null && PictureSlidingPuzzleScreen.Instance.Exists)
            PictureSlidingPuzzleScreen.Instance.SetTime(GameStateManager.UTCTimeStamp + mGameData.SecondsPlayed - mTimeOfGameScreenOpen);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        mImageTexture = null;
    }

    /// <summary>
    /// Handed to the win screen as its callback, so the finished challenge is counted and the
    /// player released only when that screen calls back.
    /// </summary>
    private void WinScreenComplete()
    {
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        SaveDataManager.Instance.IncrementEventKey("carnival_challenge_picture");
        StartRoutine(ReturnAfterDelay(CloseSeconds));
    }

    private void AddTimePlayed()
    {
        if (mGameData is not null && mTimeOfGameScreenOpen > 0)
            mGameData.SecondsPlayed += GameStateManager.UTCTimeStamp - mTimeOfGameScreenOpen;
        // Moving the mark keeps a second call from adding the same seconds again, and keeps the
        // clock steady. With 30 seconds played, a mark at 1000 and the time now 1050, the clock
        // reads 80 before this call (1050 + 30 - 1000) and 80 after it (1050 + 80 - 1050).
        mTimeOfGameScreenOpen = GameStateManager.UTCTimeStamp;
    }

    private IEnumerator DisplayPuzzleScreen()
    {
        BasicCameraController.Instance.FrameAsSpeaker(Transform.Position, mFromCharacter, CameraSeconds);
        // The screen is asked for after this short wait, not after the full CameraSeconds.
        yield return Wait.Seconds(ScreenDelaySeconds);

        // The action prepares the board before the screen is shown. The time mark is set inside
        // it, so the waits before the screen opens do not count against the player.
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.PictureSlidingPuzzleScreen, preShowAction: screen =>
        {
            var puzzle = (PictureSlidingPuzzleScreen)screen;
            puzzle.Setup(this);
            puzzle.SetCloseScreenListener(PuzzleScreenClosed);
            (mTimeOfGameScreenOpen, mUpdateTimer) = (GameStateManager.UTCTimeStamp, true);
            MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, false, permanent: true);
            MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, false, permanent: true);
        });
    }
}
