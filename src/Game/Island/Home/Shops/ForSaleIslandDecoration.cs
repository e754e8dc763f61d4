/*
 * Decides at start what the stand offers and how it looks, and keeps the state that the purchase
 * code reads. OnStarted uses the level's settings from ProcessProperties, runs CheckMission and
 * then ChooseItem to settle DecorationVariation, and looks that id up as an asset. ShowAsset then
 * sets price, name, inventory type and model, while ShowEmpty leaves an untappable stand. mInStock
 * ties the parts together: TakeFromStock sets it, a purchase clears it, and the display and tap
 * handling follow it.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops;

/// <summary>
/// A stand that shows one island asset as a small model with its price. The asset is fixed by the level, chosen by a mission that
/// sends the player here, or taken from a slot of the subsection's stock; a purchase puts it in the bag and leaves the stand sold out.
/// </summary>
public sealed partial class ForSaleIslandDecoration : GridSceneInteractionObject
{
    private const int SoldOutIcon = 6;
    private const float CameraSeconds = 0.7f;

    public IslandAssetData? ForSaleIslandAssetData;
    public int mPurchaseCost = 200;
    public required SceneObject DecorationHolder;
    public string ItemName = "";
    public int DecorationVariation;
    public SceneObject? DecorationAsset;
    public int mNumCurrentlyOwned;
    public bool RandomDecoration;
    public int RandomDecorationGroup = ForSaleDecorationControlObject.FurnitureCategory;
    public int SlotIndex;
    public bool ScaleObject = true;
    public float MaxScale = 0.75f;
    public float MaxSideSize = 1.5f;
    public SceneObject? OutOfStockObject;
    public bool DisplayOutStockAsset;
    public SceneObject? ComingSoonSign;
    public QVTextMesh? PriceLabel;
    public MeshRenderer? CurrencyMeshRenderer;

    private DialogueData? mSourceDialogueData;
    private DialogueTarget? mDialogueTarget;
    /// <summary>
    /// Starts true because a fixed or mission stand has no stock entry to consult; for those, only
    /// a purchase makes it false.
    /// </summary>
    private bool mInStock = true;
    private float mAssetBoundsHeight = 1;
    /// <summary>
    /// This and the controller below are set only in TakeFromStock, so they stay null on a stand
    /// whose asset comes from the level or a mission.
    /// </summary>
    private ForSaleItemStock? mRandomDecorationStockData;
    private ForSaleDecorationControlObject? mForSaleDecorationControlObject;

    public IslandAssetData? IslandDecorationDefinition => ForSaleIslandAssetData;

    public bool InStock => mInStock;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        RandomDecoration = GetBoolProperty("random_furniture", RandomDecoration);
        // The two kinds of stand read different settings: a fixed one its asset id, a random one
        // its category and slot. The id of a random stand comes later, from ChooseItem.
        if (!RandomDecoration)
        {
            DecorationVariation = GetIntProperty("decoration_variation", GridItemPropertyType.IntegerValueProperty, DecorationVariation);
            return;
        }

        RandomDecorationGroup = GetIntProperty("decoration_group", GridItemPropertyType.IntegerValueProperty, RandomDecorationGroup);
        SlotIndex = GetIntProperty("slot_index", GridItemPropertyType.IntegerValueProperty, SlotIndex);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Price and currency are hidden first, since ShowEmpty does not touch them and an empty
        // stand must not show a price.
        PriceLabel?.SceneObject.SetActive(false);
        CurrencyMeshRenderer?.SceneObject.SetActive(false);
        // Has to come before ChooseItem, which reads the mission fields through
        // HeldPurchaseMission.
        CheckMission();
        ChooseItem();
        ComingSoonSign?.SetActive(false);
        // An id with no asset behind it is treated like NoItem, so a bad level or mission value
        // gives an empty stand.
        if (DecorationVariation == ForSaleItemStock.NoItem || IslandObjectDataManager.GetIslandAssetData(DecorationVariation) is not { } asset)
        {
            ShowEmpty();
            return;
        }

        ShowAsset(asset);
    }

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        if (state == ActiveInteractionProgressState)
            return;
        // A sold-out stand does not pass the new state to the base, which could otherwise make it
        // tappable again.
        if (mInStock)
            base.SetInteractionProgressState(state, character);
        else
            SetTappable(false);
    }

    public override void StopInteracting()
    {
        base.StopInteracting();
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CameraSeconds);
    }

    /// <summary>
    /// Taps are not handled during a visit; the purchase screen's callbacks carry it on and end it.
    /// </summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    /// <summary>Holds the first mission that sends the player here, while its target here is not done.</summary>
    public void CheckMission()
    {
        // Looks only at the first mission and the first target, and sets or clears both fields
        // together, so neither is held without the other.
        var missions = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: false);
        (mSourceDialogueData, mDialogueTarget) = missions.Count > 0 && targets is [{ completed: false } target, ..]
            ? (missions[0], target)
            : (null, null);
    }

    /// <summary>Prices the asset again, as when a shop sale starts or ends. A stand with nothing on it stays as it is.</summary>
    public void RefreshObject()
    {
        if (ForSaleIslandAssetData is null)
            return;

        // The label is written from mPurchaseCost, so the price is refreshed first.
        RefreshPrice();
        PriceLabel?.Text = $"{mPurchaseCost}";
    }

    private void ChooseItem()
    {
        // A purchase mission outranks the stock, and the stock outranks the level's own id. If the
        // mission's argument 2 is 57, the stand offers asset 57 even when RandomDecoration is set,
        // and no stock entry is taken.
        if (HeldPurchaseMission is { } mission)
        {
            DecorationVariation = mission.Arg(2);
            return;
        }

        if (RandomDecoration)
            TakeFromStock();
    }

    /// <summary>
    /// Narrower than mSourceDialogueData: a mission with another requirement still opens the stand
    /// early and highlights the offer, but buying does not complete it.
    /// </summary>
    private DialogueData? HeldPurchaseMission => mSourceDialogueData is { Requirement: DialogueRequirementType.ReqPurchaseDecoration } mission
        && mDialogueTarget is { completed: false }
            ? mission
            : null;

    private void TakeFromStock()
    {
        mForSaleDecorationControlObject = gridSceneManager.SceneObject.GetComponentInChildren<ForSaleDecorationControlObject>();
        if (!mForSaleDecorationControlObject.Exists)
        {
            Debug.LogError("Cant find ForSaleDecorationControlObject");
            DecorationVariation = ForSaleItemStock.NoItem;
            return;
        }

        var entries = mForSaleDecorationControlObject.GetObjectsForCategory(RandomDecorationGroup);
        // Slots count from 0, so with 3 entries slot 3 is already past the end and the stand
        // becomes empty and out of stock.
        if (SlotIndex >= entries.Count)
        {
            Debug.LogWarning($"No stock for slot {SlotIndex} of category {RandomDecorationGroup}");
            (DecorationVariation, mInStock) = (ForSaleItemStock.NoItem, false);
            return;
        }

        mRandomDecorationStockData = entries[SlotIndex];
        (DecorationVariation, mInStock) = (mRandomDecorationStockData.item, mRandomDecorationStockData.stock > 0);
    }

    private void ShowEmpty()
    {
        // Also covers an id whose asset was not found, so that the field does not keep an id the
        // stand cannot show.
        DecorationVariation = ForSaleItemStock.NoItem;
        SetTappable(false);
        DisplayOutOfStockWarning(animate: false);
    }

    private void ShowAsset(IslandAssetData asset)
    {
        ForSaleIslandAssetData = asset;
        RefreshPrice();
        // Hidden here and shown again below only when the sold-out sign is wanted.
        OutOfStockObject?.SetActive(false);
        ItemName = TranslationsDataManager.GetKeyValue(asset.title ?? "");
        (InventoryItemId, InventoryItemData) = (ItemTypeFor(asset), [asset.id]);

        // Three cases follow. In stock: the model, tappable. Out of stock with
        // DisplayOutStockAsset: the model with the coming-soon sign, untappable. Out of stock
        // without it: the sold-out sign alone, untappable.
        if (mInStock || DisplayOutStockAsset)
            ShowModel(asset);
        else
            DisplayOutOfStockWarning(animate: false);

        if (mInStock)
            return;

        ComingSoonSign?.SetActive(DisplayOutStockAsset);
        SetTappable(false);
    }

    /// <summary>What the bag holds once the asset is bought.</summary>
    public static int ItemTypeFor(IslandAssetData asset) => asset.group switch
    {
        ForSaleDecorationControlObject.FurnitureCategory => InventoryManager.FurnitureType,
        ForSaleDecorationControlObject.IslandDecorationCategory => InventoryManager.OutdoorFurnitureType,
        ForSaleDecorationControlObject.BuildingCategory when asset.construction is { Length: > 0 } => InventoryManager.BuildingBlueprintType,
        ForSaleDecorationControlObject.BuildingCategory => InventoryManager.OutdoorFurnitureType,
        _ => InventoryManager.FurnitureType,
    };

    /// <summary>
    /// Setup calls this without animation, so the sign is simply there; a purchase lets it spring
    /// up.
    /// </summary>
    public void DisplayOutOfStockWarning(bool animate)
    {
        if (OutOfStockObject is not { } sign)
            return;

        sign.SetActive(true);
        foreach (var tile in sign.GetComponentsInChildren<InventoryItemTile>())
            tile.SetItemImage((int)DynamicAtlasManager.eItemType.Special, SoldOutIcon);
        if (!animate)
            return;

        // The sign's own scale is kept before it is zeroed, as the tween needs it as its goal: a
        // sign at scale 2 grows from 0 back to 2.
        var scale = sign.Transform.LocalScale;
        sign.Transform.LocalScale = Vector3.Zero;
        sign.Transform.TweenLocalScale(scale, 1).Eased(Ease.ElasticOut);
    }
}
