/*
 * Shows one container's items and handles adding and deleting them. Deleting is done here, on the
 * collection itself, after the confirm popup is answered yes. Adding goes from the item chooser
 * through AddChosenItem to the game data panel, which assigns the id and then calls RefreshItems
 * on every inventory panel.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>One item container of the save: its title with how full it is, its items, and a button to add one.</summary>
public sealed class KelpmoorAdminInventoryPanel : Component
{
    public required Text m_Title;
    public required KelpmoorAdminInventoryItem m_ItemTemplate;
    public required SceneObject m_AddItemButton;

    private InventoryCollection m_InventoryCollection = new();
    private KelpmoorAdminGameDataPanel? m_GameDataPanel;
    private TemplateList<KelpmoorAdminInventoryItem>? mItems;

    public InventoryCollection Collection => m_InventoryCollection;

    public IReadOnlyList<KelpmoorAdminInventoryItem> m_ActiveItems => Items.Entries;

    private TemplateList<KelpmoorAdminInventoryItem> Items => mItems ??= new(m_ItemTemplate);

    public static string TitleOf(InventoryCollection collection, int capacity)
    {
        // Id 0 is the player's own inventory. A collection with id 3, five items and a capacity of
        // 20 reads "Warehouse ID 3 Capacity (5/20)".
        var name = collection.id == 0 ? "Inventory" : string.Format(CultureInfo.InvariantCulture, "Warehouse ID {0}", collection.id);
        return string.Format(CultureInfo.InvariantCulture, "{0} Capacity ({1}/{2})", name, collection.items?.Count ?? 0, capacity);
    }

    public void Initialise(InventoryCollection collection, KelpmoorAdminGameDataPanel gameDataPanel)
    {
        m_InventoryCollection = collection;
        m_GameDataPanel = gameDataPanel;
        // The empty list is stored on the collection, so items added later have somewhere to go.
        collection.items ??= [];
        RefreshItems();
    }

    public void RefreshItems()
    {
        var capacity = GlobalSettingsManager.Instance.GetInventoryCollectionCapacity(m_InventoryCollection);
        m_Title.Value = TitleOf(m_InventoryCollection, capacity);
        Items.Refresh(m_InventoryCollection.items ?? [], (view, item) =>
        {
            view.Initialise(item);
            // Every refresh makes new copies of the template, so the delegate has to be set again
            // on each one.
            view.ClickedDelegate = ProcessDeleteItem;
        });
        // New copies are placed after the template among its siblings, so the button is moved back
        // to the end after each refresh.
        m_AddItemButton.Transform.SetAsLastSibling();
    }

    public void LaunchAddItem() => KelpmoorAdminAddInventoryItemPanel.Instance.Display(AddChosenItem);

    public void ProcessDeleteItem(KelpmoorAdminInventoryItem view)
    {
        // The item is taken now because the view may be replaced by a refresh before the question
        // is answered.
        var item = view.ItemData;
        KelpmoorAdminConfirmPopup.Instance.Display("Delete  " + view.TitleText + "?", yes =>
        {
            if (!yes)
                return;
            // Matching is by id, so it still works if the list has changed while the question was
            // open.
            m_InventoryCollection.items?.RemoveAll(owned => owned.id == item.id);
            RefreshItems();
        });
    }

    private void AddChosenItem(InventoryItem chosen) =>
        m_GameDataPanel?.AddInventoryItem(m_InventoryCollection.id, chosen.item_type, chosen.item_data, chosen.flags);
}
