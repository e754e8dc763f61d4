/*
 * Takes one photo as a routine spread over several frames. Record notes how the sky stands, has
 * StartRecordPhoto hide the party and ready a camera, captures, finishes the picture into the
 * shared preview texture, looks up what the camera saw, and only then restores the scene and calls
 * back. On an island a camera of its own draws the photo; elsewhere the main camera does, and most
 * of the staging is skipped. The two lists of switched-off parts carry state from the hiding step
 * to RestoreScene.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Social.Photos;

// One recording: the scene is made ready, drawn into a large picture, shrunk into the preview, and put back as it was.
public sealed partial class PhotoCameraController
{
    private const int PhotoLayers = 10;
    private const float FieldOfView = 55, LightPitch = 50, AimOffsetMinimumUp = 0.5f, CameraRaise = 1;

    /// <summary>
    /// Both lists hold only parts that this recording switched off itself, so restoring cannot turn
    /// on something that was already off.
    /// </summary>
    private readonly List<Renderer> mHiddenRenderers = [];
    private readonly List<RotateToFaceCameraUnclamped> mHiddenPlanes = [];

    private static GridSceneInteractionController Island => GridSceneInteractionController.Instance;

    /// <summary>
    /// Read afresh at each use, so a step after a wait follows the game state of that moment.
    /// </summary>
    private static bool OnIsland => GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState;

    private IEnumerator Record(Action completed)
    {
        var sky = SkyCylinder.Instance;
        // Must be read before StartRecordPhoto, which shows the sky and moves it to the photo
        // camera.
        var (skyShown, skyPosition) = sky.Exists ? (sky.SceneObject.ActiveSelf, sky.Transform.Position) : (false, Vector3.Zero);
        var camera = StartRecordPhoto();
        FollowWithLantern(camera);
        var photo = camera.Capture(
            PhotoDataManager.photoWidth * RenderScale, PhotoDataManager.photoHeight * RenderScale,
            keptAt: (PhotoDataManager.photoWidth, PhotoDataManager.photoHeight));
        yield return Wait.EndOfFrame;

        // Away from an island this is the main camera, which has to go on drawing the game.
        if (OnIsland)
            camera.Enabled = false;
        FinishPicture(photo);
        // Runs before RestoreScene, while the characters still stand where the photo shows them.
        FindWhatIsInView(camera);
        if (WorldUGUICanvas.Instance.Exists)
            WorldUGUICanvas.Instance.Canvas.WorldCamera = BasicCameraController.Instance.MainCamera;
        yield return MasterMapDataManager.CleanupMemory();
        yield return Wait.EndOfFrame;

        yield return MasterMapDataManager.CleanupMemory();
        yield return Wait.EndOfFrame;

        RestoreScene(sky, skyShown, skyPosition);
        completed();
    }

    /// <summary>Readies the scene and the camera that will draw it.</summary>
    private Camera StartRecordPhoto()
    {
        // Created for the first photo and kept for later ones, as is the camera component on it.
        mRenderCameraObject ??= SceneObject.Create("Photo camera");
        HidePartyForPhoto();

        // What is faded to show the party to the island's own camera would stand as a hole in the photo.
        if (TransparentObjectManager.Instance.Exists)
            TransparentObjectManager.Instance.RemoveAllTransparentEffects(instant: true);
        // Both branches set mRenderCamera: ReadyIslandCamera does so itself, the other by the
        // assignment here. The sky is placed afterwards because it needs the camera's final
        // position.
        var camera = OnIsland ? ReadyIslandCamera() : mRenderCamera = BasicCameraController.Instance.MainCamera;
        ShowSkyAround(camera);
        return camera;
    }

    /// <summary>The sky is centred on whichever camera looks at it, as it follows the main camera the rest of the time.</summary>
    private static void ShowSkyAround(Camera camera)
    {
        if (!SkyCylinder.Instance.Exists)
            return;
        SkyCylinder.Instance.SceneObject.SetActive(true);
        SkyCylinder.Instance.Transform.Position = camera.Transform.Position;
    }

    private void HidePartyForPhoto()
    {
        mHiddenRenderers.Clear();
        mHiddenPlanes.Clear();
        // The island is asked only when there is one. Its answer decides about the renderers
        // alone; the components that turn planes to the camera are switched off in either case.
        var hideCharacters = OnIsland && Island.HideCharactersForPhoto();
        foreach (var member in GridScenePartyController.Instance.ActiveCharacterSequence)
        {
            if (!member.Exists)
                continue;
            if (hideCharacters)
                SwitchOff(member.GetComponentsInChildren<Renderer>(), mHiddenRenderers);
            SwitchOff(member.GetComponentsInChildren<RotateToFaceCameraUnclamped>(), mHiddenPlanes);
        }
    }

    private static void SwitchOff<T>(IEnumerable<T> parts, List<T> switchedOff)
        where T : Component
    {
        foreach (var part in parts)
        {
            // With three parts of which one is already off, two are listed and two come back on.
            if (!part.Enabled)
                continue;
            part.Enabled = false;
            switchedOff.Add(part);
        }
    }

    private static void SwitchOn<T>(List<T> switchedOff)
        where T : Component
    {
        foreach (var part in switchedOff)
        {
            // Frames pass between hiding and restoring, so a part may have been destroyed
            // meanwhile.
            if (part.Exists)
                part.Enabled = true;
        }

        switchedOff.Clear();
    }

    private Camera ReadyIslandCamera()
    {
        var holder = mRenderCameraObject!;
        var camera = holder.GetComponent<Camera>() ?? holder.AddComponent(new Camera());
        camera.Enabled = true;
        mRenderCamera = camera;
        Island.MoveCharactersForPictureIfRequired();

        Island.GetCameraPosition(out var position);
        position += Vector3.Up * CameraRaise;
        Island.GetSnapShotAimPositionOrientation(out var aim, out var normal);
        // Only surfaces facing mostly upwards get the offset: a floor with normal (0, 1, 0) does,
        // a wall with (1, 0, 0) does not. For a unit normal, 0.5 is a tilt of 60 degrees.
        if (normal.Y > AimOffsetMinimumUp)
            aim += Island.GetAimOffset();
        LightFromBehind(position, aim);

        holder.Transform.Position = position;
        holder.Transform.LookAt(aim);
        if (WorldUGUICanvas.Instance.Exists)
            WorldUGUICanvas.Instance.Canvas.WorldCamera = camera;
        // With ten layers this is 1024 - 1 = 1023, the bits of layers 0 to 9; anything on layer 10
        // or above is left out of the photo.
        camera.CullingMask = new LayerMask((1 << PhotoLayers) - 1);
        camera.FieldOfView = FieldOfView;
        camera.Clear = CameraClear.Everything;
        camera.BackgroundColor = Color.Black;
        // Needs the camera already placed and aimed, since the objects are turned towards it.
        if (Island.ActiveGridSceneManager.Exists)
            Island.ActiveGridSceneManager.RotateRequiredObjectsToCamera(camera);
        camera.Enabled = false;
        return camera;
    }

    /// <summary>Turns the sun to shine from over the photographer's shoulder.</summary>
    private static void LightFromBehind(Vector3 position, Vector3 aim)
    {
        var across = (aim - position).WithY(0);
        // When the aim is straight above or below the camera, nothing is left of the flattened
        // direction. Normalizing it would give NaN, so zero is used; the heading is then 0 and the
        // light's yaw 90.
        across = across.Length() > 1e-5f ? Vector3.Normalize(across) : Vector3.Zero;
        var heading = float.RadiansToDegrees(MathF.Atan2(across.Z, across.X));
        // The heading is measured from the X axis and yaw from the Z axis, hence 90 minus it.
        // Looking along +Z gives heading 90 and yaw 0; looking along +X gives heading 0 and yaw
        // 90.
        EnvironmentManager.Instance.SetOverrideLightEulerRotation(Quaternion.Euler(LightPitch, 90 - heading, 0), applyInstantly: true);
    }

    private static void FollowWithLantern(Camera camera)
    {
        var environment = EnvironmentManager.Instance;
        if (!environment.Exists)
            return;
        var forward = Vector3.Normalize(camera.Transform.Forward);
        environment.SetManualLanternPosition(camera.Transform.Position, Quaternion.LookRotation(forward, Vector3.Up), environment.LanternScale / 2);
        // The lantern stays at the camera until RestoreScene sets it to follow the crew leader.
        environment.SetLanternState(EnvironmentManager.LanternState.Manual, instantly: true);
    }

    /// <param name="photo">Drawn larger and kept at the photo's size.</param>
    private void FinishPicture(Texture photo)
    {
        if (TiltShiftShaderType != eTiltShiftShaderType.NONE)
            PhotoTiltShift.Apply(photo);
        PhotoVignette.Apply(photo);
        // The effects are drawn into the photo first, and the copy has to be made before the photo
        // is destroyed.
        PhotoDataManager.CopyInto(photo, PhotoDataManager.Instance.GetPhotoPreviewTexture2D());
        photo.Destroy();
    }

    /// <summary>Only island photos count for anything: at sea a photo shows nothing that a mission or a collector could want.</summary>
    private void FindWhatIsInView(Camera camera)
    {
        // At sea the animals are null, while an island photo starts from an empty list, so readers
        // must allow for both.
        if (!OnIsland)
        {
            (mActiveFoundPhotoObjects, mActiveAmbientAnimals) = ([], null);
            return;
        }

        // Framed as the photo is, so that positions on screen are positions on the photo.
        var frame = new RenderTexture(PhotoDataManager.photoWidth, PhotoDataManager.photoHeight);
        camera.Target = frame;
        mActiveAmbientAnimals = [];
        mActiveFoundPhotoObjects = Island.FindVisibleObjects(RecognitionDistance, camera, mActiveAmbientAnimals);
        // The camera lets go of the frame before it is destroyed, as the island camera is used
        // again for the next photo.
        camera.Target = null;
        frame.Destroy();
    }

    private void RestoreScene(SkyCylinder sky, bool skyShown, Vector3 skyPosition)
    {
        SwitchOn(mHiddenRenderers);
        SwitchOn(mHiddenPlanes);
        if (sky.Exists)
        {
            sky.SceneObject.SetActive(skyShown);
            sky.Transform.Position = skyPosition;
        }

        Shader.SetGlobalFloat("_LoadingScreenFade", 0);
        if (OnIsland)
            Island.ReturnCharactersAfterPictureIfRequired();
        var environment = EnvironmentManager.Instance;
        // The light and the lantern come last, so leaving here skips nothing else.
        if (!environment.Exists)
            return;
        environment.AnimateOverrideLightRotation(enabled: false, duration: 0);
        environment.SetLanternState(EnvironmentManager.LanternState.FollowCrewLeader, instantly: true);
    }
}
