/*
 * Shows one inventory item and passes presses on to its owner. KelpmoorAdminInventoryPanel calls
 * Initialise and then sets ClickedDelegate; until that is set, Pressed does nothing.
 */
namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>One item: its title, icon and a mark when it is owned. Pressing it runs what its panel gave it.</summary>
public sealed class KelpmoorAdminInventoryItem : Component
{
    public required Text m_Title;
    public required RawImage m_Icon;
    public required SceneObject m_OwnedObject;

    private InventoryItem m_ItemData = new();
    private Action<KelpmoorAdminInventoryItem>? m_ClickedDelegate;
    private string m_TitleText = "";

    public InventoryItem ItemData => m_ItemData;

    public Action<KelpmoorAdminInventoryItem>? ClickedDelegate
    {
        get => m_ClickedDelegate;
        set => m_ClickedDelegate = value;
    }

    public string TitleText => m_TitleText;

    public static string IconPath(int itemType) => $"ItemIcons/item_icon_{itemType}";

    public void Initialise(InventoryItem item)
    {
        m_ItemData = item;
        // The title is looked up from the item's data as well as its type, and is kept because the
        // panel puts it in its delete question.
        m_TitleText = InventoryManager.Instance.GetTitleForItem(item.item_type, item.item_data);
        m_Title.Value = m_TitleText;
        // The mark needs flags to equal OwnedItem exactly.
        m_OwnedObject.SetActive(item.flags == (int)InventoryItemFlag.OwnedItem);
        var icon = IconPath(item.item_type);
        // A type without an icon among the resources clears the texture.
        m_Icon.Texture = Resources.Contains(icon) ? Resources.Load<Texture>(icon) : null;
    }

    public void Pressed() => m_ClickedDelegate?.Invoke(this);
}
