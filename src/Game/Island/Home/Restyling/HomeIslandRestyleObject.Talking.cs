/*
 * Runs the architect's conversation from greeting to goodbye. StartInteracting chooses by restyle
 * progress between the introduction, the offer to skip and the collection. DisplaySpeechSet loads
 * a list of line keys and PlayNextSpeechLine shows the current one; ProcessTap moves on and, after
 * the last line, ends the talk or reloads the island. At the end of the introduction
 * TextDialogueComplete asks a question, and OptionsButtonPressed opens the zone screen or says
 * goodbye. mRestyleState must be set before a speech set is shown, since the tap and completion
 * handlers both decide by it.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

// What the architect says, line by line, and the question he ends his introduction with.
public sealed partial class HomeIslandRestyleObject
{
    public static readonly string[] FIRST_INTRO_DIALOGUE =
        ["ui/zone_restyle_first_intro_1", "ui/zone_restyle_first_intro_2", "ui/zone_restyle_first_intro_3", "ui/zone_restyle_first_intro_4"];

    public static readonly string[] SUBSEQUENT_INTRO_DIALOGUE = ["ui/zone_restyle_intro_1"];
    public const string GOODBYE_APPLIED_STYLE_DIALOGUE = "ui/zone_restyle_goodbye_sale";
    public const string GOODBYE_NO_STYLE_DIALOGUE = "ui/zone_restyle_goodbye_no_sale";
    public const string RESTYLE_COMPLETE_DIALOGUE = "ui/zone_restyle_complete";

    /// <summary>
    /// These are positions in the list made by BuildOptions, so reordering that list would swap the
    /// meaning of the answers.
    /// </summary>
    private const int RejectOption = 0, AcceptOption = 1;
    private const float TalkingSeconds = 0.5f;
    private const float MarkerSeconds = 0.5f;
    private const float DialogueCameraSeconds = 1.5f;

    private List<string> mActiveDialogueKeys = [];
    private int mActiveDialogueKeyIndex;
    private EmotionType mActiveEmotion;
    private BaseCharacterMovementController? mDialogueFromCharacter;

    public List<ResponseBarOption> RestyleDialogueOptions { get; private set; } = [];

    /// <summary>
    /// The index equals the count once the last line has been tapped away, and the key is then
    /// null, as it is for an empty set.
    /// </summary>
    public string? CurrentLineKey => mActiveDialogueKeyIndex < mActiveDialogueKeys.Count ? mActiveDialogueKeys[mActiveDialogueKeyIndex] : null;

    private static SpeechBubbleController Speech => SpeechBubbleController.Instance;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (Character is { } self && fromCharacter.Exists)
            self.TurnToFaceGlobal(fromCharacter.Transform.Position);
        (ActiveInteractionType, mDialogueFromCharacter) = (interactionType, fromCharacter);
        // Other interactions are left to the base class, though the architect has already turned
        // to the character and the type is stored.
        if (interactionType is not (InteractionType.Talk or InteractionType.BuySell))
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        InteractionActive = true;
        switch (mRestyleProgress)
        {
            case RestyleProgress.NotRestyling:
                MainMenuController.Instance.SetButtonActive(false);
                MoveCameraToDialoguePosition();
                mRestyleState = RestyleState.PlayingIntro;
                DisplaySpeechSet(HasBoughtZoneRestyle() ? SUBSEQUENT_INTRO_DIALOGUE : FIRST_INTRO_DIALOGUE, EmotionType.EmSmoothSalesman);
                // The marker shrinks away for the talk and is brought back by EndDialogue.
                mSpecialNPCMarker?.Transform.TweenLocalScale(0, MarkerSeconds).Eased(Ease.QuadInOut);
                break;
            case RestyleProgress.Restyling:
                MainMenuController.Instance.SetButtonActive(false);
                OfferToSkip();
                break;
            case RestyleProgress.RestyleComplete:
                MainMenuController.Instance.SetButtonActive(false);
                // No transaction list exists on this path, and passing null makes CollectRestyle
                // hand over its own changes.
                CollectRestyle(null);
                break;
            default:
                GridSceneInteractionController.Instance.ObjectInteractionCompleted();
                break;
        }
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        // Taps matter only in the states where lines are read. While the question is open the
        // state is PlayingIntroQuestion, so a tap cannot step past it.
        if (overButton || mRestyleState is not (RestyleState.PlayingIntro or RestyleState.ReadyToApplyRestyle or RestyleState.SayingGoodbye))
            return false;
        // When SkipAnimation returns false the index stays put, so this tap does not move the talk
        // on.
        if (!Speech.SkipAnimation())
            return false;

        // A goodbye has one line, so the first tap that gets here raises the index from 0 to 1,
        // which equals the count, and the dialogue ends.
        mActiveDialogueKeyIndex++;
        // The emotion given to DisplaySpeechSet colours only the first line; those reached by
        // tapping use the regular one.
        if (mActiveDialogueKeyIndex < mActiveDialogueKeys.Count)
            PlayNextSpeechLine(EmotionType.EmRegular);
        else if (mRestyleState == RestyleState.ReadyToApplyRestyle)
            ApplyAndReload();
        else if (mRestyleState == RestyleState.SayingGoodbye)
            EndDialogue();
        // The result is false on every path, so it does not tell the caller whether the tap moved
        // the talk on.
        return false;
    }

    public void MoveCameraToDialoguePosition()
    {
        var camera = BasicCameraController.Instance;
        // Without a character to talk to, a point two units along Vector3.Back from the architect
        // takes its place, so the camera still has two positions to frame.
        var talker = mDialogueFromCharacter.Exists ? mDialogueFromCharacter.Transform.Position : Transform.Position + Vector3.Back * 2;
        BasicCameraController.CalculateDialogueCameraPositions(Transform.Position, talker, out var lookAt, out var position);
        // The regular view is copied before the switch to manual, so the glide starts from what
        // the player sees now and not from an older manual position.
        camera.CopyRegularCameraToManualCamera();
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: true);
        camera.AnimateManualCameraPositionTo(position, lookAt, DialogueCameraSeconds, useRotateAboutPoint: true);
    }

    public void DisplaySpeechSet(IEnumerable<string> keys, EmotionType emotion)
    {
        (mActiveDialogueKeys, mActiveDialogueKeyIndex) = ([.. keys], 0);
        PlayNextSpeechLine(emotion);
    }

    public void PlayNextSpeechLine(EmotionType emotion)
    {
        if (CurrentLineKey is not { } key)
            return;

        mActiveEmotion = emotion;
        if (Character is { } self)
        {
            self.SetEmotionalState(emotion);
            self.SetTalking(true);
        }

        var line = TranslationsDataManager.GetKeyValue(key).Replace("[NAME]", GridScenePartyController.Instance.CaptainName)
            .Replace("[HOME_ISLAND_TITLE]", SaveDataManager.Instance.HomeIslandTitle);
        // The zone comes from the latest restyle; if no zone is found for it, a [TARGET] mark in
        // the line stays as it is.
        if (ThemesDataManager.Instance.GetMapZoneData(mRestyleProgressMapZoneId) is { } zone)
            line = line.Replace("[TARGET]", TranslationsDataManager.GetKeyValue(zone.title_key ?? ""));
        Speech.DisplayText(normalColorString + line + endColorTag, animated: true, TextDialogueComplete, SceneObject, "noticeboard");
        StartRoutine(StopTalkingSoon());
    }

    public void TextDialogueComplete()
    {
        // This is called for each line but acts only on the last of the introduction: with four
        // keys, indexes 0 to 2 return here and 3 goes on to the question.
        if (mRestyleState != RestyleState.PlayingIntro || mActiveDialogueKeyIndex < mActiveDialogueKeys.Count - 1)
            return;

        Speech.DisplayQuestion(RestyleDialogueOptions, OptionsButtonPressed, SpeechBubbleController.ResponseButtonDisplayFormat.Regular);
        mRestyleState = RestyleState.PlayingIntroQuestion;
    }

    public void OptionsButtonPressed(int option)
    {
        // The bubble is hidden before the state is checked, so it closes even when the answer
        // comes too late to count.
        Speech.Hide();
        if (mRestyleState != RestyleState.PlayingIntroQuestion)
            return;

        if (option == AcceptOption)
        {
            mRestyleState = RestyleState.SelectZone;
            OpenZoneSelect(FIRST_ZONE_ID);
        }
        else if (option == RejectOption)
        {
            SayGoodbye(styleBought: false);
        }
    }

    public void SayGoodbye(bool styleBought)
    {
        MoveCameraToDialoguePosition();
        // The state is set before the line is shown so that the tap after it leads to EndDialogue.
        // A refusal, a closed zone screen and a restyle with a timer all end here.
        mRestyleState = RestyleState.SayingGoodbye;
        DisplaySpeechSet([styleBought ? GOODBYE_APPLIED_STYLE_DIALOGUE : GOODBYE_NO_STYLE_DIALOGUE], styleBought ? EmotionType.EmHappy : EmotionType.EmSad);
    }

    public void EndDialogue()
    {
        Speech.Hide();
        GridSceneInteractionController.Instance.ObjectInteractionCompleted();
        mSpecialNPCMarker?.Transform.TweenLocalScale(1, MarkerSeconds).Eased(Ease.QuadInOut);
    }

    /// <summary>
    /// The refusal comes first and the acceptance second, to match RejectOption and AcceptOption.
    /// </summary>
    private void BuildOptions() => RestyleDialogueOptions =
    [
        new(TranslationsDataManager.GetKeyValue("dialogue/mission_reject")),
        new(TranslationsDataManager.GetKeyValue("dialogue/mission_accept")),
    ];

    private IEnumerator StopTalkingSoon()
    {
        // The talking pose lasts a fixed time, whatever the length of the line, and is not tied to
        // the end of the text animation.
        yield return Wait.Seconds(TalkingSeconds);

        Character?.SetTalking(false);
    }
}
