namespace Quillhaven.Kelpmoor.Game.UI.Tooltips;

/// <summary>The game's one tooltip. It pops up over a point of the screen, or follows a point of the world.</summary>
public sealed partial class TooltipController : SingletonUIBehaviour<TooltipController>
{
    public const int NoIcon = -1;

    /// <summary>The sound effect of a tooltip popping up, which a game may ready ahead.</summary>
    public const string ShowingSound = "helpbox";

    /// <summary>A lesson's hint, which every island lays out under its cover as the tooltip's first label.</summary>
    public const string RehearsedLabel = "ui/fishing_tut_rotate_lure";

    /// <summary>A panel that is pushed back on to the screen goes a little further, to clear the edge.</summary>
    private const float EdgeOvershoot = 1.1f;

    public required RectTransform TooltipAbove;

    private Action? mPlaceObjectPressed;
    private Action? mPutOnClothingPressed;
    private Action? mRemoveItemPressed;
    private Vector3? mWorldPosition;

    /// <summary>The point of the screen that lies a share of a rectangle's height above its pivot.</summary>
    public static Vector2 PointAbove(RectTransform rect, float shareOfHeight) =>
        RootUGUICanvas.Instance.GetScreenPosition(rect.TransformPoint(new Vector3(0, shareOfHeight * rect.Rect.Height, 0)));

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>The tooltip always stands above its point, and is as wide as its label.</summary>
    public void ShowAtScreenPos(
        string label,
        Vector2 screenPosition,
        IReadOnlyList<TooltipIcons>? icons = null,
        DynamicAtlasManager.eItemType iconKind = DynamicAtlasManager.eItemType.Item,
        int iconId = NoIcon,
        bool restrictToScreen = true,
        IEnumerable<int>? powerTags = null,
        PowerBadgeManager.PowerBadgeType powerBadgeType = default)
    {
        mWorldPosition = null;
        SceneObject.SetActive(true);
        ShowButtons(icons ?? [], startX: ShowPowerBadges(powerBadgeType, powerTags));
        if (MusicManager.Instance.Exists)
            MusicManager.PlaySoundResource(ShowingSound);
        SetTooltipLabel(label, iconKind, iconId);

        TooltipAbove.AnchoredPosition = RootUGUICanvas.Instance.GetScreenPositionInTransform(RectTransform, screenPosition);
        TooltipAbove.LocalScale = Vector3.One;
        MoveBodyTo(0);
        if (restrictToScreen)
            MoveBodyTo(EdgeOvershoot * RootUGUICanvas.Instance.GetOffsetToBeContainedInScreen(TooltipBodyPanel, includeChildren: false).X);
        TooltipAbove.SceneObject.PopIn();
    }

    /// <summary>
    /// Lays out a label as <see cref="ShowAtScreenPos"/> would, without its sound, its pop or any size on the screen, while a cover hides the views: the first
    /// label's markup and layout make their tables and their room then, rather than in play. <see cref="Hide"/> puts it away.
    /// </summary>
    public void Ready(string label)
    {
        mWorldPosition = null;
        SceneObject.SetActive(true);
        ShowButtons([], startX: ShowPowerBadges(default, null));
        SetTooltipLabel(label, DynamicAtlasManager.eItemType.Item, NoIcon);
        // Laid out and painted all the same, where nothing can be seen of it, should the cover lie under the interface.
        TooltipAbove.LocalScale = Vector3.Zero;
    }

    public void ShowItemHintAtScreenPos(int itemType, Vector2 screenPosition)
    {
        var title = TranslationsDataManager.GetKeyValue(InventoryManager.Instance.GetItemDefinitionForItem(itemType)?.title_key);
        ShowAtScreenPos($"{title}\n<color=#CA3000>{InventoryManager.Instance.GetItemHint(itemType)}</color>", screenPosition);
    }

    public void ShowAtWorldPos(
        string label, Vector3 worldPosition, DynamicAtlasManager.eItemType iconKind = default, int iconId = NoIcon)
    {
        ShowAtScreenPos(label, Vector2.Zero, null, iconKind, iconId, restrictToScreen: false);
        mWorldPosition = worldPosition;
    }

    /// <summary>Takes a place in the screen space of <see cref="UIUtils"/>.</summary>
    public void ShowAtLegacyPos(string label, Vector2 legacyPosition, IReadOnlyList<TooltipIcons>? icons = null)
    {
        var square = new Vector2(legacyPosition.X / UIUtils.GetScreenRatio(), legacyPosition.Y);
        ShowAtScreenPos(label, (square + new Vector2(2)) / 4 * Screen.Size, icons);
    }

    public void SetTooltipActions(Action? placeObject, Action? putOnClothing, Action? removeItem) =>
        (mPlaceObjectPressed, mPutOnClothingPressed, mRemoveItemPressed) = (placeObject, putOnClothing, removeItem);

    public void RemoveToolTipActions() => SetTooltipActions(null, null, null);

    public void PlaceObjectPressed() => RunAndHide(mPlaceObjectPressed);

    public void UseClothingPressed() => RunAndHide(mPutOnClothingPressed);

    public void RemoveItemPressed() => RunAndHide(mRemoveItemPressed);

    protected override void OnStarted() => Hide();

    protected override void OnLateUpdate()
    {
        if (mWorldPosition is { } point)
            TooltipAbove.PlaceOverWorldPoint(point);
    }

    private void RunAndHide(Action? action)
    {
        action?.Invoke();
        Hide();
    }

    private void MoveBodyTo(float x) => TooltipBodyPanel.AnchoredPosition = TooltipBodyPanel.AnchoredPosition with { X = x };
}
