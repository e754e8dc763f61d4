/*
 * Holds the stand's state and decides what it offers. OnStarted picks the sale mode from the
 * island, finds the slot and item, lets a held purchase mission replace the item, and then calls
 * UpdateStatus. UpdateStatus works out item, price and trade, retrying while trade data is
 * missing, and passes the resulting mode to SetItemStatus, which redraws the stand. Taps and
 * server callbacks change the same fields and go through SetItemStatus too. Since that method
 * draws from the item and price fields and ignores an unchanged mode, those fields must be set
 * before it is called.
 */
using System.Collections;
using Quillhaven.Kelpmoor.Game.Social.Trades;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Shops.SwapShop;

/// <summary>
/// A one-item stand. At home it is a slot of the swap shop, where the player offers one of their own things to friends at a price
/// of their choosing and later collects the coins; on a friend's island it shows the friend's offer, to buy; anywhere else it sells
/// the store's item of the day.
/// </summary>
public sealed partial class ForSaleObject : GridSceneInteractionObject
{
    private const float StatusRetrySeconds = 1, ReturnSeconds = 0.1f, CameraSeconds = 0.7f;
    /// <summary>
    /// Picture numbers within the Special item type, passed to SetTexIndex when there is a state to
    /// show and no item.
    /// </summary>
    private const int EmptySlotIcon = 5, SoldOutIcon = 6, CoinsReadyIcon = 9;

    /// <summary>
    /// Says whose goods the stand sells. ChooseSaleMode sets it once, in OnStarted.
    /// </summary>
    public enum SaleMode
    {
        RegularSale = 0,
        HomeIslandSale = 1,
        SocialIslandSale = 2,
    }

    /// <summary>
    /// The stand's current state, which decides both the picture and the answer to a tap. NotSetUp
    /// is 0, the field's starting value, so the first real mode differs from it and gets drawn.
    /// </summary>
    public enum ItemSaleMode
    {
        NotSetUp = 0,
        RegularItemForSale = 1,
        RegularItemSold = 2,
        HomeItemEmpty = 3,
        HomeItemForSale = 4,
        HomeItemMoneyReady = 5,
        SocialItemForSale = 6,
        SocialItemSold = 7,
        SocialItemEmpty = 8,
        TradeDataNotLoaded = 9,
    }

    public enum eForSaleObjectError
    {
        REMOVE_INCOMPLETE_TRADE = 0,
        REMOVE_COMPLETE_TRADE = 1,
        PURCHASING_TRADE = 2,
        CREATING_TRADE = 3,
    }

    /// <summary>What may go on a swap stand: furniture, clothing and outdoor furniture.</summary>
    public List<int> ValidItems = [InventoryManager.FurnitureType, InventoryManager.ClothingType, InventoryManager.OutdoorFurnitureType];

    public required SceneObject ForSaleItemsRoot;
    public required SceneObject ObjectModelParent;
    public QVTextMesh? PriceLabel;
    public MeshRenderer? CurrencyMeshRenderer;

    public InventoryItemDefinition? ForSaleItemDefinition;
    /// <summary>
    /// When true, InventoryItemId comes from the object's properties or a mission, and the store's
    /// pick for the slot is not used.
    /// </summary>
    public bool ItemOverride;

    private readonly List<InventoryItemTile> inventoryTiles = [];
    /// <summary>
    /// Runs parallel to inventoryTiles: the same index is the same tile, at its position before any
    /// lift.
    /// </summary>
    private readonly List<Vector3> originalTilesPosition = [];
    /// <summary>
    /// CheckMission sets this and the target together, so either both are null or both are set.
    /// </summary>
    private DialogueData? mSourceDialogueData;
    private DialogueTarget? mDialogueTarget;
    private bool mPurchaseMade;
    /// <summary>
    /// The trade in this slot, or null when the slot is empty, the data has not loaded or the stand
    /// sells store goods.
    /// </summary>
    private TradeData? mActiveTradeData;
    private long mTradeUserId;
    private SaleMode mActiveSaleMode;
    private ItemSaleMode mActiveItemSaleMode;
    private int mSlotId;
    private ConfirmTradeDialogue? mConfirmTradeDialogue;
    /// <summary>
    /// The piece picked from the bag, kept from InventoryGiveRequested until the offer is
    /// confirmed, or put back if the server refuses it.
    /// </summary>
    private InventoryItem? mGivenTradeItem;
    private int mGivenTradeItemInventoryCollectionID;
    private int mSaleCurrency, mSaleCost;
    private SceneObject? PlaceTradeObjectMarker;
    private SceneObject? mObjectModelAsset;

    public SaleMode ActiveSaleMode => mActiveSaleMode;

    public ItemSaleMode ActiveItemSaleMode => mActiveItemSaleMode;

    public int SlotId => mSlotId;

    public int SaleCost => mSaleCost;

    public int SaleCurrency => mSaleCurrency;

    public TradeData? ActiveTradeData => mActiveTradeData;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        // The current value is the default, so an object without the property keeps what it had.
        ItemOverride = GetBoolProperty("item_override", ItemOverride);
        if (ItemOverride)
            InventoryItemId = GetIntProperty("gives_item", GridItemPropertyType.InventoryItemProperty, InventoryItemId);
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        SpeechBubbleController.Instance.SkipAnimation();
        return false;
    }

    public override void StopInteracting()
    {
        // The camera goes back to its momentum state after the base class has ended the
        // interaction, which releases the manual framing.
        base.StopInteracting();
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CameraSeconds);
    }

    protected override void OnStarted()
    {
        // Must come before UpdateStatus, whose call to SetTexIndex moves the tiles; the positions
        // stored here are the unlifted ones.
        foreach (var tile in ForSaleItemsRoot.GetComponentsInChildren<InventoryItemTile>())
        {
            inventoryTiles.Add(tile);
            originalTilesPosition.Add(tile.Transform.LocalPosition);
        }

        // UpdateStatus relies on the mode and user id chosen here.
        ChooseSaleMode();
        if (!ItemOverride)
            mSlotId = gridSceneManager.GetItemCountForItem(gridX, gridY);

        base.OnStarted();
        CheckMission();
        if (HeldPurchaseMission is { } mission)
            (ItemOverride, InventoryItemId) = (true, mission.Arg(1));

        if (!ItemOverride)
            InventoryItemId = ItemDropDefinitionManager.Instance.GetItemForStore(mSlotId);
        UpdateStatus();
    }

    protected override void OnDestroyed()
    {
        // The price dialogue hangs under the root canvas, not under the stand, so it would outlive
        // the stand if not destroyed here.
        DestroyPriceDialogue();
        base.OnDestroyed();
    }

    /// <summary>A purchase mission taken on while the stand stands offers its item at once, as one held when the stand was built does.</summary>
    public override void RefreshMissionTarget()
    {
        // Leaves trade stands alone, and also a stand that already serves an unfinished purchase
        // mission, whose item should not change.
        if (mActiveItemSaleMode != ItemSaleMode.RegularItemForSale || HeldPurchaseMission is not null)
            return;

        CheckMission();
        if (HeldPurchaseMission is not { } mission)
            return;

        (ItemOverride, InventoryItemId, InventoryItemData) = (true, mission.Arg(1), []);
        // SetItemStatus would return at once, as the mode is RegularItemForSale before and after.
        // Resetting it makes the new item and price get drawn.
        mActiveItemSaleMode = ItemSaleMode.NotSetUp;
        UpdateStatus();
    }

    /// <summary>Holds the first mission that sends the player here, and its first target, whenever there is one.</summary>
    public void CheckMission()
    {
        // Finished missions are included, so HeldPurchaseMission has to test the target's
        // completion itself.
        var missions = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: false);
        (mSourceDialogueData, mDialogueTarget) = missions.Count > 0 && targets.Count > 0 ? (missions[0], targets[0]) : (null, null);
    }

    public void UpdateStatus()
    {
        if (mActiveSaleMode == SaleMode.RegularSale)
        {
            var definition = InventoryManager.Instance.GetItemDefinitionForItem(InventoryItemId);
            (mSaleCurrency, mSaleCost) = (definition?.currency ?? (int)eCurrencyType.Coins, definition?.cost ?? 0);
            SetItemStatus(ItemSaleMode.RegularItemForSale);
            return;
        }

        // A missing cache means that the answer is not known yet, unlike a null slot in a loaded
        // cache, which means empty. UpdateStatus then runs again after a second, and so on until
        // the cache is there.
        if (TradeDataManager.Instance.GetTradeCacheData(mTradeUserId, TradeDataManager.StoreLocation) is null)
        {
            SetItemStatus(ItemSaleMode.TradeDataNotLoaded);
            StartRoutine(UpdateStatusAfterDelay());
            return;
        }

        mActiveTradeData = TradeDataManager.Instance.GetTradeDataForSlot(mTradeUserId, TradeDataManager.StoreLocation, mSlotId);
        var isHome = mActiveSaleMode == SaleMode.HomeIslandSale;
        switch (mActiveTradeData)
        {
            case null:
                SetItemStatus(isHome ? ItemSaleMode.HomeItemEmpty : ItemSaleMode.SocialItemEmpty);
                break;
            case { state: TradeStatus.Sold }:
                // The same sold trade means coins to collect for its owner, and an empty stand for
                // a visitor.
                SetItemStatus(isHome ? ItemSaleMode.HomeItemMoneyReady : ItemSaleMode.SocialItemEmpty);
                break;
            default:
                // A state other than Sold is shown as on offer.
                ShowTrade(mActiveTradeData, isHome);
                break;
        }
    }

    public void SetItemStatus(ItemSaleMode itemSaleMode)
    {
        // Repeated calls, such as those of the retry each second, cost nothing. A new item under
        // the same mode is therefore not drawn unless the mode is reset first, as
        // RefreshMissionTarget does.
        if (itemSaleMode == mActiveItemSaleMode)
            return;

        mActiveItemSaleMode = itemSaleMode;
        DestroyShownModel();
        PriceLabel?.SceneObject.SetActive(false);
        CurrencyMeshRenderer?.SceneObject.SetActive(false);
        switch (itemSaleMode)
        {
            case ItemSaleMode.RegularItemForSale or ItemSaleMode.HomeItemForSale or ItemSaleMode.SocialItemForSale:
                ForSaleItemDefinition = InventoryManager.Instance.GetItemDefinitionForItem(InventoryItemId);
                // This item exists only to be drawn: it isn't in the bag, has -1 for its id, and
                // gets a copy of the data.
                DisplaySaleItem(new InventoryItem { id = -1, item_type = InventoryItemId, item_data = [.. InventoryItemData] }, animate: false);
                ShowPrice();
                break;
            case ItemSaleMode.HomeItemEmpty:
                SetTexIndex(DynamicAtlasManager.eItemType.Special, EmptySlotIcon, 0);
                break;
            case ItemSaleMode.HomeItemMoneyReady:
                SetTexIndex(DynamicAtlasManager.eItemType.Special, CoinsReadyIcon, 0);
                break;
            case ItemSaleMode.NotSetUp:
                break;
            default:
                // The sold modes, an empty social slot and trade data not yet loaded share this
                // picture.
                SetTexIndex(DynamicAtlasManager.eItemType.Special, SoldOutIcon, 0);
                break;
        }
    }

    private void ChooseSaleMode()
    {
        var game = GameStateManager.Instance;
        (mActiveSaleMode, mTradeUserId) = game switch
        {
            { IsHomeIsland: true } => (SaleMode.HomeIslandSale, SocialDataManager.Instance.GetCurrentUserData().user_id),
            { IsSocialIsland: true } => (SaleMode.SocialIslandSale, SaveDataManager.Instance.CachedSocialUserId),
            _ => (SaleMode.RegularSale, 0L),
        };
    }

    private void ShowTrade(TradeData trade, bool isHome)
    {
        // Splits off the leading type, so [7, 57, 3] gives item 7 with data [57, 3]. With no data
        // the item fields stay as they were.
        if (trade.item_data is [var type, .. var data])
            (InventoryItemId, InventoryItemData) = (type, [.. data]);
        // The owner sees the price in coins, which is also what RemoveCompletedTradeSuccess pays
        // out.
        if (isHome)
        {
            (mSaleCurrency, mSaleCost) = ((int)eCurrencyType.Coins, trade.cost);
            SetItemStatus(ItemSaleMode.HomeItemForSale);
            return;
        }

        mSaleCurrency = TradeCurrency.Of(trade.item_data ?? []);
        // A visitor pays in the currency that TradeCurrency.Of gives for the item. A trade of 30
        // stays 30 in coins; in another currency the cost is converted first.
        mSaleCost = mSaleCurrency == (int)eCurrencyType.Coins ? trade.cost : GameStateManager.Instance.ConvertRegularToPremiumCurrency(trade.cost);
        SetItemStatus(ItemSaleMode.SocialItemForSale);
    }

    /// <summary>
    /// Waits once and calls UpdateStatus, which starts a new wait if the data is still missing, so
    /// the repetition ends by itself when it arrives.
    /// </summary>
    private IEnumerator UpdateStatusAfterDelay()
    {
        yield return Wait.Seconds(StatusRetrySeconds);
        UpdateStatus();
    }

    /// <summary>The purchase mission that this stand serves, while its target here is not done.</summary>
    private DialogueData? HeldPurchaseMission => mSourceDialogueData is { Requirement: DialogueRequirementType.ReqPurchaseItem } mission
        && mDialogueTarget is { completed: false }
            ? mission
            : null;

    /// <summary>
    /// Called on confirming, on closing the bag and when the stand is destroyed, so it has to cope
    /// with a dialogue that is already gone.
    /// </summary>
    private void DestroyPriceDialogue()
    {
        if (mConfirmTradeDialogue.Exists)
            mConfirmTradeDialogue.SceneObject.Destroy();
        mConfirmTradeDialogue = null;
    }
}
