/*
 * Presents one group of recipes that a teacher offers and opens the purchase panel for the one
 * pressed. SetupData only stores the group, so it has to run before OnStarted, which reads those
 * fields to fill the title and cells. Buttons, highlights, ticks, recipes and learned flags are
 * matched by position: index k means the same recipe in each list. After a purchase,
 * RefreshPurchasedItem updates the cell in place instead of rebuilding the group.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

/// <summary>A group of a teacher's recipes: its title, and each recipe ticked once it is learned, or the group's locked look.</summary>
public sealed class CraftingTeacherListItem : UIBehaviour
{
    public static readonly Color fadeColor = new(1, 1, 1, 0.5f);

    public required Text LabelText;
    public required List<CraftingUIItem> RecipeButtons;
    public required List<SceneObject> BackgroundButtons;
    public required List<SceneObject> TickButtons;
    public required SceneObject EnabledContent;
    public required SceneObject LockedContent;

    /// <summary>
    /// Gets one entry per recipe shown, in cell order, during OnStarted. It stays empty for a
    /// locked group, which is why readers check its length.
    /// </summary>
    private readonly List<bool> mAlreadyUnlocked = [];
    private List<CraftingCombination> mCraftingCombinations = [];
    private int mCraftingSetIndex, mCraftingSetGroup, mCraftingSetSource;
    private ScrollView? mScrollRect;

    /// <summary>
    /// Set 2, source 1, group 3 gives "crafting/set2_source1_group_3".
    /// </summary>
    public string TitleKey => $"crafting/set{mCraftingSetIndex}_source{mCraftingSetSource}_group_{mCraftingSetGroup}";

    public IReadOnlyList<CraftingCombination> Recipes => mCraftingCombinations;

    public void SetupData(int craftingSetIndex, int craftingSetGroup, int craftingSetSource, List<CraftingCombination> recipes, ScrollView? scrollView)
    {
        (mCraftingSetIndex, mCraftingSetGroup, mCraftingSetSource) = (craftingSetIndex, craftingSetGroup, craftingSetSource);
        (mCraftingCombinations, mScrollRect) = (recipes, scrollView);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        LabelText.Value = TranslationsDataManager.GetKeyValue(TitleKey);
        // The source comes before the group here, the reverse of SetupData's parameters; all are
        // ints, so a swap would compile.
        var enabled = CraftingDataManager.Instance.GetCraftingGroupEnabled(mCraftingSetIndex, mCraftingSetSource, mCraftingSetGroup);
        EnabledContent.SetActive(enabled);
        LockedContent.SetActive(!enabled);
        if (!enabled)
            return;

        // The number of cells is fixed by RecipeButtons: with 6 cells and 4 recipes the last two
        // are hidden, and recipes beyond the last cell are not drawn. BackgroundButtons and
        // TickButtons must be at least as long as RecipeButtons, or the indexing throws.
        for (var k = 0; k < RecipeButtons.Count; k++)
        {
            var shown = k < mCraftingCombinations.Count;
            RecipeButtons[k].SceneObject.SetActive(shown);
            BackgroundButtons[k].SetActive(false);
            TickButtons[k].SetActive(false);
            if (!shown)
                continue;

            var recipe = mCraftingCombinations[k];
            var learned = CraftingDataManager.Instance.CheckCraftingCombinationAvailable(mCraftingSetIndex, recipe.output);
            mAlreadyUnlocked.Add(learned);
            // Cells can be pressed but not dragged, since recipes here are bought rather than
            // started.
            RecipeButtons[k].Setup(recipe.output, mCraftingSetIndex, mScrollRect, ItemSelected, null, canDragDrop: false);
            RecipeButtons[k].ItemImage.Color = learned ? fadeColor : Color.White;
            TickButtons[k].SetActive(learned);
        }
    }

    public void ItemSelected(InventoryUIItem cell)
    {
        // The cell is found by identity, and its position then selects the recipe.
        var k = RecipeButtons.FindIndex(button => ReferenceEquals(button, cell));
        if (cell is not CraftingUIItem item || k < 0 || k >= mCraftingCombinations.Count || !CraftingRecipeScreen.Instance.Exists)
            return;

        // The learned flag falls back to false when no entry was recorded for this position.
        CraftingRecipeScreen.Instance.ShowPurchaseRecipePanel(mCraftingCombinations[k], item.CraftingSetIndex, item.SceneObject,
            k < mAlreadyUnlocked.Count && mAlreadyUnlocked[k]);
        BackgroundButtons[k].SetActive(true);
    }

    public void ClearHilight() => BackgroundButtons.ForEach(highlight => highlight.SetActive(false));

    public void HilightCombination(CraftingCombination recipe)
    {
        // Recipes are matched by output, so another instance with the same output is found. A
        // recipe from a different group gives -1 and is ignored.
        var k = mCraftingCombinations.FindIndex(entry => entry.output == recipe.output);
        if (k >= 0 && k < BackgroundButtons.Count)
            BackgroundButtons[k].SetActive(true);
    }

    public void RefreshPurchasedItem(CraftingCombination recipe)
    {
        var k = mCraftingCombinations.FindIndex(entry => entry.output == recipe.output);
        if (k < 0 || k >= RecipeButtons.Count)
            return;

        BackgroundButtons[k].SetActive(false);
        RecipeButtons[k].ItemImage.Color = fadeColor;
        TickButtons[k].SetActive(true);
        // Keeps the flag in step with the tick, so that the next press tells the panel the recipe
        // is already learned.
        if (k < mAlreadyUnlocked.Count)
            mAlreadyUnlocked[k] = true;
        CraftingEffects.BurstOver(TickButtons[k].RectTransform);
    }
}
