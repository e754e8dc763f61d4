/*
 * Runs a fugitive who stays hidden until a mission wants them, then sneaks about until approached.
 * Starting an interaction plays an angry line, and a tap after it leads to StartCombat. Defeat
 * turns the fugitive into a temporary crew member and saves; once the combat exit is complete, a
 * sad line plays, and a tap after that destroys this object and ends the interaction. The two
 * dialogue states decide what a tap does, so they must be set before each line is shown.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

/// <summary>
/// A fugitive who sneaks about an island while a mission hunts them. Cornered, they threaten; beaten, they own up, and join the party
/// as a temporary crew member to be handed in.
/// </summary>
public sealed class FugitiveObject : CombatObject
{
    /// <summary>
    /// Given as both current and maximum hit points, so the fugitive joins at full health.
    /// </summary>
    private const int CaughtHitPoints = HitPointRules.Recruit;
    private const float SneakDelay = 0.1f, TalkSeconds = 0.5f;

    public string IntroDialogueKey = "w1/mission/fugitive_generic_intro";
    public string OutroDialogueKey = "w1/mission/fugitive_generic_outro";

    private static SpeechBubbleController Speech => SpeechBubbleController.Instance;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        MainMenuController.Instance.SetButtonActive(false, 0);
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        // Looked up among the children at each interaction, as the steps below turn, animate and
        // talk through it.
        OwnCombatCharacter = GetComponentInChildren<BaseCharacterMovementController>();
        OwnCombatCharacter?.SetSneaky(false);
        ActiveCombatCharacter = fromCharacter;
        if (fromCharacter is { } crew)
            OwnCombatCharacter?.TurnToFaceGlobal(crew.Transform.Position);
        CheckInitialise();
        // A stunned crew member cannot fight, so the player is asked to heal them and no dialogue
        // or camera move begins.
        if (IsWarriorStunned)
        {
            AskToHeal();
            return;
        }

        // Set before the line is shown, because ProcessTap ignores taps outside the dialogue
        // states.
        ActiveCombatState = CombatState.PlayingIntroDialogue;
        FrameTheStandOff(fromCharacter);
        DisplaySpeech(normalColorString + TranslationsDataManager.GetKeyValue(IntroDialogueKey) + endColorTag, EmotionType.EmAngry);
    }

    /// <summary>The first tap while a line is typing only finishes it; the next moves the story on.</summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        Debug.Log("ProcessTap");
        if (overButton)
            return false;

        Debug.Log("Skipping dialogue");
        // SkipAnimation is reached only in a dialogue state. When it returns false the tap has
        // merely completed the typing, so the story waits for another.
        if (ActiveCombatState is not (CombatState.PlayingIntroDialogue or CombatState.PlayingOutroDialogue) || !Speech.SkipAnimation())
            return false;

        Speech.Hide();
        // The same tap serves both lines: after the intro it opens the fight, after the outro it
        // removes the fugitive.
        if (ActiveCombatState == CombatState.PlayingIntroDialogue)
            StartCombat();
        else
            DefeatSequenceComplete();
        return false;
    }

    public override void ProcessTouchEnd(Vector2 screenPosition, Vector2 totalMoved)
    {
        if (ActiveCombatState is not (CombatState.PlayingIntroDialogue or CombatState.PlayingOutroDialogue))
            base.ProcessTouchEnd(screenPosition, totalMoved);
    }

    /// <summary>A hunt taken on this very island, after the place he hides in was built, brings him out at once rather than next visit.</summary>
    public override void RefreshMissionTarget()
    {
        // An active fugitive is already out, so calling this again neither blocks the square twice
        // nor restarts the sneaking.
        if (SceneObject.ActiveSelf)
            return;

        // Must come before the test below, which reads what this check finds.
        CheckMission();
        if (!HasOpenMissionTarget)
            return;

        // Takes back the square that OnStarted freed when no mission was open, so the party cannot
        // walk through the fugitive.
        gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, false);
        // The object is woken before its routine is started on it.
        SceneObject.SetActive(true);
        StartRoutine(SetupSneakiness());
    }

    protected override string HurtSound => "Male3_Hurt1";

    /// <summary>Caught: the fugitive drops what they hold and comes along.</summary>
    public override void ProcessDefeat()
    {
        // Trails, state and square are cleared up before the checks below, so this happens even if
        // there is no character to recruit.
        DestroySwordEffects();
        ActiveCombatState = CombatState.Idle;
        gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, true);
        // Without both a record and a body nobody joins, and nothing is saved here.
        if (GetComponent<CharacterBuilder>() is not { ActiveCharacterData: { } record, CharacterBody: { } body })
            return;

        // Both hands are emptied twice: here in the record's look, which goes with the new crew
        // member, and below on the visible body, so the two agree.
        if (record.avatar_definition is { } look)
        {
            CharacterAccessoriesManager.SetAccessoryForSet(look, CharacterAccessoriesManager.LeftToolIndex, CharacterAccessoriesManager.NoAccessory);
            CharacterAccessoriesManager.SetAccessoryForSet(look, CharacterAccessoriesManager.RightToolIndex, CharacterAccessoriesManager.NoAccessory);
        }

        if (body.GetComponent<CustomCharacter>() is { } avatar)
        {
            avatar.ReplaceAccessory(CharacterAccessoriesManager.LeftToolIndex, CharacterAccessoriesManager.NoAccessory, animate: true, isCrewScreen: false);
            avatar.ReplaceAccessory(CharacterAccessoriesManager.RightToolIndex, CharacterAccessoriesManager.NoAccessory, animate: true, isCrewScreen: false);
        }

        if (body.GetComponent<BaseCharacterMovementController>() is { } mover)
        {
            // Ends the holding poses too, or the arms would still grip tools that are gone.
            mover.SetLeftHoldingObject(false);
            mover.SetRightHoldingObject(false);
        }

        (record.hitpoints, record.max_hitpoints, record.temporary, record.status) = (CaughtHitPoints, CaughtHitPoints, true, (int)CharacterStatus.Regular);
        // The hit points, temporary flag and status are written to the record just before this,
        // because this call is told to save. The transactions gathered during dialogue go along
        // with it.
        GridScenePartyController.Instance.AddNewlyHiredCharacter(
            body, Transform.LocalPosition, isTrader: false, CrewSource.ForFugitive(SavedIslandId, mOriginalUID), mDialogSaveTransactions, save: true);
        var save = SaveDataManager.Instance;
        // Crew and mission data are both marked as changed before the save that follows.
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.CrewData);
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.MissionData);
        save.SaveLocalGameState();
    }

    public override void CombatExitSequenceComplete()
    {
        SendTransactionsQueue();
        // From here the next finished tap goes to DefeatSequenceComplete instead of StartCombat.
        ActiveCombatState = CombatState.PlayingOutroDialogue;
        DisplaySpeech(normalColorString + TranslationsDataManager.GetKeyValue(OutroDialogueKey) + endColorTag, EmotionType.EmSad);
    }

    public void DisplaySpeech(string speechText, EmotionType emotionType)
    {
        OwnCombatCharacter?.SetEmotionalState(emotionType);
        OwnCombatCharacter?.SetTalking(true);
        // Puts the captain's name in place of each [NAME] in the line; a line without it is
        // unchanged.
        var line = speechText.Replace("[NAME]", GridScenePartyController.Instance.CaptainName, StringComparison.Ordinal);
        Speech.DisplayText(line, true, TextDialogueComplete, SceneObject, "noticeboard");
        // The talking pose ends after half a second, however long the line takes to type.
        StartRoutine(SpeechFinished());
    }

    /// <summary>
    /// Does nothing when a line finishes typing, because the story moves on by taps in ProcessTap.
    /// </summary>
    public void TextDialogueComplete() { }

    public void DefeatSequenceComplete()
    {
        Debug.Log("Adding to the party and exiting!");
        SceneObject.Destroy();
        EndInteraction();
    }

    protected override void OnStarted()
    {
        // Set before the base call, which would otherwise switch the collider off.
        mEnableCollider = true;
        base.OnStarted();
        CheckMission();
        CheckInitialise();
        // Comes after CheckInitialise so that the fugitive starts with the full MaxHitPoints, 4
        // unless set otherwise. The flags on the next line also have to follow the base call,
        // since it sets mScareOffOnDefeat to true.
        HitPoints = MaxHitPoints;
        (mDropItemEnabled, mScareOffOnDefeat, mCanDie) = (false, false, false);
        if (HasOpenMissionTarget)
        {
            StartRoutine(SetupSneakiness());
            return;
        }

        // With no open mission the square is freed and the fugitive hidden; RefreshMissionTarget
        // can reverse both later.
        gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, true);
        SceneObject.SetActive(false);
    }

    private IEnumerator SetupSneakiness()
    {
        yield return Wait.Seconds(SneakDelay);
        // Looked up after the delay rather than before, so a body that appears in the meantime is
        // still found.
        GetComponentInChildren<BaseCharacterMovementController>()?.SetSneaky(true);
    }

    private IEnumerator SpeechFinished()
    {
        yield return Wait.Seconds(TalkSeconds);
        OwnCombatCharacter?.SetTalking(false);
    }

    private void FrameTheStandOff(BaseCharacterMovementController? crew)
    {
        // With no crew member there is no pair to frame, and the camera stays as it is.
        if (crew is null)
            return;

        var camera = BasicCameraController.Instance;
        // Works out a view from where the two stand, then hands it over as a manual position
        // before switching the camera to that state.
        BasicCameraController.CalculateDialogueCameraPositions(Transform.Position, crew.Transform.Position, out var lookAt, out var eye);
        camera.SetManualCameraPosition(eye, lookAt);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, 0.7f, Ease.QuadInOut);
    }
}
