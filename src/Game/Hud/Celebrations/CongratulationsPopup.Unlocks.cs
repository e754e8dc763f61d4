/*
 * Gathers what a level brings to the shops and shows it as a grid of cells, with a line of text
 * for the chosen one. ShowLevelUpItems takes over the popup from the level's message, fills the
 * grid from FindUnlocks and registers the scroll view as a clip rectangle. Choosing a cell leads
 * to LevelUpItemSelected, and mSelectedLevelUpListItem remembers which cell to release next.
 * ClearUnlockedItems undoes the grid and the clip rectangle when the popup closes.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Celebrations;

public sealed partial class CongratulationsPopup
{
    private const int ListStencil = 1;
    private const int DecorationCategory = 2;
    private const int FurnitureCategory = 3;

    /// <summary>Headgear, clothing, eyewear and necklaces.</summary>
    private static readonly int[] ClothingCategories = [5, 6, 8, 10];

    public required SceneObject UnlockedItemsBGRoot;
    public required RectTransform UnlockedItemsScrollView;
    public required QVGridLayout UnlockedGrid;
    public required Text ToolTipText;

    private LevelUpListItem? mSelectedLevelUpListItem;

    public enum eSourceType
    {
        ClothingSource = 0,
        IslandObjectSource = 1,
    }

    /// <summary>Boats, boat accessories, clothing, furniture and decorations, in that order.</summary>
    public static List<object> FindUnlocks(int levelIndex)
    {
        var shops = ForSaleItemDefinitionManager.Instance.GetForSaleItemDefinitionsData();
        // An item whose asset data is not found yields null, which equals no level, so it is left
        // out. The clothing below is filtered the same way.
        IEnumerable<object> IslandObjects(int category) => Goods(shops.object_definition_sources, eSourceType.IslandObjectSource, category)
            .Where(item => IslandObjectDataManager.GetIslandAssetData(item.ObjectID)?.level == levelIndex);

        return
        [
            .. BoatCustomisationDataManager.Instance.GetBoatDefinitionsForLevel(levelIndex),
            .. BoatCustomisationDataManager.Instance.GetBoatAssetDefinitionForLevel(levelIndex),
            .. Goods(shops.clothing_definition_sources, eSourceType.ClothingSource, ClothingCategories)
                .Where(item => CharacterAccessoriesManager.GetAccessoryDefinition(item.ObjectID, item.CategoryID)?.level == levelIndex),
            .. IslandObjects(FurnitureCategory),
            .. IslandObjects(DecorationCategory),
        ];
    }

    /// <summary>
    /// Sets the mode directly instead of going through Celebrate, so the continuation given to
    /// ShowLevelUp stays in place and runs when the list is closed.
    /// </summary>
    public void ShowLevelUpItems(int levelIndex)
    {
        ActiveDisplayMode = DisplayMode.LevelUpItems;
        SceneObject.SetActive(true);
        ShowStars(false);
        HideAllButtons();
        HideToolTip();

        var unlocks = FindUnlocks(levelIndex);
        if (Resources.Find<SceneObject>("UGUI/LevelUpListItem") is { } cell)
            unlocks.ForEach(unlock => AddUnlock(cell, unlock));

        UnlockedItemsBGRoot.SetActive(true);
        CameraObjectOverlayManager.Instance.AddClipRectangle(
            UnlockedItemsScrollView,
            CameraObjectOverlayManager.TrackingFlags.POSITION_XYZ | CameraObjectOverlayManager.TrackingFlags.SCALE_UNBOUND,
            ListStencil);
    }

    public void LevelUpItemSelected(LevelUpListItem item)
    {
        // Must run before the new choice is stored, since it releases the button of the cell still
        // held in mSelectedLevelUpListItem.
        HideToolTip();
        mSelectedLevelUpListItem = item;
        item.GetComponentInChildren<QVGeneralButton>()?.SetSelected(true);
        ShowToolTip(item.GetTooltipText());
    }

    /// <summary>The line under the list says what the chosen cell is; with nothing chosen it makes no room, and the list has it.</summary>
    public void ShowToolTip(string text)
    {
        ToolTipText.Value = text;
        ToolTipText.SceneObject.SetActive(text.Length > 0);
    }

    public void HideToolTip()
    {
        if (mSelectedLevelUpListItem.Exists)
            mSelectedLevelUpListItem.GetComponentInChildren<QVGeneralButton>()?.SetSelected(false);
        mSelectedLevelUpListItem = null;
        ShowToolTip("");
    }

    /// <summary>
    /// Flattens sources, categories and items in the order the shop data holds them, not the order
    /// of the categories asked for; a missing list counts as empty. Asked for 5 and 6, a source
    /// with categories 3, 6 and 5 gives the items of 6, then those of 5.
    /// </summary>
    private static IEnumerable<CongratulationsForSaleUnlockedObject> Goods(
        List<ForSaleObjectDefinitionSource>? sources, eSourceType type, params int[] categories) =>
        from source in sources ?? []
        from category in source.categories ?? []
        where categories.Contains(category.id)
        from item in category.objects ?? []
        select new CongratulationsForSaleUnlockedObject(type, source.id, source.title ?? "", item.id, category.id);

    private void AddUnlock(SceneObject cell, object unlock)
    {
        var item = cell.Instantiate().RequireComponent<LevelUpListItem>();
        UnlockedGrid.AddGridItem(item.SceneObject);
        item.Setup(unlock);
        item.SetTouchDelegates(LevelUpItemSelected, null);
    }

    /// <summary>
    /// Called by Hide and again by OnDestroyed, so it has to bear being repeated. The overlay
    /// manager is checked because it may be gone by then.
    /// </summary>
    private void ClearUnlockedItems()
    {
        UnlockedGrid.RemoveAllGridItems();
        if (CameraObjectOverlayManager.Instance.Exists)
            CameraObjectOverlayManager.Instance.RemoveClipRectangle(UnlockedItemsScrollView);
    }

    /// <summary>Something that a shop sells from a level on. The title is the shop's translation key.</summary>
    public sealed record CongratulationsForSaleUnlockedObject(eSourceType SourceType, int SourceID, string SourceTitle, int ObjectID, int CategoryID);
}
