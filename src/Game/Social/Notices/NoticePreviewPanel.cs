namespace Quillhaven.Kelpmoor.Game.Social.Notices;

/// <summary>
/// A notice as a postcard that flies out of a scene object over a shaded background, and back into it when closed. It lives in an
/// overlay space of its own; a scene object of the island is followed to its place on the screen.
/// </summary>
public sealed class NoticePreviewPanel : Component
{
    public const string TEMPLATE_PATH = "UGUI/NoticePreviewPanel";
    public const string PhotoMaterialName = "TemporaryPhotoPreviewMaterial";
    public const string FromText = "From: " + "Captain";

    /// <summary>The card's size while it is tucked into the object it flies from.</summary>
    public const float TuckedScale = 0.001f;

    /// <summary>Seconds of each flight.</summary>
    public const float FlightSeconds = 0.25f;

    /// <summary>The background's height when it is out of view, in the overlay's units.</summary>
    private const float HiddenHeight = 4;

    /// <summary>The card's distance from the overlay camera when it flies from an island object.</summary>
    private const float LaunchDepth = 1;

    private const string PhotoDate = "5th June";

    public required SceneObject ParentMailObject, FadeBackground;
    public required QVTextMesh FromLabel, MessageLabel, TitleLabel;
    public required SceneObject PostcardPhotoPlane, MapButton, AcceptButton, AttachedItemParent;
    public required InventoryItemTile AttachedItemTile;

    /// <summary>The camera that draws the overlay space.</summary>
    public required Camera PanelCamera;

    public NoticeData? ActiveNoticeData;
    public Material? PhotoPreviewMaterial;

    private Vector3 mCardPosition, mCardScale, mBackgroundPosition, mFromLabelPosition, mMessageLabelPosition;
    private Vector3 hiddenPosition;

    public Vector3 SourceLaunchPosition { get; private set; }

    public static void SetSceneObjectEnabled(SceneObject sceneObject, bool on) => sceneObject.SetActive(on);

    /// <summary>Opens the card on the notice, growing it out of the object.</summary>
    public void DisplayNotice(NoticeData notice, SceneObject fromObject)
    {
        FadeBackground.Transform.LocalPosition = hiddenPosition;
        SetSceneObjectEnabled(SceneObject, true);
        ActiveNoticeData = notice;
        MessageLabel.Text = notice.text ?? "";
        FromLabel.Text = FromText;
        SourceLaunchPosition = LaunchPositionOf(fromObject);
        ParentMailObject.Transform.Position = SourceLaunchPosition;
        ParentMailObject.Transform.LocalScale = new Vector3(TuckedScale);
        SetSceneObjectEnabled(PostcardPhotoPlane, false);
        SetSceneObjectEnabled(MapButton, false);
        // A notice after a picture one gets back the parts that the picture put away.
        SetSceneObjectEnabled(AcceptButton, true);
        SetSceneObjectEnabled(AttachedItemParent, true);
        if (ShowsPicture(notice.noticeType))
            ShowPicture(notice);

        FromLabel.Transform.LocalPosition = mFromLabelPosition;
        MessageLabel.Transform.LocalPosition = mMessageLabelPosition;
        Fly(ParentMailObject.Transform, mCardScale, mCardPosition, mBackgroundPosition);
    }

    public void ClosePreviewPanel()
    {
        var card = ParentMailObject.Transform;
        Tween.StopAll(card);
        Tween.StopAll(FadeBackground.Transform);
        Tween.To(card, () => card.LocalScale, scale => card.LocalScale = scale, new Vector3(TuckedScale), FlightSeconds).Eased(Ease.QuadInOut);
        Tween.To(card, () => card.Position, position => card.Position = position, SourceLaunchPosition, FlightSeconds).Eased(Ease.QuadInOut)
            .OnComplete(() => SetSceneObjectEnabled(SceneObject, false));
        MoveBackground(hiddenPosition);
        if (MainMenuController.Instance.Exists)
            MainMenuController.Instance.PlayGUISound(MainMenuController.GUISound.Select);
    }

    public static bool ShowsPicture(NoticeData.NoticeType type) =>
        type is NoticeData.NoticeType.ImageOnly or NoticeData.NoticeType.ImageWithCaption or NoticeData.NoticeType.ImageWithCaptionWithQuest;

    /// <summary>Shows a downloaded picture on the plane, through the photo store's preview texture.</summary>
    public void PhotoLoaded(Texture picture)
    {
        var preview = PhotoDataManager.Instance.GetPhotoPreviewTexture2D();
        PhotoDataManager.CopyInto(picture, preview);
        var renderer = PostcardPhotoPlane.RequireComponent<MeshRenderer>();
        if (PhotoPreviewMaterial is null)
        {
            PhotoPreviewMaterial = new Material(renderer.Material!.Shader) { Name = PhotoMaterialName };
            renderer.Material = PhotoPreviewMaterial;
        }

        PhotoPreviewMaterial.SetTexture(Material.MainTextureName, preview);
    }

    protected override void OnCreated()
    {
        var card = ParentMailObject.Transform;
        (mCardPosition, mCardScale) = (card.LocalPosition, card.LocalScale);
        mBackgroundPosition = FadeBackground.Transform.LocalPosition;
        mFromLabelPosition = FromLabel.Transform.LocalPosition;
        mMessageLabelPosition = MessageLabel.Transform.LocalPosition;
        hiddenPosition = new Vector3(0, HiddenHeight, mBackgroundPosition.Z);
    }

    private void ShowPicture(NoticeData notice)
    {
        SetSceneObjectEnabled(AcceptButton, false);
        SetSceneObjectEnabled(AttachedItemParent, false);
        SetSceneObjectEnabled(PostcardPhotoPlane, true);
        SetSceneObjectEnabled(MapButton, true);
        TitleLabel.Text = PhotoDate;
        if (!string.IsNullOrEmpty(notice.image_url))
            PhotoDataManager.Instance.LoadTextureFromUrl(notice.image_url, PhotoLoaded, static (_, _) => { });
    }

    private void Fly(Transform card, Vector3 scale, Vector3 position, Vector3 background)
    {
        Tween.StopAll(card);
        Tween.StopAll(FadeBackground.Transform);
        Tween.To(card, () => card.LocalScale, value => card.LocalScale = value, scale, FlightSeconds).Eased(Ease.QuadInOut);
        Tween.To(card, () => card.LocalPosition, value => card.LocalPosition = value, position, FlightSeconds).Eased(Ease.QuadInOut);
        MoveBackground(background);
    }

    private void MoveBackground(Vector3 to)
    {
        var background = FadeBackground.Transform;
        Tween.To(background, () => background.LocalPosition, value => background.LocalPosition = value, to, FlightSeconds).Eased(Ease.QuadInOut);
    }

    /// <summary>An object of the overlay flies the card from where it stands; an island object from where the island's camera shows it.</summary>
    private Vector3 LaunchPositionOf(SceneObject fromObject)
    {
        var position = fromObject.Transform.Position;
        if (fromObject.Layer == SceneObject.Layer || !BasicCameraController.Instance.Exists)
            return position;

        var viewport = BasicCameraController.Instance.MainCamera.WorldToViewportPoint(position);
        return PanelCamera.ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, LaunchDepth));
    }
}
