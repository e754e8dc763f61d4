/*
 * Checks that game data read from binary files is indexed and looked up as expected: island
 * assets, map zones, daily rewards and boat parts. Each test builds its definitions in memory,
 * packs them with FileOf and hands a manager to LoaderHost.Loaded, then queries the manager or its
 * static methods. The host is created per test and disposed afterwards.
 */
using static Quillhaven.Kelpmoor.Game.GameData.IslandObjects.IslandObjectDataManager;
using static Quillhaven.Kelpmoor.Game.Tests.Support.LoaderHost;

namespace Quillhaven.Kelpmoor.Game.Tests.GameData;

public sealed class DefinitionTests : IDisposable
{
    private readonly LoaderHost _host = new();

    [Fact]
    public void IslandAssetsAreListedOnceHoweverOftenTheyLoad()
    {
        IslandAssetData[] assets = [new() { id = 1, group = 3, source = [1, 5] }, new() { id = 2, group = 3, hex_version = 4 }];
        var objects = _host.Loaded(new IslandObjectDataManager
        {
            IslandAssetsBinaryFile = FileOf(new IslandAssetList { island_asset_list = [.. assets] }),
            WorldObjectVariationBinaryFile = FileOf(new WorldObjectVariationsData { island_object_definitions = [new() { id = 27 }] }),
        });
        // The data was already loaded once by the host, so this second load would double the lists
        // if they were not rebuilt.
        objects.LoadData();

        Assert.Equal(1, Assert.Single(objects.GetIslandAssetsForGroup(IslandObjectGroup.GroupFurniture)).id);
        Assert.Single(objects.GetIslandAssetsForSource(IslandObjectSource.OutsidePropsTabSource));
        Assert.Null(GetIslandAssetData(2));
        // Asset 2 counts in the full list, although neither its group nor a lookup by id returns
        // it. The 27 follows the id of the only definition, not the number of definitions.
        Assert.Equal((2, 27), (GetAllAssetData().Count, GetNumObjectTypes()));
    }

    /// <summary>
    /// The folder number is the version plus one. Only the first source matters: 0 or no source
    /// gives the plain folder and 4 gives theme4, so [0, 4] stays plain.
    /// </summary>
    [Theory]
    [InlineData(2, null, "HEX_3/IslandObjects/hut")]
    [InlineData(0, new[] { 0, 4 }, "HEX_1/IslandObjects/hut")]
    [InlineData(0, new[] { 4 }, "HEX_1/IslandObjects/themes/theme4/hut")]
    public void AnAssetsPathFollowsItsVersionAndFirstSource(int hexVersion, int[]? source, string path) =>
        Assert.Equal(path, KelpmoorResource.GetDevicePath("hut", KelpmoorResource.ResourceType.ISLAND_OBJECT, hexVersion, source));

    [Fact]
    public void ZonesOwnTheirTilesAndOnlyThemedOnesAreIndexed()
    {
        var themes = _host.Loaded(new ThemesDataManager
        {
            BinaryData = FileOf(new ThemesData
            {
                Zones =
                [
                    new() { id = 1, grid_x_min = 2, grid_y_min = 3, grid_x_max = 3, grid_y_max = 4 },
                    new() { id = 2, grid_x_min = 3, grid_y_min = 4, grid_x_max = 4, grid_y_max = 4, extra_zone_tiles = [5, 6, 7] },
                ],
                Themes = [new() { id = 1, effects = 1, zones = [new() { map_theme_zone_id = 2 }] }],
            }),
        });

        (int X, int Y)[] tiles = [(2, 3), (3, 4), (4, 4), (5, 6), (7, 0)];
        // Tile 3,4 lies within both zones and goes to the first. Extra tiles are read as x, y
        // pairs, so 5,6 belongs to zone 2, while the leftover 7 makes no tile and 7,0 has no zone.
        Assert.Equal([1, 1, 2, 2, null], tiles.Select(tile => themes.GetMapZoneDataForTile(tile.X, tile.Y)?.id));
        // Only zone 2 is named by a theme, so it has index 0 among themed zones and index 1 is
        // empty.
        Assert.Equal(2, themes.GetMapZoneDataWithThemeAtIndex(0)?.id);
        Assert.Null(themes.GetMapZoneDataWithThemeAtIndex(1));
        Assert.True(themes.TileIndexHasEffect(1, ThemesDataManager.ThemeEffect.FOG, 5, 6));
    }

    /// <summary>
    /// For an item the second number is dropped, and a third and fourth swap places: 242, 1, 17, 6
    /// becomes 242, 6, 17. Shorter rewards simply end earlier, and currency passes through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 250 }, DialogueResultType.ResSoftCurrency, new[] { 250 })]
    [InlineData(2, new[] { 242, 1, 17, 6 }, DialogueResultType.ResGiveItem, new[] { 242, 6, 17 })]
    [InlineData(2, new[] { 281, 1, 90 }, DialogueResultType.ResGiveItem, new[] { 281, 90 })]
    [InlineData(2, new[] { 20, 1 }, DialogueResultType.ResGiveItem, new[] { 20 })]
    public void AJobDaysPrizeBecomesTheMissionsResult(int rewardType, int[] reward, DialogueResultType result, int[] resultData)
    {
        var prize = new AchievementReward { reward_type = rewardType, reward_data = reward };
        var job = new RewardDataSet { days = [new() { reward_choices = [prize] }, new() { reward_choices = [prize, prize] }] };
        var calendars = new DailyRewardData { reward_data_sets = new() { ["cook"] = job } };
        _host.Loaded(new DailyRewardDataManager { DailyRewardDataBinary = FileOf(calendars) });
        var mission = new DialogueData();

        JobDataManager.Instance.PopulateRewardForDialogueData(mission, "cook", day: 0);
        Assert.Equal((int)result, mission.DialogueResult);

        // The second day offers the prize twice, so the result becomes a player's choice, while
        // the result data is still that of the prize.
        JobDataManager.Instance.PopulateRewardForDialogueData(mission, "cook", day: 1);
        Assert.Equal((int)DialogueResultType.ResPlayerChoice, mission.DialogueResult);
        Assert.Equal(resultData, mission.DialogueResultData);
    }

    [Fact]
    public void ABoatIsOfferedOnlyWhatItAccepts()
    {
        _host.Add(new TranslationsDataManager());
        var boats = _host.Loaded(new BoatCustomisationDataManager
        {
            BaseBoatMaterial = new Material(Shader.Find("Unlit")),
            BoatAccessoriesDefinitionBinary = FileOf(new BoatAccessoriesData
            {
                boat_definitions = [new() { id = 3, available_customisation = [new() { category = 1, available = [8] }] }],
                boat_assets =
                [
                    new() { category = 0, assets = [new() { id = 5, colours = [255, 0, 0, 0, 255, 0, 0, 0, 255] }] },
                    new() { category = 1, assets = [new() { id = 7 }, new() { id = 8 }] },
                ],
            }),
        });

        boats.GetValidAcessoriesForBoat(3, out var toBuy, forPurchase: true);
        boats.GetValidAcessoriesForBoat(3, out var toFit, forPurchase: false);
        // The lists follow the categories in order. The boat accepts only id 8 in category 1, so 5
        // and 7 are left out. When fitting rather than buying, each list also starts with -1.
        Assert.Equal([[], [8]], toBuy);
        Assert.Equal([[-1], [-1, 8]], toFit);
        // The nine numbers are three colours of three channels from 0 to 255; the second, 0, 255,
        // 0, becomes opaque green.
        Assert.Equal(new Color(0, 1, 0, 1), boats.GetBoatMaterial(5)?.GetColor("_Color2"));
    }

    public void Dispose() => _host.Dispose();
}
