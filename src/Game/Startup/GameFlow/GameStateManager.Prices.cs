/*
 * Holds the economy's tunable numbers and the prices worked out from them. The initial values
 * apply until StateLoaded calls LoadGlobalParameters, which replaces all but the repair price per
 * hit point.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// The economy's tunable values.
public sealed partial class GameStateManager
{
    private float mMaxFuel = 12;
    private int mRefuelCost = 5;
    private float mCoinsToPearlsConversion = 4;
    private float mPearlsToCoinsToConversion = 0.25f;
    private bool mAirshipJourneyFree = true;

    public int mHardCurrencyForBoatRepairHitPoint = 2;

    public float MaxAmountFuel => mMaxFuel;

    public int RefuelCost => mRefuelCost;

    /// <summary>
    /// Rounds the hit points down, so a started point is paid for in full: with 7.4 of 10 left, 3
    /// are missing, which costs 6 at 2 each.
    /// </summary>
    public int RepairCost =>
        mHardCurrencyForBoatRepairHitPoint * (PlayerBoatDataManager.Instance.MaxBoatHitpoints - (int)MathF.Floor(Save.BoatHitPoints));

    public bool AirshipTravelFree => mAirshipJourneyFree;

    public void LoadGlobalParameters()
    {
        var settings = GlobalSettingsManager.Instance;
        mMaxFuel = settings.GetGlobalSetting("max_fuel");
        mRefuelCost = Scalar.RoundToInt(settings.GetGlobalSetting("refuel_cost"));
        mCoinsToPearlsConversion = settings.GetGlobalSetting("coins_pearls");
        mPearlsToCoinsToConversion = settings.GetGlobalSetting("pearls_coins");
        // The setting is a number used as a switch: anything above 0 makes airship travel free.
        mAirshipJourneyFree = settings.GetGlobalSetting("use_activity_tokens") > 0;
    }

    /// <summary>In jewels. Beyond the last step the price rises in proportion.</summary>
    public int CalculateCostForTimeSkip(float seconds) => ShopPrices.TimeSkipCost(seconds);

    /// <summary>
    /// The rate's name runs against the method's: coins to jewels takes the pearls_coins rate, 0.25
    /// until settings load, and jewels to coins takes coins_pearls, 4. Swapping them to match the
    /// names would change the prices.
    /// </summary>
    public int ConvertRegularToPremiumCurrency(int coins) => ShopPrices.Converted(coins, mPearlsToCoinsToConversion);

    public int ConvertPremiumToRegularCurrency(int jewels) => ShopPrices.Converted(jewels, mCoinsToPearlsConversion);
}
