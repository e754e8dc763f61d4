/*
 * Checks the figures worked out from a player's save: levels, achievements, buildings, reputation,
 * trade times, age and visitors. Most tests change the save through Save, often with a diff laid
 * over the template's home island, and then ask the managers. The static properties ask again on
 * each read, so the same expression can be compared before and after a change.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

public sealed class ProgressTests : IDisposable
{
    private readonly PlayerFixture _game = new PlayerFixture().Start();

    private static DecorationDataManager Decorations => DecorationDataManager.Instance;

    private static int HutsBuilt => Decorations.GetNumBuiltObjectsOfTypeOnHomeIsland(Hut);

    private static int Reputation => Decorations.CalculateReputationForMapDiff(Save.HomeIslandMapDiffWrapper.MasterMapDiffData);

    [Fact]
    public void TheTopLevelCanBeReached()
    {
        // Level 1 begins at exactly 100 and the top level at 500; any further experience stays at
        // 3.
        int[] totals = [0, 99, 100, 499, 500, 9999];
        Assert.Equal([0, 0, 1, 2, 3, 3], totals.Select(ExperienceLevelManager.Instance.GetLevelForXP));
    }

    [Theory]
    [InlineData(InventoryManager.FurnitureType)]
    [InlineData(InventoryManager.OutdoorFurnitureType)]
    public void APieceOfFurnitureGivenForAnAchievementIsNamedByItsAssetNotItsCount(int type)
    {
        // The data is type, count and asset, so the title must come from the third value; the
        // second assertion makes sure that a title taken from the count would differ.
        var reward = new AchievementReward { reward_type = (int)AchievementDataManager.AchievementRewardType.Item, reward_data = [type, 1, Hut] };

        Assert.Equal(InventoryManager.Instance.GetTitleForItem(type, [Hut]), AchievementDataManager.Instance.GetRewardTitle(reward));
        Assert.NotEqual(InventoryManager.Instance.GetTitleForItem(type, [1]), AchievementDataManager.Instance.GetRewardTitle(reward));
    }

    [Fact]
    public void AchievementTiersAreCollectedInOrderAsFarAsTheyAreReached()
    {
        var achievements = AchievementDataManager.Instance;
        Save.SetEventKey("fish", 60);
        Assert.Equal(1, achievements.GetAchievementPassedRequirementsIndex(achievements.GetAllAchievements()[0], out var progress));
        Assert.Equal(0.6f, progress);

        List<int> coins = [];
        // Recording each award is what moves the query on to the next tier; without it the loop
        // would be given the same one for ever. Tiers 0 and 1 are reached, so it ends after two.
        while (achievements.GetNextAwardToCollect(out var id, out var tier) is { reward_data: [var amount] })
        {
            coins.Add(amount);
            achievements.RecordCollectedAchievement(id, tier);
        }

        Assert.Equal([1, 2], coins);
    }

    [Fact]
    public void ABuildingCountsOnceWhenMovedAndNotAtAllWhenRemoved()
    {
        // Asset 0 clears the cell where the template's hut stands. The next diff puts the hut in
        // the neighbouring cell under its old uid, so it counts as the same building, moved.
        Save.AddItemDiff(0, 0, 0, 0, 0, 0, 0);
        Assert.Equal((0, 0, 0), (HutsBuilt, Decorations.FindBuildingsInHomeIsland().Count, Reputation));

        Save.AddItemDiff(0, 1, 0, Hut, 0, TemplateHutUid, 0);
        Assert.Equal((1, 1, 10), (HutsBuilt, Decorations.FindBuildingsInHomeIsland().Count, Reputation));
    }

    [Fact]
    public void AnUnfinishedBuildingCountsOnlyWhenAskedFor()
    {
        Save.SetPropertyDiff(new GridItemProperty { id = "construction_status", int_values = [4] }, TemplateHutUid);

        Assert.Equal((0, 0), (HutsBuilt, Reputation));
        Assert.Equal(1, Decorations.GetNumBuiltObjectsOfTypeOnHomeIsland(Hut, includeInProgress: true));
        // Asking for unfinished buildings does not waive the upgrade level: this hut has not
        // reached 1.
        Assert.Equal(0, Decorations.GetNumBuiltObjectsOfTypeOnHomeIsland(Hut, minUpgradeLevel: 1, includeInProgress: true));
    }

    [Fact]
    public void WhatThePlayerPlacesIsMergedAfterARestartAndEarnsBadges()
    {
        var cod = new InventoryItem { item_type = Cod };
        // The time before any badge, to compare with the 38 after the restart.
        Assert.Equal(50, InventoryManager.Instance.GetTradeTimeForItem(cod));

        for (var x = 1; x <= 3; x++)
            Save.AddItemDiff(0, x, 0, Statue, 0, 20 + x, 0);
        Save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.HomeIsland);
        _game.Restart();

        // The third statue stands off the editable ground, where it earns nothing.
        Assert.Equal(3, Decorations.GetNumOwnedIslandDecoration(new IslandAssetData { id = Statue }));
        // The 16 is the hut's 10 and 6 for the two statues that count, while all three are still
        // counted as owned.
        Assert.Equal((16, 38), (Reputation, InventoryManager.Instance.GetTradeTimeForItem(cod)));
    }

    /// <summary>
    /// The first case turns sixteen on the fixture's current day; the second is born one day later
    /// and is still locked.
    /// </summary>
    [Theory]
    [InlineData(2010, 6, 10, false, true)]
    [InlineData(2010, 6, 11, true, false)]
    public void TheAgeLockLiftsOnTheSixteenthBirthday(int year, int month, int day, bool locked, bool isBirthday)
    {
        // The birthday is passed as a number of days, with the first day of 1900 as 0.
        Save.BirthdayConfirmed(new DateOnly(year, month, day).DayNumber - new DateOnly(1900, 1, 1).DayNumber);
        Assert.Equal((locked, isBirthday), (Save.AgeLockActive, Save.IsBirthday));
    }

    [Fact]
    public void AVisitBringsQuestGiversTheNextHireAndAFewStrollers()
    {
        // A visitor's id is its index here, so 2 and 4 are the ones of types 3 and 2. Five are of
        // type 0, of whom three must come; which three is left open.
        int[] types = [0, 1, 3, 0, 2, 0, 1, 0, 0];
        var everyone = types.Select((type, id) => new IslandVisitorData { id = id, VisitorType = type });
        var table = new IslandVisitorDataContainer { IslandVisitors = [.. everyone] };
        var visitors = _game.Host.Loaded(new IslandVisitorManager { BinaryData = LoaderHost.FileOf(table) });
        // Puts visitor 1 in the crew already, so the visit must pass over them.
        Save.GameData.CrewData?.Add(IslandVisitorManager.GetCharacterDataFromIslandVisitorData(table.IslandVisitors[1]));

        var visit = visitors.GetAllValidVisitors();

        Assert.Equal([2, 4], visit.Take(2).Select(visitor => visitor.id));
        Assert.Equal([0, 0, 0], visit.Skip(2).Distinct().Select(visitor => visitor.VisitorType));
    }

    public void Dispose() => _game.Dispose();
}
