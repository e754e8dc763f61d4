namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

// The economy's tunable values.
public sealed partial class GameStateManager
{
    /// <summary>The longest wait, in seconds, that one jewel skips; then two jewels, and so on.</summary>
    private static readonly int[] TimeSkipSteps = [300, 900, 1800, 3600, 7200, 10_800, 14_400];

    private float mMaxFuel = 12;
    private int mRefuelCost = 5;
    private float mCoinsToPearlsConversion = 4;
    private float mPearlsToCoinsToConversion = 0.25f;
    private bool mAirshipJourneyFree = true;

    public int mHardCurrencyForBoatRepairHitPoint = 2;

    public float MaxAmountFuel => mMaxFuel;

    public int RefuelCost => mRefuelCost;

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
        mAirshipJourneyFree = settings.GetGlobalSetting("use_activity_tokens") > 0;
    }

    /// <summary>In jewels. Beyond the last step the price rises in proportion.</summary>
    public int CalculateCostForTimeSkip(float seconds)
    {
        for (var step = 0; step < TimeSkipSteps.Length; step++)
        {
            if (seconds <= TimeSkipSteps[step])
                return step + 1;
        }

        return Scalar.CeilToInt(seconds / TimeSkipSteps[^1] * TimeSkipSteps.Length);
    }

    public int ConvertRegularToPremiumCurrency(int coins) => ShopPrices.Converted(coins, mPearlsToCoinsToConversion);

    public int ConvertPremiumToRegularCurrency(int jewels) => ShopPrices.Converted(jewels, mCoinsToPearlsConversion);
}
