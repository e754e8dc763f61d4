using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Mandates;

/// <summary>The harbour council's board on the home island: talking to it frames it and opens the mandates.</summary>
public sealed class MandatesBoardObject : GridSceneInteractionObject
{
    private const float CameraSeconds = 0.7f;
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

        InteractionActive = true;
        FaceTheTalker(fromCharacter);
        FrameTheBoard();
        StartRoutine(OpenMandates());
    }

    /// <summary>The mandates screen's close listener.</summary>
    public void NoticeboardClosed()
    {
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        StartRoutine(ReturnAfterDelay(CloseDelay));
    }

    private void FaceTheTalker(BaseCharacterMovementController? fromCharacter)
    {
        if (fromCharacter.Exists && GetComponentInChildren<BaseCharacterMovementController>() is { } keeper)
            keeper.TurnToFaceGlobal(fromCharacter.Transform.Position);
    }

    private void FrameTheBoard()
    {
        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSeconds, Ease.QuadInOut);
        var lookAt = GetCameraWorldFocusPosition();
        camera.SetManualCameraPosition(lookAt + CamFocusOffset, lookAt);
    }

    private IEnumerator OpenMandates()
    {
        yield return Wait.Seconds(ScreenDelay);

        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.MandatesScreen,
            preShowAction: screen => screen.SetCloseScreenListener(NoticeboardClosed));
    }
}
