namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class CraftingRecipeScreen : AbstractScreen<CraftingRecipeScreen>
{
<<<<<<< HEAD
    public CraftingScreenMode mActiveCraftingScreenMode;

    public enum CraftingScreenMode { DisplayingRecipes, Crafting, BuyingRecipes }
=======
    public void AnimateOnNewRecipe(int setIndex, int recipeOutput) { }
>>>>>>> afca07a (Declare what conversations need of later screens)
}
