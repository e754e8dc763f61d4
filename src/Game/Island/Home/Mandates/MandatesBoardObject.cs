/*
 * Talking to the board makes a round trip through the mandates screen. StartInteracting frames the
 * board and starts OpenMandates, which waits briefly and selects that screen with
 * NoticeboardClosed as its close listener. Closing it selects the game screen again and starts
 * ReturnAfterDelay. Other interaction types go to the base class.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Mandates;

/// <summary>The harbour council's board on the home island: talking to it frames it and opens the mandates.</summary>
public sealed class MandatesBoardObject : GridSceneInteractionObject
{
    private const float ScreenDelay = 0.01f;
    private const float CloseDelay = 0.1f;

    public BaseCharacterMovementController? ActiveDialogueCharacter;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, ActiveDialogueCharacter) = (interactionType, fromCharacter);
        if (interactionType != InteractionType.Talk)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        // Talk does not reach the base method, so the interaction is marked active here.
        InteractionActive = true;
        BoardFraming.Frame(this, fromCharacter);
        StartRoutine(OpenMandates());
    }

    /// <summary>The mandates screen's close listener.</summary>
    public void NoticeboardClosed()
    {
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        StartRoutine(ReturnAfterDelay(CloseDelay));
    }

    private IEnumerator OpenMandates()
    {
        yield return Wait.Seconds(ScreenDelay);

        // The listener is the way back: without it, closing the screen would not start
        // ReturnAfterDelay.
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.MandatesScreen,
            preShowAction: screen => screen.SetCloseScreenListener(NoticeboardClosed));
    }
}
