namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;

/// <summary>The wiring job of a mission: there is a puzzle only while a wiring mission targets the object, and it lasts as long as the mission.</summary>
public sealed class RewiringMinigameObject_Job : RewiringMinigameObject
{
    public override void Setup()
    {
        mState = State.NO_MISSION;
        mLastUsedGameDataModification = GetModification(ModificationType.RandomValue);
        if (OpenWiringMission() is { } mission)
            SetupForMission(mission);
        else
            ForgetPuzzle();

        // A puzzle solved before its mission target was saved still completes it.
        if (mState == State.ALREADY_COMPLETED)
            CheckMissionComplete();
        SetupWorldBoard();
    }

    public override void ReadyToCloseAfterCompletion() => base.ReadyToCloseAfterCompletion();

    private DialogueData? OpenWiringMission() =>
        GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false)
            .Find(mission => mission is { Requirement: DialogueRequirementType.ReqLighthouseWiringJob, TargetObjects: [{ completed: false }, ..] });

    private void SetupForMission(DialogueData mission)
    {
        mState = State.HAS_MISSION;
        mPuzzleModification = GetModification(ModificationType.GeneralData);
        var saved = HasPuzzleModificationExpired() ? null : GetGameDataForModification(mPuzzleModification);
        if (saved is null)
            GeneratePuzzle();
        else
        {
            mGameData = saved;
            if (saved.IsSolved())
                mState = State.ALREADY_COMPLETED;
        }

        RecordPuzzleModification(mission.time_expire);
    }

    private void ForgetPuzzle()
    {
        if (mPuzzleModification is not null || GetModification(ModificationType.GeneralData) is not null)
            RemoveModification(ModificationType.GeneralData);
        mPuzzleModification = null;
    }
}
