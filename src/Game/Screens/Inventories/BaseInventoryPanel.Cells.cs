/*
 * Keeps two parallel lists, the stacks and their cells, in step with each other and with the grid.
 * BuildInventoryList fills them from the collection, while AddItem and RemoveItem make small
 * changes without a rebuild. Neither of those two touches the collection, so their callers must
 * change it themselves. Blank cells come after the stacks, and their number is worked out afresh
 * by CellsWanted after each change.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

// The cells are built once, and then kept in step with the changes that pass through the panel. Stack i is in cell i.
public partial class BaseInventoryPanel
{
    private readonly List<InventoryItemPair> mInventoryItemPairs = [];
    private readonly List<InventoryUIItem> mInventoryUIItems = [];

    public IReadOnlyList<InventoryUIItem> Cells => mInventoryUIItems;

    /// <summary>Valid stacks come first. Mission items lead the invalid ones, or the whole list when all are valid.</summary>
    public static List<InventoryItemPair> InDisplayOrder(IEnumerable<InventoryItemPair> stacks)
    {
        // OrderBy is stable and false sorts before true, so valid stacks lead and keep their
        // relative order.
        var ordered = stacks.OrderBy(stack => !stack.valid).ToList();
        // The first invalid position, or 0 when FindIndex gives -1 because all are valid.
        var place = Math.Max(ordered.FindIndex(stack => !stack.valid), 0);
        for (var i = place + 1; i < ordered.Count; i++)
        {
            if (ordered[i] is not { IsOwned: true } owned)
                continue;

            ordered.RemoveAt(i);
            // Given valid A and C, then invalid B, D and E with D and E owned, place starts at 2.
            // D moves to 2 and E to 3, which gives A, C, D, E, B.
            ordered.Insert(place++, owned);
        }

        return ordered;
    }

    public void BuildInventoryList()
    {
        ClearScrollList();
        var stacks = Inventory.GetItemPairs(InventoryCollectionID);
        // Set before sorting, which reads the flag. The first item is tested on behalf of its
        // whole stack, so a stack must never be empty.
        stacks.ForEach(stack => stack.valid = IsItemValid(stack.items[0]));
        foreach (var stack in InDisplayOrder(stacks))
            InsertStack(stack, mInventoryItemPairs.Count);
        AddMissingBlanks();
        InventoryGridLayout.UpdateGridIfNecessary();
        HilightRequiredInventoryItems();
    }

    public virtual void ClearScrollList()
    {
        // Highlights are cleared while the list still holds the cells they sit on.
        if (InteractionHilightController.Instance.Exists)
            mInventoryUIItems.ForEach(cell => InteractionHilightController.Instance.ClearHilightButton(cell.SceneObject));
        InventoryGridLayout.RemoveAllGridItems();
        mInventoryItemPairs.Clear();
        mInventoryUIItems.Clear();
        mSelectedCell = null;
    }

    /// <summary>A new stack goes at <paramref name="droppedIndex"/> if that is among the stacks, and otherwise after them.</summary>
    public void AddItem(InventoryItem item, int droppedIndex)
    {
        if (IndexOfStack(item) is >= 0 and var index)
        {
            mInventoryItemPairs[index].items.Add(item);
            mInventoryUIItems[index].SetDirty();
        }
        else
        {
            // As an unsigned number -1 is huge, so the minimum picks the stack count. With five
            // stacks, -1 and 8 both give 5, while 2 stays 2.
            var place = (int)Math.Min((uint)droppedIndex, (uint)mInventoryItemPairs.Count);
            InsertStack(new InventoryItemPair { items = [item], valid = true }, place);
        }

        // The added item used up a free place, so surplus blanks are taken from the end, where no
        // stack can be.
        for (var wanted = CellsWanted(); mInventoryUIItems.Count > wanted;)
            RemoveCell(mInventoryUIItems.Count - 1);
    }

    public void RemoveItem(InventoryItem item)
    {
        if (IndexOfStack(item) is not (>= 0 and var index))
            return;

        if (mInventoryItemPairs[index].items is { Count: > 1 } items)
        {
            // Items in a stack count as equal, so the first can go in place of the one passed in.
            items.RemoveAt(0);
            mInventoryUIItems[index].SetDirty();
        }
        else
        {
            mInventoryItemPairs.RemoveAt(index);
            RemoveCell(index);
        }

        AddMissingBlanks();
    }

    private int IndexOfStack(InventoryItem item) =>
        mInventoryItemPairs.FindIndex(stack => InventoryManager.InventoryItemsEqual(stack.items[0], item));

    /// <summary>
    /// Each stack gets a cell, and each unused place a blank. With capacity 10 and stacks of 3 and
    /// 2, that is 2 + 5 = 7. Owned stacks get a cell but use no capacity, and an overfull
    /// collection gets no blanks.
    /// </summary>
    private int CellsWanted()
    {
        var carried = mInventoryItemPairs.Where(stack => !stack.IsOwned).Sum(stack => stack.items.Count);
        return mInventoryItemPairs.Count + Math.Max(Inventory.InventoryCapacity(InventoryCollectionID) - carried, 0);
    }

    private void AddMissingBlanks()
    {
        for (var wanted = CellsWanted(); mInventoryUIItems.Count < wanted;)
            AddBlank();
    }

    private void AddBlank() => CreateAndAddInventoryUIItem(null, mInventoryUIItems.Count);

    private void InsertStack(InventoryItemPair stack, int index)
    {
        mInventoryItemPairs.Insert(index, stack);
        CreateAndAddInventoryUIItem(stack, index);
    }

    private void CreateAndAddInventoryUIItem(InventoryItemPair? stack, int index)
    {
        var cell = Resources.Load<SceneObject>(mInventoryItemTemplatePath).Instantiate().RequireComponent<InventoryUIItem>();
        // The list and the grid take the cell at the same index, which RemoveCell relies on.
        mInventoryUIItems.Insert(index, cell);
        InventoryGridLayout.AddGridItem(cell.SceneObject, index);
        cell.Setup(
            stack, ScrollRect, InventoryUIItemPressed, InventoryUIItemDragDropStart,
            mCanDragInventoryItems, mCanClickInventoryItems, InventoryUIItemTouchDown);
    }

    private void RemoveCell(int index)
    {
        // The selection must not outlive its cell, since the tooltip's actions read the item from
        // it.
        if (mSelectedCell == mInventoryUIItems[index])
            mSelectedCell = null;
        InventoryGridLayout.RemoveGridItem(index, refreshGrid: true);
        mInventoryUIItems.RemoveAt(index);
    }
}
