using System.Collections;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;

/// <summary>
/// A heavy stone double door that shuts its cell. It opens on a tap, for a key dragged onto it, or only when something else
/// triggers it; opened by tap or key it stays open for good. Once open, its own cell is the way through and the cells beside
/// the passage are walled.
/// </summary>
public sealed class CatacombsHeavyDoorObject : GridSceneInteractionObject, ExternallyTriggerable
{
    public enum UnlockingMechanism
    {
        None = 0,
        ItemPossesion = 1,
        ExternalTrigger = 2,
    }

    /// <summary>The key, by default.</summary>
    public const int DefaultKey = 122;

    private const float MessageLift = 1, BubbleLift = 0.5f, RefusalSeconds = 0.3f;
    private const float StartDelay = 0.5f, CameraSeconds = 1, SlideSeconds = 3, AfterSeconds = 2.5f, MissionDelay = 1.5f;
    private const float LanternScale = 1.4f, ShakeAmount = 0.05f, ShakeSeconds = 1.5f;

    private static readonly Vector3 LanternLift = new(0, 0.5f, 0), CameraFromLantern = new(0, 1.5f, -3);

    public int RequiredItem = DefaultKey;
    public bool mMissionOnly;

    /// <summary>Only the cells on the -x side of the passage are walled once the door is open.</summary>
    public bool OneSidedDoors;

    /// <summary>The special icon shown over a door that only something else can open.</summary>
    public int LockedBubbleIcon = 4;

    private UnlockingMechanism mUnlockingMechanism = UnlockingMechanism.ItemPossesion;

    public UnlockingMechanism Mechanism => mUnlockingMechanism;

    /// <summary>Doors that something else opens are opened again by it at every visit, so only the others remember.</summary>
    public bool SaveOpenedState => mUnlockingMechanism != UnlockingMechanism.ExternalTrigger;

    /// <summary>The cells the door changes, relative to its own, with whether each is walkable when the door is open.</summary>
    public static IEnumerable<(int X, int Y, bool WalkableWhenOpen)> Cells(bool oneSided)
    {
        yield return (0, 0, true);
        yield return (-1, 1, false);
        yield return (-1, 2, false);
        if (oneSided)
            yield break;

        yield return (1, 1, false);
        yield return (1, 2, false);
    }

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mUnlockingMechanism = (UnlockingMechanism)GetIntProperty("unlocking_mechanism", GridItemPropertyType.UnlockMechanismTypeProperty, (int)mUnlockingMechanism);
        RequiredItem = GetIntProperty("required_item", GridItemPropertyType.InventoryItemProperty, RequiredItem);
        mMissionOnly = GetBoolProperty("mission_only", mMissionOnly);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (!MayOpen())
        {
            ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/cant_open_yet"), Transform.Position + Vector3.Up * MessageLift);
            StartRoutine(ReturnAfterDelay(RefusalSeconds));
            return;
        }

        switch (mUnlockingMechanism)
        {
            case UnlockingMechanism.ExternalTrigger:
                InteractionHilightController.Instance.ShowMissingItemInteractionBubble(
                    LockedBubbleIcon, DynamicAtlasManager.eItemType.Special, Transform.Position + Vector3.Up * BubbleLift);
                StartRoutine(ReturnAfterDelay(RefusalSeconds));
                break;
            case UnlockingMechanism.ItemPossesion:
                MainMenuController.Instance.SetButtonActive(false, 0);
                StartRoutine(DisplayDragItemUI(DragItemComplete, RequiredItem, requiresOwnedItem: false));
                break;
            default:
                StartRoutine(OpenDoorAndReturn());
                break;
        }
    }

    /// <summary>A tap never ends the opening.</summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    /// <summary>A touch away from the key's tile while it is offered walks away from the door.</summary>
    public override bool ProcessTouchStart(Vector2 screenPosition)
    {
        if (mDisplayingDragIcons && !RootUGUICanvas.PositionIsOverUI(screenPosition))
        {
            StopAllRoutines();
            HideDragItemControllers();
            EndInteraction();
        }

        return true;
    }

    public override bool AllowCloseButtonPress() => !mShowedDragItemUI || mActiveDragItemController.Exists;

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? leadCharacter)
    {
        base.SetInteractionProgressState(state, leadCharacter);
        if (OpenedOnce)
            SetTappable(false);
    }

    public void TriggerExternally(bool instantly, Action? triggerComplete)
    {
        if (!instantly)
        {
            StartRoutine(PlayDoorOpenSequence(triggerComplete));
            return;
        }

        SetAlreadyOpened();
        triggerComplete?.Invoke();
    }

    /// <summary>A heavy door does not close, and so never reports back.</summary>
    public void UnTriggerExternally(bool instantly, Action? unTriggerComplete) { }

    /// <summary>Shows the door open at once, with no sound, as it was left.</summary>
    public void SetAlreadyOpened()
    {
        OpenedOnce = true;
        PlayClips(from: 1, speed: 1);
        UpdateWalkable(true);
    }

    public void UpdateWalkable(bool open)
    {
        var map = gridSceneManager.currentMapSource;
        foreach (var (x, y, walkableWhenOpen) in Cells(OneSidedDoors))
            map.SetWalkable(gridX + x, gridY + y, walkableWhenOpen == open);
        SetTappable(!open);
    }

    public void DragItemComplete() => StartRoutine(OpenDoorAndReturn());

    /// <summary>The door slides apart under the lantern, with a rumble; the cells change once it has.</summary>
    public IEnumerator PlayDoorOpenSequence(Action? completion)
    {
        OpenedOnce = true;
        if (SaveOpenedState)
            RecordModification(ModificationType.Activated, Never);

        var lantern = Transform.Position + Transform.Rotation * LanternLift;
        var environment = EnvironmentManager.Instance;
        environment.SetManualLanternPosition(lantern, Quaternion.Identity, LanternScale);
        environment.SetLanternState(EnvironmentManager.LanternState.Manual, instantly: false, CameraSeconds, Ease.QuadInOut);
        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSeconds, Ease.QuadInOut);
        camera.AnimateManualCameraPositionTo(lantern + CameraFromLantern, lantern, CameraSeconds);
        yield return Wait.Seconds(CameraSeconds);

        PlayClips(from: 0, speed: 1);
        GetComponent<AudioSource>()?.Play();
        MusicManager.PlaySoundResource("stone_door_slide");
        camera.ShakeCamera(ShakeAmount, ShakeSeconds);
        yield return Wait.Seconds(SlideSeconds);

        UpdateWalkable(true);
        completion?.Invoke();
    }

    public IEnumerator OpenDoorAndReturn()
    {
        yield return Wait.Seconds(StartDelay);
        yield return PlayDoorOpenSequence(OpenDoorAndReturn_OpenSequenceComplete);
    }

    public void OpenDoorAndReturn_OpenSequenceComplete() => StartRoutine(OpenDoorAndReturn_FinishUp());

    public IEnumerator OpenDoorAndReturn_FinishUp()
    {
        MainMenuController.Instance.SetButtonActive(true, 0);
        yield return Wait.Seconds(AfterSeconds);
        CheckForCompletedActivateMission();
        EndInteraction();
    }

    /// <summary>Opening the door is the whole of every mission that asks for it to be opened.</summary>
    public void CheckForCompletedActivateMission()
    {
        var missions = GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false);
        foreach (var mission in missions.Where(mission => mission.Requirement == ReqActivateObject && mission.TargetObjects is [{ completed: false }, ..]).ToList())
        {
            DialogueManager.Instance.SetDialogueTargetComplete(mission, mission.TargetObjects[0]);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, MissionDelay);
        }
    }

    protected override void OnStarted()
    {
        if (SaveOpenedState && GetModification(ModificationType.Activated) is not null)
            SetAlreadyOpened();
        base.OnStarted();
    }

    /// <summary>A door kept for a mission opens only while that mission's first target here is still to do.</summary>
    private bool MayOpen()
    {
        if (!mMissionOnly)
            return true;

        GetMissionsForTargetObject(out var targets, incompleteOnly: false);
        return targets is [{ completed: false }, ..];
    }
}
