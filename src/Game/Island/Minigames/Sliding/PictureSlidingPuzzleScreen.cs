/*
 * Shows the stall's puzzle on a board of its own and passes slides and the finish back to the
 * stall. The stall calls Setup before the screen is shown, then SetTime on its updates and
 * SetComplete once a slide solves the puzzle. HandBack then returns control to the stall one frame
 * later.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

/// <summary>The carnival picture puzzle, full screen: the board and a running clock. The stall keeps the rules, the time and the prize.</summary>
public sealed class PictureSlidingPuzzleScreen : AbstractScreen<PictureSlidingPuzzleScreen>
{
    /// <summary>The area that the board is fitted into.</summary>
    public required RectTransform _PuzzleParent;

    public required Text _TimerText;

    private SlidingPuzzleGameData? mGameData;
    private SlidingPuzzleBoardUI? mPuzzleUI;
    private PictureSlidingPuzzleMinigameObject? mPictureMinigameObject;
    /// <summary>
    /// The seconds now on the clock; -1 means none yet, so a first reading of 0 is still written.
    /// </summary>
    private int mShowingTime = -1;

    public SlidingPuzzleBoardUI? Board => mPuzzleUI;

    public void Setup(PictureSlidingPuzzleMinigameObject pictureObject)
    {
        (mPictureMinigameObject, mGameData) = (pictureObject, pictureObject.GameData);
        if (mGameData is null)
            return;

        // A board left from an earlier opening is removed first, or two would lie in the same
        // area.
        if (mPuzzleUI.Exists)
            mPuzzleUI.SceneObject.Destroy();
        mPuzzleUI = Resources.Load<SlidingPuzzleBoardUI>("UGUI/SlidingPuzzleBoardUI").Instantiate();
        RewiringGameScreen.PlaceBoard(mPuzzleUI, _PuzzleParent);
        mPuzzleUI.InteractionAllowed = true;
        mPuzzleUI.SetupWithGameData(mGameData.Width, mGameData.Height, mGameData.PuzzleTiles, null, pictureObject, _PuzzleParent, null);
        mPuzzleUI.RegisterForSwaps(SwapOccurred);
    }

    /// <summary>Shows the seconds played as minutes and seconds.</summary>
    public void SetTime(int seconds)
    {
        // The stall calls this on every update, so the text is built only when the second changes.
        if (seconds == mShowingTime)
            return;

        mShowingTime = seconds;
        _TimerText.Value = ZRStringUtils.GetTimeString(seconds);
    }

    public void SetComplete()
    {
        // With the button hidden and the board locked, the player can neither close the puzzle nor
        // slide a piece before the hand-back.
        ScreensController.Instance.SetCloseButtonVisible(false);
        if (mPuzzleUI.Exists)
            mPuzzleUI.InteractionAllowed = false;
        StartRoutine(HandBack());
    }

    public void SwapOccurred(List<int> cells) => mPictureMinigameObject?.SwapOccurred(cells);

    public override void UpdateLayout()
    {
        base.UpdateLayout();
        if (mPuzzleUI.Exists)
            mPuzzleUI.Refit(_PuzzleParent);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        HidesMainCamera = true;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        mShowingTime = -1;
        Ready();
    }

    protected override void OnDestroyed()
    {
        if (mPuzzleUI.Exists)
        {
            mPuzzleUI.DeRegisterForSwaps(SwapOccurred);
            mPuzzleUI.SceneObject.Destroy();
        }

        base.OnDestroyed();
    }

    private IEnumerator HandBack()
    {
        // The wait lets the slide call that led here return before the stall saves and changes the
        // screen.
        yield return null;

        mPictureMinigameObject?.ReadyToCloseAfterCompletion();
    }
}
