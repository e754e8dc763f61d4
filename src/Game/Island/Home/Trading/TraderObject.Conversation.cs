/*
 * Runs the talk as a small state machine held in ActiveDialogueState. StartInteracting frames the
 * camera and speaks the greeting; a tap then leads through ProcessTap to the trading screen, whose
 * closing calls InventoryScreenClosed for the farewell, and one more tap ends the interaction. Two
 * flags for the session, set by the selling code, decide which farewell is spoken.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Trading;

// A chat with the trader: a greeting, the stall's slots beside the bag, and a goodbye that fits what was done.
public sealed partial class TraderObject
{
    private const float CameraSeconds = 0.7f, SeeThroughAlpha = 0.1f, SeeThroughSeconds = 1, TalkingSeconds = 0.5f;

    private string IntroDialogueKey = "", AddedItemDialogueKey = "", NoAddedItemDialogueKey = "", CollectedCurrencyDialogueKey = "";
    private bool mItemAddedThisSession, mCurrencyCollectedThisSession;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        // Read again at each visit, since sales may have run out and the stand may have gained
        // slots since the last one.
        RefreshModifications();
        MainMenuController.Instance.SetButtonActive(false, 0);

        var listener = fromCharacter.Exists ? fromCharacter.Transform.Position : Transform.Position + Vector3.Back * 2;
        BasicCameraController.CalculateDialogueCameraPositions(Transform.Position, listener, out var lookAt, out var eye);
        var camera = BasicCameraController.Instance;
        camera.SetManualCameraPosition(eye, lookAt);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSeconds);

        (mItemAddedThisSession, mCurrencyCollectedThisSession) = (false, false);
        DisplaySpeech(IntroDialogueKey, EmotionType.EmSmoothSalesman);
        ActiveDialogueState = DialogueState.Intro;

        // The stall, or the trader where there is no stall, is spared with all its children, so
        // that what the camera looks at stays solid.
        var spared = mOwnedTraderStand.Exists ? mOwnedTraderStand.SceneObject : SceneObject;
        var exceptions = new List<SceneObject>();
        TransparentObjectManager.AddAllChildObjects(exceptions, spared);
        TransparentObjectManager.Instance.MakeObjectsTransparentBetweenPoints(gridSceneManager, eye, lookAt, SeeThroughAlpha, SeeThroughSeconds, exceptions);
    }

    /// <returns>Never that the interaction is over: the trader ends it.</returns>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        // A tap counts only if it missed the buttons and SkipAnimation returns true. In the Idle
        // and trading screen states even such a tap does nothing.
        if (overButton || !SpeechBubbleController.Instance.SkipAnimation())
            return false;

        switch (ActiveDialogueState)
        {
            case DialogueState.Intro:
                DisplayTradingScreen();
                break;
            case DialogueState.SayingGoodbye:
                EndDialogue();
                break;
        }

        return false;
    }

    public void InventoryScreenClosed()
    {
        CheckCreateTradeReadyMarker();
        // When a finished mission ends the chat, EndAfterMission closes the interaction, so no
        // farewell may start here.
        if (mEndingAfterMission)
            return;

        // Bringing goods outranks collecting coins: a visit that did both gets the farewell for
        // added items.
        var farewell = mItemAddedThisSession ? AddedItemDialogueKey
            : mCurrencyCollectedThisSession ? CollectedCurrencyDialogueKey
            : NoAddedItemDialogueKey;
        DisplaySpeech(farewell, EmotionType.EmRegular);
        ActiveDialogueState = DialogueState.SayingGoodbye;
    }

    /// <summary>
    /// Called by SetupTrader once the skill is known; until then the keys are empty. A skill
    /// numbered 12 would greet with skills/trader_intro_12.
    /// </summary>
    private void SetupDialogueKeys()
    {
        var skill = (int)mTradeSkill;
        IntroDialogueKey = $"skills/trader_intro_{skill}";
        AddedItemDialogueKey = $"skills/trader_added_{skill}";
        NoAddedItemDialogueKey = $"skills/trader_no_added_{skill}";
        CollectedCurrencyDialogueKey = $"skills/trader_collected_{skill}";
    }

    /// <summary>
    /// The bubble is shown even if no character was built; only the mood and the talking motion
    /// need one.
    /// </summary>
    private void DisplaySpeech(string key, EmotionType emotion)
    {
        if (mSourceCharacterController.Exists)
        {
            mSourceCharacterController.SetEmotionalState(emotion);
            mSourceCharacterController.SetTalking(true);
        }

        var line = TranslationsDataManager.GetKeyValue(key).Replace("[NAME]", GridScenePartyController.Instance.CaptainName, StringComparison.Ordinal);
        SpeechBubbleController.Instance.DisplayText(normalColorString + line + endColorTag, animated: true, null, SceneObject, "noticeboard");
        StartRoutine(StopTalkingSoon());
    }

    private IEnumerator StopTalkingSoon()
    {
        // The mouth stops after a fixed half second, however long the line is.
        yield return Wait.Seconds(TalkingSeconds);
        if (mSourceCharacterController.Exists)
            mSourceCharacterController.SetTalking(false);
    }

    /// <summary>
    /// Opened by the tap after the greeting, and again by UpgradeCompleted, since the upgrade's
    /// camera flight leaves for the game screen.
    /// </summary>
    private void DisplayTradingScreen()
    {
        ActiveDialogueState = DialogueState.ShowingInventoryInteractionScreen;
        SpeechBubbleController.Instance.Hide();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.InventoryScreen, preShowAction: _ =>
        {
            InventoryMultiScreen.Instance.SetupForTraderObject(this, TestObjectValid, InventoryScreenClosed);
            MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, true, permanent: true);
            MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, true, permanent: true);
        });
    }

    private void EndDialogue()
    {
        // Idle comes first, so that a further tap finds no step left to take.
        ActiveDialogueState = DialogueState.Idle;
        TransparentObjectManager.Instance.RemoveAllTransparentEffects(instant: false);
        EndInteraction();
    }
}
