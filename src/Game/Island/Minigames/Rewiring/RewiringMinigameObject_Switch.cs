/*
 * Keeps a puzzle ready at every visit and opens a target object once it is solved. Setup restores
 * or generates the puzzle, saves it under its expiry, and triggers the target at once if the
 * puzzle is already solved. After a solve on the screen, CompleteSequence saves, returns to the
 * game and then triggers the target, whose callback ends the interaction.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

/// <summary>A wiring switch: it always has a puzzle, each lasting twelve hours, and solving one opens the object named by its property.</summary>
public sealed class RewiringMinigameObject_Switch : RewiringMinigameObject
{
    public const int SECS_TO_EXPIRE = 43200;

    private const float TriggerDelaySeconds = 0.3f, CloseSeconds = 0.1f;

    /// <summary>
    /// A value of -1 means that no target is set.
    /// </summary>
    private int mObjectToActionOnWhenComplete = -1;

    public int ObjectToActionOnWhenComplete => mObjectToActionOnWhenComplete;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mObjectToActionOnWhenComplete = GetIntProperty("UID To action on", GridItemPropertyType.IntegerValueProperty, -1);
    }

    public override void Setup()
    {
        mState = State.NO_MISSION;
        mPuzzleModification = GetModification(ModificationType.GeneralData);
        mLastUsedGameDataModification = GetModification(ModificationType.RandomValue);
        // A new puzzle gets the full twelve hours, but one still running keeps its own expiry:
        // with 600 seconds left it stays at 600, so visits do not prolong it.
        var expiry = GameStateManager.UTCTimeStamp + SECS_TO_EXPIRE;
        if (GetExpiryTimeOnModification() > 0)
            expiry = mPuzzleModification!.time_expire;

        mState = State.HAS_MISSION;
        var saved = HasPuzzleModificationExpired() ? null : GetGameDataForModification(mPuzzleModification);
        if (saved is null)
            GeneratePuzzle();
        else
        {
            mGameData = saved;
            if (saved.IsSolved())
                mState = State.ALREADY_COMPLETED;
        }

        RecordPuzzleModification(expiry);
        // A door opened by an external trigger does not save that it is open, so a solved switch
        // opens it again here. No interaction is waiting, hence the empty completion.
        if (mState == State.ALREADY_COMPLETED)
            TriggerObject(instant: true, static () => { });
        SetupWorldBoard();
    }

    /// <summary>
    /// Replaces the base steps, so that the interaction ends only when the target calls back.
    /// </summary>
    public override void ReadyToCloseAfterCompletion() => StartRoutine(CompleteSequence());

    /// <summary>Opens the target, which calls back once it has opened; without one the completion comes at once.</summary>
    public void TriggerObject(bool instant, Action completion)
    {
        if (FindTarget() is { } target)
            target.TriggerExternally(instant, completion);
        else
            completion();
    }

    private ExternallyTriggerable? FindTarget()
    {
        if (mObjectToActionOnWhenComplete == -1 || !gridSceneManager.currentMapSource.FindUID(mObjectToActionOnWhenComplete, out var cell))
            return null;

        // An object that cannot be triggered from outside gives null, and TriggerObject then
        // treats it like no target.
        return gridSceneManager.GetObjectAtGrid(cell.x, cell.y) is { } target ? target.GetComponent<GridSceneInteractionObject>() as ExternallyTriggerable : null;
    }

    private IEnumerator CompleteSequence()
    {
        // Saved before the target moves, so a later Setup finds the puzzle solved even if the
        // sequence is cut short.
        RecordPuzzleModification(mPuzzleModification?.time_expire ?? GameStateManager.UTCTimeStamp);
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        yield return Wait.Seconds(TriggerDelaySeconds);

        TriggerObject(instant: false, () => StartRoutine(ReturnAfterDelay(CloseSeconds)));
    }
}
