/*
 * Checks InventoryManager's room, stacking, tag search and transactions, and the flat integer form
 * of items. xUnit builds the class anew for each case, so each one gets its own started fixture
 * before the static Instance is used.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

public sealed class InventoryTests : IDisposable
{
    private const int Owned = (int)InventoryItemFlag.OwnedItem;

    private readonly PlayerFixture _game = new PlayerFixture().Start();

    private static InventoryManager Inventory => InventoryManager.Instance;

    [Fact]
    public void MissionItemsTakeNoRoomAndAFullBagStillAcceptsARewardedItem()
    {
        Add(Apple, flags: Owned);
        Add(Apple);
        Assert.True(Inventory.IsSpaceInInventory(Bag));

        Add(Apple);
        Assert.False(Inventory.IsSpaceInInventory(Bag));

        Add(Apple);
        // The bag holds two here: owned items are left out of the room but not of the count, so
        // three plain apples give 2 - 3 = -1 while four are counted.
        Assert.Equal((-1, 4), (Inventory.SpaceInInventory(Bag), Inventory.GetNumItemsOfType(Bag, Apple)));
    }

    [Fact]
    public void ChangesJoinTheCallersListInTheServersLayout()
    {
        InventoryItem? item = null;
        var changes = AsSent(changes =>
        {
            item = Inventory.AddInventoryItem(Bag, Cod, [5, 6], Owned, "Test", changes);
            Inventory.RemoveFirstItemMatching(Bag, Cod, [5, 6], changes);
        });

        Assert.Equal(
            [SaveTransactionType.AddInventoryItem, SaveTransactionType.RemoveInventoryItem],
            changes.Select(change => change.TransactionType));
        // An addition carries collection, id, type, flags and then the data; a removal needs just
        // the collection and id.
        Assert.Equal([[Bag, item!.id, Cod, Owned, 5, 6], [Bag, item.id]], changes.Select(change => change.IntArgs));
        Assert.Equal(0, Inventory.GetNumItemsInCollection(Bag, includeOwned: true));
    }

    /// <summary>
    /// Null and empty data stack together, and garbage bags stack whatever their data, but a flag
    /// or other data parts apples.
    /// </summary>
    [Fact]
    public void StacksKeepTheOrderOfTheirFirstItems()
    {
        int[] ids =
        [
            Add(Apple), Add(InventoryManager.GarbageBagType, [1]), Add(Apple, []), Add(Apple, flags: Owned),
            Add(InventoryManager.GarbageBagType, [2]), Add(Apple, [1]),
        ];

        var stacks = Inventory.GetItemPairs(Bag).Select(stack => stack.items.Select(item => Array.IndexOf(ids, item.id)).ToArray());
        Assert.Equal([[0, 2], [1, 4], [3], [5]], stacks);
    }

    [Theory]
    [InlineData(new[] { RedTag }, Apple)]
    [InlineData(new[] { RedTag, TradeTags.Fish }, Cod)]
    [InlineData(new[] { TradeTags.Metal }, -1)]
    public void TheSearchByTagsReachesTheLastDefinition(int[] tags, int itemType) =>
        Assert.Equal(itemType, Inventory.GetFirstItemMatchingTags(tags));

    /// <summary>
    /// Each run is a length and then that many values: 3, 7, 12, 0 is whole, but the 9 after it has
    /// three values left, so reading stops at 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 7, 12, 0, 5, 6, 3, 8, 13, 1 }, 10)]
    [InlineData(new[] { 3, 7, 12, 0, 9, 8, 13, 1 }, 4)]
    [InlineData(new[] { -1, 7, 12, 0 }, 0)]
    public void FlatItemsAreReadUpToTheFirstMalformedRun(int[] encoded, int soundLength) =>
        Assert.Equal(
            encoded[..soundLength], InventoryDataUtils.SerializeInventoryitems(InventoryDataUtils.DeserializeInventoryItems(encoded)));

    public void Dispose() => _game.Dispose();

    private static int Add(int itemType, int[]? data = null, int flags = 0) =>
        Inventory.AddInventoryItem(Bag, itemType, data, flags, "Test").id;
}
