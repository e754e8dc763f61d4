namespace Quillhaven.Kelpmoor.Game.GameData.Progress;

/// <summary>What the platform's achievement service calls each tier. The game is registered with none, so the names are our own.</summary>
public static class GPGSIds
{
    private const int ManorAchievement = 10;

    private static readonly string[] TierSuffixes = ["i", "ii", "iii"];

    /// <summary>In the order of the achievement ids, which count from 1.</summary>
    private static readonly string[] Names =
    [
        "generous_host", "awesome_angler", "sartorialist", "postal_power", "super_smuggler", "taxi_service", "empire_builder",
        "ultimate_warrior", "manhunter", "kelpmoor_manor_returns", "great_gastronomy", "pawmaster_pal", "beaks_leader", "greater_waiter",
    ];

    public static string ForTier(int achievementId, int tier)
    {
        if (Names.ElementAtOrDefault(achievementId - 1) is not { } name || TierSuffixes.ElementAtOrDefault(tier) is not { } suffix)
            return "";
        if (achievementId == ManorAchievement)
            return tier == 0 ? $"achievement_{name}" : "";
        return $"achievement_{name}_{suffix}";
    }
}
