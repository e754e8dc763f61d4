/*
 * Sets up the panel, ties it to a collection and fits its scrolling to the screen's orientation.
 * Setup stores the options and then chooses the collection, but cells are not built until
 * OnStarted has run; from then on, a change of collection rebuilds them at once. Refresh rebuilds
 * from the same collection, and ResetAll empties the panel and lets go of its listeners. The state
 * set here steers the cell, drag and tooltip code in the rest of the class.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>A scrolling grid of one collection: a cell for each stack, then an empty cell for each free place.</summary>
public partial class BaseInventoryPanel : UIBehaviour
{
    /// <summary>
    /// Also serves as the source id in DropObject for an item that belongs to no collection.
    /// </summary>
    public const int NoCollection = -1;

    public required ScrollView ScrollRect;
    public required RectTransform ScrollContainer;
    public required QVGridLayout InventoryGridLayout;

    /// <summary>Two for portrait, then two for landscape.</summary>
    public SceneObject[] m_ScrollArrows = [];

    private TestObjectValidDelegate? mTestObjectValidListener;
    /// <summary>
    /// mStarted holds back building until OnStarted, so Setup may safely come earlier.
    /// </summary>
    private bool mStarted, mCanDragInventoryItems = true, mCanClickInventoryItems;
    private string mInventoryItemTemplatePath = InventoryMultiScreen.DEFAULT_INVENTORY_ITEM_TEMPLATE;

    public delegate bool TestObjectValidDelegate(InventoryItem testItem);

    /// <summary>True when the item was taken.</summary>
    public delegate bool GiveObjectDelegate(int inventoryCollectionID, InventoryItem testItem);

    public int InventoryCollectionID { get; private set; } = NoCollection;

    public Action? BringToFrontDelegate { private get; set; }

    public Action? InventoryChangedDelegate { private get; set; }

    private static InventoryManager Inventory => InventoryManager.Instance;

    public void Setup(
        int inventoryIndex,
        iInventoryDragReceiver? dragReceiver,
        TestObjectValidDelegate? testObjectValidListener,
        bool canDragInventoryItems = true,
        bool canClickInventoryItems = true,
        bool toolTipCanHaveActions = false,
        string inventoryItemTemplatePath = InventoryMultiScreen.DEFAULT_INVENTORY_ITEM_TEMPLATE,
        string dragItemTemplatePath = InventoryMultiScreen.DEFAULT_INVENTORY_DRAG_ITEM_TEMPLATE,
        Vector2? cellSize = null)
    {
        (mDragReceiver, mTestObjectValidListener, mToolTipCanHaveActions) = (dragReceiver, testObjectValidListener, toolTipCanHaveActions);
        (mCanDragInventoryItems, mCanClickInventoryItems) = (canDragInventoryItems, canClickInventoryItems);
        (mInventoryItemTemplatePath, mDragItemTemplatePath) = (inventoryItemTemplatePath, dragItemTemplatePath);
        // The grid and the templates are settled before the collection is chosen, because that
        // last step may build the cells from them.
        InventoryGridLayout.GridSize = cellSize ?? InventoryMultiScreen.DEFAULT_INVENTORY_GRID_CELL_SIZE;
        UpdateLayout();
        ChangeInventoryIndex(inventoryIndex);
    }

    public void ChangeInventoryIndex(int inventoryIndex)
    {
        InventoryCollectionID = inventoryIndex;
        // Before the start, the index is just remembered, and OnStarted builds from it. Afterwards
        // even the same index causes a rebuild.
        if (mStarted)
            BuildInventoryList();
    }

    public virtual void Refresh() => BuildInventoryList();

    /// <summary>
    /// Clearing the held trash item makes a confirmation that is still open end without effect. The
    /// collection id is kept.
    /// </summary>
    public void ResetAll()
    {
        (mTestObjectValidListener, mDragReceiver, mDropItemInventoryItem) = (null, null, null);
        ClearScrollList();
    }

    public void ScrollToTop() => ScrollRect.Content.AnchoredPosition = ScrollRect.Content.AnchoredPosition with { Y = 0 };

    public void SetGridMinSpacing(Vector2 spacing) => InventoryGridLayout.GridMinSpacing = spacing;

    public void SetGridMinSideEdging(Vector2 edging) => InventoryGridLayout.GridMinSideEdging = edging;

    /// <summary>
    /// Without a listener every item is valid. The result decides the display order in
    /// BuildInventoryList.
    /// </summary>
    public virtual bool IsItemValid(InventoryItem item) => mTestObjectValidListener?.Invoke(item) ?? true;

    /// <summary>The grid scrolls along the edge that it shares with a receiver, which leaves the other axis for dragging out.</summary>
    public void UpdateLayout()
    {
        var isPortrait = PlatformUtils.PortraitMode;
        InventoryGridLayout.ExpandDirection = isPortrait ? QVGridLayout.eExpandDirection.Horizontal : QVGridLayout.eExpandDirection.Vertical;
        (ScrollRect.Horizontal, ScrollRect.Vertical) = (isPortrait, !isPortrait);
        // Movement is stopped before the position is reset, or leftover speed would carry the
        // content away from the start again.
        ScrollRect.StopMovement();
        ScrollRect.Content.AnchoredPosition = Vector2.Zero;
        // The arrows are left as they are unless there are exactly four.
        if (m_ScrollArrows.Length != 4)
            return;

        foreach (var (index, arrow) in m_ScrollArrows.Index())
            arrow.SetActive(index < 2 == isPortrait);
    }

    protected override void OnStarted()
    {
        mStarted = true;
        BuildInventoryList();
    }

    /// <summary>
    /// Turning the device changes the size, so the direction is chosen anew. This also returns the
    /// scroll to its start.
    /// </summary>
    protected override void OnSizeChanged() => UpdateLayout();

    protected override void OnDestroyed()
    {
        ResetAll();
        // Drops the references to the owners' callbacks, which ResetAll does not touch.
        BringToFrontDelegate = InventoryChangedDelegate = null;
    }
}
