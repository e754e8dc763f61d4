/*
 * Takes the fuel for a journey and, when the tank is short, leads through buying a refill with
 * pearls and buying pearls in the shop. Departures come in by CheckSpendEnergy. LaunchPurchaseFuel
 * keeps the callback and the transaction list in fields, because the answers arrive later from
 * popups and the shop, and ContinuePurchase leads from the shop back into the interrupted
 * purchase. The callback hears true after a refill and false after a refusal.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// Paying with fuel; buying fuel with pearls when it is short; and buying pearls when they are.
public sealed partial class BoatSceneMenuController
{
    private const float RefuelSeconds = 1, AfterShopSeconds = 0.1f;

    private Action<bool>? mEnergyPurchasedDelegate;
    /// <summary>
    /// Null means that TryToPurchaseFuel saves the refill itself; a list handed in is left for its
    /// owner to save.
    /// </summary>
    private List<SaveTransaction>? mPurchaseFlowSaveTransactions;

    public enum PurchaseMode
    {
        Fuel,
        ChangeActivity,
    }

    private static SceneObject? BoatModel => BoatMotionController.Instance.BoatModel;

    public void BoostFuelOut() => LaunchPurchaseFuel(null, null);

    public void CheckSpendEnergy(int amount, Action<bool> spent)
    {
        // Compares whole units: 4.9 in the tank counts as 4 and does not cover 5, while exactly 5
        // does.
        if (GameState.AmountFuelRoundedDown >= amount)
        {
            GameState.ModifyFuel(-amount, BoatModel);
            spent(true);
            return;
        }

        // One list gathers the pearls spent, the refill and then the fuel used, so that they are
        // saved together. The purchase adds the first two before the callback adds the third.
        List<SaveTransaction> transactions = [];
        LaunchPurchaseFuel(
            wasBought =>
            {
                if (wasBought)
                {
                    GameState.ModifyFuel(-amount, BoatModel, transactions);
                    Save.AddSaveTransactions(transactions);
                }

                spent(wasBought);
            },
            transactions);
    }

    /// <summary>
    /// A null callback keeps the one from before, whereas the transaction list is replaced even by
    /// null.
    /// </summary>
    public void LaunchPurchaseFuel(Action<bool>? purchased, List<SaveTransaction>? transactions)
    {
        (mEnergyPurchasedDelegate, mPurchaseFlowSaveTransactions) = (purchased ?? mEnergyPurchasedDelegate, transactions);
        var offer = Translate("ui/out_fuel")
            .Replace("[TIME]", UIUtils.GetTimeRemainingString(RegenerationManager.Instance.GetSecondsUntilNextFuelPoint()))
            .Replace("[NUM_PEARLS]", GameState.RefuelCost.ToString(CultureInfo.InvariantCulture))
            .Replace("[MAX_FUEL]", GameState.MaxAmountFuel.ToString(CultureInfo.InvariantCulture));
        ConfirmationPopup.Instance.Show(offer, ConfirmFuelPurchase);
        Hud.SetStatusVisibility(MainMenuController.StatusArea.Jewels, true, true);
        Hud.SetButtonActive(false, 0);
    }

    private static void LogPearlsSpent(int amount, Dictionary<string, string> details)
    {
        details[AnalyticsManager.AMOUNT_EVENT_CATEGORY] = amount.ToString(CultureInfo.InvariantCulture);
        AnalyticsManager.LogEventWithParameters(AnalyticsManager.SPEND_HARD_CURRENCY_EVENT, details);
    }

    /// <summary>
    /// The result tells a refusal whether there is a journey to go on with or an offer to close.
    /// </summary>
    private static bool ResumeJourneyIfUnderWay()
    {
        if (Route.GetActiveSailingPath() is null)
            return false;

        Route.MovementLocked = false;
        Hud.SetButtonActive(true, 0);
        return true;
    }

    private void PayFuelThen(Action depart) => CheckSpendEnergy(FuelCost, wasSpent =>
    {
        if (wasSpent)
            depart();
    });

    private void ConfirmFuelPurchase(bool isConfirmed)
    {
        if (isConfirmed)
            TryToPurchaseFuel();
        else
            ProcessFuelPurchaseCancellation();
    }

    private void TryToPurchaseFuel()
    {
        // Too few pearls leads to the shop, from which ContinuePurchase comes back here; if the
        // count still falls short, the offer is made again.
        if (GameState.AmountJewels < GameState.RefuelCost)
        {
            OfferPearls(PurchaseMode.Fuel);
            return;
        }

        // The pearls name the refuel and go with the full tank, so that the server fills it only for them.
        var transactions = mPurchaseFlowSaveTransactions ?? [];
        using (Save.PayingFor(CurrencyPurpose.ForRefuel()))
            GameState.ModifyNumJewels(-GameState.RefuelCost, true, BoatModel, transactions);
        LogPearlsSpent(GameState.RefuelCost, new() { ["Source"] = "Refuel" });
        GameState.Refuel(transactions);
        if (mPurchaseFlowSaveTransactions is null)
            Save.AddSaveTransactions(transactions);
        ResumeJourneyIfUnderWay();
        // The callback waits a second after the refill, though a journey under way resumes at
        // once.
        Invoke(() => mEnergyPurchasedDelegate?.Invoke(true), RefuelSeconds);
    }

    /// <summary>
    /// Declining at sea lets the boat go on; with no journey under way it cancels the navigation.
    /// The callback hears false either way.
    /// </summary>
    private void ProcessFuelPurchaseCancellation()
    {
        if (!ResumeJourneyIfUnderWay())
            JourneyCancelled();
        mEnergyPurchasedDelegate?.Invoke(false);
    }

    /// <summary>
    /// The shop's first callback just notes the purchase; the second goes on with that note, which
    /// is still false if nothing was bought.
    /// </summary>
    private void OfferPearls(PurchaseMode mode) => ConfirmationPopup.Instance.Show(Translate("ui/out_premium_currency"), isWanted =>
    {
        var wasBought = false;
        if (isWanted)
            ScreensController.Instance.PurchaseCurrency(eCurrencyType.Pearls, () => wasBought = true, () =>
                ContinuePurchase(mode, wasBought));
        else
            ContinuePurchase(mode, false);
    });

    private void ContinuePurchase(PurchaseMode mode, bool hasNewPearls)
    {
        // Scheduled first, but it runs 0.1 seconds later, after the purchase below has gone on.
        // Without new pearls a fuel purchase is cancelled, and a change of activity is dropped.
        Invoke(() => ResetAfterCurrencyScreenPurchase(mode, hasNewPearls), AfterShopSeconds);
        if (mode == PurchaseMode.Fuel)
            ConfirmFuelPurchase(hasNewPearls);
        else if (hasNewPearls)
            TryToPurchaseActivityChange();
    }

    private void ResetAfterCurrencyScreenPurchase(PurchaseMode mode, bool purchaseMade)
    {
        if (purchaseMade)
            Hud.SetButtonActive(false, 0);
        // The bar was hidden before the shop opened, so it comes back whether or not pearls were
        // bought.
        if (mode == PurchaseMode.ChangeActivity)
        {
            ShowBottomBar();
            OfferCancelling();
        }
        else if (purchaseMade)
        {
            ScreensController.Instance.SetCloseButtonVisible(false);
        }
    }
}
