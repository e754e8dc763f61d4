using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Photos;

/// <summary>A board that shows one of the player's photos: the one last given to it, kept as its map property "photo_id".</summary>
public sealed class PhotoBillboardObject : GridSceneInteractionObject
{
    public const string PHOTO_ID_PROPERTY = "photo_id";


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

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        DisplayPhotoScreen();
    }

    public void DisplayPhotoScreen()
    {
        SpeechBubbleController.Instance.Hide();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.PhotoGalleryScreen, preShowAction: screen =>
        {
            if (screen is not PhotoGalleryScreen gallery)
                return;
            gallery.SetGalleryScreenMode(PhotoGalleryScreen.GalleryScreenMode.GivePhoto);
            gallery.SetGivePhotoListener(PhotoGiveRequested);
            gallery.SetCloseScreenListener(PhotoScreenClosed);
        });
    }

    public void PhotoGiveRequested(int galleryIndex)
    {
        StopListening();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        if (PhotoDataManager.Instance.GetPhotoDataForSlot(galleryIndex) is not { } photo)
            return;

        AssignPhotoTexture(photo.id);
        SetPhotoId(photo.id);
    }

    public void PhotoScreenClosed()
    {
        StopListening();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
    }

    public void AssignPhotoTexture(long id)
    {
        if (PhotoPreviewMaterial is null && PhotoPlane.GetComponent<MeshRenderer>() is { Material: { } surface } plane)
        {
            PhotoPreviewMaterial = surface.Copy();
            PhotoPreviewMaterial.Name = "TemporaryPhotoPreviewMaterial";
            plane.Material = PhotoPreviewMaterial;
        }

        PhotoDataManager.Instance.GetThumbnailTexture(id, thumbnail =>
        {
            if (thumbnail is null || PhotoPreviewMaterial is null || !SceneObject.Exists)
                return;
            PhotoPreviewMaterial.MainTexture = thumbnail;
            PhotoPreviewMaterial.Color = Color.White;
        });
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

    /// <summary>The board shows its photo again whenever the island is built, if it was given one that still exists.</summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        if (HasGivenPhoto && PhotoDataManager.Instance.FindPhotoDataSaveStateById(PhotoId) is not null)
            AssignPhotoTexture(PhotoId);
    }

    private static void StopListening()
    {
        if (!PhotoGalleryScreen.Instance.Exists)
            return;
        PhotoGalleryScreen.Instance.SetGivePhotoListener(null);
        PhotoGalleryScreen.Instance.ClearCloseScreenListener();
    }
}
