/*
 * Fills the grid with cells, either from the selected tab of a seller's stock or from what the
 * member wears followed by the wardrobe. Both builders clear the old cells, work out a state for
 * each piece and pass it to AddClothingItemToList, which makes the cell and connects it to
 * ClothingItemClicked. SetupShopStock has to run before the shop list, since it sets the stock
 * that the list reads. The grid and mClothingUIItems hold the same cells and are filled and
 * emptied together. The prices shown and charged go through GetModifiedAccessoryPrice.
 */
using VisibleState = Quillhaven.Kelpmoor.Game.Screens.Crew.ClothingUIItem.VisibleState;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

// The lists of clothes: a seller's stock, or what a member wears and what waits in the wardrobe.
public sealed partial class CrewScreen
{
    private const int WardrobeCollection = InventoryManager.CREW_INVENTORY_INDEX;

    private readonly List<ClothingUIItem> mClothingUIItems = [];
    /// <summary>
    /// After SetupShopStock this is the seller's own collection, not a copy, so removed categories
    /// and lowered counts show there too.
    /// </summary>
    private OrderedDictionary<int, List<ForSaleItemStock>> mShopCategoryStock = [];
    /// <summary>
    /// The categories of the stock in their order, kept as a list so they can be reached by
    /// position.
    /// </summary>
    private readonly List<int> mShopCategories = [];

    /// <summary>The price after the shop sale, when one is on: a fraction off, rounded to the nearest, halves to even.</summary>
    public static int GetModifiedAccessoryPrice(int priceInput)
    {
        var mandates = MandateDataManager.Instance;
        const string General = MandateDataManager.GENERAL_MANDATES_NAME;
        // The full price stands when the manager is missing, the sale is off or its tuning holds
        // no value. Only the first tuning value is used.
        if (!mandates.Exists || !mandates.TestMandateActive(General, MandateDataManager.MandateType.ShopSuperSale)
            || mandates.GetTuningDataForMandate(General, MandateDataManager.MandateType.ShopSuperSale) is not [var discount, ..])
            return priceInput;

        return DiscountedPrice(priceInput, discount);
    }

    /// <summary>Worked in single precision, as the sale's fraction is stored.</summary>
    public static int DiscountedPrice(int price, float discount) => ShopPrices.Discounted(price, discount);

    /// <summary>
    /// A shop is bound by its mode, whoever is selected. When viewing the crew, the selected member
    /// decides between person and pet. Other modes allow no category, which would empty the stock
    /// in SetupShopStock.
    /// </summary>
    public int[] GetValidPurchaseCategoryies() => ActiveMode switch
    {
        CrewScreenMode.PurchasingClothing => ValidPersonDressupCategories,
        CrewScreenMode.PurchasingPetAccessories => ValidPetDressupCategories,
        CrewScreenMode.ViewingCrew => SelectedIsPet ? ValidPetDressupCategories : ValidPersonDressupCategories,
        _ => [],
    };

    private bool SelectedIsPet => mSelected3DCharacterData?.avatar_definition is { } look && CharacterAccessoriesManager.IsPet(look);

    /// <summary>Keeps the seller's own stock, less the categories that this shop cannot sell or has none of.</summary>
    private void SetupShopStock(OrderedDictionary<int, List<ForSaleItemStock>> shopCategoryStock)
    {
        mShopCategoryStock = shopCategoryStock;
        mShopCategories.Clear();
        // The keys are copied out, so the loop can remove from the dictionary while it goes
        // through the list.
        mShopCategories.AddRange(shopCategoryStock.Keys);
        var valid = GetValidPurchaseCategoryies();
        // Runs backwards so a removal shifts only entries already seen: taking index 1 out of
        // three moves the last one, which was checked before it.
        for (var i = mShopCategories.Count - 1; i >= 0; i--)
        {
            var category = mShopCategories[i];
            if (valid.Contains(category) && mShopCategoryStock[category].Count > 0)
                continue;

            mShopCategoryStock.Remove(category);
            mShopCategories.RemoveAt(i);
        }
    }

    private void BuildShopCategoryList()
    {
        // Must come before the clearing, because closing the question shows the cells again and
        // takes the preview off the member.
        CancelConfirmation();
        ClearClothingScrollList();
        GridLayout.GridSize = ShoppingCellSize;
        var category = ShopCategory(TabBar.SelectedTab);
        // The list stays empty when the tab's category has no stock or no member is selected.
        if (!mShopCategoryStock.TryGetValue(category, out var stock) || mSelected3DCharacterData?.avatar_definition is not { } look)
            return;

        foreach (var entry in stock)
        {
            if (CharacterAccessoriesManager.GetAccessoryDefinition(entry.item, category) is not { } definition)
                continue;

            // The first reason that holds wins: a piece with no stock left reads as sold out even
            // when its level is also too high, and fit is asked only for a piece the player could
            // buy.
            var state = entry.stock < 1 ? VisibleState.SoldOut
                : SaveDataManager.Instance.ActiveXPLevel < definition.level ? VisibleState.LevelLocked
                : CanWear(category, entry.item, look) ? VisibleState.CanWear
                : VisibleState.NotCompatibleWithCharacter;
            AddClothingItemToList("UGUI/BuyClothingUIItem", entry.item, category, look, state, entry);
        }
    }

    private void BuildDressupList()
    {
        ClearClothingScrollList();
        GridLayout.GridSize = DressUpCellSize;
        if (mSelected3DCharacterData?.avatar_definition is not { } look || mSelected3DCharacterRaceAccessorySet is not { } set)
            return;

        var valid = GetValidPurchaseCategoryies();
        // What is worn goes in first, so that the wardrobe loop below finds it in the list and
        // skips a second copy.
        foreach (var worn in look.accessories ?? [])
        {
            // A worn entry knows only its slot. The category comes from the member's accessory
            // set, and an entry whose slot the set lacks is left out.
            if (set.accessories?.FirstOrDefault(variation => variation.index == worn.variation) is not { } slot)
                continue;
            if (worn.accessory != NoSlot && valid.Contains(slot.category) && !ClothingAccessoryAlreadyInList(worn.accessory, slot.category))
                AddClothingItemToList("UGUI/ClothingUIItem", worn.accessory, slot.category, look, VisibleState.Wearing, null);
        }

        foreach (var owned in InventoryManager.Instance.FindAllInventoryItemsOfTypeInCollection(WardrobeCollection, InventoryManager.ClothingType, owned: false))
        {
            // The data must start with the id and the category, and further values are ignored. A
            // piece owned twice gets one cell.
            if (owned.item_data is not [var id, var category, ..] || ClothingAccessoryAlreadyInList(id, category))
                continue;

            // Pieces that do not fit this member are still listed, marked as not compatible, and
            // are not filtered by category as the worn ones are.
            var state = CanWear(category, id, look) ? VisibleState.CanWear : VisibleState.NotCompatibleWithCharacter;
            AddClothingItemToList("UGUI/ClothingUIItem", id, category, look, state, null);
        }
    }

    /// <summary>
    /// Without an accessory set for the member nothing can be worn.
    /// </summary>
    private bool CanWear(int category, int id, CharacterDefinition look) =>
        mSelected3DCharacterRaceAccessorySet is { } set && CharacterAccessoriesManager.CanRaceWearItem(set, category, id, look);

    private void AddClothingItemToList(
        string template, int id, int category, CharacterDefinition look, VisibleState state, ForSaleItemStock? stock)
    {
        // Checked before the cell is made, so a piece without a definition leaves no empty place
        // in the grid.
        if (CharacterAccessoriesManager.GetAccessoryDefinition(id, category) is null)
            return;

        var cell = Resources.Load<ClothingUIItem>(template).Instantiate();
        mClothingUIItems.Add(cell);
        GridLayout.AddGridItem(cell.SceneObject);
        cell.Setup(id, category, look, ClothingItemClicked, state, stock);
    }

    private void ClearClothingScrollList()
    {
        // The highlights are cleared while the cells still exist, before the grid removes them.
        if (InteractionHilightController.Instance.Exists)
            mClothingUIItems.ForEach(cell => InteractionHilightController.Instance.ClearHilightButton(cell.SceneObject));
        GridLayout.RemoveAllGridItems();
        // Without this, showing or hiding the cells later would reach ones that are gone from the
        // grid.
        mClothingUIItems.Clear();
    }

    private bool ClothingAccessoryAlreadyInList(int id, int category) => FindClothingUIItem(id, category) is not null;

    /// <summary>
    /// Ids are looked up within a category, so both have to match for it to be the same piece.
    /// </summary>
    private ClothingUIItem? FindClothingUIItem(int id, int category) =>
        mClothingUIItems.Find(cell => cell.AccessoryID == id && cell.AccessoryCategory == category);
}
