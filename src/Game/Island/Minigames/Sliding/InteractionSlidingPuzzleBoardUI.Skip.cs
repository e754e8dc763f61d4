/*
 * Control runs through callbacks: the skip button asks for confirmation, and a yes reaches
 * TryToSkipPuzzle, which either spends the pearls and tells the puzzle object, or offers the shop.
 * The shop reports a purchase and its own closing separately, and mCurrencyWasBoughtForSkip
 * carries the first to the second. The retry on closing therefore depends on the purchase being
 * reported before the screen closes.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

// Paying pearls to have the puzzle solved; a player without enough may buy some and come straight back to it.
public sealed partial class InteractionSlidingPuzzleBoardUI
{
    private const float ShopClosedDelaySeconds = 0.1f;

    public void SkipClicked()
    {
        var question = TranslationsDataManager.GetKeyValue("ui/skip_puzzle_confirmation").Replace("[COST]", $"{mSkipCost}", StringComparison.Ordinal);
        ConfirmationPopup.Instance.Show(question, PurchaseSkipConfirmed);
    }

    public void PurchaseSkipConfirmed(bool confirmed)
    {
        if (confirmed)
            TryToSkipPuzzle(askIfCannotAfford: true);
    }

    /// <summary>
    /// A balance equal to the cost is enough: 5 pearls against a cost of 5 leaves 0. The retry
    /// after the shop passes false, so a purchase that is still too small ends quietly instead of
    /// prompting again.
    /// </summary>
    public void TryToSkipPuzzle(bool askIfCannotAfford)
    {
        var state = GameStateManager.Instance;
        if (state.AmountJewels >= mSkipCost)
        {
            AnalyticsManager.LogEventWithParameters("SpendHardCurrency", new() { ["Source"] = "SkipSlidingPuzzle", ["Amount"] = $"{mSkipCost}" });
            state.ModifyNumJewels(-mSkipCost, playAnimation: true, SceneObject);
            mInteractionSlidingPuzzleObject?.SkipHasBeenPurchased();
        }
        else if (askIfCannotAfford)
            ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/out_premium_currency"), BuyPremiumCurrencyConfirmed, iapPurchase: true);
    }

    public void BuyPremiumCurrencyConfirmed(bool confirmed)
    {
        if (!confirmed)
            return;

        // Cleared on each visit, or an earlier purchase would trigger a retry after a visit that
        // bought nothing.
        mCurrencyWasBoughtForSkip = false;
        ScreensController.Instance.PurchasePremiumCurrency(shop => ((PremiumCurrencyPurchaseScreen)shop).Setup(PremiumCurrencyPurchaseConfirmed, PremiumCurrencyScreenClosed));
    }

    public void PremiumCurrencyPurchaseConfirmed() => mCurrencyWasBoughtForSkip = true;

    public void PremiumCurrencyScreenClosed()
    {
        StartRoutine(RestorePuzzleControls());
        if (mCurrencyWasBoughtForSkip)
            TryToSkipPuzzle(askIfCannotAfford: false);
    }

    private System.Collections.IEnumerator RestorePuzzleControls()
    {
        yield return Wait.Seconds(ShopClosedDelaySeconds);

        // The puzzle object may be gone once the wait ends, so it is checked before its
        // ClosePuzzle is registered.
        if (mInteractionSlidingPuzzleObject.Exists)
            GameScreen.Instance.SetCloseScreenListener(mInteractionSlidingPuzzleObject.ClosePuzzle);
        ScreensController.Instance.SetCloseButtonVisible(true);
        MainMenuController.Instance.SetButtonActive(false, 0);
    }
}
