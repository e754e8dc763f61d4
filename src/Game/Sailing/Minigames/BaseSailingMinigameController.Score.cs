/*
 * Keeps the score, shows it in the score box and sets the results that earn the chests.
 * BuildCourse calls SetupRewards after the objects are placed, because the chest targets are
 * shares of the MaxScore counted there. Counts and positions are redrawn by RefreshScore when the
 * score changes, while the clock, speed bar and magazine are redrawn by UpdateMinigameScoreBox.
 */
using RewardType = Quillhaven.Kelpmoor.Game.Sailing.Scores.MinigameRewardData.RewardType;

namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

// The score, its box, and the three chests that it can earn.
public partial class BaseSailingMinigameController
{
    private const string CHANCE_HARD_CURRENCY_SETTING = "sailing_hard_currency", CHANCE_SPECIAL_ITEM_SETTING = "sailing_special_item";
    private const int AdditionalDropItemsSet = 25;

    /// <summary>
    /// Ordered from the easiest chest to the best; AddTimedRewards relies on the index as the tier.
    /// </summary>
    private readonly List<MinigameRewardData> Rewards = [];

    public enum eProgressBarType
    {
        NONE,
        SPEED,
        RELOAD_TIME,
    }

    public enum eScoreBoxType
    {
        NONE,
        TIME,
        COUNT,
        POSITION,
        AVOID_SECURITY,
    }

    public virtual float CurrentScore { get; protected set; }

    /// <summary>The best result, which for a time is the smallest.</summary>
    public float MaxScore { get; protected set; } = 20;

    /// <summary>The result at which the results bar is empty.</summary>
    public float MinScore { get; protected set; }

    public virtual eProgressBarType ProgressBarType => ActiveInteractionMode switch
    {
        InteractionMode.ChangeLane => eProgressBarType.SPEED,
        InteractionMode.DragDrop => eProgressBarType.NONE,
        _ => HasCanon ? eProgressBarType.RELOAD_TIME : eProgressBarType.NONE,
    };

    public virtual eScoreBoxType ScoreBoxType => ActiveInteractionMode switch
    {
        InteractionMode.ChangeLane => eScoreBoxType.TIME,
        InteractionMode.DragDrop => eScoreBoxType.COUNT,
        _ => HasCanon ? eScoreBoxType.COUNT : eScoreBoxType.NONE,
    };

    protected static MinigameScoreBox ScoreBox => MinigameScoreBox.Instance;

    /// <summary>Where the item in the best chest comes from: one of <see cref="PrizeRules.SailingItemSets"/>, which the server holds the item to.</summary>
    protected virtual int RandomDropSet => 13;

    /// <summary>
    /// Hands out the list itself, so a caller's changes to it show up here.
    /// </summary>
    public List<MinigameRewardData> GetRewards() => Rewards;

    public virtual void IncrementScore(int amount, Vector3 position)
    {
        // The amount may be negative, but the score stops at 0: 2 with -5 gives 0.
        CurrentScore = MathF.Max(CurrentScore + amount, 0);
        RefreshScore();
    }

    protected static (float SpecialItem, float HardCurrency) GetPercentagesForDifficulty(int difficulty)
    {
        // Difficulty 1 uses the settings as they are and 2 doubles them, so 0.1 becomes 0.2. Other
        // difficulties get no chance at all.
        var (settings, factor) = (GlobalSettingsManager.Instance, difficulty is 1 or 2 ? difficulty : 0);
        return (factor * settings.GetGlobalSetting(CHANCE_SPECIAL_ITEM_SETTING), factor * settings.GetGlobalSetting(CHANCE_HARD_CURRENCY_SETTING));
    }

    protected virtual void SetupRewards() => AddDefaultRewards();

    protected void AddDefaultRewards()
    {
        var level = SailingMiniGameDef.difficultyValue;
        var dropSet = Rng.Chance(GetPercentagesForDifficulty(level).SpecialItem) ? AdditionalDropItemsSet : RandomDropSet;
        // Targets are rounded up to whole results: a MaxScore of 20 gives 7, 14 and 20.
        Rewards.Add(new(MathF.Ceiling(MaxScore * 0.33f), RewardType.RegularCurrency, PrizeRules.SailingChestCoins(0, level)));
        Rewards.Add(new(MathF.Ceiling(MaxScore * 0.66f), RewardType.RegularCurrency, PrizeRules.SailingChestCoins(1, level)));
        // The item is drawn while the course is built, so it is settled before play begins.
        Rewards.Add(new(MaxScore, RewardType.Item, ItemDropDefinitionManager.Instance.GetRandomDropItem(0, dropSet)));
    }

    /// <summary>The chests of a race against the clock: each allows the number of mistakes that the course gives it.</summary>
    protected void AddTimedRewards(float bestTime, float secondsPerMiss)
    {
        // The chests must exist before the loop can give them times. With a best time of 60, 2
        // seconds a miss and 5 misses allowed, a chest's target is 70; a tier without its
        // parameter allows none and needs the best time itself.
        AddDefaultRewards();
        MaxScore = bestTime;
        for (var tier = 0; tier < Rewards.Count; tier++)
            Rewards[tier].FloatTarget = bestTime + secondsPerMiss * Difficulty.GetParameter($"MissForReward{tier}");
    }

    protected virtual void RefreshScore()
    {
        // Positions count from 0 inside and from 1 on the screen, so a CurrentScore of 0 is shown
        // as 1. A time is not handled here, as it changes without any scoring.
        if (ScoreBoxType == eScoreBoxType.POSITION)
            ScoreBox.SetScore((int)CurrentScore + 1, (int)MinScore + 1, animateChange: true);
        else if (ScoreBoxType == eScoreBoxType.COUNT)
            ScoreBox.SetScore((int)CurrentScore, (int)MaxScore, animateChange: true);
    }

    protected virtual void UpdateMinigameScoreBox()
    {
        // The bar and the score are chosen separately, so a lane course shows both its speed and
        // its time.
        if (ProgressBarType == eProgressBarType.SPEED)
            ScoreBox.SetBarPercent(Route.CurrentSpeed / Difficulty.MaxSpeed);
        else if (ProgressBarType == eProgressBarType.RELOAD_TIME)
            ScoreBox.UpdateCannonBalls(NumShotsInMagazine, ReloadPercent);
        if (ScoreBoxType == eScoreBoxType.TIME)
            ScoreBox.SetTime(TimeInGame);
    }
}
