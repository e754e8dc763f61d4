/*
 * Draws accessories' icons in two ways: as sheets laid out here from interface parts, and in the
 * game's own bag screen once the accessories have been recorded as bought. Both ask Sold which
 * accessories count, so a change to its filter changes every picture. The marked methods run
 * inside a started game, because they use its live managers and canvas.
 */
namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>Every accessory's icon with its name, a sheet to a category, and the bag holding one of each.</summary>
internal static class AccessoryIconShots
{
    private const int Columns = 9;
    private const float IconSize = 64;
    private static readonly Vector2 Cell = new(84, 96);

    [GameShot("AccessoryIcons/Hats")]
    private static void Hats(Player player) => Sheet(CharacterAccessoriesManager.HeadgearCategory);

    [GameShot("AccessoryIcons/Clothes")]
    private static void Clothes(Player player) => Sheet(CharacterAccessoriesManager.ClothingCategory);

    [GameShot("AccessoryIcons/GlassesAndNecklaces")]
    private static void GlassesAndNecklaces(Player player) =>
        Sheet(CharacterAccessoriesManager.EyewearCategory, CharacterAccessoriesManager.NecklacesCategory);

    /// <summary>The wardrobe as the player sees it: one of every accessory that a shop can sell.</summary>
    [GameShot("AccessoryIcons/Bag")]
    private static void Bag(Player player)
    {
        // The bag holds only so many, and categories are taken in the order given, so when more
        // are on sale than fit, clothing is the first to be cut.
        foreach (var (category, accessory) in Sold(CharacterAccessoriesManager.HeadgearCategory, CharacterAccessoriesManager.EyewearCategory,
            CharacterAccessoriesManager.NecklacesCategory, CharacterAccessoriesManager.ClothingCategory).Take(InventoryManager.Instance.InventoryCapacity((int)InventoryManager.StorageType.Inventory)))
        {
            CharacterAccessoriesManager.Instance.RecordAccessoryPurchase(category, accessory.id, null, from: null);
        }

        player.Open(ScreensController.ScreenType.InventoryScreen, _ => InventoryMultiScreen.Instance.SetupForInventory());
    }

    /// <summary>
    /// A null list of assets counts as an empty category. Entries without a title or a price above
    /// zero are left out.
    /// </summary>
    private static IEnumerable<(int Category, AccessoryAssetDefinition Accessory)> Sold(params int[] categories) =>
        from category in categories
        from accessory in CharacterAccessoriesManager.GetAccessoryAssetsForCategory(category) ?? []
        where accessory.title_key is not null && accessory.cost > 0
        select (category, accessory);

    private static void Sheet(params int[] categories)
    {
        var cells = Sold(categories).Select(entry => Entry(entry.Category, entry.Accessory)).ToList();
        // Each column takes its cell and 8 more, with 40 added over all: 9 × (84 + 8) + 40 = 868
        // wide, however few the entries.
        var sheet = Ui.Panel(Columns * (Cell.X + 8) + 40, Ui.Grid(Cell, Columns, cells)).At(TextAnchor.MiddleCenter, 0, 0);
        sheet.SceneObject.Instantiate(RootUGUICanvas.Instance.RootLayoutObject);
    }

    private static SceneElement Entry(int category, AccessoryAssetDefinition accessory)
    {
        var icon = Ui.Of(new DynamicRawImage { TakesHits = false }).Size(IconSize);
        icon.ShowIcon(DynamicAtlasManager.eItemType.Accessory, AccessoryIconId.Of(category, accessory.id));
        var name = Ui.Text(Style.Caption).Wrapped();
        name.Value = TranslationsDataManager.GetKeyValue(accessory.title_key);
        // The icon's 64 and the name's 28 make 92, within the cell's height of 96.
        return Ui.Column(icon, name.Height(28));
    }
}
