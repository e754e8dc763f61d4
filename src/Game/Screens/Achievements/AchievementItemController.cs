/*
 * Fills one row of the list from an achievement's definition and the player's progress.
 * SetAchievementData stores the achievement and redraws at once; UpdateVisibility asks
 * AchievementDataManager for the tiers passed and collected, lets AchievementRow decide what to
 * show, and puts the result into the stars, bar, reward and texts. A later change in progress
 * needs another SetAchievementData.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Achievements;

/// <summary>
/// One achievement on the list: its stars, its bar towards the next tier and that tier's goal, and the next reward, or a marker that a
/// reward waits at the reward machine on the home island.
/// </summary>
public sealed class AchievementItemController : UIBehaviour
{
    private const int UnknownIcon = 0;

    public required Text Title, Criteria, RewardLabel;
    public required DynamicRawImage AchievementIcon, RewardIcon;
    public required SceneObject ProgressBar;
    public required SceneObject RewardSection, CollectRewardSection;
    public required List<SceneObject> StarContainers, Stars;

    private AchievementData? mAchievementData;

    public AchievementData? Achievement => mAchievementData;

    /// <summary>Set once the row has started or drawn.</summary>
    public bool IsInitialised { get; private set; }

    public void SetAchievementData(AchievementData achievement)
    {
        mAchievementData = achievement;
        UpdateVisibility();
    }

    public void Initialise() => IsInitialised = true;

    /// <summary>
    /// Gives no reward: it shows a tooltip at the marker's place on the screen.
    /// </summary>
    public void CollectButtonPressed()
    {
        var point = RootUGUICanvas.Instance.GetScreenPosition(CollectRewardSection.Transform.Position);
        TooltipController.Instance.ShowAtScreenPos(TranslationsDataManager.GetKeyValue("ui/collect_reward_tooltip"), point);
    }

    protected override void OnStarted() => Initialise();

    private void UpdateVisibility()
    {
        IsInitialised = true;
        // Hidden before the check, so a row without an achievement shows no marker.
        CollectRewardSection.SetActive(false);
        if (mAchievementData is not { } achievement)
            return;

        var data = AchievementDataManager.Instance;
        Title.Value = TranslationsDataManager.GetKeyValue(achievement.title);
        AchievementIcon.ShowIcon((DynamicAtlasManager.eItemType)achievement.icon_type, achievement.icon_index);
        var passed = data.GetAchievementPassedRequirementsIndex(achievement, out var fraction);
        var rewards = achievement.rewards ?? [];
        // With tier 2 passed, tier 0 collected and 4 tiers, star and criteria stop at tier 1, the
        // bar is full, and the marker shows in place of a next reward.
        var row = AchievementRow.For(passed, fraction, data.GetAchievementCollectedIndex(achievement.id), rewards.Count);
        ShowStars(row.Stars, rewards.Count);
        // An index past the last reward gives null, which hides the section.
        ShowNextReward(row.NextReward is { } next ? rewards.ElementAtOrDefault(next) : null);
        ProgressBar.Transform.LocalScale = new Vector3(row.Bar, 1, 1);
        CollectRewardSection.SetActive(row.CanCollect);
        Criteria.Value = data.GetAchievementTitle(achievement.id, row.CriteriaTier).Replace("*", "", StringComparison.Ordinal);
    }

    private void ShowStars(int filled, int tiers)
    {
        for (var i = 0; i < Stars.Count; i++)
        {
            StarContainers[i].SetActive(i < tiers);
            // The filled value is an index, not a count: 1 with 3 tiers lights stars 0 and 1, and
            // -1 lights none.
            Stars[i].SetActive(i < tiers && filled >= i);
        }
    }

    private void ShowNextReward(AchievementReward? reward)
    {
        RewardSection.SetActive(reward is not null);
        if (reward is null)
            return;

        RewardLabel.Value = AchievementDataManager.Instance.GetRewardTitle(reward);
        // PrizeIcons reports whether it drew the reward; if not, a general icon takes its place.
        if (!PrizeIcons.Show(RewardIcon, reward))
            RewardIcon.ShowIcon(DynamicAtlasManager.eItemType.Special, UnknownIcon);
    }
}
