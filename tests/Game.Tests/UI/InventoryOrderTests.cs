/*
 * Checks the order in which the inventory shows its stacks, and when a change to a badge count
 * reaches a new level.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class InventoryOrderTests
{
    /// <summary>
    /// Owned items also lead among the usable ones: with all of ABCD valid, B and D come first.
    /// Equals need not keep their carried order: ACBE gives AECB, with E before C, so a plain
    /// stable sort would fail.
    /// </summary>
    [Theory]
    [InlineData("ABCDE", "A", "CE", "ACEBD")]
    [InlineData("ACBE", "A", "CE", "AECB")]
    [InlineData("ABCD", "ABCD", "BD", "BDAC")]
    [InlineData("ABC", "C", "", "CAB")]
    public void UsableStacksComeFirstAndThenMissionItems(string carried, string valid, string owned, string shown)
    {
        // Each letter is stored as the item type's number, and the cast in the assertion spells
        // the result back.
        var stacks = carried.Select(name => new InventoryItemPair
        {
            items = [new InventoryItem { item_type = name, flags = owned.Contains(name) ? (int)InventoryItemFlag.OwnedItem : 0 }],
            valid = valid.Contains(name),
        });

        Assert.Equal(shown, string.Concat(BaseInventoryPanel.InDisplayOrder(stacks).Select(stack => (char)stack.items[0].item_type)));
    }

    /// <summary>
    /// The second number is a change, not a new total: 9 + 1 reaches the level at 10, while 29 + 1
    /// reaches none.
    /// </summary>
    [Theory]
    [InlineData(9, 1, true)]
    [InlineData(10, 1, false)]
    [InlineData(10, -1, false)]
    [InlineData(29, 1, false)]
    public void ABadgeIsNewOnlyWhenItsLevelRises(int before, int change, bool isNew) =>
        Assert.Equal(isNew, PowerBadgeDiffPopup.ReachesNewLevel(new() { [1] = before }, new() { [1] = change }));
}
