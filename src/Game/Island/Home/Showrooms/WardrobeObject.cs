using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

/// <summary>A wardrobe whose doors swing open as the camera comes close.</summary>
public sealed class WardrobeObject : GridSceneInteractionObject
{
    private const float CameraSeconds = 0.7f, CloseDelay = 0.01f;

    // The doors face -z, as every model of the islands does.
    private static readonly Vector3 EyeOffset = new(-0.5f, 2, -5), LookOffset = new(-0.5f, 0.8f, 0);

    public required AnimationClip OpenAnimation, CloseAnimation;

    /// <summary>Whatever the kind of visit, the doors open; the wardrobe keeps the interaction it started with.</summary>
    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter) =>
        StartRoutine(PlayOpenSequence());

    public IEnumerator PlayOpenSequence()
    {
        var camera = BasicCameraController.Instance;
        camera.SetManualCameraPosition(Transform.TransformPoint(EyeOffset), Transform.TransformPoint(LookOffset));
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds);
        if (GetComponentInChildren<AnimationPlayer>() is not { } doors)
            yield break;

        doors.Play(OpenAnimation);
        yield return Wait.Seconds(OpenAnimation.Length);
    }

    /// <summary>No wardrobe screen opens after the doors; one would call <see cref="WardrobeScreenClosed"/> as it closes.</summary>
    public void LaunchWardrobeScreen() { }

    public void WardrobeScreenClosed()
    {
        GetComponentInChildren<AnimationPlayer>()?.Play(CloseAnimation);
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CameraSeconds);
        StartRoutine(ReturnAfterDelay(CloseDelay));
    }
}
