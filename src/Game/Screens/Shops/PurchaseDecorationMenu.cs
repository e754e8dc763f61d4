/*
 * Presents one island object or accessory with its title, badges, price and level lock, and runs a
 * supplied action when the buy button is pressed. Each setup method stores the action and the
 * currency, then fills the price and applies the lock. The stored currency later decides which
 * icon is lit and which currency area of the main menu is shown or hidden. A press is stopped by
 * the level lock first and by a purchase in progress second.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Shops;

/// <summary>
/// The details and buy button of one thing offered on the island, along the foot of the screen with the island still in view. It buys
/// nothing itself: the buy button runs the action of the object that offers it, which pays and hands the thing over.
/// </summary>
public sealed class PurchaseDecorationMenu : AbstractScreen<PurchaseDecorationMenu>
{
    // Enough to take the whole strip below the foot of the screen.
    private const float HiddenDrop = 220;

    public required ReputationAndPowerBadgeHolder ReputationAndPowerBadgeHolder;
    public required Text PurchaseDecorationTitleLabel, PurchaseDecorationDetailLabel, BuyDecorationPriceLabel, LevelLockLabel;
    public required Image BuyDecorationCustomCurrencyImage;
    public required SceneObject BuyDecorationSoftCurrencyIcon, BuyDecorationHardCurrencyIcon;
    public required SceneObject BuyDecorationButton, BuyLabel, CostBar, LevelLockPanel;

    private bool mLevelLocked;
    /// <summary>
    /// Written only when a lock is applied, so it has meaning only while mLevelLocked is true.
    /// </summary>
    private int mLevelLockValue;
    private bool mBuyInProgress;
    private int mCurrency = -1;
    /// <summary>
    /// Starts as a no-op and is never null, so the buy button can invoke it without a check.
    /// </summary>
    private Action mBuyDecorationPressedAction = static () => { };

    public bool IsLevelLocked => mLevelLocked;

    public void SetupForShowPurchaseDecorationDetails(IslandAssetData asset, int price, int numOwned, Action? buyAction, bool highlight)
    {
        ShowIslandAsset(asset, price, buyAction);
        var description = $"{asset.title}_description";
        // The object's own description is used if its key exists; otherwise the text for its group
        // stands in.
        PurchaseDecorationDetailLabel.Value = TranslationsDataManager.HasKeyValue(description)
            ? TranslationsDataManager.GetKeyValue(description)
            : TranslationsDataManager.GetKeyValue($"ui/object_group_{asset.group}");
        PurchaseDecorationDetailLabel.SceneObject.SetActive(true);
        // This has to follow ShowIslandAsset, because ShowPrice hides the custom image each time.
        // Currencies numbered from Eggs upwards take their sprite from the flexible currency
        // screen instead of the coin or pearl icon.
        if (mCurrency >= (int)eCurrencyType.Eggs)
        {
            BuyDecorationCustomCurrencyImage.SceneObject.SetActive(true);
            BuyDecorationCustomCurrencyImage.Sprite = FlexibleCurrencyPurchaseScreen.GetCurrencySprite(mCurrency);
        }

        SetupStatusVisibility();
    }

    /// <summary>
    /// Shares the island setup but hides the detail text, and leaves the main menu's currency areas
    /// as they are.
    /// </summary>
    public void SetupForShowPurchaseIslandAssetTradeDetails(IslandAssetData asset, int price, Action? buyAction, bool highlight)
    {
        ShowIslandAsset(asset, price, buyAction);
        PurchaseDecorationDetailLabel.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Accessories take their title, currency, level and power tags from their own definition, so
    /// this repeats the island steps with other data. The badge holder is told to show no
    /// reputation, hence false and 0.
    /// </summary>
    public void SetupForShowPurchaseClothingTradeDetails(AccessoryAssetDefinition accessory, int price, Action? buyAction, bool highlight)
    {
        StoreAction(buyAction);
        mBuyInProgress = false;
        mCurrency = accessory.currency;
        PurchaseDecorationTitleLabel.Value = TranslationsDataManager.GetKeyValue(accessory.title_key);
        PurchaseDecorationDetailLabel.SceneObject.SetActive(false);
        ReputationAndPowerBadgeHolder.SetupToFillBG(false, 0, PowerBadgeManager.PowerBadgeType.CharacterAccessory, accessory.power_tags);
        ShowPrice(price);
        LockBelow(accessory.level);
    }

    /// <summary>
    /// While this is set, presses on the buy button do nothing. CancelBuyInProgress clears it, and
    /// so does setting up an accessory.
    /// </summary>
    public void SetBuyInProgress() => mBuyInProgress = true;

    public void CancelBuyInProgress() => mBuyInProgress = false;

    public void BuyDecorationPressed()
    {
        HideTooltip();
        // The lock is tested before the purchase in progress, so a locked item explains itself on
        // each press.
        if (mLevelLocked)
        {
            ErrorMessagePopup.Instance.Show(LevelText("ui/purchase_level_error", mLevelLockValue));
            return;
        }

        if (mBuyInProgress)
            return;

        mBuyDecorationPressedAction();
        HideOwnCurrencyArea();
    }

    public override void CloseButtonPressed()
    {
        HideTooltip();
        HideOwnCurrencyArea();
    }

    /// <summary>
    /// Closing by the user also takes the tooltip and an event currency's area away, through the
    /// same path as the close button.
    /// </summary>
    public override void ClosedByUser()
    {
        base.ClosedByUser();
        CloseButtonPressed();
    }

    /// <summary>
    /// Another screen may have changed the currency areas while it was on top, so this item's area
    /// is asked for again.
    /// </summary>
    public override void HasBecomeTopScreenAfterPop() => SetupStatusVisibility();

    protected override void OnStarted()
    {
        base.OnStarted();
        visiblePosition = Vector3.Zero;
        hiddenPosition = new Vector3(0, -HiddenDrop, 0);
        ScreenPosition = hiddenPosition;
        Ready();
    }

    protected override void OnUpdate() { }

    protected override void OnDestroyed()
    {
        // Drops the reference to the caller's action, so a destroyed menu does not keep its target
        // alive.
        mBuyDecorationPressedAction = static () => { };
        base.OnDestroyed();
    }

    private void ShowIslandAsset(IslandAssetData asset, int price, Action? buyAction)
    {
        StoreAction(buyAction);
        mCurrency = asset.currency;
        PurchaseDecorationTitleLabel.Value = TranslationsDataManager.GetKeyValue(asset.title);
        ReputationAndPowerBadgeHolder.SetupToFillBG(true, DecorationDataManager.Instance.GetAssetDefaultReputation(asset),
            PowerBadgeManager.PowerBadgeType.IslandObject, asset.power_tags);
        ShowPrice(price);
        LockBelow(asset.level);
    }

    private void StoreAction(Action? buyAction)
    {
        // A null action leaves the stored one in place.
        if (buyAction is not null)
            mBuyDecorationPressedAction = buyAction;
    }

    private void ShowPrice(int price)
    {
        // At most one icon is lit, and neither is for a currency other than coins or pearls.
        // mCurrency must already be set when this runs.
        BuyDecorationSoftCurrencyIcon.SetActive(mCurrency == (int)eCurrencyType.Coins);
        BuyDecorationHardCurrencyIcon.SetActive(mCurrency == (int)eCurrencyType.Pearls);
        BuyDecorationCustomCurrencyImage.SceneObject.SetActive(false);
        BuyDecorationPriceLabel.Value = $"{price}";
        BuyDecorationButton.SetActive(true);
    }

    private void LockBelow(int level)
    {
        // Reaching the level is enough: level 4 is locked at an active level of 3 and open at 4.
        if (SaveDataManager.Instance.ActiveXPLevel < level)
            SetupLevelLock(level);
        else
            DisableLevelLock();
    }

    private void SetupLevelLock(int level)
    {
        (mLevelLocked, mLevelLockValue) = (true, level);
        CostBar.SetActive(false);
        LevelLockPanel.SetActive(true);
        BuyLabel.SetActive(false);
        LevelLockLabel.Value = LevelText("ui/level_locked_short", level);
    }

    private void DisableLevelLock()
    {
        mLevelLocked = false;
        CostBar.SetActive(true);
        LevelLockPanel.SetActive(false);
        BuyLabel.SetActive(true);
    }

    /// <summary>
    /// Levels count from 0 in the data and from 1 on screen, so a stored level of 4 reads as 5.
    /// </summary>
    private static string LevelText(string key, int level) => TranslationsDataManager.GetKeyValue(key).Replace("[LEVEL]", $"{level + 1}");

    /// <summary>Coins and pearls stay in view; a currency of an event shows its own area while it is offered.</summary>
    private void SetupStatusVisibility()
    {
        var menu = MainMenuController.Instance;
        if (mCurrency is (int)eCurrencyType.Coins or (int)eCurrencyType.Pearls)
        {
            menu.SetStatusVisibility(MainMenuController.StatusArea.Jewels, true);
            menu.SetStatusVisibility(MainMenuController.StatusArea.Coins, true);
            return;
        }

        // A currency without a status area of its own gives null, and the menu is left unchanged.
        if (MainMenuController.GetStatusAreaForCurrencyID(mCurrency) is { } area)
            menu.SetStatusVisibility(area, true);
    }

    private void HideOwnCurrencyArea()
    {
        // The coin and pearl areas are not this menu's to hide, so only another currency's area is
        // switched off.
        if (mCurrency is (int)eCurrencyType.Coins or (int)eCurrencyType.Pearls)
            return;
        if (MainMenuController.GetStatusAreaForCurrencyID(mCurrency) is { } area)
            MainMenuController.Instance.SetStatusVisibility(area, false);
    }

    private static void HideTooltip()
    {
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
    }
}
