namespace Quillhaven.Kelpmoor.Game.Island.Play.Cameras;

// The manual camera: a position and a point to look at, moved in a straight line or on an orbit round that point.
public sealed partial class BasicCameraController
{
    // From the talker, with +z pointing from the listener to the talker.
    public static readonly Vector3 dialogueLookAtPosition = new(0.8f, 0.5f, -0.5f);
    public static readonly Vector3 dialogueOffsetPosition = new(-4.5f, 2.4f, -4);

    /// <summary>
    /// An upright screen holds a manual shot twice as far off so that its width fits, but two people talking are narrow and
    /// from there it would show the floor far in front of them: past a cabin's edge into the dark.
    /// </summary>
    private const float UprightDialogueReach = 0.7f;

    private bool _isOrbiting;

    public Vector3 ManualCameraPosition { get; set; }
    public Vector3 ManualCameraLookAt { get; set; }

    /// <summary>In radians, from +x towards +z.</summary>
    public float ManualAngleAroundAxis { get; set; }

    public float ManualHorizontalOffsetMagnitude { get; set; }
    public float ManualOffsetHeight { get; set; }

    /// <param name="talkerPosition">Who is spoken to.</param>
    /// <param name="characterPosition">The party's character.</param>
    /// <param name="cameraPosition">The point to look at.</param>
    /// <param name="cameraOffsetPosition">Where the camera stands.</param>
    public static void CalculateDialogueCameraPositions(
        Vector3 talkerPosition, Vector3 characterPosition, out Vector3 cameraPosition, out Vector3 cameraOffsetPosition) =>
        CalculateDialogueCameraPositions(talkerPosition, characterPosition, mirrored: false, out cameraPosition, out cameraOffsetPosition);

    /// <param name="mirrored">Looks over the character's other shoulder, for when someone stands at the usual one.</param>
    public static void CalculateDialogueCameraPositions(
        Vector3 talkerPosition, Vector3 characterPosition, bool mirrored, out Vector3 cameraPosition, out Vector3 cameraOffsetPosition)
    {
        var side = new Vector3(mirrored ? -1 : 1, 1, 1);
        var facing = Quaternion.LookRotation((talkerPosition - characterPosition).WithY(0));
        cameraPosition = talkerPosition + facing * (dialogueLookAtPosition * side);
        var reach = PlatformUtils.GetPlatformCameraZoomLevel() * (PlatformUtils.PortraitMode ? UprightDialogueReach : 1);
        cameraOffsetPosition = cameraPosition + facing * (dialogueOffsetPosition * side * reach);
    }

    /// <summary>
    /// Eases into the shot of someone speaking to the party, for an object that opens its screen or speaks as it is used: seen
    /// over the shoulder of the character who came to it, or from in front of it when nobody did.
    /// </summary>
    /// <param name="standOff">How far in front of the speaker the listener is taken to stand when nobody came, in units.</param>
    public void FrameAsSpeaker(Vector3 speakerPosition, BaseCharacterMovementController? fromCharacter, float seconds, float standOff = 2)
    {
        var listener = fromCharacter.Exists ? fromCharacter.Transform.Position : speakerPosition + Vector3.Back * standOff;
        CalculateDialogueCameraPositions(speakerPosition, listener, out var lookAt, out var eye);
        SetCameraState(CameraState.STATE_MANUAL_POSITION, instantly: false, seconds);
        SetManualCameraPosition(eye, lookAt);
    }

    public void SetManualCameraPosition(Vector3 cameraPosition, Vector3 cameraLookAt) =>
        (ManualCameraPosition, ManualCameraLookAt) = (cameraPosition, cameraLookAt);

    public void AnimateManualCameraPositionTo(Vector3 cameraPosition, Vector3 cameraLookAt, float transitionTime, bool useRotateAboutPoint = false)
    {
        if (useRotateAboutPoint)
            OrbitTo(cameraPosition - cameraLookAt, transitionTime);
        else
            Glide(() => ManualCameraPosition, value => ManualCameraPosition = value, cameraPosition, transitionTime);
        Glide(() => ManualCameraLookAt, value => ManualCameraLookAt = value, cameraLookAt, transitionTime);
    }

    /// <summary>Lets a manual shot start from wherever the view is now.</summary>
    public void CopyRegularCameraToManualCamera()
    {
        var (position, lookAt) = BlendWithRegularCamera(ManualCameraPosition);
        SetManualCameraPosition(lookAt + (position - lookAt) / PlatformUtils.ScreenRatioZoomFactor, lookAt);
    }

    private static (float Angle, float Reach, float Height) OrbitOf(Vector3 offset) => (MathF.Atan2(offset.Z, offset.X), offset.XZ.Length(), offset.Y);

    private void OrbitTo(Vector3 offset, float seconds)
    {
        (ManualAngleAroundAxis, ManualHorizontalOffsetMagnitude, ManualOffsetHeight) = OrbitOf(ManualCameraPosition - ManualCameraLookAt);
        var (angle, reach, height) = OrbitOf(offset);
        var nearestAngle = ManualAngleAroundAxis + Wrap(angle - ManualAngleAroundAxis);

        CancelTransitions();
        _isOrbiting = true;
        Glide(() => ManualAngleAroundAxis, value => ManualAngleAroundAxis = value, nearestAngle, seconds);
        Glide(() => ManualHorizontalOffsetMagnitude, value => ManualHorizontalOffsetMagnitude = value, reach, seconds);
        Glide(() => ManualOffsetHeight, value => ManualOffsetHeight = value, height, seconds).OnComplete(() =>
        {
            PlaceOnOrbit();
            _isOrbiting = false;
        });
    }

    private void PlaceOnOrbit()
    {
        var (sine, cosine) = MathF.SinCos(ManualAngleAroundAxis);
        ManualCameraPosition = ManualCameraLookAt + (new Vector2(cosine, sine) * ManualHorizontalOffsetMagnitude).OnGround(ManualOffsetHeight);
    }
}
