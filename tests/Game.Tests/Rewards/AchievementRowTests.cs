namespace Quillhaven.Kelpmoor.Game.Tests.Rewards;

/// <summary>What an achievement's row shows, for goals of 10, 50 and 100.</summary>
public sealed class AchievementRowTests
{
    private const int Tiers = 3;

    public static TheoryData<int, float, int, AchievementRow> Rows => new()
    {
        // 60, nothing collected: tier 1 is reached but waits, so one star, a full bar, the marker, and the first goal named.
        { 1, 0.6f, -1, new AchievementRow(Stars: 0, CriteriaTier: 0, Bar: 1, NextReward: null, CanCollect: true) },
        // 60, two tiers collected: two stars, the bar at 60 of 100, the last reward next.
        { 1, 0.6f, 1, new AchievementRow(Stars: 1, CriteriaTier: 2, Bar: 0.6f, NextReward: 2, CanCollect: false) },
        // 120, all collected: every star, a full bar, no next reward; the criteria tier runs past the last and names its goal.
        { 2, 1, 2, new AchievementRow(Stars: 2, CriteriaTier: 3, Bar: 1, NextReward: null, CanCollect: false) },
        // 5: nothing reached, no star, the first reward next and half the bar.
        { -1, 0.5f, -1, new AchievementRow(Stars: -1, CriteriaTier: 0, Bar: 0.5f, NextReward: 0, CanCollect: false) },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheRowFollowsTheTiersReachedAndCollected(int passed, float fraction, int collected, AchievementRow row) =>
        Assert.Equal(row, AchievementRow.For(passed, fraction, collected, Tiers));
}
