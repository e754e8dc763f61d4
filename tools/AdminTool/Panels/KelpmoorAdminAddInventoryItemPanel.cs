/*
 * Offers the items that can be added to a save and hands the chosen one to whoever opened the
 * panel. Initialise builds one entry for each catalogue item, once, and hides the panel; it needs
 * the item and for-sale definitions loaded first. Display then stores the caller's callback and
 * opens the list, the filter only shows or hides entries, and a click passes the item to the
 * callback and closes the panel.
 */
namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>Every item that can be added to a save, with a filter: plain items, then clothing, furniture and blueprints.</summary>
public sealed class KelpmoorAdminAddInventoryItemPanel : Component
{
    public const int ClothingItemType = 242;
    public const int BlueprintItemType = 279;

    /// <summary>Items whose data says what they are, so that a bare entry of theirs would mean nothing.</summary>
    private static readonly HashSet<int> ItemsWithData = [56, 105, 135, 242, 279, 281, 306, 361, 388];

    /// <summary>
    /// From a for-sale category id to the item type of its objects. Both types are also in
    /// ItemsWithData, so they are offered only with their data and not as bare items.
    /// </summary>
    private static readonly Dictionary<int, int> ObjectCategoryItemTypes = new() { [2] = 281, [3] = 56 };

    public required InputField m_InputField;
    public required KelpmoorAdminInventoryItem m_ItemTemplate;

    private static KelpmoorAdminAddInventoryItemPanel? m_Instance;
    private TemplateList<KelpmoorAdminInventoryItem>? mEntries;
    private Action<InventoryItem>? m_ClickedDelegate;

    /// <summary>
    /// Null until Initialise has run, whatever the type says.
    /// </summary>
    public static KelpmoorAdminAddInventoryItemPanel Instance => m_Instance!;

    public IReadOnlyList<KelpmoorAdminInventoryItem> m_ActiveItems => Entries.Entries;

    /// <summary>
    /// Created at first use, because m_ItemTemplate is set by the object initialiser and is not yet
    /// there when field initialisers run.
    /// </summary>
    private TemplateList<KelpmoorAdminInventoryItem> Entries => mEntries ??= new(m_ItemTemplate);

    public static bool ItemValid(int itemId) => !ItemsWithData.Contains(itemId);

    /// <summary>The catalogue's items, in the order they are offered.</summary>
    public static IEnumerable<InventoryItem> Catalogue() => Catalogue(
        InventoryManager.Instance.GetItemDefinitions(), ForSaleItemDefinitionManager.Instance.GetForSaleItemDefinitionsData());

    /// <summary>
    /// A lazy sequence: nothing is read until it is enumerated. Missing lists count as empty. In a
    /// for-sale item the object's id comes first and its category second, so object 7 of category 2
    /// becomes type 281 with the data [7, 2].
    /// </summary>
    public static IEnumerable<InventoryItem> Catalogue(IEnumerable<InventoryItemDefinition> definitions, ForSaleItemDefinitions forSale)
    {
        foreach (var definition in definitions.Where(definition => ItemValid(definition.id)))
            yield return Item(definition.id, []);

        foreach (var category in (forSale.clothing_definition_sources ?? []).SelectMany(source => source.categories ?? []))
        {
            foreach (var thing in category.objects ?? [])
                yield return Item(ClothingItemType, [thing.id, category.id]);
        }

        foreach (var category in (forSale.object_definition_sources ?? []).SelectMany(source => source.categories ?? []))
        {
            // Categories without a mapped item type are left out of the catalogue.
            if (!ObjectCategoryItemTypes.TryGetValue(category.id, out var itemType))
                continue;
            foreach (var thing in category.objects ?? [])
                yield return Item(itemType, [thing.id, category.id]);
        }

        // Several availability rows can name one building, and it is offered once: asset ids 4, 4
        // and 9 give two blueprints.
        foreach (var building in (forSale.building_availability ?? []).DistinctBy(building => building.asset_id))
            yield return Item(BlueprintItemType, [building.asset_id]);
    }

    /// <summary>An empty filter shows everything; otherwise titles that hold it, in any case.</summary>
    public static bool Shows(string title, string filter) =>
        filter.Length == 0 || title.ToLowerInvariant().Contains(filter.ToLowerInvariant(), StringComparison.Ordinal);

    public void Initialise()
    {
        m_Instance = this;
        Entries.Refresh(Catalogue(), (view, item) =>
        {
            view.Initialise(item);
            view.ClickedDelegate = Chosen;
        });
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Sends an item to the current callback without a click on the list. It does nothing before
    /// the first Display, and leaves the panel's visibility alone.
    /// </summary>
    public void AddItem(int itemType, int[] itemData, int flags) => m_ClickedDelegate?.Invoke(Item(itemType, itemData, flags));

    /// <summary>
    /// Each call replaces the callback, so only the latest caller hears of a choice.
    /// </summary>
    public void Display(Action<InventoryItem> chosen)
    {
        m_ClickedDelegate = chosen;
        SceneObject.SetActive(true);
        m_InputField.Value = "";
        // Called outright, so entries hidden by the last filter come back even if the field was
        // already empty and setting it changed nothing.
        UpdateFilter();
        m_InputField.BeginEdit();
    }

    public void InputTextChanged(string text) => UpdateFilter();

    /// <summary>
    /// Reads the field itself, which is why InputTextChanged can ignore its argument. Hidden
    /// entries stay in the list and keep their items, so no rebuild is needed.
    /// </summary>
    public void UpdateFilter()
    {
        foreach (var entry in Entries.Entries)
            entry.SceneObject.SetActive(Shows(entry.TitleText, m_InputField.Value));
    }

    public void ClosePressed() => SceneObject.SetActive(false);

    private static InventoryItem Item(int itemType, int[] itemData, int flags = 0) =>
        new() { id = 0, item_type = itemType, item_data = itemData, flags = flags };

    private void Chosen(KelpmoorAdminInventoryItem view)
    {
        Debug.Log($"Item clicked - id {view.ItemData.item_type}");
        // The callback runs before the panel is hidden, and each opening gives at most one item by
        // a click.
        m_ClickedDelegate?.Invoke(view.ItemData);
        SceneObject.SetActive(false);
    }
}
