/*
 * Tells the player about errors, things gained, mission progress and a full inventory. Gains first
 * open the inventory area with a sound, then hand their label and item to the inventory status
 * controller; accessories and recipes are wrapped in an InventoryItem made for the purpose. The
 * full inventory popup reports its answer to ConfirmExpandInventory, which opens the inventory
 * screen only on a yes.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Menu;

public sealed partial class MainMenuController
{
    /// <summary>
    /// Given as the item type of a recipe's notice, in place of the type of the item it crafts.
    /// </summary>
    private const int RecipeIconItem = 306;

    public void DisplayGeneralMessage(string message)
    {
        // Not asked for as permanent, so the area hides itself once the message is over.
        SetStatusVisibility(StatusArea.GeneralMessage, true);
        GeneralMessageStatusController.Instance.DisplayMessage(message);
        PlayGUISound(GUISound.Error);
    }

    public void DisplayAddToInventory(SceneObject? source, InventoryItem item, int count)
    {
        OpenInventoryArea();
        InventoryStatusController.Instance.DisplayAddToInventory(source, item, count);
    }

    /// <summary>
    /// Mind the order: the parameters are category then index, while the definition lookup and
    /// item_data both take the index first.
    /// </summary>
    public void DisplayAddAccessoryToInventory(SceneObject? source, int category, int index)
    {
        var title = TranslationsDataManager.GetKeyValue(CharacterAccessoriesManager.GetAccessoryDefinition(index, category)?.title_key);
        OpenInventoryArea();
        var clothing = new InventoryItem { item_type = InventoryManager.ClothingType, item_data = [index, category] };
        InventoryStatusController.Instance.DisplayAddToInventory(source, title, clothing, 1);
    }

    public void DisplayAddNewCraftingRecipe(SceneObject? source, int craftingOutput)
    {
        var output = TranslationsDataManager.GetKeyValue(InventoryManager.Instance.GetItemDefinitionForItem(craftingOutput)?.title_key);
        // The crafted item's title replaces [ITEM] in the translated text, so a text of "[ITEM]
        // recipe" with the title "Rope" reads "Rope recipe".
        DisplayAddition(source, TranslationsDataManager.GetKeyValue("item/crafting_recipe").Replace("[ITEM]", output), RecipeIconItem);
    }

    public void DisplayIncrementMissionStatus(SceneObject? source, DialogueData mission)
    {
        // Crafting, hiring and decorating steps show nothing here. Destroying is silent with
        // exactly one target, and shows progress with two or more.
        var isSilent = (DialogueRequirementType)mission.DialogueRequirement switch
        {
            DialogueRequirementType.ReqCraftItem or DialogueRequirementType.ReqHireCrewSkill => true,
            DialogueRequirementType.ReqPurchaseDecoration => true,
            DialogueRequirementType.ReqDestroyObject => mission.TargetObjects.Count == 1,
            _ => false,
        };
        if (isSilent)
            return;

        MissionStatusController.Instance.DisplayMissionTargetProgress(source, mission);
        PlayGUISound(GUISound.Whoosh);
    }

    public void DisplayInventoryFullMessage() =>
        ConfirmationPopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/inventory_full_popup"), ConfirmExpandInventory);

    public void ConfirmExpandInventory(bool confirm)
    {
        if (!confirm)
            return;

        // Both steps run as the pre-show action, in this order, so that the expansion acts on a
        // screen already set up for the inventory.
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.InventoryScreen, preShowAction: _ =>
        {
            InventoryMultiScreen.Instance.SetupForInventory();
            InventoryMultiScreen.Instance.ExpandInventory();
        });
    }

    private void DisplayAddition(SceneObject? source, string label, int iconItem)
    {
        OpenInventoryArea();
        InventoryStatusController.Instance.DisplayAddToInventory(source, label, new InventoryItem { item_type = iconItem }, 1);
    }

    private void OpenInventoryArea()
    {
        SetStatusVisibility(StatusArea.Inventory, true);
        PlayGUISound(GUISound.Whoosh);
    }
}
