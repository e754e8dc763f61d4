namespace Quillhaven.Kelpmoor.Server.Content;

// The tank: how much it holds, what a refuel costs in pearls, and how fast the passing time fills it.
public sealed partial class PriceBook
{
    private const string MostFuelSetting = "max_fuel";
    private const string RefuelCostSetting = "refuel_cost";
    private const string RefuelIntervalSetting = "regeneration_time_interval";
    private const string RefuelAmountSetting = "refuel_amount_per_interval";

    /// <summary>What the game takes where the settings leave the interval or its amount out, as it divides by them.</summary>
    private const float DefaultRefuelInterval = 120, DefaultRefuelAmount = 0.1f;

    /// <summary>The most fuel that the tank holds, which a refuel fills it to.</summary>
    public float MostFuel => Math.Max(0f, mBook.Value.Settings.GetValueOrDefault(MostFuelSetting));

    /// <summary>The pearls that fill the tank at once, rounded as the game rounds the setting.</summary>
    public int RefuelCost => (int)MathF.Round(mBook.Value.Settings.GetValueOrDefault(RefuelCostSetting), MidpointRounding.ToEven);

    /// <summary>
    /// The most fuel that the tank gains in a second: the settings' amount an interval, raised by the highest crew badge that
    /// clothing may give, as the server does not know what the crew wear.
    /// </summary>
    public double FuelPerSecond
    {
        get
        {
            var settings = mBook.Value.Settings;
            var interval = (int)settings.GetValueOrDefault(RefuelIntervalSetting) is > 0 and var seconds ? seconds : DefaultRefuelInterval;
            var amount = settings.GetValueOrDefault(RefuelAmountSetting) is > 0 and var given ? given : DefaultRefuelAmount;
            var badge = CrewBadgeSettings.Max(name => Math.Max(0f, settings.GetValueOrDefault(name)));
            return amount / (double)interval * (1 + (double)badge);
        }
    }
}
