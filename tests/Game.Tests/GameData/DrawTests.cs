/*
 * Takes chance out of tests of random picks: the weighted draw is given its point, the drop set
 * leaves one possible price a range, and creatures are drawn forty times with only the distinct
 * results compared. Drops and creatures are read from small definitions written to binary data and
 * handed to managers in a host.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.LoaderHost;

namespace Quillhaven.Kelpmoor.Game.Tests.GameData;

public sealed class DrawTests : IDisposable
{
    private readonly LoaderHost _host = new();

    /// <summary>
    /// The weights are the lengths 1, 0, 3 and 0. Point 1 already belongs to "ccc", and 4, the
    /// total itself, must not run on to the empty last text.
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "ccc")]
    [InlineData(4, "ccc")]
    public void EveryPointUpToTheTotalPicksSomethingWithWeight(float point, string picked) =>
        Assert.Equal(picked, WeightedDraw.At(["a", "", "ccc", ""], (string text) => text.Length, point));

    [Theory]
    [InlineData(50, 100, 70)]
    [InlineData(200, 300, 150)]
    [InlineData(10, 15, 20)]
    public void ADropIsInThePriceRangeOrElseAtOneEndOfTheSet(int minimum, int maximum, int price)
    {
        // Each id equals its cost, so the id drawn reads as a price. 200 to 300 lies above the set
        // and gives its dearest, 150; 10 to 15 lies below and gives 20.
        int[] prices = [70, 20, 150];
        var items = new InventoryItemDefinitions
        {
            item_definitions = [.. prices.Select(cost => new InventoryItemDefinition { id = cost, cost = cost })],
        };
        var world = new ItemDropSetWorldVariation { items = [.. prices.Select(id => new DropItemDefinition { id = id, p = [1] })] };
        _host.Loaded(new InventoryManager { InventoryDefinitionBinaryData = FileOf(items) });
        var drops = _host.Loaded(new ItemDropDefinitionManager
        {
            ItemDropDefinitionDataBinary = FileOf(new ItemDropSets { item_drop_sets = [new() { world_variations = [world] }] }),
        });

        Assert.Equal(price, drops.GetRandomDropItemForCurrencyRange(worldId: 0, setId: 0, minimum, maximum));
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 1, 2 })]
    public void CreaturesAreDrawnUpToTheLevelAndNeverWithoutWeight(int level, int[] drawn)
    {
        // Creature 3 is given no rarity, so it must stay out at both levels.
        var data = new CreatureData
        {
            creature_definitions = [new() { id = 1, level = 1, rarity = 1 }, new() { id = 2, level = 2, rarity = 1 }, new() { id = 3 }],
        };
        var creatures = _host.Add(new CreatureDataManager { CreatureDefinitionDataBinary = FileOf(data) });

        Assert.Equal(drawn, Enumerable.Range(0, 40).Select(_ => creatures.GetRandomCreatureFromList([3, 2, 1], level)).Distinct().Order());
    }

    public void Dispose() => _host.Dispose();
}
