namespace Quillhaven.Kelpmoor.Game.Island.Play.Objects;

/// <summary>How a board that opens a screen is looked at: its keeper, if it has one, turns to the captain, and the camera frames its front.</summary>
public static class BoardFraming
{
    private const float CameraSeconds = 0.7f;

    public static void Frame(GridSceneInteractionObject board, BaseCharacterMovementController? fromCharacter)
    {
        if (fromCharacter.Exists && board.GetComponentInChildren<BaseCharacterMovementController>() is { } keeper)
            keeper.TurnToFaceGlobal(fromCharacter.Transform.Position);

        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSeconds, Ease.QuadInOut);
        var lookAt = board.GetCameraWorldFocusPosition();
        camera.SetManualCameraPosition(lookAt + board.CamFocusOffset, lookAt);
    }
}
