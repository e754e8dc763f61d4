/*
 * Leads the captain through a visit as a small state machine, moved on by taps and by the payout
 * routine. `StartInteracting` shows the greeting and frames the machine; the next tap checks for a
 * waiting tier, and a further tap starts `OpenDeviceSequence`, or leaves if there was none. The
 * routine ends in `SayingGoodbye`, from which a tap calls `ExitMachine`. The last paid id and
 * sub-index are shared with the routine, and -1 means that nothing has been paid on this visit.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Rewards;

/// <summary>
/// The prize machine on the home island. It glows while a reached trophy tier waits to be paid; opening it talks the captain through
/// one payout, so that each tier is paid once and a second waiting tier needs a second visit.
/// </summary>
public sealed partial class AchievementRewardDeviceController : GridSceneInteractionObject
{
    public enum MachineState
    {
        Idle = 0,
        PlayingIntro = 1,
        PlayingRewardMessage = 2,
        GivingReward = 3,
        SayingGoodbye = 4,
    }

    private const string SpeakerName = "noticeboard";
    private const string SpeechColour = "<color=#FFFFCC>";
    private const float CameraSeconds = 1, ReturnCameraSeconds = 0.7f;
    /// <summary>
    /// Both offsets are in the machine's own axes and are turned with it in `FrameTheMachine`.
    /// </summary>
    private static readonly Vector3 LookAtRise = new(0, 1, -0.5f), CameraBack = new(0, 2, -4.5f);

    public required AnimationPlayer OpenAnimation;
    public required ParticleSystem ReadyParticles;

    private int mLastAchievementId = -1;
    private int mLastAchievementSubIndex = -1;
    private MachineState mActiveMachineState;

    public MachineState State => mActiveMachineState;

    /// <summary>Whether a reached tier waits to be paid, which is when the machine glows.</summary>
    public static bool RewardWaiting => AchievementDataManager.Instance.GetNextAwardToCollect(out _, out _) is not null;

    /// <summary>
    /// Called at the start and on leaving, so the glow comes back after a visit if another tier
    /// still waits.
    /// </summary>
    public void RefreshParticles() => ReadyParticles.EmissionEnabled = RewardWaiting;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType != InteractionType.Open)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        // The menu button is switched off for the visit, and the ids are cleared so that leaving
        // without a payout cannot report the tier of an earlier visit.
        MainMenuController.Instance.SetButtonActive(false);
        (mLastAchievementId, mLastAchievementSubIndex) = (-1, -1);
        mActiveMachineState = MachineState.PlayingIntro;
        DisplaySpeech(TranslationsDataManager.GetKeyValue("ui/reward_intro_1"));
        FrameTheMachine();
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        // A tap over a button, or one for which `SkipAnimation` returns false, leaves the
        // conversation where it is.
        if (overButton || !SpeechBubbleController.Instance.SkipAnimation())
            return false;

        // `Idle` and `GivingReward` have no case, so tapping during the payout cannot start a
        // second routine.
        switch (mActiveMachineState)
        {
            case MachineState.PlayingIntro:
                CheckRewardAvailable();
                break;
            case MachineState.PlayingRewardMessage:
                // The state changes before the routine starts, so the next tap no longer finds
                // `PlayingRewardMessage`.
                mActiveMachineState = MachineState.GivingReward;
                StartRoutine(OpenDeviceSequence());
                break;
            case MachineState.SayingGoodbye:
                mActiveMachineState = MachineState.Idle;
                ExitMachine();
                break;
        }

        return false;
    }

    public void DisplaySpeech(string text)
    {
        // Only the text's own [NAME] mark is filled in here; other marks must be replaced by the
        // caller, as `CheckRewardAvailable` does.
        var line = text.Replace("[NAME]", GridScenePartyController.Instance.CaptainName, StringComparison.Ordinal);
        SpeechBubbleController.Instance.DisplayText(SpeechColour + line + endColorTag, animated: true, TextDialogueComplete, SceneObject, SpeakerName);
    }

    /// <summary>The bubble's completion: the conversation moves on by taps alone.</summary>
    public void TextDialogueComplete() { }

    public void CheckRewardAvailable()
    {
        var data = AchievementDataManager.Instance;
        // This only looks at the next tier and records nothing. With none waiting, the state skips
        // the payout and goes straight to `SayingGoodbye`, so the next tap leaves.
        if (data.GetNextAwardToCollect(out var id, out var tier) is not { } reward)
        {
            DisplaySpeech(TranslationsDataManager.GetKeyValue("ui/reward_intro_reward_fail"));
            mActiveMachineState = MachineState.SayingGoodbye;
            return;
        }

        var text = TranslationsDataManager.GetKeyValue("ui/reward_intro_reward_success_1")
            .Replace("[TITLE]", data.GetAchievementTitle(id, tier).Replace("*", "", StringComparison.Ordinal), StringComparison.Ordinal)
            .Replace("[REWARD]", data.GetRewardTitle(reward), StringComparison.Ordinal);
        DisplaySpeech(text);
        mActiveMachineState = MachineState.PlayingRewardMessage;
    }

    public void ExitMachine()
    {
        RefreshParticles();
        // The mission check runs only after a payout. When it returns true, the visit ends through
        // the three-second delayed return, and the camera move and `EndInteraction` below are
        // skipped.
        if (mLastAchievementId != -1 && DialogueManager.Instance.RefreshCriteriaCheckForMissions(
            [DialogueRequirementType.ReqHaveCollectedAchievementReward], [mLastAchievementId, mLastAchievementSubIndex], []))
        {
            StartRoutine(ReturnAfterDelay(MissionPauseSeconds));
            return;
        }

        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, instantly: false, ReturnCameraSeconds, Ease.QuadInOut);
        EndInteraction();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RefreshParticles();
    }

    private void FrameTheMachine()
    {
        var zoom = PlatformUtils.GetPlatformCameraZoomLevel();
        // From in front of the machine, however it is turned.
        var lookAt = Transform.Position + Transform.Rotation * LookAtRise;
        var camera = BasicCameraController.Instance;
        // Zoom stretches only the distance from the point looked at. Unturned and at zoom 1, the
        // camera looks at (0, 1, -0.5) from (0, 3, -5), relative to the machine; at zoom 2 it
        // stands at (0, 5, -9.5).
        camera.SetManualCameraPosition(lookAt + Transform.Rotation * CameraBack * zoom, lookAt);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSeconds, Ease.QuadInOut);
    }
}
