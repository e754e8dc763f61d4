using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

/// <summary>
/// The half of a photo sliding puzzle that the player plays: a board in the world whose tiles must be slid to match the picture of
/// its solution, found elsewhere on the island. Solving it opens the solution's target and completes missions to activate it.
/// </summary>
public sealed partial class InteractionSlidingPuzzleObject : BaseSlidingPuzzleObject
{
    public const string ENABLED_EVENT_KEY = "vovivir_puzzle_enabled";
    public const float PRE_SHOW_WAIT = 0.3f, SHOW_TIME = 0.35f, HIDE_TIME = 0.35f, FINISH_TIME = 0.5f;

    private const float LockedSeconds = 0.1f;

    /// <summary>A board's missions are few; the list is kept so that the solve makes none.</summary>
    private readonly List<DialogueData> mMissionsToCheck = new(4);
    private Action? mFinishCompletion;
    private InteractionSlidingPuzzleBoardUI? mUI;
    private SolutionSlidingPuzzleObject? mSolution;
    private bool mTransitioning;
    private Vector2 mHiddenAnchoredPosition;
    private readonly Vector2 mVisibleAnchoredPosition = Vector2.Zero;

    public SolutionSlidingPuzzleObject? Solution => mSolution;

    public InteractionSlidingPuzzleBoardUI? Panel => mUI;

    public bool Transitioning => mTransitioning;

    public override List<int>? PuzzleTilesToShow => mSolution.Exists ? mSolution.InteractionTiles : [BLANK_PIECE_ID];

    public override int PuzzleGridWidth => mSolution.Exists ? mSolution.Width : 1;

    public override int PuzzleGridHeight => mSolution.Exists ? mSolution.Height : 1;

    public override bool AllowCloseButtonPress() => !mTransitioning;

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        if (mSolution.Exists && mSolution.Complete)
            SetTappable(false);
        else
            base.SetInteractionProgressState(state, character);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (SaveDataManager.Instance.GetEventKey(ENABLED_EVENT_KEY) < 1)
        {
            (ActiveInteractionType, InteractionActive) = (interactionType, true);
            ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/cant_use_this_yet"), Transform.Position + Vector3.Up);
            StartRoutine(ReturnAfterDelay(LockedSeconds));
            return;
        }

        base.StartInteracting(interactionType, fromCharacter);
        if (!mSolution.Exists)
        {
            StartRoutine(ReturnAfterDelay(FINISH_TIME));
            return;
        }

        OpenPanel(mSolution);
    }

    /// <summary>The panel's board reports one slide, from the moved piece's slot to the hole's.</summary>
    public void SwapOccurred(List<int> cellIndices)
    {
        if (!mSolution.Exists)
            return;

        SlidingPuzzleRules.ApplySlide(mSolution.InteractionTiles, cellIndices);
        if (mWorldPuzzleBoard.Exists)
            mWorldPuzzleBoard.SwapPieces(cellIndices, justVisual: true);
        if (mSolution.DoesPuzzleMatchSolution())
            ProcessPuzzleMatchComplete();
    }

    /// <summary>The player paid to skip: the arrangement becomes the solution, and the puzzle is done as if solved.</summary>
    public void SkipHasBeenPurchased()
    {
        if (!mSolution.Exists)
            return;

        mSolution.SetPuzzleComplete();
        ProcessPuzzleMatchComplete();
    }

    /// <summary>The close button: the arrangement is kept for the next visit.</summary>
    public void ClosePuzzle()
    {
        if (mSolution.Exists)
            mSolution.InteractionTilesChanged();
        Hide();
        StartRoutine(ReturnAfterDelay(FINISH_TIME));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        mFinishCompletion = FinishCompletion;
        mSolution = FindSolution();
        if (mSolution.Exists && mSolution.Complete)
        {
            SetTappable(false);
            mSolution.TriggerObject(instant: true, static () => { });
        }

        ShowPuzzleUIInWorldSpace(solution: false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (mUI.Exists)
            mUI.SceneObject.Destroy();
        if (BasicCameraController.Instance.Exists && !BasicCameraController.Instance.Active)
            BasicCameraController.Instance.Active = true;
    }

    private SolutionSlidingPuzzleObject? FindSolution()
    {
        var parent = Transform.Parent is { } above ? above.SceneObject : SceneObject;
        return parent.GetComponentsInChildren<SolutionSlidingPuzzleObject>().FirstOrDefault(solution => solution.PuzzleID == mPuzzleID);
    }

    private void ProcessPuzzleMatchComplete()
    {
        MusicManager.PlaySoundResource("GenericReward1");
        mUI?.Complete();
        // Marking it complete records the arrangement with it.
        mSolution!.Complete = true;
        SetTappable(false);
        Hide();
        if (!mSolution.TriggerObject(instant: false, mFinishCompletion ??= FinishCompletion))
            FinishCompletion();
    }

    private void FinishCompletion()
    {
        CheckMissions();
        StartRoutine(ReturnAfterDelay(FINISH_TIME));
    }

    private void CheckMissions()
    {
        FindMissionsForThisObjectAsTarget(mMissionsToCheck, incompleteOnly: false);
        foreach (var mission in mMissionsToCheck)
        {
            if (mission is not { Requirement: DialogueRequirementType.ReqActivateObject, TargetObjects: [{ completed: false } target, ..] })
                continue;

            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, null);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, 1.5f, null);
        }

        mMissionsToCheck.Clear();
    }
}
