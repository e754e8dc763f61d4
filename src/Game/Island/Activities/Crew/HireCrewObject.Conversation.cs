/*
 * Runs the talk between the player's character and someone who may be hired. StartInteracting
 * notes any mission aimed at this object, then DisplayIntroConversation frames the camera, picks
 * the line and has it written out. When the line is whole, QuestionTextComplete either offers the
 * two answers or waits for a tap. Accepting opens the crew screen. Refusing, tapping away a plain
 * line, closing that screen and finishing a hire each end in EndDialogue, which undoes what
 * FrameConversation set up.
 */
using Behaviour = Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.BehaviourBrain.BehaviourType;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Crew;

// The talk before a hire: the question, the two answers, and the crew screen that the second opens.
public partial class HireCrewObject
{
    /// <summary>
    /// These are positions in ActiveQuestions, which OnStarted fills with the refusal first and the
    /// acceptance second. Changing that order means changing these too.
    /// </summary>
    private const int Reject = 0, Accept = 1;
    private const float CameraSwitchSeconds = 0.7f, FadeSeconds = 1, SeeThroughAlpha = 0.1f;

    /// <summary>
    /// The mission and target found when the interaction starts, both null if there are none.
    /// CompleteMissionTarget reads them after a hire, so they have to outlast the talk.
    /// </summary>
    private DialogueData? mSourceDialogueData;
    private DialogueTarget? mDialogueTarget;

    /// <summary>The party member who is being talked to.</summary>
    public BaseCharacterMovementController? ActiveDialogueCharacter { get; private set; }

    private static SpeechBubbleController Speech => SpeechBubbleController.Instance;

    private static BasicCameraController CameraRig => BasicCameraController.Instance;

    /// <summary>The two cells in front and the two at the sides, two steps away and level with the character, in that order.</summary>
    public override GridPoint GetInteractionPosition(InteractionType interactionType)
    {
        RefreshGridReference();
        ActiveTargetOptions.Clear();
        // For a character at (10, 10) these are (10, 8), (12, 10), (8, 10) and (10, 12). Cells
        // that are not level are left out of the options.
        GridPoint[] places = [new(gridX, gridY - 2), new(gridX + 2, gridY), new(gridX - 2, gridY), new(gridX, gridY + 2)];
        foreach (var (x, y) in places.Where(place => IsLevelWith(place.x, place.y)))
            AddTargetOption(x, y, bias: 0);

        // With no lead character, or when the party picks no option, the first cell is the answer,
        // so the caller still gets a point to walk to.
        return leadCharacter.Exists && Party.GetFirstAvailableTargetOption(leadCharacter, ActiveTargetOptions) is { } place
            ? new(place.gridX, place.gridY)
            : places[0];
    }

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        // Leaving here skips the base call as well, so a repeated state, or an object without a
        // brain, goes no further.
        if (state == ActiveInteractionProgressState || !mBehaviourBrain.Exists)
            return;

        switch (state)
        {
            case InteractionProgressState.Interacting:
                mBehaviourBrain.SetTemporaryBehaviour(Behaviour.Conversation);
                break;
            case InteractionProgressState.PlottingPath:
                // The state is stored only on the way out of Idle. Plotting a second path would
                // otherwise store the temporary Stationary behaviour over the one to go back to.
                // Waving is not stored either.
                if (ActiveInteractionProgressState == InteractionProgressState.Idle && mBehaviourBrain.ActiveBehaviourType != Behaviour.WavingAtPlayer)
                    mBehaviourBrain.StoreState();
                mBehaviourBrain.SetTemporaryBehaviour(Behaviour.Stationary);
                break;
            // A character who is walking to a cell keeps walking; restoring the stored state would
            // cut the walk short.
            case InteractionProgressState.Idle when mBehaviourBrain.ActiveBehaviourType != Behaviour.WalkingToGridReference:
                mBehaviourBrain.RestoreState();
                break;
        }

        // The base call comes last because the cases above compare against the state held before
        // this change.
        base.SetInteractionProgressState(state, character);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        // Finished missions are asked for too, so a found target may be completed already;
        // CompleteMissionTarget checks for that. The first target is taken as belonging to the
        // first mission.
        var missions = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: false);
        (mSourceDialogueData, mDialogueTarget) = missions is [var mission, ..] ? (mission, targets[0]) : (null, null);
        ActiveDialogueCharacter = fromCharacter;
        // Other kinds of interaction go to the base class, with the mission and the character
        // already noted above.
        if (interactionType != InteractionType.Talk)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        ActiveInteractionType = interactionType;
        InteractionActive = true;
        // ActiveDialogueCharacter must be set by now, since the camera is framed on both speakers.
        DisplayIntroConversation();
        if (fromCharacter.Exists)
            mSourceCharacterController?.TurnToFaceGlobal(fromCharacter.Transform.Position);
    }

    /// <summary>A tap finishes a line that is being written; a tap on a line already whole that wants no answer ends the talk.</summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        // Once the answers are showing, the state is ShowingButtons and a tap does nothing here,
        // so the talk cannot be dismissed without an answer.
        if (ActiveQuestionState == HireQuestionState.DisplayingDialogue && Speech.SkipAnimation())
            EndDialogue();
        return false;
    }

    /// <summary>
    /// Passed to DisplayText as the callback for when the line has been written in full.
    /// </summary>
    public virtual void QuestionTextComplete()
    {
        mSourceCharacterController?.SetEmotionalState(EmotionType.EmRegular);
        mSourceCharacterController?.SetTalking(false);
        if (!IsHirable)
        {
            // With no answers to give, staying in this state lets the next tap reach EndDialogue.
            ActiveQuestionState = HireQuestionState.DisplayingDialogue;
            return;
        }

        ActiveQuestionState = HireQuestionState.ShowingButtons;
        Speech.DisplayQuestion(ActiveQuestions, HireResponseButtonPressed, SpeechBubbleController.ResponseButtonDisplayFormat.Regular, Accept);
    }

    /// <summary>
    /// Called with the position of the chosen answer. Any other number hides the bubble and does
    /// nothing more.
    /// </summary>
    public virtual void HireResponseButtonPressed(int index)
    {
        Speech.Hide();
        if (index == Reject)
        {
            EndDialogue();
        }
        else if (index == Accept)
        {
            // The talk is not ended here: the camera and the menu stay as they are until the crew
            // screen calls back. The set-up runs before the screen shows, so the screen already
            // knows whom it offers.
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.CrewScreen, preShowAction: _ =>
            {
                CrewScreen.Instance.SetupForHiring(this, CrewScreenClosed);
                SetupStatusVisibility();
            });
        }
    }

    public void CrewScreenClosed() => EndDialogue();

    private void DisplayIntroConversation()
    {
        FrameConversation();
        (IsHirable, ActivePassCriteriaData) = (true, []);
        // A regular hire keeps these defaults. The branches below change the key for retired crew,
        // and the key, the mood and IsHirable for a friend's crew.
        var key = crewHireQuestion;
        var mood = EmotionType.EmRegular;
        if (mActiveHireCharacterType == HireCharacterType.SocialHireCharacter)
        {
            key = IsPet ? "crew_hire/crew_social_hire_pet" : socialHireMessage;
            (IsHirable, mood) = (false, EmotionType.EmHappy);
        }
        else
        {
            // Worked out afresh for each talk, as the party, the captain's level or the homes may
            // have changed since the last one.
            RefreshPassCriteriaData();
            if (mActiveHireCharacterType == HireCharacterType.RetiredHireCharacter)
                key = IsPet ? rehirePetMessage : rehireMessage;
        }

        mSourceCharacterController?.SetEmotionalState(mood);
        mSourceCharacterController?.SetTalking(true);
        Speech.DisplayText(normalColorString + Fill(TranslationsDataManager.GetKeyValue(key)) + endColorTag, animated: true,
            QuestionTextComplete, SceneObject, "noticeboard");
        ActiveQuestionState = HireQuestionState.DisplayingDialogue;
        if (mNewResidentMarker.Exists)
            mNewResidentMarker.UpdateMarker();
    }

    /// <summary>
    /// Puts the current island's title and the captain's name into a line. With the title Gull Rock
    /// and the captain Ann, "[NAME], welcome to [ISLAND_TITLE]" becomes "Ann, welcome to *Gull
    /// Rock*".
    /// </summary>
    private static string Fill(string line)
    {
        var island = MapDataManager.Instance.GetSeaObjectData(SaveDataManager.Instance.IslandId) is { title: { } title }
            ? TranslationsDataManager.GetKeyValue(title)
            : "";
        return line.Replace("[ISLAND_TITLE]", $"*{island}*", StringComparison.Ordinal)
            .Replace("[NAME]", Party.CaptainName, StringComparison.Ordinal);
    }

    private void FrameConversation()
    {
        // Done before the check for a character, so the menu button is off even when there is
        // nobody to frame. EndDialogue turns it on again.
        MainMenuController.Instance.SetButtonActive(false, 0);
        if (!ActiveDialogueCharacter.Exists)
            return;

        BasicCameraController.CalculateDialogueCameraPositions(
            Transform.Position, ActiveDialogueCharacter.Transform.Position, out var lookAt, out var eye);
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSwitchSeconds);
        CameraRig.SetManualCameraPosition(eye, lookAt);
        TransparentObjectManager.Instance.MakeObjectsTransparentBetweenPoints(
            gridSceneManager, eye, lookAt, SeeThroughAlpha, FadeSeconds, [SceneObject]);
    }

    /// <summary>
    /// Puts back the faded objects, the free camera and the menu button, then closes the
    /// interaction. The bubble may be hidden already, as it is after a refusal.
    /// </summary>
    private void EndDialogue()
    {
        TransparentObjectManager.Instance.RemoveAllTransparentEffects(instant: false);
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, instantly: false, CameraSwitchSeconds);
        Speech.Hide();
        MainMenuController.Instance.SetButtonActive(true, 0);
        InteractionActive = false;
        EndInteraction();
    }
}
