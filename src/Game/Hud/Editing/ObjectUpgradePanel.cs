using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Hud.Editing;

/// <summary>Shows the next size of an object that can be enlarged, what it brings and what it costs, and asks to go ahead.</summary>
public sealed class ObjectUpgradePanel : SingletonUIBehaviour<ObjectUpgradePanel>
{
    private const float PopSeconds = 0.25f;
    private const float SmallestScale = 0.1f;
    private const int PreviewStencil = 1;
    private const float PreviewYaw = 160;

    /// <summary>Says nothing of the currency, which depends on what is enlarged: the price is shown on the button.</summary>
    private const string MessageKey = "ui/upgrade_panel_message";

    private const CameraObjectOverlayManager.TrackingFlags ClipFlags =
        CameraObjectOverlayManager.TrackingFlags.POSITION_XYZ | CameraObjectOverlayManager.TrackingFlags.SCALE_UNBOUND;

    public required SceneObject Panel;
    public required RectTransform AssetContainer;
    public required Text UpgradeMessage, DetailsMessage, UpgradeCostLabel;

    private SceneObject? UpgradeAsset;
    private GridSceneInteractionObject? mGridSceneInteractionObject;

    /// <param name="current_level">The object's level, counted from 0: the panel offers the one after it.</param>
    public void Show(SceneObject ActiveEditObject, int source_uid, int source_object_id, int current_level)
    {
        Panel.Transform.LocalScale = Vector3.One;
        DestroyPreview();
        SceneObject.SetActive(true);
        mGridSceneInteractionObject = ActiveEditObject.GetComponentInChildren<GridSceneInteractionObject>();
        if (mGridSceneInteractionObject is not { } target)
            return;

        var next = current_level + 1;
        var title = TranslationsDataManager.GetKeyValue(IslandObjectDataManager.GetIslandAssetData(source_object_id)?.title ?? "");
        var cost = target.GetUpgradeCost(next).ToString(CultureInfo.InvariantCulture);
        var message = TranslationsDataManager.GetKeyValue(MessageKey).Replace("[TITLE]", title)
            .Replace("[LEVEL]", (current_level + 2).ToString(CultureInfo.InvariantCulture)).Replace("[COST]", cost);
        UpgradeMessage.Value = QVAnimatedText.InsertHighlightColorTag(message);
        DetailsMessage.Value = QVAnimatedText.InsertHighlightColorTag(target.GetUpgradeStringForLevel(next));
        UpgradeCostLabel.Value = cost;
        if (target.GetLevelUpgradeAsset(next) is { Length: > 0 } model)
        {
            // Turned to show its front, a little from the side, as models in menus are.
            UpgradeAsset = Resources.Load<SceneObject>(model).Instantiate(Vector3.Zero, Quaternion.Euler(0, PreviewYaw, 0));
            CameraObjectOverlayManager.Instance.AddClipRectangle(AssetContainer, ClipFlags, PreviewStencil);
            CameraObjectOverlayManager.Instance.TrackObject(UpgradeAsset, AssetContainer,
                CameraObjectOverlayManager.TrackingFlags.SCALE | CameraObjectOverlayManager.TrackingFlags.POSITION_XYZ, PreviewStencil);
        }

        ScreensController.Instance.SetCloseButtonVisible(false);
        Panel.Transform.LocalScale = new Vector3(SmallestScale);
        Panel.Transform.TweenLocalScale(1, PopSeconds).Eased(Ease.QuadInOut);
    }

    public void Hide()
    {
        DestroyPreview();
        SceneObject.SetActive(false);
        ScreensController.Instance.SetCloseButtonVisible(true);
    }

    public void ConfirmUpgrade()
    {
        if (mGridSceneInteractionObject.Exists)
            mGridSceneInteractionObject.UpgradeSelected(UpgradeSelectionComplete);
        else
            Hide();
    }

    public void UpgradeSelectionComplete(bool success) => Hide();

    public void CancelUpgrade() => Hide();

    public static void SetLayerRecursively(SceneObject target, int layerId) => target.SetLayerRecursively(layerId);

    /// <summary>It lies on the interface's canvas, where it stays put: only its box pops in.</summary>
    protected override void OnStarted() => SceneObject.SetActive(false);

    private void DestroyPreview()
    {
        if (!UpgradeAsset.Exists)
            return;

        CameraObjectOverlayManager.Instance.StopTrackingObject(UpgradeAsset);
        CameraObjectOverlayManager.Instance.RemoveClipRectangle(AssetContainer);
        UpgradeAsset.Destroy();
        UpgradeAsset = null;
    }
}
