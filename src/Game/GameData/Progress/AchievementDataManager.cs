/*
 * Compares each achievement's goals with the player's current counts and tracks which tiers have
 * been paid out. The definitions are decoded from a binary table, while the collected tiers live
 * in a list shared with the save. Progress is not stored: Measure asks the other managers each
 * time. GetNextAwardToCollect finds the next unpaid tier and RecordCollectedAchievement marks it
 * as paid, after which the next call moves on to the following one. One number per achievement
 * holds the highest tier collected, so tiers are meant to be collected in order.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Progress;

/// <summary>The achievements, how far the player has come in each, and which of their tiers have been collected.</summary>
public sealed class AchievementDataManager : ShippedDataLoader<AchievementDataManager>
{
    /// <summary>
    /// The achievement data stores these as numbers, so reordering them would change what existing
    /// data means.
    /// </summary>
    public enum RequirementType
    {
        EventKey,
        HomeIslandBuilding,
        HasLearnedRecipes,
        HasIdentifiedCreatures,
    }

    /// <summary>
    /// Also stored as numbers, in the reward data; add new kinds at the end.
    /// </summary>
    public enum AchievementRewardType
    {
        RegularCurrency,
        PremiumCurrency,
        Item,
    }

    public const string CACHE_FILE_NAME = "achievement.bytes";

    /// <summary>
    /// One below the first tier, so that adding 1 to it gives tier 0.
    /// </summary>
    private const int NoTier = -1;

    private static readonly ConfigFile Config = new("achievements", CACHE_FILE_NAME)
    {
        RemoteName = "achievements.bytes",
        ErrorPrefix = "AchievementDataManager: ",
    };

    public required BinaryAsset AchievementsBinary;

    /// <summary>
    /// Empty until Decode has run, so lookups before loading find nothing instead of failing.
    /// </summary>
    private AchievementsDataSet achievementsData = new();
    private List<AchievementCollectedStatus> collectedAchievementsList = [];

    public override void LoadData(Action success, Action<string> error) => Config.Load(this, LoadData, Decode, success, error);

    public override void LoadData()
    {
        RegisterInstance();
        Decode(AchievementsBinary.Bytes);
    }

    public void SaveBinaryData(string path) => RecordFile.Write(path, achievementsData);

    public IReadOnlyList<AchievementData> GetAllAchievements() => achievementsData.achievements ?? [];

    /// <summary>
    /// Null for an unknown id; the first one wins if an id occurs twice.
    /// </summary>
    public AchievementData? GetAchievement(int id) => GetAllAchievements().FirstOrDefault(achievement => achievement.id == id);

    /// <summary>Takes the save's own list: a change to it is a change to the save.</summary>
    public void SetAchievementsCollectedData(List<AchievementCollectedStatus> collected) => collectedAchievementsList = collected;

    /// <summary>
    /// This is the live list, not a copy.
    /// </summary>
    public List<AchievementCollectedStatus> GetCollectedAchievements() => collectedAchievementsList;

    /// <summary>The highest tier collected, from 0; -1 when none.</summary>
    public int GetAchievementCollectedIndex(int id) => FindStatus(id)?.collected_index ?? NoTier;

    /// <summary>
    /// A sub-index of -1 counts as collected, since the collected index is never lower in normal
    /// use. The overload below relies on this: an achievement with no tier reached has nothing due.
    /// </summary>
    public bool IsRewardCollected(int achievementId, int achievementSubIndex) =>
        GetAchievementCollectedIndex(achievementId) >= achievementSubIndex;

    /// <summary>Whether every tier reached so far has been collected.</summary>
    public bool IsRewardCollected(AchievementData achievement) =>
        IsRewardCollected(achievement.id, GetAchievementPassedRequirementsIndex(achievement, out _));

    /// <summary>The highest tier reached, or -1, and how much of the next tier's goal is met, from 0 to 1.</summary>
    public int GetAchievementPassedRequirementsIndex(AchievementData achievement, out float percentCurrentGoalComplete)
    {
        var value = Measure(achievement);
        List<int> goals = [.. achievement.requirements ?? []];
        // Goals should rise from tier to tier, as the last goal met decides. With goals 10, 50 and
        // 100, a value of 60 reaches tier 1.
        var reached = goals.FindLastIndex(goal => goal <= value);
        // Progress is counted from zero, not from the tier just reached: 60 towards 100 gives 0.6.
        // At the top tier, or with no goals at all, it is 1.
        percentCurrentGoalComplete = reached < goals.Count - 1 ? (float)value / goals[reached + 1] : 1;
        return reached;
    }

    /// <summary>
    /// Gives the first achievement, in data order, with a reached tier still to collect. When
    /// nothing is due it returns null and both out values are -1.
    /// </summary>
    public AchievementReward? GetNextAwardToCollect(out int achievement_id, out int achievement_index)
    {
        var due = GetAllAchievements().FirstOrDefault(achievement => !IsRewardCollected(achievement));
        achievement_id = due?.id ?? -1;
        // The lowest uncollected tier, not the highest reached: with tier 0 collected and tier 2
        // reached, this is 1, and 2 follows once 1 is recorded.
        achievement_index = due is null ? NoTier : GetAchievementCollectedIndex(due.id) + 1;
        // Can be null although the ids are set, when the data lists no reward for that tier.
        return due?.rewards?.ElementAtOrDefault(achievement_index);
    }

    /// <summary>
    /// Does not check that the tier has been reached; the caller must know. Recording tier 2
    /// straight after tier 0 also marks tier 1 as collected.
    /// </summary>
    public void RecordCollectedAchievement(int id, int index, List<SaveTransaction>? transactions = null)
    {
        var status = FindStatus(id);
        // With no status yet the comparison with null is false, so a first collection passes
        // through.
        if (status?.collected_index >= index)
        {
            Debug.LogError($"Trying to record existing achievement {id},{index} existing {status.collected_index}");
            return;
        }

        // The list is the save's own, so the new status becomes part of the save here.
        if (status is null)
            collectedAchievementsList.Add(status = new AchievementCollectedStatus { id = id });
        status.collected_index = index;

        ReportPlatformAchievement(id, index);
        SaveDataManager.Instance.AddSaveTransaction(
            SaveDataManager.CreateSaveTransaction(SaveTransactionType.SetAchievementCollectionStatus, [id, index]), transactions);
        SaveDataManager.Instance.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.AchievementData);
    }

    /// <summary>Tiers collected while signed out are caught up at the next sign-in.</summary>
    public void ReportPlatformAchievement(int achievementId, int index)
    {
        // The service flag is tested first, so the instance is not touched when the service is
        // off. Progress is 100 because a collected tier is complete.
        if (GPGManager.ServiceEnabled && GPGManager.Instance.Exists && GPGManager.Instance.IsLoggedIn)
            GPGManager.Instance.ReportAchievementProgress(GetAchievementString(achievementId, index), 100);
    }

    /// <summary>The platform's identifier for a tier; empty when it has none.</summary>
    public static string GetAchievementString(int achievementId, int index) => GPGSIds.ForTier(achievementId, index);

    public string GetAchievementTitle(int id, int subIndex)
    {
        if (GetAchievement(id) is not { } achievement)
            return $"ACHIEVEMENT_NOT_FOUND_{id}";

        // Clamps the index at both ends: with goals 10, 50 and 100, index -1 gives 10, index 1
        // gives 50 and index 7 gives 100. Without goals the amount is 0.
        var goal = (achievement.requirements ?? []).Take(Math.Max(subIndex, 0) + 1).LastOrDefault();
        return WithAmount($"eventkey/{achievement.event_key}", goal);
    }

    /// <summary>
    /// Type and data are matched together, so a known type with empty data also ends in the
    /// fallback text.
    /// </summary>
    public string GetRewardTitle(AchievementReward reward) => ((AchievementRewardType)reward.reward_type, reward.reward_data) switch
    {
        (AchievementRewardType.RegularCurrency, [var coins, ..]) =>
            WithAmount(TranslationsDataManager.KeyForCount(coins, "ui/reward_coin", "ui/reward_coins"), coins),
        (AchievementRewardType.PremiumCurrency, [var pearls, ..]) =>
            WithAmount(TranslationsDataManager.KeyForCount(pearls, "ui/reward_pearl", "ui/reward_pearls"), pearls),
        // A prize is [type, count, data...]: the count is no part of what names the piece.
        (AchievementRewardType.Item, [var itemType, ..]) => InventoryManager.Instance.GetTitleForItem(itemType, PrizeCongratulationsPopup.ItemDataOf(reward)),
        _ => "UNKNOWN REWARD",
    };

    private void Decode(byte[] bytes) => achievementsData = RecordFile.Decode<AchievementsDataSet>(bytes);

    /// <summary>
    /// Null means that no tier of this achievement has been collected.
    /// </summary>
    private AchievementCollectedStatus? FindStatus(int id) => collectedAchievementsList.Find(status => status.id == id);

    /// <summary>
    /// The first number of the requirement data says what to count, or 0 when there is none; event
    /// achievements use their key instead. An unknown requirement type measures 0, so goals above
    /// zero stay unreached.
    /// </summary>
    private static int Measure(AchievementData achievement)
    {
        var subject = achievement.requirement_data?.FirstOrDefault() ?? 0;
        return (RequirementType)achievement.requirement_type switch
        {
            RequirementType.EventKey => SaveDataManager.Instance.GetEventKey(achievement.event_key ?? ""),
            RequirementType.HomeIslandBuilding => DecorationDataManager.Instance.GetNumBuiltObjectsOfTypeOnHomeIsland(subject),
            RequirementType.HasLearnedRecipes => CraftingDataManager.Instance.GetAllValidCraftingCombinations(subject).Count,
            RequirementType.HasIdentifiedCreatures => CreatureDataManager.Instance.GetNumCollectedCreaturesForSet(subject),
            _ => 0,
        };
    }

    private static string WithAmount(string key, int amount) =>
        TranslationsDataManager.GetKeyValue(key).Replace("[AMOUNT]", $"{amount}");
}
