using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Photos;

/// <summary>A board that shows one of the player's photos: the one last given to it, kept as its map property "photo_id".</summary>
public sealed class PhotoBillboardObject : GridSceneInteractionObject
{
    public const string PHOTO_ID_PROPERTY = "photo_id";

    private const float RefusalSeconds = 0.1f;

    /// <summary>The board's picture surface.</summary>
    public required SceneObject PhotoPlane;

    public Material? PhotoPreviewMaterial;

    public long PhotoId = 1;

    /// <summary>Whether the level, or the player, has given the board a photo, rather than its id being the default.</summary>
    public bool HasGivenPhoto { get; private set; }

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        HasGivenPhoto = MapDataUtils.GetProperty(GetMasterMapData(), mOriginalUID, PHOTO_ID_PROPERTY) is not null;
        var text = GetStringProperty(PHOTO_ID_PROPERTY, GridItemPropertyType.StringValueProperty, PhotoId.ToString(CultureInfo.InvariantCulture));
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            PhotoId = id;
    }

    /// <summary>A friend's board is theirs to fill: the captain is told so, and nothing of the friend's island changes.</summary>
    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (GameStateManager.Instance.IsSocialIsland)
        {
            ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/cant_use_social_island"), Transform.Position + Vector3.Up);
            StartRoutine(ReturnAfterDelay(RefusalSeconds));
            return;
        }

        DisplayPhotoScreen();
    }

    public void DisplayPhotoScreen()
    {
        SpeechBubbleController.Instance.Hide();
        PhotoGalleryScreen.OpenToGive(PhotoGiveRequested, PhotoScreenClosed, "ui/pin_photo_panel");
    }

    public void PhotoGiveRequested(int galleryIndex)
    {
        PhotoGalleryScreen.StopGiving();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        if (PhotoDataManager.Instance.GetPhotoDataForSlot(galleryIndex) is not { } photo)
            return;

        AssignPhotoTexture(photo.id);
        SetPhotoId(photo.id);
    }

    public void PhotoScreenClosed()
    {
        PhotoGalleryScreen.StopGiving();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
    }

    public void AssignPhotoTexture(long id)
    {
        UsePreviewMaterial();
        PhotoDataManager.Instance.GetThumbnailTexture(id, ShowPicture);
    }

    private void UsePreviewMaterial()
    {
        if (PhotoPreviewMaterial is not null || PhotoPlane.GetComponent<MeshRenderer>() is not { Material: { } surface } plane)
            return;

        PhotoPreviewMaterial = surface.Copy();
        PhotoPreviewMaterial.Name = "TemporaryPhotoPreviewMaterial";
        plane.Material = PhotoPreviewMaterial;
    }

    private void ShowPicture(Texture? picture)
    {
        if (picture is null || PhotoPreviewMaterial is null || !SceneObject.Exists)
            return;
        PhotoPreviewMaterial.MainTexture = picture;
        PhotoPreviewMaterial.Color = Color.White;
    }

    public void SetPhotoId(long id)
    {
        PhotoId = id;
        HasGivenPhoto = true;
        var text = id.ToString(CultureInfo.InvariantCulture);
        if (MapDataUtils.GetProperty(GetMasterMapData(), mOriginalUID, PHOTO_ID_PROPERTY, GridItemPropertyType.StringValueProperty, autoCreate: true)
            is not { } property)
            return;

        property.string_value = text;
        var save = SaveDataManager.Instance;
        if (GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
            save.SetPropertyDiff(property, mOriginalUID);
        var kind = GlobalSettingsManager.USE_HOME_ISLAND_DIFF ? SaveTransactionType.SetPropertyDiff : SaveTransactionType.SetObjectProperty;
        save.AddSaveTransaction(kind, [mOriginalUID, (int)GridItemPropertyType.StringValueProperty], stringArgs: [PHOTO_ID_PROPERTY, text]);
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.HomeIsland);
        save.SaveLocalGameState();
    }

    /// <summary>
    /// The board shows its photo again whenever the island is built, if it was given one that still exists. A friend's board shows
    /// the friend's photo, fetched from the game server.
    /// </summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        if (!HasGivenPhoto)
            return;
        if (GameStateManager.Instance.IsSocialIsland)
            ShowFriendsPhoto();
        else if (PhotoDataManager.Instance.FindPhotoDataSaveStateById(PhotoId) is not null)
            AssignPhotoTexture(PhotoId);
    }

    private void ShowFriendsPhoto()
    {
        UsePreviewMaterial();
        PhotoDataManager.Instance.LoadOtherPlayersPhoto(PhotoId, ShowPicture);
    }
}
