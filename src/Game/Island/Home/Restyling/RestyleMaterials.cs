/*
 * Turns a restyle's flat list of materials into pairs, and from those builds the criteria that the
 * player sees and removes the items once the purchase is confirmed. AskFor only opens the screen
 * and passes on the confirmation; the caller's confirmed action has to call Take itself.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

/// <summary>The materials that a restyle asks for, as (item type, count) pairs: what the bag holds of them, and taking them.</summary>
public static class RestyleMaterials
{
    /// <summary>The picture of the pass-criteria screen for a restyle.</summary>
    public const int RestyleIcon = 8;

    public const string OptionTemplate = "UGUI/BuyIslandAssetRestyleUIItem";

    private const int Bag = InventoryManager.CREW_INVENTORY_INDEX;

    /// <summary>
    /// The list alternates item and count: [101, 3, 102, 1] gives (101, 3) and (102, 1). A last
    /// item without a count is dropped, and a null list gives no pairs.
    /// </summary>
    public static IEnumerable<(int Item, int Count)> Pairs(List<int>? materials) =>
        (materials ?? []).Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    public static List<PassCriteriaData> Criteria(List<int>? materials)
    {
        var inventory = InventoryManager.Instance;
        return [.. Pairs(materials).Select(material =>
        {
            // The number shown is capped at the number needed: holding 5 of 3 shows 3 and passes,
            // holding 2 shows 2 and fails.
            var held = inventory.GetNumItemsOfType(Bag, material.Item);
            var title = TranslationsDataManager.GetKeyValue(inventory.GetItemDefinitionForItem(material.Item)?.title_key ?? "");
            return new PassCriteriaData(held >= material.Count, PassCriteriaType.HaveItems, title, inventory.GetItemHint(material.Item),
                Math.Min(held, material.Count), material.Count, inventory.GetItemDefinitionForItem(material.Item)?.trade ?? false, [material.Item]);
        })];
    }

    public static void Take(List<int>? materials, List<SaveTransaction> transactions)
    {
        foreach (var (item, count) in Pairs(materials))
        {
            for (var i = 0; i < count; i++)
                InventoryManager.Instance.RemoveFirstItemMatching(Bag, item, null, transactions);
        }
    }

    /// <summary>Opens the pass-criteria screen for a restyle; closing it calls the closed action a moment later.</summary>
    public static void AskFor(
        SceneObject source, string targetTitle, List<int>? materials, int cost, int currency, Action<List<SaveTransaction>> confirmed, Action closed)
    {
        var title = TranslationsDataManager.GetKeyValue("ui/restyle_panel_title").Replace("[TITLE]", targetTitle);
        var confirm = TranslationsDataManager.GetKeyValue("ui/restyle_confirm");
        var criteria = Criteria(materials);
        // The screen and the confirmed action get this same list, so the save changes of one
        // purchase gather in one place. The criteria are counted once, before the screen opens.
        var transactions = new List<SaveTransaction>();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.PassCriteriaScreen, preShowAction: shown =>
        {
            ScreensController.Instance.SetScreenCloseListener(shown, closed, 0.1f);
            ((PassCriteriaScreen)shown).SetData(source, title, RestyleIcon, DynamicAtlasManager.eItemType.Special, confirm, criteria,
                () => confirmed(transactions), cost, currency, null, transactions);
        });
    }
}
