/*
 * Checks the content that ships with the game, not made-up fixtures: the saves must load undamaged
 * and the data files must satisfy the managers that read them. The files come from the default
 * content folder, so an edit to the content alone can fail these tests. Saves are read through
 * LocalSaveFile, as a player's are, and data files are wrapped as assets and run through a
 * LoaderHost.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

public sealed class ShippedStateTests
{
    [Theory]
    [InlineData("DefaultSaveData", 0)]
    [InlineData("PrologueSkipped", 1)]
    [InlineData("SaveDataProgress1", 1)]
    public void AShippedSaveCanBePlayedAndIssuesNoIdTwice(string name, int prologueComplete)
    {
        var (save, outcome) = new LocalSaveFile(ShippedFile($"GameSaves/{name}")).Read();

        Assert.Equal(LocalSaveOutcome.Loaded, outcome);
        Assert.NotNull(save);
        // Zero repairs means that no value had to be mended; a save that loads could still hold
        // bad ones.
        Assert.Equal(0, DamagedValues.Repair(save));
        Assert.Equal(prologueComplete, save.EventKeyDictionary?.GetValueOrDefault("prologue_complete_1") ?? 0);
        // There must be exactly one captain, and no id may lie above the save's recorded maximum,
        // since new ids continue from it and would repeat one that does.
        Assert.InRange(Assert.Single(save.CrewData ?? [], character => character.captain).id, 1, save.MaxCrewId);
        var bag = Assert.Single(save.InventoryData ?? [], collection => collection.id == InventoryManager.CREW_INVENTORY_INDEX);
        Assert.All(bag.items ?? [], item => Assert.InRange(item.id, 1, save.MaxItemId));
    }

    [Fact]
    public void ThePlayersManagersLoadFromTheShippedFiles()
    {
        using var host = new LoaderHost();
        IQVDataLoader[] loaders =
        [
            host.Add(new InventoryManager { InventoryDefinitionBinaryData = Shipped("InventoryItemDefinitions") }),
            host.Add(new MandateDataManager { MandateDataBinary = Shipped("MandateData") }),
            host.Add(new AchievementDataManager { AchievementsBinary = Shipped("Achievements") }),
            host.Add(new DecorationDataManager { DecorationsDataBinary = Shipped("Decorations") }),
            host.Add(new IslandVisitorManager { BinaryData = Shipped("IslandVisitors") }),
        ];
        var levels = host.Add(new ExperienceLevelManager { ExperienceLevelDataBinary = Shipped("ExperienceLevels") });

        Assert.All(loaders, loader => Assert.True(host.RunStep(loader)));
        Assert.Equal(0, levels.GetLevelForXP(0));
        // Compares whole sequences, so a mandate that is missing, extra or out of the enum's order
        // fails, as does a missing collection.
        Assert.Equal(
            Enum.GetValues<MandateDataManager.MandateType>(),
            MandateDataManager.Instance.GetAllMandatesForCollection(MandateDataManager.GENERAL_MANDATES_NAME)
                ?.Select(mandate => (MandateDataManager.MandateType)mandate.id));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public void EveryAchievementTierHasARewardAndPearlsCanBeEarned()
    {
        var achievements = RecordFile.Decode<AchievementsDataSet>(Shipped("Achievements").Bytes).achievements ?? [];

        // Tiers pair a requirement with a reward by index, so the two lists must be equally long.
        Assert.All(achievements, achievement => Assert.Equal(achievement.requirements?.Count, achievement.rewards?.Count));
        // The pattern asks for exactly one value above zero, so a reward of no pearls does not
        // count.
        Assert.Contains(
            achievements.SelectMany(achievement => achievement.rewards ?? []),
            reward => reward is { reward_type: (int)AchievementDataManager.AchievementRewardType.PremiumCurrency, reward_data: [> 0] });
    }

    /// <summary>
    /// Wraps a data file under its bare name, as the managers' binary fields take it.
    /// </summary>
    private static BinaryAsset Shipped(string name) => new(name, File.ReadAllBytes(ShippedFile($"Data/{name}")));

    private static string ShippedFile(string resource) => Path.Combine(ContentFolder.DefaultPath, resource + ".bytes");
}
