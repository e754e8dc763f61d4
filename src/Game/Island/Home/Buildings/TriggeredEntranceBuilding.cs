/*
 * Counts fired triggers against the number required and moves a door when the count reaches or
 * leaves that number. TriggerExternally and UnTriggerExternally change the count and pass the
 * outcome to MoveDoorIf, which either reports completion at once or starts PlayDoorAnimation. That
 * routine shows the door to the camera, swings it, and reports completion last.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Buildings;

/// <summary>Opens when enough triggers have fired. The count is not saved: solved puzzles fire again on every visit.</summary>
public sealed class TriggeredEntranceBuilding : BuildingObject, ExternallyTriggerable
{
    private int mNumTriggersRequired = 1;
    private int mNumTriggersActivated;

    public bool EntranceActive => mNumTriggersActivated == mNumTriggersRequired;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mNumTriggersRequired = GetIntProperty("triggers_required", GridItemPropertyType.IntegerValueProperty, mNumTriggersRequired);
    }

    public override void TestIsOpen() => (mIsOpen, ClosedMessage) = (EntranceActive, ClosedEventKeyString);

    public void TriggerExternally(bool instantly, Action? triggerComplete)
    {
        mNumTriggersActivated++;
        // Tested after the count has gone up: with 2 required, the first trigger only reports
        // completion and the second opens the door.
        MoveDoorIf(EntranceActive, isOpen: true, instantly, triggerComplete);
    }

    public void UnTriggerExternally(bool instantly, Action? unTriggerComplete)
    {
        // Read before the count goes down: at 2 of 2 the entrance still counts as open, so
        // dropping to 1 closes it.
        var wasOpen = EntranceActive;
        mNumTriggersActivated--;
        MoveDoorIf(wasOpen, isOpen: false, instantly, unTriggerComplete);
    }

    protected override void OnStarted()
    {
        PlayAnimationOnEnter = false;
        base.OnStarted();
    }

    private void MoveDoorIf(bool moves, bool isOpen, bool instantly, Action? complete)
    {
        if (!moves)
        {
            // The callback runs even when no door moves, so a caller that waits for it can carry
            // on.
            complete?.Invoke();
            return;
        }

        mIsOpen = isOpen;
        StartRoutine(PlayDoorAnimation(isOpen, instantly, complete));
    }

    private IEnumerator PlayDoorAnimation(bool isOpen, bool instantly, Action? complete)
    {
        var lookAt = Transform.Position + new Vector3(0, 0, -3);
        BasicCameraController.Instance.AnimateManualCameraPositionTo(lookAt + CamFocusOffset * PlatformUtils.GetPlatformCameraZoomLevel(), lookAt, 1);
        // Matches the one second given to the camera move, so the door starts to swing when the
        // camera has arrived.
        yield return Wait.Seconds(1);

        if (Door is { } door)
        {
            if (!instantly)
                MusicManager.PlaySoundResource("stone_door_slide");
            Swing(door, from: isOpen ? 0 : 0.99f, speed: isOpen ? 1 : -1);
            yield return Wait.Seconds(SecondsToSwing(door));
        }

        if (isOpen && !instantly)
            CheckMissionComplete();
        complete?.Invoke();
    }

    private void CheckMissionComplete()
    {
        foreach (var mission in GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false))
        {
            // Passes over missions of another kind and those whose first target is already
            // complete.
            if (mission is not { Requirement: DialogueRequirementType.ReqActivateObject, TargetObjects: [{ completed: false } target, ..] })
                continue;

            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, null);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, 1.5f, null);
        }
    }
}
