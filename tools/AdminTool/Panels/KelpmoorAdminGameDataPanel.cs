/*
 * Spreads one save over the child panels and adds items to its containers. ShowGameData hands each
 * panel the save or a piece of it, and the panels edit those objects directly, so there is no
 * separate step to apply changes. Inventory panels call back into AddInventoryItem, because the
 * item counter belongs to the save and not to a container.
 */
namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>The whole editing view of one save. Every edit changes the save in place, at once.</summary>
public sealed class KelpmoorAdminGameDataPanel : Component
{
    public required KelpmoorAdminMainDataPanel m_MainDataPanel;
    public required KelpmoorAdminInventoryPanel m_InventoryPanelTemplate;
    public required KelpmoorAdminDialoguePanel m_DialoguePanel;
    public required KelpmoorAdminEventKeyPanel m_EventKeyPanel;
    public required KelpmoorAdminCrewPanel m_CrewPanel;
    public required KelpmoorAdminIslandModificationsPanel m_ModificationsPanel;

    private GameSaveData? m_GameSaveData;
    private TemplateList<KelpmoorAdminInventoryPanel>? mInventories;

    public GameSaveData? GameSaveData => m_GameSaveData;

    public IReadOnlyList<KelpmoorAdminInventoryPanel> m_ActiveInventoryPanels => Inventories.Entries;

    private TemplateList<KelpmoorAdminInventoryPanel> Inventories => mInventories ??= new(m_InventoryPanelTemplate);

    public void ShowGameData(GameSaveData save)
    {
        m_GameSaveData = save;
        Debug.Log($"Data loaded! Inventory collection size {save.InventoryData?.Count ?? 0}");
        m_MainDataPanel.Initialise(save);
        Inventories.Refresh(save.InventoryData ?? [], (panel, collection) => panel.Initialise(collection, this));

        // Each such call moves a panel to the end of its parent, so among siblings the order of
        // the calls is the order on screen: dialogues, crew, then event keys.
        m_DialoguePanel.Transform.SetAsLastSibling();
        // Newly made dialogue data is stored on the save as well as passed on, so that edits in
        // the panel reach the save.
        m_DialoguePanel.Initialise(save.ActiveDialogueData ??= new());
        m_CrewPanel.Transform.SetAsLastSibling();
        m_CrewPanel.Initialise(save);
        m_EventKeyPanel.Transform.SetAsLastSibling();
        m_EventKeyPanel.Initialise(save);
        m_ModificationsPanel.SceneObject.SetActive(false);
    }

    /// <summary>Shows the save's island changes, which are only for reading, or hides them again.</summary>
    public void ToggleModifications()
    {
        // The list is filled only as it is shown, so it reflects the modifications at that moment.
        var show = !m_ModificationsPanel.SceneObject.ActiveSelf;
        m_ModificationsPanel.SceneObject.SetActive(show);
        if (show && m_GameSaveData is { } save)
            m_ModificationsPanel.Initialise(save);
    }

    /// <summary>The save's item counter rises by one for the new item, even when no container has the id.</summary>
    public void AddInventoryItem(int containerId, int itemType, int[]? itemData, int flags)
    {
        if (m_GameSaveData is not { } save)
            return;

        // The counter is raised before it is used: a MaxItemId of 41 gives the new item 42 and
        // stays at 42.
        var id = ++save.MaxItemId;
        foreach (var container in (save.InventoryData ?? []).Where(container => container.id == containerId))
            (container.items ??= []).Add(new InventoryItem { id = id, item_type = itemType, item_data = itemData, flags = flags });
        // The panels hold copied rows and a title with a count, so they are redrawn to show the
        // new item.
        foreach (var panel in Inventories.Entries)
            panel.RefreshItems();
    }
}
