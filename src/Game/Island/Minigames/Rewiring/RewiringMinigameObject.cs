/*
 * Runs a rewiring puzzle from the first tap to the return to the game. StartInteracting calls
 * Setup, which subclasses override to set mState and load or generate mGameData, then opens the
 * screen or ends after a short delay. The open screen reports slides to SwapOccurred, which alters
 * mGameData and counts a solve. PuzzleScreenClosed, reached directly or through
 * ReadyToCloseAfterCompletion, saves the arrangement and leaves the screen. The save holds an
 * absolute expiry, from which the time left is worked out.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

/// <summary>
/// An island object that hosts a rewiring puzzle: talking to it opens the rewiring screen, and a board on it may show the last
/// puzzle played. Its subclasses decide when there is a puzzle and what solving one does.
/// </summary>
public partial class RewiringMinigameObject : GridSceneInteractionObject, iPuzzleVisuals
{
    public const string REWIRE_COMPLETE_COUNT_KEY = "REWIRE_COMPLETE";

    protected const int ShuffleAttempts = 50;
    private const float CameraSeconds = 0.7f, ScreenDelaySeconds = 0.2f, RefusalSeconds = 0.3f, CloseSeconds = 0.1f;

    /// <summary>A copy of the puzzle in the world, which may be absent.</summary>
    public SlidingPuzzleBoardUI? _3DPuzzleBoard;

    /// <summary>The frame that the world board fits into.</summary>
    public RectTransform? _BoardRectTransform;

    protected BaseCharacterMovementController? mFromCharacter;
    protected RewiringGameData? mGameData;
    protected ObjectModification? mPuzzleModification;
    /// <summary>
    /// Kept apart from mPuzzleModification, because the job subclass removes the current puzzle
    /// when its mission is gone while the world board still reads this one.
    /// </summary>
    protected ObjectModification? mLastUsedGameDataModification;
    protected State mState = State.NO_MISSION;

    public enum State
    {
        NO_MISSION = 0,
        HAS_MISSION = 1,
        ALREADY_COMPLETED = 2,
    }

    public RewiringGameData? GameData => mGameData;

    public State PuzzleState => mState;

    public static int GetNumRewireCompletions() => SaveDataManager.Instance.GetEventKey(REWIRE_COMPLETE_COUNT_KEY);

    public static void IncrementNumRewireCompletions() => SaveDataManager.Instance.IncrementEventKey(REWIRE_COMPLETE_COUNT_KEY);

    /// <summary>Works out whether there is a puzzle, from the save and the missions.</summary>
    public virtual void Setup() { }

    public void RefreshQuestStatus() => Setup();

    /// <summary>
    /// Having no saved puzzle also counts as expired, since the time left is then 0.
    /// </summary>
    public bool HasPuzzleModificationExpired() => GetExpiryTimeOnModification() < 1;

    /// <summary>
    /// Seconds left, held at 0 or above, so a missing modification and one whose time has passed
    /// give the same answer.
    /// </summary>
    public int GetExpiryTimeOnModification() =>
        mPuzzleModification is { } saved ? Math.Max(IslandObjectModificationManager.GetModificationTimeRemaining(saved), 0) : 0;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        // The mission or the expiry may have changed since the last visit, so the state is worked
        // out again before the switch below reads it.
        Setup();
        if (interactionType != InteractionType.Talk)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        switch (mState)
        {
            case State.NO_MISSION:
                ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/no_wiring_quest_active"), Transform.Position + Vector3.Up);
                StartRoutine(ReturnAfterDelay(RefusalSeconds));
                break;
            // Ends with no message, unlike the case above; a solved puzzle is not opened again.
            case State.ALREADY_COMPLETED:
                StartRoutine(ReturnAfterDelay(RefusalSeconds));
                break;
            default:
                mFromCharacter = fromCharacter;
                MainMenuController.Instance.SetButtonActive(false, 0);
                StartRoutine(DisplayPuzzleScreen());
                break;
        }
    }

    /// <summary>The rewiring screen reports one slide, from the moved tile's cell to the hole's.</summary>
    public void SwapOccurred(List<int> cellIndices)
    {
        if (mGameData is null)
            return;

        // Works from the end of the list towards its start: cells [4, 5, 6] swap 5 with 6, then 4
        // with 5. A list of one cell or none swaps nothing.
        for (var i = cellIndices.Count - 1; i > 0; i--)
            mGameData.SwapData(cellIndices[i - 1], cellIndices[i]);
        var solved = mGameData.IsSolved();
        if (_3DPuzzleBoard.Exists)
        {
            // The data was already swapped above, so the board is asked to move only its pictures.
            // Each piece is then given the visual index that mGameData holds for its cell.
            _3DPuzzleBoard.SwapPieces(cellIndices, justVisual: true);
            for (var cell = 0; cell < mGameData.VisualIndexes.Count; cell++)
                _3DPuzzleBoard.GetPuzzlePieceAtIndex(cell).mVisualIndexToLoad = mGameData.VisualIndexes[cell];
        }

        if (!solved)
            return;

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        RewiringGameScreen.Instance.SetComplete();
        // The count also steers DoPuzzleGeneration: once it reaches 1, new puzzles are no longer
        // the simple kind.
        IncrementNumRewireCompletions();
    }

    /// <summary>The screen's completion effect is over.</summary>
    public virtual void ReadyToCloseAfterCompletion()
    {
        // Missions are completed before the map objects are refreshed, so that the refresh works
        // from their new state.
        CheckMissionComplete();
        MasterMapDataManager.Instance.RefreshMissionActivatedObjects();
        PuzzleScreenClosed();
    }

    /// <summary>The player closed the screen: the arrangement is kept for the next visit.</summary>
    public void PuzzleScreenClosed()
    {
        // Closing does not prolong a puzzle, as its saved expiry is passed on unchanged. With
        // nothing saved the present time is used, which leaves 0 seconds.
        RecordPuzzleModification(mPuzzleModification?.time_expire ?? GameStateManager.UTCTimeStamp);
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        StartRoutine(ReturnAfterDelay(CloseSeconds));
    }

    protected void GeneratePuzzle() => DoPuzzleGeneration();

    protected void DoPuzzleGeneration()
    {
        var puzzle = GetNumRewireCompletions() < 1 ? RewiringGameData.Create_Simple_Puzzle() : RewiringGameData.Create_Non_Simple_Puzzle();
        // A false result is taken to mean that the puzzle stands solved, so StartInteracting will
        // not open it. Setup in the subclasses sets HAS_MISSION before generating, and this
        // overrides it.
        if (!puzzle.ShufflePuzzleWhileNotComplete(ShuffleAttempts))
            mState = State.ALREADY_COMPLETED;
        mGameData = puzzle;
    }

    /// <summary>
    /// Null means that there is nothing usable to restore; callers then generate a puzzle or fall
    /// back to the default one.
    /// </summary>
    protected static RewiringGameData? GetGameDataForModification(ObjectModification? modification) =>
        RewiringGameData.FromSaveData(modification?.data_array);

    /// <summary>Saves the puzzle twice: as the current one, and as the last used, which the world board shows.</summary>
    protected void RecordPuzzleModification(int expiry)
    {
        if (mGameData is null)
            return;

        // The expiry is a point in time, but RecordModification takes a duration: an expiry of
        // 1000 at time 940 gives 60 seconds, and one of 900 gives 0 rather than a negative number.
        var seconds = Math.Max(expiry - GameStateManager.UTCTimeStamp, 0);
        mPuzzleModification = RecordModification(ModificationType.GeneralData, seconds, mGameData.ToSaveData());
        mLastUsedGameDataModification = RecordModification(ModificationType.RandomValue, seconds, mGameData.ToSaveData());
    }

    protected void CheckMissionComplete()
    {
        foreach (var mission in GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false))
        {
            // Only the first target is looked at, and it must still be open. A mission with no
            // targets or a finished first one is passed over, so repeated calls do not complete it
            // twice.
            if (mission is not { Requirement: DialogueRequirementType.ReqLighthouseWiringJob, TargetObjects: [{ completed: false } target, ..] })
                continue;

            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, null);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, 1.5f, null);
        }
    }

    protected void SetupWorldBoard()
    {
        if (!_3DPuzzleBoard.Exists)
            return;

        var shown = GetGameDataForModification(mLastUsedGameDataModification) ?? RewiringGameData.GetDefaultNonPlayedPuzzle();
        // The answer is dropped, but the call stands before VisualIndexes is read, the same order
        // as in SwapOccurred; keep it ahead of the next line.
        shown.IsSolved();
        _3DPuzzleBoard.SetupWithGameData(shown.Width, shown.Height, shown.Data, null, this, _BoardRectTransform, shown.VisualIndexes);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Setup();
    }

    private IEnumerator DisplayPuzzleScreen()
    {
        BasicCameraController.Instance.FrameAsSpeaker(Transform.Position, mFromCharacter, CameraSeconds);
        // The screen is opened 0.2 seconds after the camera is told to move, without waiting for
        // the full 0.7.
        yield return Wait.Seconds(ScreenDelaySeconds);

        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.RewiringGameScreen, preShowAction: screen =>
        {
            var rewiring = (RewiringGameScreen)screen;
            rewiring.Setup(this);
            // Closing the screen by hand thus goes through PuzzleScreenClosed, which saves the
            // arrangement and ends the interaction.
            rewiring.SetCloseScreenListener(PuzzleScreenClosed);
            MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, false, permanent: true);
            MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, false, permanent: true);
        });
    }
}
