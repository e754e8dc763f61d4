/*
 * Builds the list of learned recipes and opens it on one that was just taught. DisplayCraftingSet
 * empties the book, sizes the scroll area, then places and wires a row for each recipe; the rows
 * call back into CraftingSelected or the drag handlers. The status and teacher pages fill the same
 * scroll area, so ClearList removes their rows as well. AnimateOnNewRecipe records the recipe in
 * mTaughtSet and shows it at once if the book is visible; otherwise UpdateLayout picks it up.
 */
using System.Collections;
namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

// The recipes of one kind of station that the player has learned, a row each.
public sealed partial class CraftingRecipeScreen
{
    private const string RecipeRowTemplate = "UGUI/CraftingRecipeItem", DraggedRecipeRowTemplate = "UGUI/CraftingRecipeItemDragged";
    private const string HeaderTemplate = "UGUI/CraftingDestinationItem";
    private const float GrowDelay = 1, GrowSeconds = 0.5f;

    public List<CraftingRecipeItemController> RecipeItems { get; } = [];

    public List<CraftingStatusItemController> StatusItems { get; } = [];

    public List<CraftingTeacherListItem> CraftingTeacherItems { get; } = [];

    public List<SceneObject> DetailItems { get; } = [];

    /// <summary>The set and output of a recipe just taught, which the book opens on and grows into place.</summary>
    private (int Set, int Output)? mTaughtSet;

    private bool IsCraftingMode => mActiveCraftingScreenMode == CraftingScreenMode.Crafting;

    /// <summary>
    /// The dragged row is used only when a live station asks for dragging; the menu's book gets the
    /// plain one.
    /// </summary>
    private string RowTemplate => IsCraftingMode && mActiveCraftingObject.Exists && mActiveCraftingObject.CraftByDragging ? DraggedRecipeRowTemplate : RecipeRowTemplate;

    /// <summary>Every recipe that the station will make: those that need no teacher, and those learned from one.</summary>
    public void DisplayCraftingSet(int setIndex)
    {
        // Comes before the lookup, so a set that isn't found leaves an empty book and not the
        // previous set's rows.
        ClearList();
        if (CraftingDataManager.Instance.GetCraftingSet(setIndex) is not { } set)
            return;

        // At a station the book has only part of the screen, so it keeps to one column and goes
        // without the header.
        var columns = IsCraftingMode ? [SingleWidthItemColumn] : GetTargetColumnsToUse();
        var learned = CraftingDataManager.Instance.GetAllValidCraftingCombinations(set.index);
        ShowEmptyNote(learned.Count == 0 ? "ui/crafting_no_recipes" : null);

        var top = IsCraftingMode ? 0 : HeaderHeight;
        // Division rounded up: 5 recipes in 2 columns give (5 + 1) / 2 = 3 rows, and none give 0.
        // With a pitch of 131 and the header's 60, 3 rows need a height of 453.
        var rows = (learned.Count + columns.Count - 1) / columns.Count;
        SetContentHeight(rows * RowPitch + top);
        if (!IsCraftingMode)
            AddHeader(set.index, columns[0]);

        foreach (var (n, recipe) in learned.Index())
        {
            // Fills across, then down. With 2 columns, n = 3 goes to the second column of the
            // second row, at -131 - 60 = -191; y is negative because rows hang from the column's
            // top.
            var row = Place(Resources.Load<CraftingRecipeItemController>(RowTemplate).Instantiate(), columns[n % columns.Count], 0,
                -(RowPitch * (n / columns.Count)) - top);
            row.SetupData(recipe, set.index, ContentScrollRect, InventoryUIItemDragDropStart, CraftingSelected, IsCraftingMode);
            row.SetTitle(TranslationsDataManager.GetKeyValue(InventoryManager.Instance.GetItemDefinitionForItem(recipe.output)?.title_key));
            RecipeItems.Add(row);
        }
    }

    public void RefreshAvailableItems() => RecipeItems.ForEach(row => row.RefreshItemAvailability());

    /// <summary>The craft button of a row.</summary>
    public void CraftingSelected(int targetItemId)
    {
        // A row reports only its output, so the recipe is looked up again from that. Without a
        // station the press is dropped.
        if (mActiveCraftingObject.Exists && CraftingDataManager.Instance.GetCraftingCombinationForOutput(targetItemId) is { } recipe)
            mActiveCraftingObject.ProcessStartCraftingRecipe(recipe);
    }

    /// <summary>Opens the book on a recipe that has just been taught, which grows into place.</summary>
    public void AnimateOnNewRecipe(int setIndex, int recipeOutput)
    {
        mTaughtSet = (setIndex, recipeOutput);
        if (IsVisible)
            ShowTaughtRecipe(mTaughtSet.Value);
    }

    private void ShowTaughtRecipe((int Set, int Output) taught)
    {
        // Finds the tab that shows the taught set, with -1 for none. The status and spare tabs
        // have no set, and null equals no number, so they can't match. With no match the tabs stay
        // as they are and only the list changes.
        if (mActiveCraftingScreenMode == CraftingScreenMode.DisplayingRecipes
            && Enumerable.Range(0, CraftingButtons.Count).FirstOrDefault(tab => CraftingSetForTab(tab) == taught.Set, -1) is var tab and >= 0)
        {
            // Lowered only if it is a different tab, as the chosen one is about to be raised.
            if (mRaisedTab is { } raised && raised != tab)
                MoveTab(CraftingButtons[raised], DeselectedButtonY, instant: true);
            // Tab and selection are set directly because DisplayCraftMenu would also redraw the
            // list, which is done below. Recording the index makes a later press on this same tab
            // do nothing.
            MoveTab(CraftingButtons[tab], SelectedButtonY, instant: true);
            (mRaisedTab, LastSelectedIndex) = (tab, tab);
        }

        // The rows have to exist before the routine starts, because it looks for the output among
        // RecipeItems.
        DisplayCraftingSet(taught.Set);
        StartRoutine(AnimateOnNewRecipeSequence(taught.Output));
    }

    private IEnumerator AnimateOnNewRecipeSequence(int output)
    {
        yield return Wait.Seconds(0.1f);
        // Read after the wait, so if the list was rebuilt in the meantime the new row is the one
        // animated. It shrinks to nothing, waits 1 second, then grows for half a second, reaching
        // full size about 1.6 seconds after the start.
        foreach (var row in RecipeItems.Where(row => row.OutputItem == output))
        {
            row.Transform.LocalScale = Vector3.Zero;
            row.Transform.TweenLocalScale(1, GrowSeconds).Eased(Ease.ElasticOut).Delayed(GrowDelay);
        }

        yield return Wait.Seconds(0.1f);
    }

    private void AddHeader(int setIndex, RectTransform column)
    {
        var header = Place(Resources.Load<Text>(HeaderTemplate).Instantiate(), column, 0, 0);
        var device = TranslationsDataManager.GetKeyValue($"crafting/set{setIndex}_device");
        // The translated sentence carries a [TARGET] mark, replaced by the device's name wrapped
        // in highlight tags.
        header.Value = TranslationsDataManager.GetKeyValue("ui/hint_craft_make")
            .Replace("[TARGET]", GridSceneInteractionObject.hilightColorString + device + GridSceneInteractionObject.endColorTag);
        DetailItems.Add(header.SceneObject);
    }

    /// <summary>
    /// Run before any page is drawn. Objects are destroyed first, since the lists are how they are
    /// found, and the scroll goes back to the top so a new page doesn't open partway down.
    /// </summary>
    private void ClearList()
    {
        foreach (var row in RecipeItems)
            row.SceneObject.Destroy();
        foreach (var row in StatusItems)
            row.SceneObject.Destroy();
        foreach (var row in CraftingTeacherItems)
            row.SceneObject.Destroy();
        foreach (var detail in DetailItems)
            detail.Destroy();
        RecipeItems.Clear();
        StatusItems.Clear();
        CraftingTeacherItems.Clear();
        DetailItems.Clear();
        ScrollContent.AnchoredPosition = Vector2.Zero;
    }
}
