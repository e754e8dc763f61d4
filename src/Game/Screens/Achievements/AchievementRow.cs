namespace Quillhaven.Kelpmoor.Game.Screens.Achievements;

/// <summary>
/// What one achievement's row shows, from the highest tier reached (<c>passed</c>, -1 for none), the share of the way to the next,
/// and the highest tier collected (-1 for none).
/// </summary>
/// <param name="Stars">Stars 0 to this one are filled; -1 fills none.</param>
/// <param name="CriteriaTier">The tier whose goal the criteria text names.</param>
/// <param name="NextReward">The tier whose reward is shown as the next; null when every reward is collected or one waits.</param>
/// <param name="CanCollect">A reached tier's reward waits at the reward machine.</param>
public readonly record struct AchievementRow(int Stars, int CriteriaTier, float Bar, int? NextReward, bool CanCollect)
{
    /// <summary>A reached tier shows its star, but never more than one tier past the collected ones.</summary>
    public static AchievementRow For(int passed, float fraction, int collected, int tiers)
    {
        var star = Math.Min(passed, collected + 1);
        if (passed != -1 && collected < passed)
            return new AchievementRow(star, star, 1, null, CanCollect: true);

        int? next = collected < tiers - 1 ? passed + 1 : null;
        return new AchievementRow(star, star + 1, fraction, next, CanCollect: false);
    }
}
