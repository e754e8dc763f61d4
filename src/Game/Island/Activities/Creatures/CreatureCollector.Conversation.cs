/*
 * Runs the conversation as a small state machine kept in mActiveDialogueState. StartInteracting
 * frames the scene and starts the first set of lines; after that, taps and finished text read the
 * state to decide what follows, and the answer buttons change it. A set of lines is a
 * comma-separated string of translation keys, played by index through PlayNextSpeechLine. The
 * state is set before its lines are shown, because TextDialogueComplete and ProcessTap depend on
 * it. EndDialogue puts back the camera, menu button and marker that StartInteracting changed.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Creatures;

// The talk: his lines said one after another, his two answers, and the goodbye that ends it.
public sealed partial class CreatureCollector
{
    private const string SpeakerName = "noticeboard", CameraKey = "camera_enabled";
    /// <summary>
    /// Positions in DialogueOptions, so they must follow the order in which OnStarted adds the
    /// answers.
    /// </summary>
    private const int GivePhoto = 0, ViewCollection = 1;
    private const float CameraSeconds = 0.7f, MarkerSeconds = 0.5f, TalkingSeconds = 0.5f;

    private string[] mActiveDialogueKeys = [];
    private int mActiveDialogueKeyIndex;
    /// <summary>
    /// The collector's own figure, found on him or below him, not the character who walked up; null
    /// until a conversation starts.
    /// </summary>
    private BaseCharacterMovementController? mSourceCharacterController;
    private DialogueState mActiveDialogueState;

    private static SpeechBubbleController Speech => SpeechBubbleController.Instance;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        mAnimalAdded = false;
        BuildViewedCreaturesDictionary();
        MainMenuController.Instance.SetButtonActive(false, 0);
        FrameConversation(fromCharacter);
        mSourceCharacterController = GetComponentInChildren<BaseCharacterMovementController>();
        if (fromCharacter.Exists)
            mSourceCharacterController?.TurnToFaceGlobal(fromCharacter.Transform.Position);
        // Clears the creature of the last conversation, so that [TARGET] is not filled in until a
        // photo names a new one.
        mLastAddedCreatureSet = NoCategory;

        var hasCamera = SaveDataManager.Instance.GetEventKey(CameraKey) >= 1;
        // Without the camera the talk opens in SayingGoodbye, so a tap after the last of those
        // lines leads straight to EndDialogue and no answers are offered.
        mActiveDialogueState = hasCamera ? DialogueState.Intro : DialogueState.SayingGoodbye;
        DisplaySpeechSet(hasCamera ? IntroDialogueKeys : NoCameraKeys, EmotionType.EmSmoothSalesman);
        ScaleMarker(0);
    }

    /// <summary>A tap finishes a line being written, or else moves on to the next. It never ends the talk by itself.</summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        if (overButton || mActiveDialogueState is not (DialogueState.Intro or DialogueState.PlayingSuccessDialogue or DialogueState.SayingGoodbye))
            return false;
        // False means the line was still being written and this tap only completed it.
        if (!Speech.SkipAnimation())
            return false;

        // With two keys, index 0 steps to 1 and the second line plays; at index 1 the state
        // decides. Intro has no branch here, since its answers come from TextDialogueComplete.
        if (mActiveDialogueKeyIndex < mActiveDialogueKeys.Length - 1)
        {
            mActiveDialogueKeyIndex++;
            PlayNextSpeechLine(EmotionType.EmRegular);
        }
        else if (mActiveDialogueState == DialogueState.PlayingSuccessDialogue)
        {
            mActiveDialogueState = DialogueState.ShowingCatalogue;
            ShowCatalogue(highlight: true);
        }
        else if (mActiveDialogueState == DialogueState.SayingGoodbye)
        {
            EndDialogue();
        }

        return false;
    }

    /// <summary>Once the last line of his greeting is written out, he offers his two answers.</summary>
    public void TextDialogueComplete()
    {
        if (mActiveDialogueState != DialogueState.Intro || mActiveDialogueKeyIndex < mActiveDialogueKeys.Length - 1)
            return;

        Speech.DisplayQuestion(DialogueOptions, OptionsButtonPressed, SpeechBubbleController.ResponseButtonDisplayFormat.Regular);
        mActiveDialogueState = DialogueState.DisplayingOptions;
    }

    public void OptionsButtonPressed(int index)
    {
        Speech.Hide();
        if (index == ViewCollection)
        {
            mActiveDialogueState = DialogueState.ShowingCatalogue;
            ShowCatalogue(highlight: false);
        }
        else if (index == GivePhoto)
        {
            mActiveDialogueState = DialogueState.WaitingForPhoto;
            AskForPhoto();
        }
    }

    /// <summary>
    /// Starts a set at its first line: "a,b" gives two keys and index 0. The mood holds for the
    /// first line only, as ProcessTap plays later ones with EmRegular.
    /// </summary>
    private void DisplaySpeechSet(string keys, EmotionType mood)
    {
        mActiveDialogueKeys = keys.Split(',');
        mActiveDialogueKeyIndex = 0;
        PlayNextSpeechLine(mood);
    }

    private void PlayNextSpeechLine(EmotionType mood)
    {
        if (mSourceCharacterController.Exists)
        {
            mSourceCharacterController.SetEmotionalState(mood);
            mSourceCharacterController.SetTalking(true);
        }

        var line = TranslationsDataManager.GetKeyValue(mActiveDialogueKeys[mActiveDialogueKeyIndex])
            .Replace("[NAME]", GridScenePartyController.Instance.CaptainName, StringComparison.Ordinal);
        // The last creature and its set must be stored before lines that name it are shown;
        // NoCategory leaves [TARGET] as written.
        if (mLastAddedCreatureSet != NoCategory)
            line = line.Replace("[TARGET]", hilightColorString + CreatureTitle(mLastAddedCreatureId) + endColorTag, StringComparison.Ordinal);
        Speech.DisplayText(normalColorString + line + endColorTag, animated: true, TextDialogueComplete, SceneObject, SpeakerName);
        StartRoutine(StopTalkingAfter(TalkingSeconds));
    }

    private static string CreatureTitle(int creatureId) =>
        CreatureDataManager.Instance.GetCreatureDefinition(creatureId) is { title: { } title } ? TranslationsDataManager.GetKeyValue(title) : "";

    /// <summary>
    /// Ends the talking pose after a fixed time, whatever the length of the line. The figure is
    /// checked again because it may have gone during the wait.
    /// </summary>
    private IEnumerator StopTalkingAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (mSourceCharacterController.Exists)
            mSourceCharacterController.SetTalking(false);
    }

    private void FrameConversation(BaseCharacterMovementController? fromCharacter)
    {
        if (!fromCharacter.Exists)
            return;

        var camera = BasicCameraController.Instance;
        BasicCameraController.CalculateDialogueCameraPositions(Transform.Position, fromCharacter.Transform.Position, out var lookAt, out var eye);
        camera.SetManualCameraPosition(eye, lookAt);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSeconds, Ease.QuadInOut);
    }

    private void EndDialogue()
    {
        Speech.Hide();
        mActiveDialogueState = DialogueState.Idle;
        InteractionActive = false;
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, instantly: false, CameraSeconds);
        MainMenuController.Instance.SetButtonActive(true, 0);
        EndInteraction();
        ScaleMarker(1);
    }

    private void ScaleMarker(float scale)
    {
        if (mSpecialNPCMarker.Exists)
            mSpecialNPCMarker.Transform.TweenLocalScale(scale, MarkerSeconds).Eased(Ease.QuadInOut);
    }
}
