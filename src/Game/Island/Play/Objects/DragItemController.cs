namespace Quillhaven.Kelpmoor.Game.Island.Play.Objects;

/// <summary>The tile of an item that an island object wants, to be dragged onto it. Its parent keeps beside the object.</summary>
public sealed class DragItemController : UIBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float Seconds = 0.25f, SmallScale = 0.1f, Reach = 100;

    /// <summary>The tooltip points at the tile's top edge, as a share of its height above its middle, so that it hides none of it.</summary>
    private const float TooltipRise = 0.5f;

    private static readonly Vector2 PortraitOffset = new(-90, 60), LandscapeOffset = new(-150, 60);

    /// <summary>
    /// The tooltips' labels made so far, in the texts they were made from: a tile's tooltip shows at every hand-over, and making its
    /// label took most of a kilobyte each time. The texts read anew, as another language, make them again.
    /// </summary>
    private static readonly Dictionary<(int Item, bool HaveItem, bool RequiresOwnedItem), string> Labels = [];
    private static object? _labelsTexts;

    public required DynamicRawImage ItemIcon;
    public required RectTransform Arrow, ContainerRectTransform;
    public required SceneObject InvalidIcon, ValidIcon;

    private GridSceneInteractionObject? mSourceInteractionObject;
    private Vector3 mSourceObjectOffset;
    private int mItemType;
    private bool mHaveItem, mRequiresOwnedItem;
    private Action<int>? mDragSuccessDelegate;

    private Vector2 mInitialPosition, mStartDragPointerPosition;
    private bool mDragActive, mCurrentDragValid, mClickValid = true, mInteractionEnabled = true;

    private static float MinDragDistance => 0.03f * Screen.Height;

    private static float ClickInvalidDistance => 0.01f * Screen.Height;

    public void SetData(
        GridSceneInteractionObject source, Vector3 offset, int itemType, bool haveItem, bool requiresOwnedItem, Action<int> dropped)
    {
        source.GetComponent<Collider>()?.Enabled = true;
        (mSourceInteractionObject, mSourceObjectOffset, mDragSuccessDelegate) = (source, offset, dropped);
        (mItemType, mHaveItem, mRequiresOwnedItem) = (itemType, haveItem, requiresOwnedItem);
        DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(ItemIcon, DynamicAtlasManager.eItemType.Item, itemType);
        InvalidIcon.SetActive(!haveItem);
        ValidIcon.SetActive(haveItem);

        ContainerRectTransform.LocalScale = new Vector3(SmallScale);
        Scale(ContainerRectTransform, 1);

        // Said either way, since nothing else tells a new player that what is asked for is dragged over.
        Invoke(DisplayTooltip, Seconds);
    }

    public void HideAndDestroy()
    {
        mInteractionEnabled = false;
        Scale(ContainerRectTransform, 0).OnComplete(this, static drag => drag.ContainerRectTransform.SceneObject.Destroy());
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!mInteractionEnabled)
            return;

        mStartDragPointerPosition = UGUIUtils.GetPointerPositionInTransform(ContainerRectTransform, pointer);
        (mDragActive, mCurrentDragValid, mClickValid) = (true, false, true);
        Scale(Arrow, SmallScale).OnComplete(this, static drag => drag.Arrow.SceneObject.SetActive(false));
        TooltipController.Instance.Hide();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!mInteractionEnabled || !mDragActive)
            return;

        var travel = TravelOf(pointer);
        SetHighlighted(IsOverObject(pointer));
        mClickValid &= travel.Length() <= ClickInvalidDistance;
        this.RectTransform.AnchoredPosition = mInitialPosition + travel;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!mInteractionEnabled || !mDragActive)
            return;

        mDragActive = false;
        SetHighlighted(false);
        if (!IsOverObject(pointer))
        {
            this.RectTransform.AnchoredPosition = mInitialPosition;
            Arrow.SceneObject.SetActive(true);
            Scale(Arrow, 1);
        }
        else if (mHaveItem || InventoryManager.Instance.GetItemDefinitionForItem(mItemType) is { trade: true })
        {
            mInteractionEnabled = false;
            Scale(Transform, 0);
            mDragSuccessDelegate?.Invoke(mItemType);
        }
        else
        {
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/cant_buy_missing_item"));
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (mClickValid)
            DisplayTooltip();
    }

    protected override void OnStarted() => mInitialPosition = this.RectTransform.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        if (!mSourceInteractionObject.Exists)
            return;

        var beside = Screen.IsPortrait ? PortraitOffset : LandscapeOffset;
        ContainerRectTransform.PlaceOverWorldPoint(mSourceInteractionObject.Transform.Position + mSourceObjectOffset);
        ContainerRectTransform.AnchoredPosition += beside * PlatformUtils.GetPlatformCameraZoomLevel();
    }

    private static Tween Scale(Transform part, float scale)
    {
        Tween.StopAll(part);
        return part.TweenLocalScale(scale, Seconds).Eased(Ease.QuadInOut);
    }

    private Vector2 TravelOf(PointerEvent pointer) =>
        UGUIUtils.GetPointerPositionInTransform(ContainerRectTransform, pointer) - mStartDragPointerPosition;

    private bool IsOverObject(PointerEvent pointer) => TravelOf(pointer).Length() > MinDragDistance && mSourceInteractionObject.Exists
        && mSourceInteractionObject.GetComponent<Collider>() is { } collider
        && collider.Raycast(BasicCameraController.Instance.MainCamera.ScreenPointToRay(pointer.Position), out _, Reach);

    private void SetHighlighted(bool isHighlighted)
    {
        if (isHighlighted == mCurrentDragValid || !mSourceInteractionObject.Exists)
            return;

        mCurrentDragValid = isHighlighted;
        if (isHighlighted)
            InteractionHilightController.Instance.HilightObject(mSourceInteractionObject.SceneObject, true);
        else
            InteractionHilightController.Instance.HideForObject(mSourceInteractionObject.SceneObject, 0);
    }

    /// <summary>
    /// What the tile's tooltip says of an item: where to find it and that it may be bought, or, once the player has one, only how
    /// to hand it over.
    /// </summary>
    public static string TooltipLabel(int itemType, bool haveItem, bool requiresOwnedItem)
    {
        if (!ReferenceEquals(_labelsTexts, TranslationsDataManager.TextsInUse))
        {
            Labels.Clear();
            _labelsTexts = TranslationsDataManager.TextsInUse;
        }

        // Held, the item is handed over alike either way.
        var key = (itemType, haveItem, requiresOwnedItem && !haveItem);
        if (!Labels.TryGetValue(key, out var label))
            Labels[key] = label = MakeTooltipLabel(itemType, haveItem, requiresOwnedItem);
        return label;
    }

    private static string MakeTooltipLabel(int itemType, bool haveItem, bool requiresOwnedItem)
    {
        var title = QVAnimatedText.InsertHighlightColorTag($"*{InventoryManager.Instance.GetTitleForItem(itemType, null)}*");
        return $"{title}\n{TooltipAdvice(itemType, haveItem, requiresOwnedItem)}";
    }

    private static string TooltipAdvice(int itemType, bool haveItem, bool requiresOwnedItem)
    {
        if (haveItem)
            return TranslationsDataManager.GetKeyValue("ui/drag_to_hand_over");

        var hint = requiresOwnedItem
            ? TranslationsDataManager.GetKeyValue("ui/inventory_quest_item")
            : InventoryManager.Instance.GetItemHint(itemType);
        return $"{hint}\n{TranslationsDataManager.GetKeyValue("ui/drag_to_buy")}";
    }

    private void DisplayTooltip()
    {
        if (!mInteractionEnabled)
            return;

        TooltipController.Instance.ShowAtScreenPos(
            TooltipLabel(mItemType, mHaveItem, mRequiresOwnedItem), TooltipController.PointAbove(RectTransform, TooltipRise));
    }
}
