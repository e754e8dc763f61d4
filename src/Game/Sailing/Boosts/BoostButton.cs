/*
 * Offers one boost for a minigame and lets a press pick it, paying first when none is held. Setup
 * fills the labels and reads the count and price that a press decides by, and it also subscribes
 * to the click, so it has to run first. A press goes to the caller's delegate when a boost is
 * held, to Buy when the pearls suffice, and otherwise to a popup that can lead through the shop
 * back to Buy. Highlight owns a single particle effect, which goes when the button is destroyed.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Sailing.Boosts;

/// <summary>One boost offered before a sailing game: how many the player holds, or its price in pearls, and a press that picks it.</summary>
public sealed class BoostButton : UIBehaviour
{

    public required Text BoostName;
    public Image? BoostImage;
    public required Button Button;
    public required SceneObject CostRoot;
    public required Text CostLabel;
    public required SceneObject OwnedRoot;
    public required Text OwnedCountLabel;

    private int mOwnedCount, mBoostType, mBoostCost;
    private MiniGameType mMiniGameType;
    private SceneObject? mParticleEffect;
    /// <summary>
    /// Starts as a delegate that does nothing, so a press needs no null check.
    /// </summary>
    private Action<BoostButton> mBoostButtonPressedDelegate = static _ => { };

    public MiniGameType MiniGameType => mMiniGameType;
    public int BoostType => mBoostType;

    public void Setup(MiniGameType miniGameType, int boostType, Action<BoostButton>? miniGameBoostPressed)
    {
        (mMiniGameType, mBoostType) = (miniGameType, boostType);
        // Null leaves the delegate that is already set.
        if (miniGameBoostPressed is not null)
            mBoostButtonPressedDelegate = miniGameBoostPressed;
        Button.Clicked.Add(BoostButtonPressed);
        BoostName.Value = TranslationsDataManager.GetKeyValue(MiniGameBoostManager.GetBoostNameKey(miniGameType, boostType));
        ShowIcon(MiniGameBoostManager.GetBoostIconPath(miniGameType, boostType));
        mOwnedCount = MiniGameBoostManager.GetBoostInventoryCount(miniGameType, boostType);
        mBoostCost = GlobalSettingsManager.Instance.GetMiniGameBoostCost((int)miniGameType, boostType);
        ShowHolding();
    }

    public void Activate()
    {
        Highlight(true);
        // Count and price both go, so an activated boost shows just its highlight.
        OwnedRoot.SetActive(false);
        CostRoot.SetActive(false);
    }

    public void Highlight(bool enable)
    {
        var overlay = CameraObjectOverlayManager.Instance;
        // Tested against the effect that exists, so a repeated call neither stacks a second one
        // nor destroys twice.
        if (enable && !mParticleEffect.Exists)
        {
            mParticleEffect = overlay.InstantiateAndTrackObject(
                InteractionHilightController.HILIIGHT_PARTICLE_PREFAB, RectTransform, CameraObjectOverlayManager.TrackingFlags.POSITION_XY);
            // The effect lives under the overlay camera, so it is scaled to the size the button
            // has as that camera sees it.
            mParticleEffect?.Transform.LocalScale =
                new Vector3(CameraObjectOverlayManager.GetRectTransformCameraSize(overlay.ActiveOverlayCamera, RectTransform), 0);
        }
        else if (!enable && mParticleEffect.Exists)
        {
            // The overlay may already be gone when the button is destroyed; the effect still has
            // to be destroyed then. Tracking ends first, while the object to be released still
            // exists.
            if (overlay.Exists)
                overlay.StopTrackingObject(mParticleEffect);
            mParticleEffect.Destroy();
            mParticleEffect = null;
        }
    }

    public void BoostButtonPressed()
    {
        // A held boost is used before pearls are spent. The price itself is enough: with a cost of
        // 30, exactly 30 pearls buy it.
        if (mOwnedCount > 0)
            mBoostButtonPressedDelegate(this);
        else if (GameStateManager.Instance.AmountJewels >= mBoostCost)
            Buy();
        else
            ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/out_premium_currency"), OfferPearls, iapPurchase: true);
    }

    protected override void OnDestroyed()
    {
        Button.Clicked.Remove(BoostButtonPressed);
        mBoostButtonPressedDelegate = static _ => { };
        Highlight(false);
        // Gives back the sprite that ShowIcon loaded. A boost without an icon has no image left by
        // now.
        if (BoostImage.Exists && BoostImage.Sprite is { } icon)
            Resources.Unload(icon);
    }

    private void ShowIcon(string path)
    {
        // The path is empty for a game other than sailing or a boost index outside 0 to 3. The
        // image is then removed, and the field cleared so that later checks skip it.
        if (path.Length == 0)
        {
            if (BoostImage.Exists)
                BoostImage.Destroy();
            BoostImage = null;
        }
        else if (BoostImage.Exists)
        {
            BoostImage.Sprite = Resources.Load<Sprite>(path);
        }
    }

    private void ShowHolding()
    {
        OwnedRoot.SetActive(mOwnedCount > 0);
        // The count comes from counting items and can't be negative, so exactly one of the two
        // roots is shown.
        CostRoot.SetActive(mOwnedCount == 0);
        OwnedCountLabel.Value = mOwnedCount.ToString(CultureInfo.InvariantCulture);
        CostLabel.Value = mBoostCost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The price and the boost go to the server together, the price first, so that it sees the boost paid for.</summary>
    private void Buy()
    {
        List<SaveTransaction> transactions = [];
        GameStateManager.Instance.ModifyNumJewels(-mBoostCost, true, SceneObject, transactions);
        InventoryManager.AddMiniGameBoostToInventory(mMiniGameType, mBoostType, showGoingToInventory: false, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        // Passed on as a press would be, so the boost just bought is also picked.
        mBoostButtonPressedDelegate(this);
    }

    private void OfferPearls(bool confirmed)
    {
        // The purchase goes on when the shop screen closes, not when it opens; declining the popup
        // changes nothing.
        if (confirmed)
            ScreensController.Instance.PurchasePremiumCurrency(screen => screen.SetCloseScreenListener(PearlShopClosed));
    }

    private void PearlShopClosed()
    {
        // The shop can be closed without buying enough, so the balance is checked again before
        // anything is spent.
        if (GameStateManager.Instance.AmountJewels < mBoostCost)
            return;

        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, true, permanent: true);
        Buy();
    }
}
