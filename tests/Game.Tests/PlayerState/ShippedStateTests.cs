namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

public sealed class ShippedStateTests
{
    [Theory]
    [InlineData("DefaultSaveData", 0)]
    [InlineData("PrologueSkipped", 1)]
    [InlineData("SaveDataProgress1", 1)]
    public void AShippedSaveCanBePlayedAndIssuesNoIdTwice(string name, int prologueComplete)
    {
        var (save, outcome) = new LocalSaveFile(ShippedFile($"GameSaves/{name}")).Load();

        Assert.Equal(LocalSaveOutcome.Loaded, outcome);
        Assert.NotNull(save);
        Assert.Equal(prologueComplete, save.EventKeyDictionary?.GetValueOrDefault("prologue_complete_1") ?? 0);
        Assert.InRange(Assert.Single(save.CrewData ?? [], character => character.captain).id, 1, save.MaxCrewId);
        var bag = Assert.Single(save.InventoryData ?? [], collection => collection.id == InventoryManager.CREW_INVENTORY_INDEX);
        Assert.All(bag.items ?? [], item => Assert.InRange(item.id, 1, save.MaxItemId));
    }

    [Fact]
    public void EveryAchievementTierHasARewardAndPearlsCanBeEarned()
    {
        var achievements = RecordFile.Decode<AchievementsDataSet>(File.ReadAllBytes(ShippedFile("Data/Achievements"))).achievements ?? [];

        Assert.All(achievements, achievement => Assert.Equal(achievement.requirements?.Count, achievement.rewards?.Count));
        Assert.Contains(
            achievements.SelectMany(achievement => achievement.rewards ?? []),
            reward => reward is { reward_type: (int)AchievementDataManager.AchievementRewardType.PremiumCurrency, reward_data: [> 0] });
    }

    private static string ShippedFile(string resource) => Path.Combine(ContentFolder.DefaultPath, resource + ".bytes");
}
