/*
 * Runs photo mode from aiming to showing the picture. EnableSnapshotMode sets up the marker, cone
 * and camera, and UpdateSnapshotModeCamera then works out the crew's position, the aim, the way
 * the crew face and the cone, in that order. TakeSnapShot drops the shutter, TakePhotoSequence
 * hides the aiming aids and records, and PhotoSnapshotComplete opens the gallery, where
 * ShowPicture lights the screen again. Two shared fields steer all this: mSnapShotType picks the
 * branch at most steps, and mPhotoBeingTaken freezes the aim during a capture.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// Photo mode: the camera is aimed with a marker on the ground and a cone that shows where it looks, and the crew pose for it.
public sealed partial class GridSceneInteractionController
{
    public const string ViewConeTemplate = "UI/CameraViewCube", AimMarkerTemplate = "UI/PhotoAimMarker";

    private const float ConeGrowSeconds = 0.5f, WideFieldOfView = 60, RegularFieldOfView = 30, FieldOfViewSeconds = 0.5f;
    private const float CameraStateSeconds = 0.7f, CameraMoveSeconds = 0.5f, AimMarkerDistance = 3, LookAheadDistance = 3;
    /// <summary>
    /// A vector no longer than SameSpot counts as having no direction.
    /// </summary>
    private const float FacePointDistance = 10, SelfieConeBeyondMarker = 0.75f, SameSpot = 0.00001f;
    private const float ShutterSeconds = 0.125f, BoothShutterSeconds = 0.25f, ShutterPauseSeconds = 0.05f;

    public enum SnapshotType
    {
        NORMAL = 0,
        SELFIE = 1,
        PHOTO_MACHINE = 2,
    }

    public SnapshotType mSnapShotType;

    /// <summary>The type that photo mode starts with: a photo booth's picture does not make the next photo mode a booth one.</summary>
    public SnapshotType mPreviousCameraSnapshotType;

    /// <summary>A capture is running: the camera's objects stay put and the photo bar's buttons are refused.</summary>
    public bool mPhotoBeingTaken;

    /// <summary>When false, photo mode widens the view.</summary>
    public bool mHighSnapShotMode = true;

    /// <summary>Where the view cone sits from the spot it is anchored to: up, and along x.</summary>
    public float mSnapShotHeightOffset = 1, mSnapShotFarOffset;

    /// <summary>
    /// Points from the crew to the aim marker with length one, or is zero when the marker stands on
    /// the crew's own spot. The crew's facing, the cone and the camera's look-ahead all derive from
    /// it.
    /// </summary>
    public Vector3 mSnapShotForwardVector = Vector3.Forward;
    /// <summary>
    /// Refreshed by UpdateSnapshotModeCamera, and so left unchanged while a capture runs.
    /// </summary>
    public Vector3 mSnapShotCharacterSourcePosition = Vector3.Forward;

    private Vector3 ConeOffset => new(mSnapShotFarOffset, mSnapShotHeightOffset, 0);

    public bool PhotoBeingTaken() => mPhotoBeingTaken;

    public bool CanEnterPhotoMode() => !TransitionOverlayController.Instance.IsHidingScreen && ActiveGameState == GameState.Exploring;

    public bool EnableSnapshotMode()
    {
        Debug.Log("Starting snapshot!");
        mSnapShotType = mPreviousCameraSnapshotType;
        Party.CancelAllMovement();
        // Cleared before UpdateSnapshotModeCamera is called below, which returns at once while the
        // flag is set.
        mPhotoBeingTaken = false;
        ActiveGameState = GameState.SnapShotMode;

        var lead = Party.GetLeadCreature();
        // Without a lead creature, photo mode starts at the origin and looks along the forward
        // axis.
        var forward = lead.Exists ? lead.Transform.Forward : Vector3.Forward;
        var position = lead.Exists ? lead.Transform.Position : Vector3.Zero;
        mSnapShotForwardVector = forward;
        // The cone is loaded once and kept, since ending photo mode merely hides it; the marker is
        // made anew each time.
        SnapshotCone ??= Resources.Load<SceneObject>(ViewConeTemplate).Instantiate();
        // A leader at (2, 0, 5) facing (0, 0, 1) gets the marker at (2, 0, 8). It has to stand
        // before the update below, which takes the aim from it.
        PlaceAimMarker(position + AimMarkerDistance * forward);
        SetCrewAnimationsForSnapShotType(mSnapShotType);
        ShowViewCone(position + ConeOffset, -forward);
        if (!mHighSnapShotMode)
            CameraRig.AnimateRegularFieldOfView(WideFieldOfView, FieldOfViewSeconds);

        UpdateSnapshotModeCamera();
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraStateSeconds, Ease.QuadInOut);
        // Follows the update above, which settles the forward vector that the camera position is
        // built on. It jumps to the place instead of easing there.
        UpdateScreenshotCameraPosition(true);
        return true;
    }

    public void EndSnapshotMode()
    {
        SnapshotCone?.SetActive(false);
        if (mPhotoAimMarker.Exists)
            mPhotoAimMarker.Destroy();
        // Set to null as well as destroyed, because the ?. calls elsewhere test for null and not
        // for Exists.
        mPhotoAimMarker = null;
        ActiveGameState = GameState.Exploring;
        CameraRig.AnimateRegularFieldOfView(RegularFieldOfView, FieldOfViewSeconds);
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CameraStateSeconds, Ease.QuadInOut);
        foreach (var member in ActiveMembers())
            member.EndCharacterAction();
    }

    /// <summary>
    /// Drops the shutter, in photo mode only: a press that lands as the camera's bar slides away, once photo mode has ended, would
    /// darken the screen with nothing left to light it again.
    /// </summary>
    public void TakeSnapShot()
    {
        if (ActiveGameState is not (GameState.SnapShotMode or GameState.PhotoBoothMode))
            return;

        // Set before the screen darkens, so the aim no longer moves while the shutter falls.
        mPhotoBeingTaken = true;
        TransitionOverlayController.Instance.TransitionOut(TransitionOutComplete, ShutterSeconds);
    }

    public void ToggleSnapshotType()
    {
        // Swaps between selfie and normal; a booth's type stays as it is.
        mSnapShotType = mSnapShotType switch
        {
            SnapshotType.SELFIE => SnapshotType.NORMAL,
            SnapshotType.NORMAL => SnapshotType.SELFIE,
            _ => mSnapShotType,
        };
        // In a selfie the marker is hidden but not destroyed, because its position is where the
        // picture is taken from.
        mPhotoAimMarker?.SetActive(mSnapShotType == SnapshotType.NORMAL);
        UpdateCameraObjects(mSnapShotCharacterSourcePosition);
        SetCrewAnimationsForSnapShotType(mSnapShotType);
    }

    public void SetCrewAnimationsForSnapShotType(SnapshotType type)
    {
        var lead = Party.Leader;
        foreach (var member in ActiveMembers())
        {
            switch (type)
            {
                case SnapshotType.PHOTO_MACHINE:
                    // Drawn anew for each member, so the poses in one picture can differ.
                    member.PlayCharacterAction(PhotoBoothObject.GetRandomPhotoCharacterAction(), keepEnabled: true, instant: true);
                    break;
                case SnapshotType.SELFIE:
                    member.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.PhotoPoseHappy, keepEnabled: true);
                    break;
                default:
                    // In an ordinary photo the leader searches the horizon while the others stand
                    // idle.
                    var action = member == lead
                        ? BaseCharacterMovementController.CharacterAction.SearchingHorizon
                        : BaseCharacterMovementController.CharacterAction.Idle;
                    member.PlayCharacterAction(action, keepEnabled: true);
                    break;
            }
        }
    }

    /// <summary>The plain mean; the origin for none.</summary>
    public static Vector3 GetAveragePosition(IReadOnlyList<SceneObject> objects)
    {
        if (objects.Count == 0)
            return Vector3.Zero;

        var sum = Vector3.Zero;
        foreach (var thing in objects)
            sum += thing.Transform.Position;
        return sum / objects.Count;
    }

    public void UpdateSnapshotModeCamera()
    {
        if (mPhotoBeingTaken)
            return;

        var source = mSnapShotCharacterSourcePosition = CrewSourcePosition();
        // Exactly one finger aims, and only if its touch carries the snapshot command. With two
        // fingers down the marker stays where it is.
        if (activeTouches == 1 && ActiveTouchInteractions[0] is { touchCommand: TouchCommand.TouchSnapshotMode } touch && mPhotoAimMarker.Exists)
            AimAt(touch.position, source);
        // Must run before the cone follows, because it settles the direction that the cone is
        // turned by.
        UpdateCameraObjects(source);
        FollowWithViewCone(source);
    }

    public void UpdateCameraObjects(Vector3 characterSourcePosition)
    {
        // Without a marker the last direction is kept. A crew at the origin with the marker at (3,
        // 0, 4) gives (0.6, 0, 0.8), and so a face point at (6, 0, 8).
        var direction = mPhotoAimMarker.Exists ? UnitOrZero(mPhotoAimMarker.Transform.Position - characterSourcePosition) : mSnapShotForwardVector;
        mSnapShotForwardVector = direction;
        var facePoint = characterSourcePosition + FacePointDistance * direction;
        switch (mSnapShotType)
        {
            case SnapshotType.NORMAL:
                Party.Leader?.TurnToFaceGlobal(facePoint);
                break;
            case SnapshotType.SELFIE:
                // All members turn to the same distant point, so they face nearly the same way and
                // not sharply inwards.
                foreach (var member in ActiveMembers())
                    member.TurnToFaceGlobal(facePoint);
                break;
            case SnapshotType.PHOTO_MACHINE:
                ActiveBooth?.UpdateCameraObjects();
                break;
        }
    }

    public void UpdateScreenshotCameraPosition(bool instant)
    {
        var lookAt = Party.LeaderPosition + LookAheadDistance * mSnapShotForwardVector;
        // With the leader at the origin facing (0, 0, 1), the camera looks at (0, 0, 3). A screen
        // ratio factor of 2 halves its distance from that point.
        var position = lookAt + CameraRig.TransformedOffsetPosition / PlatformUtils.ScreenRatioZoomFactor;
        if (instant)
            CameraRig.SetManualCameraPosition(position, lookAt);
        else
            CameraRig.AnimateManualCameraPositionTo(position, lookAt, CameraMoveSeconds);
    }

    /// <summary>Hides the party from an ordinary photo, which shows what they look at.</summary>
    public bool HideCharactersForPhoto() => mSnapShotType == SnapshotType.NORMAL;

    /// <summary>
    /// A selfie is taken from the marker back towards the crew, and an ordinary photo from the
    /// crew's own position. That position also serves when the marker or the booth is missing.
    /// </summary>
    public void GetCameraPosition(out Vector3 cameraPosition) => cameraPosition = mSnapShotType switch
    {
        SnapshotType.SELFIE when mPhotoAimMarker.Exists => mPhotoAimMarker.Transform.Position,
        SnapshotType.PHOTO_MACHINE when ActiveBooth is { } booth => booth.GetCameraPosition(),
        _ => mSnapShotCharacterSourcePosition,
    };

    public Vector3 GetAimOffset() => mSnapShotType == SnapshotType.PHOTO_MACHINE && ActiveBooth is { } booth ? booth.GetAimOffset() : Vector3.Up;

    public void GetSnapShotAimPositionOrientation(out Vector3 targetPosition, out Vector3 targetNormal)
    {
        switch (mSnapShotType)
        {
            case SnapshotType.SELFIE:
                (targetPosition, targetNormal) = (mSnapShotCharacterSourcePosition, Vector3.Up);
                break;
            case SnapshotType.PHOTO_MACHINE when ActiveBooth is { } booth:
                booth.GetSnapShotAimPositionOrientation(out targetPosition, out targetNormal);
                break;
            // The marker's forward axis was turned along the ground's normal by SetAimMarker, so
            // it serves as the normal here. Without a marker the target is the crew's position
            // plus the forward vector. A booth type with no active booth ends up here too.
            default:
                (targetPosition, targetNormal) = mPhotoAimMarker.Exists
                    ? (mPhotoAimMarker.Transform.Position, mPhotoAimMarker.Transform.Forward)
                    : (mSnapShotCharacterSourcePosition + mSnapShotForwardVector, Vector3.Up);
                break;
        }
    }

    public List<PhotoObjectData> FindVisibleObjects(float distance, Camera camera, List<GridSceneInteractionObject>? activeAmbientAnimals) =>
        ActiveGridSceneManager.Exists ? ActiveGridSceneManager.FindVisibleObjects(distance, camera, activeAmbientAnimals) : [];

    private void UpdateSnapshotObjects() => UpdateSnapshotModeCamera();

    private IEnumerator TakePhotoSequence()
    {
        yield return Wait.Seconds(ShutterPauseSeconds);

        // Both aids go before the photo is recorded, or they could appear in it.
        SnapshotCone?.SetActive(false);
        mPhotoAimMarker?.SetActive(false);
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        PhotoCameraController.Instance.RecordPhoto(PhotoSnapshotComplete);
    }

    /// <summary>
    /// Shows the picture just taken, over the island that is still dark from the shutter. An album that opened while the shutter fell,
    /// as a board of photos opens one when the party reaches it, closes first: asked for again, it would show nothing new, and the
    /// screen would stay dark.
    /// </summary>
    public void PhotoSnapshotComplete()
    {
        var screens = ScreensController.Instance;
        if (screens.ActiveScreenType == ScreensController.ScreenType.PhotoGalleryScreen)
            screens.SelectScreen(ScreensController.ScreenType.GameScreen, instant: true);
        // ShowPicture is handed over as the action to run before the gallery shows; it chooses the
        // picture and lifts the darkness.
        screens.SelectScreen(ScreensController.ScreenType.PhotoGalleryScreen, ignoreCloseButton: true, instant: true, preShowAction: ShowPicture);
    }

    private void ShowPicture(iAbstractScreen screen)
    {
        // A booth's picture sets the crew to idle but leaves the booth's mode on, which
        // PhotoBoothFinished deals with once the gallery has closed. An ordinary picture ends
        // photo mode right here.
        if (screen is PhotoGalleryScreen gallery && mSnapShotType == SnapshotType.PHOTO_MACHINE)
        {
            gallery.ActiveGalleryScreenMode = PhotoGalleryScreen.GalleryScreenMode.DisplayingPhotoBoothPicture;
            gallery.DisplayPhotoBoothPicture(true);
            foreach (var member in ActiveMembers())
                member.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Idle);
        }
        else if (screen is PhotoGalleryScreen shown)
        {
            shown.ActiveGalleryScreenMode = PhotoGalleryScreen.GalleryScreenMode.DisplayingLastTaken;
            shown.DisplayLastPhotoTaken(true);
            EndSnapshotMode();
        }

        // Runs whatever the screen turned out to be, so the flag is cleared and the screen lit
        // again in each case.
        mPhotoBeingTaken = false;
        TransitionOverlayController.Instance.TransitionIn(null, ShutterSeconds);
    }

    /// <summary>
    /// A selfie starts from the mean position of the members that exist, and from the origin if
    /// there are none. The booth type also gives the origin; its camera position comes from the
    /// booth.
    /// </summary>
    private Vector3 CrewSourcePosition() => mSnapShotType switch
    {
        SnapshotType.NORMAL => Party.LeaderPosition,
        SnapshotType.SELFIE => GetAveragePosition(Party.ActiveCharacterSequence.FindAll(member => member.Exists)),
        _ => Vector3.Zero,
    };

    private void AimAt(Vector2 screenPosition, Vector3 source)
    {
        var ray = CameraRig.MainCamera.ScreenPointToRay(screenPosition);
        // A floor hit gives both the point and the slope of the ground. On a miss, a ray that
        // starts above height 0 and points down is followed to that height: from height 10 with a
        // direction Y of -0.5 it travels 20 units. Any other ray leaves the marker and the aim
        // alone.
        if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, LayerMask.Of(FLOOR_LAYER)))
            SetAimMarker(hit.Point, hit.Normal);
        else if (ray.Direction.Y < 0 && ray.Origin.Y > 0)
            SetAimMarker(ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y), Vector3.Up);
        else
            return;

        // The caller has checked that the marker exists, and this method relies on that.
        mSnapShotForwardVector = UnitOrZero(mPhotoAimMarker!.Transform.Position - source);
    }

    private void PlaceAimMarker(Vector3 position)
    {
        // Removes a marker left from before, so that two never stand on the ground together.
        if (mPhotoAimMarker.Exists)
            mPhotoAimMarker.Destroy();
        mPhotoAimMarker = Resources.Load<SceneObject>(AimMarkerTemplate).Instantiate();
        SetAimMarker(position, Vector3.Up);
        mPhotoAimMarker.SetActive(mSnapShotType == SnapshotType.NORMAL);
    }

    private void SetAimMarker(Vector3 position, Vector3 normal)
    {
        mPhotoAimMarker!.Transform.Position = position;
        // Turns the marker's forward axis along the normal, which is what
        // GetSnapShotAimPositionOrientation reads back.
        mPhotoAimMarker.Transform.Rotation = FacingAlong(normal);
    }

    private void ShowViewCone(Vector3 position, Vector3 facing)
    {
        // The cone must have been loaded already, as EnableSnapshotMode does just before it calls
        // this.
        var cone = SnapshotCone!;
        cone.SetActive(true);
        cone.Transform.Position = position;
        cone.Transform.Rotation = FacingAlong(facing);
        // Starts from nothing, so the tween below can grow the cone to full size in half a second.
        cone.Transform.LocalScale = Vector3.Zero;
        Tween.To(cone.Transform, () => cone.Transform.LocalScale, scale => cone.Transform.LocalScale = scale, Vector3.One, ConeGrowSeconds)
            .Eased(Ease.QuadOut);
    }

    private void FollowWithViewCone(Vector3 source)
    {
        if (!SnapshotCone.Exists)
            return;

        var direction = mSnapShotForwardVector;
        switch (mSnapShotType)
        {
            case SnapshotType.NORMAL:
                SnapshotCone.Transform.Position = source + ConeOffset;
                // The cone sits at the crew and is turned against the aim, just as ShowViewCone
                // was told to place it.
                SnapshotCone.Transform.Rotation = FacingAlong(-direction);
                break;
            case SnapshotType.SELFIE when mPhotoAimMarker.Exists:
                // Sits 0.75 beyond the marker as seen from the crew. With the crew at the origin,
                // the marker at (0, 0, 3) and an offset of (0, 1, 0), the cone is at (0, 1, 3.75).
                // The booth type has no case, so its cone is not moved.
                SnapshotCone.Transform.Position = mPhotoAimMarker.Transform.Position + ConeOffset + SelfieConeBeyondMarker * direction;
                SnapshotCone.Transform.Rotation = FacingAlong(direction);
                break;
        }
    }

    /// <summary>
    /// Leaves out members that no longer exist before MoverOf is asked for their movement
    /// controller.
    /// </summary>
    private static IEnumerable<BaseCharacterMovementController> ActiveMembers() =>
        Party.ActiveCharacterSequence.Where(member => member.Exists).Select(GridScenePartyController.MoverOf);

    /// <summary>
    /// A vector of almost no length has no direction to normalize, so zero is returned and callers
    /// get no turn or shift from it.
    /// </summary>
    private static Vector3 UnitOrZero(Vector3 vector) => vector.Length() <= SameSpot ? Vector3.Zero : Vector3.Normalize(vector);

    /// <summary>A rotation whose forward axis is the direction; straight up or down keeps north as its up.</summary>
    private static Quaternion FacingAlong(Vector3 direction)
    {
        // With no direction to face, the object is left unturned.
        if (direction.Length() <= SameSpot)
            return Quaternion.Identity;
        var unit = Vector3.Normalize(direction);
        // LookRotation needs an up axis that is not parallel to the direction. Level ground has
        // the normal (0, 1, 0), which is up itself, so within about 8 degrees of the vertical the
        // forward axis is used instead.
        return Quaternion.LookRotation(unit, MathF.Abs(unit.Y) > 0.99f ? Vector3.Forward : Vector3.Up);
    }
}
