namespace Quillhaven.Kelpmoor.Game.Social.Photos;

/// <summary>
/// Takes the player's photos: renders the scene from where island play says the camera stands, at twice the photo's size, shrinks
/// it into the photo store's preview with a vignette, and finds what the photo shows. Storing hands both to the photo store.
/// </summary>
public sealed partial class PhotoCameraController : SingletonComponent<PhotoCameraController>
{
    public const float PHOTO_CAMERA_ASPECT_RATIO = 1.5f;
    public const int RenderScale = 2;

    /// <summary>Objects further than this from the camera, in world units, are not counted as in the photo.</summary>
    public const float RecognitionDistance = 10;

    public enum ePhotoCameraControllerError
    {
        STORING_PHOTO = 0,
    }

    /// <summary>The lens blur of a photo: the full one, a cheaper one for weak graphics, or none.</summary>
    public enum eTiltShiftShaderType
    {
        FULL,
        SIMPLE,
        NONE,
    }

    /// <summary>Every renderer that a computer has manages the full blur.</summary>
    public eTiltShiftShaderType TiltShiftShaderType = eTiltShiftShaderType.FULL;

    /// <summary>Carries the camera that renders island photos; made on the first recording when no template gave one.</summary>
    public SceneObject? mRenderCameraObject;

    private Camera? mRenderCamera;
    private List<PhotoObjectData> mActiveFoundPhotoObjects = [];
    private List<GridSceneInteractionObject>? mActiveAmbientAnimals;
    private DeviceSettings.ePhotoTakeMode mPhotoTakeMode;

    public Texture LastPhotoTexture => PhotoDataManager.Instance.GetPhotoPreviewTexture2D();

    public List<PhotoObjectData> LastPhotoObjects => mActiveFoundPhotoObjects;

    public IReadOnlyList<GridSceneInteractionObject> LastPhotoAnimals => mActiveAmbientAnimals ?? [];

    public DeviceSettings.ePhotoTakeMode PhotoTakeMode => mPhotoTakeMode;

    public static string GetPhotoCameraControllerError(ePhotoCameraControllerError error) =>
        ((int)error).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void RecordPhoto(Action completed) => StartRoutine(Record(completed));

    /// <summary>Keeps the last photo. The gallery has made sure that a slot is free.</summary>
    public void StoreLastTakenPhoto()
    {
        LoadingModalController.Instance.Show();
        PhotoDataManager.Instance.StoreNewPhoto(LastPhotoTexture, mActiveFoundPhotoObjects, PhotoStored, PhotoNotStored);
    }

    /// <summary>Sends the animals in the last photo away until they come back by themselves.</summary>
    public void RemoveAmbientAnimalsinLastPicture()
    {
        foreach (var animal in mActiveAmbientAnimals ?? [])
        {
            if (animal.Exists && animal is AmbientBirdObject or AmbientCreatureObject)
                animal.RemoveUntilRegeneration();
        }

        mActiveAmbientAnimals = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        mPhotoTakeMode = DeviceSettings.Instance.PhotoTakeMode;
    }

    private void PhotoStored(int slot)
    {
        RemoveAmbientAnimalsinLastPicture();
        LoadingModalController.Instance.Hide();
        if (PhotoGalleryScreen.Instance.Exists)
            PhotoGalleryScreen.Instance.NewPhotoAdded(slot);
    }

    private void PhotoNotStored()
    {
        LoadingModalController.Instance.Hide();
        if (PhotoGalleryScreen.Instance.Exists)
            PhotoGalleryScreen.Instance.HandleAddingPhotoError();
        var code = ConnectionErrorScreenController.GetErrorCode(
            ConnectionErrorScreenController.eErrorLocation.PHOTO_CAMERA_CONTROLLER,
            GetPhotoCameraControllerError(ePhotoCameraControllerError.STORING_PHOTO));
        ConnectionErrorScreenController.Instance.Show(ConnectionErrorScreenController.ConnectionErrorScreenMode.DeviceOffline, code);
    }
}
