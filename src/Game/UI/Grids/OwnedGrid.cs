namespace Quillhaven.Kelpmoor.Game.UI.Grids;

/// <summary>The base of grids that own their cells: a cell that is removed is destroyed.</summary>
public abstract class OwnedGrid : UIBehaviour
{
    protected readonly List<SceneObject> mGridItems = [];
    protected bool mGridItemsChanged;

    public IReadOnlyList<SceneObject> GridItems => mGridItems;

    /// <summary>An index of -1 appends.</summary>
    public void AddGridItem(SceneObject item, int index = -1)
    {
        item.Transform.SetParent(Transform, false);
        mGridItems.Insert(index == -1 ? mGridItems.Count : index, item);
        mGridItemsChanged = true;
    }

    public void RemoveGridItem(int index, bool refreshGrid = false) => RemoveGridItem(mGridItems.ElementAtOrDefault(index), refreshGrid);

    public void RemoveGridItem(SceneObject? item, bool refreshGrid = false)
    {
        if (item is null || !mGridItems.Remove(item))
            return;

        item.Destroy();
        mGridItemsChanged |= refreshGrid;
    }

    public void MoveGridItemToEnd(SceneObject? item)
    {
        if (item is null || !mGridItems.Remove(item))
            return;

        mGridItems.Add(item);
        mGridItemsChanged = true;
    }

    public void RemoveAllGridItems()
    {
        while (mGridItems.Count > 0)
            RemoveGridItem(mGridItems.Count - 1);
        mGridItemsChanged = true;
    }

    /// <summary>Runs every frame. Call it after filling the grid to have the cells in place at once.</summary>
    public abstract void UpdateGridIfNecessary();

    /// <summary>Null for a cell that was destroyed from outside, or that has no rectangle.</summary>
    protected RectTransform? CellAt(int index) => mGridItems[index].Exists ? mGridItems[index].GetRectTransform() : null;

    protected override void OnUpdate() => UpdateGridIfNecessary();

    protected override void OnDestroyed() => RemoveAllGridItems();
}
