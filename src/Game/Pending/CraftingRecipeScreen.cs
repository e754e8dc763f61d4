/*
 * Holds the crafting mode, which starts as DisplayingRecipes, the first enum value; announcing a
 * new recipe has no effect.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class CraftingRecipeScreen : AbstractScreen<CraftingRecipeScreen>
{
    public CraftingScreenMode mActiveCraftingScreenMode;

    public enum CraftingScreenMode { DisplayingRecipes, Crafting, BuyingRecipes }

    public void AnimateOnNewRecipe(int setIndex, int recipeOutput) { }
}
