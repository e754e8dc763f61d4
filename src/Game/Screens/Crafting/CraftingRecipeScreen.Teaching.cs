/*
 * Draws a teacher's recipes and carries a purchase through. DisplayPurchaseCraftingSet builds the
 * rows from TeacherGroups, and ShowPurchaseRecipePanel opens the panel on one recipe. The panel's
 * confirmation comes back through ConfirmLearnRecipe, which leaves the sale to the active teacher.
 * ConfirmRecipeLearned is the closing step: it updates the rows and hides the panel.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

// The teacher's page: the recipes that a teacher sells, a row for each group, and the panel that shows one before it is bought.
public sealed partial class CraftingRecipeScreen
{
    private const string TeacherTitleTemplate = "UGUI/CraftingTeacherListTitle";
    private const string TeacherRowTemplate = "UGUI/CraftingTeacherListItem";

    public void DisplayPurchaseCraftingSet(int setIndex, int sourceIndex)
    {
        ClearList();
        var column = SingleWidthItemColumn;
        // Kept in DetailItems so that ClearList removes the title along with the rows.
        DetailItems.Add(Place(Resources.Load<SceneObject>(TeacherTitleTemplate).Instantiate().RequireComponent<RectTransform>(), column, 0, 0).SceneObject);
        // The empty note may still be up from another page, and this page doesn't use it.
        NoCraftingPostit.SceneObject.SetActive(false);

        // A set that isn't found gives no groups, which leaves only the title.
        var groups = TeacherGroups(CraftingDataManager.Instance.GetCraftingSet(setIndex), sourceIndex);
        SetContentHeight(groups.Count * RowPitch + HeaderHeight);
        foreach (var (i, group) in groups.Index())
        {
            // Rows start below the title: the third, i = 2, lies at -60 - 262 = -322.
            var row = Place(Resources.Load<CraftingTeacherListItem>(TeacherRowTemplate).Instantiate(), column, 0, -HeaderHeight - RowPitch * i);
            row.SetupData(setIndex, group.Key, sourceIndex, group.Recipes, ContentScrollRect);
            CraftingTeacherItems.Add(row);
        }
    }

    /// <summary>The recipes of one source, by group: groups in the order of their first recipe, recipes in the set's order.</summary>
    public static List<(int Key, List<CraftingCombination> Recipes)> TeacherGroups(CraftingSet? set, int sourceIndex) =>
        [.. (set?.combinations ?? []).Where(recipe => recipe.source == sourceIndex).GroupBy(recipe => recipe.group).Select(group => (group.Key, group.ToList()))];

    public void ShowPurchaseRecipePanel(CraftingCombination recipe, int craftingSetId, SceneObject pressedButton, bool alreadyUnlocked)
    {
        MainMenuController.Instance.PlayGUISound(MainMenuController.GUISound.Select);
        // Clears the highlight on all rows, so none stays marked from an earlier choice.
        CraftingTeacherItems.ForEach(row => row.ClearHilight());
        RecipePurchasePanel.Show(recipe, craftingSetId, pressedButton.Transform, alreadyUnlocked);
        // Follows Show, which activates and fills the panel; this call then places it and starts
        // the slide.
        RecipePurchasePanel.RefreshForNewLayout(PlatformUtils.PortraitMode);
    }

    public void HidePurchaseRecipePanel() => RecipePurchasePanel.Hide();

    public void ConfirmLearnRecipe(CraftingCombination recipe)
    {
        // Without a live teacher the confirmation is dropped and nothing is learned.
        if (mActiveCraftingTeacher.Exists)
            mActiveCraftingTeacher.ConfirmLearnRecipe(recipe);
    }

    public void ConfirmRecipeLearned(CraftingCombination recipe)
    {
        // Each row is given the recipe, because the row that holds it isn't looked up here.
        CraftingTeacherItems.ForEach(row => row.RefreshPurchasedItem(recipe));
        HidePurchaseRecipePanel();
    }
}
