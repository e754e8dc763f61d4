/*
 * Builds the list panels for the editing view, and the item button that the add-item catalogue
 * uses too. Each method makes the widgets first, hands them to a component through its fields,
 * wires the events to that component's methods and attaches it to the layout with With. An entry
 * built here is a template: it sits in the panel's grid, and the panel holds a reference to it.
 * Callers receive the component and reach the layout through its SceneObject.
 */
namespace Quillhaven.Kelpmoor.Admin.Interface;

/// <summary>The list panels of the editing view, each with the template of its entries.</summary>
internal static class AdminListTemplates
{
    /// <summary>
    /// Shared by three lists: dialogues use the full height of 96, while crew and island changes
    /// take copies with a smaller height.
    /// </summary>
    private static readonly Vector2 EntryCell = new(360, 96);
    private static readonly Vector2 KeyCell = new(260, 74);

    /// <summary>
    /// Makes a new button at each call, so the inventory and the catalogue each own a separate
    /// template of the same look and size.
    /// </summary>
    public static KelpmoorAdminInventoryItem Item()
    {
        var icon = Ui.Of(new RawImage()).Size(36);
        var title = Ui.Text(Style.Strong).Size(170, 36);
        var owned = Ui.Image(Icon.Tick, 20);
        var button = Ui.Button(Style.Plain, icon, title, owned);
        // The component has to exist before the click is wired, since Pressed is a method of this
        // instance, and it needs the title, icon and tick made above.
        var item = new KelpmoorAdminInventoryItem { m_Title = title, m_Icon = icon, m_OwnedObject = owned.SceneObject };
        button.OnClick(item.Pressed);
        // The size is read from AdminTemplates, the same value that sizes the grid cells, so the
        // button fills its cell.
        button.Size(AdminTemplates.ItemSize.X, AdminTemplates.ItemSize.Y).With(item);
        return item;
    }

    /// <summary>
    /// The add button shares the grid with the item template and has its size, so it takes a cell
    /// of its own like an item. Pressing it goes to the panel's LaunchAddItem.
    /// </summary>
    public static KelpmoorAdminInventoryPanel Inventory()
    {
        var title = Ui.Text(Style.Heading);
        var item = Item();
        var add = Ui.Button(Style.Primary, Ui.Image(Icon.Plus, 24), Ui.Text(Style.Primary.Label).Showing("Add"))
            .Size(AdminTemplates.ItemSize.X, AdminTemplates.ItemSize.Y);
        var panel = new KelpmoorAdminInventoryPanel { m_Title = title, m_ItemTemplate = item, m_AddItemButton = add.SceneObject };
        add.OnClick(panel.LaunchAddItem);
        Ui.Column(title, Ui.Grid(AdminTemplates.ItemSize, columns: 0, item, add).Wide()).Wide().With(panel);
        return panel;
    }

    public static KelpmoorAdminDialoguePanel Dialogues()
    {
        var title = Ui.Text(Style.Strong);
        var text = Ui.Text(Style.Caption).Wrapped().Size(250, 40);
        var character = Ui.Of(new RawImage()).Size(48);
        var tick = Ui.Image(Icon.Tick, 28);
        var complete = Ui.Button(Style.Confirm, Ui.Text(Style.Confirm.Label).Showing("Complete"));
        var remove = Ui.RoundButton(Style.Cancel, Icon.Trash, 36);
        // The tick and the complete button are passed as scene objects, which lets the entry show
        // or hide them; the title, text and icon are passed as widgets to be filled in.
        var entry = new KelpmoorAdminDialogueEntry
        {
            m_DialogueTitle = title,
            m_DialogueText = text,
            m_CharacterIcon = character,
            m_CompleteTick = tick.SceneObject,
            m_CompleteButton = complete.SceneObject,
        };
        complete.OnClick(entry.MarkDialogueComplete);
        remove.OnClick(entry.RemoveDialogueData);
        // With ties the entry to the whole card, so the entry's SceneObject covers the portrait,
        // the texts and both buttons together.
        var card = Ui.Card(character, Ui.Column(title, text).Spaced(2), tick, complete, remove).With(entry);
        var panel = new KelpmoorAdminDialoguePanel { m_DialogueEntryTemplate = entry };
        Ui.Column(Ui.Text(Style.Heading).Showing("Dialogues"), Ui.Grid(EntryCell, columns: 0, card).Wide()).Wide().With(panel);
        return panel;
    }

    public static KelpmoorAdminEventKeyPanel EventKeys()
    {
        var title = Ui.Text(Style.Caption);
        var input = AdminTemplates.Field();
        var field = new KelpmoorAdminEventKeyField { m_Title = title, m_InputField = input };
        // Wired to each change of the text, not to the end of editing, so Updated must cope with
        // half-typed values.
        input.OnChange(field.Updated);
        var template = Ui.Column(title, input).Spaced(2).With(field);
        var panel = new KelpmoorAdminEventKeyPanel { m_EventKeyTemplate = field };
        Ui.Column(Ui.Text(Style.Heading).Showing("Event keys"), Ui.Grid(KeyCell, columns: 0, template).Wide()).Wide().With(panel);
        return panel;
    }

    /// <summary>
    /// Only the name is an input field; skill and status are plain captions for the entry to fill.
    /// </summary>
    public static KelpmoorAdminCrewPanel Crew()
    {
        var name = AdminTemplates.Field(180);
        var skill = Ui.Text(Style.Caption);
        var status = Ui.Text(Style.Caption);
        var entry = new KelpmoorAdminCrewEntry { m_NameInput = name, m_SkillText = skill, m_StatusText = status };
        var card = Ui.Card(Ui.Image(Icon.Person, 32), name, Ui.Column(skill, status).Spaced(2)).With(entry);
        var panel = new KelpmoorAdminCrewPanel { m_CrewEntryPanelTemplate = entry };
        // The with expression copies the cell and changes only its height, from 96 to 64, so the
        // shared EntryCell keeps its value for the other lists.
        Ui.Column(Ui.Text(Style.Heading).Showing("Crew"), Ui.Grid(EntryCell with { Y = 64 }, columns: 0, card).Wide()).Wide().With(panel);
        return panel;
    }

    /// <summary>
    /// These cards only show text: they have no button or input. The panel itself is switched by
    /// the "Island changes" button, which AdminTemplates wires to ToggleModifications.
    /// </summary>
    public static KelpmoorAdminIslandModificationsPanel Modifications()
    {
        var island = Ui.Text(Style.Strong);
        var kind = Ui.Text(Style.Caption);
        var entry = new KelpmoorAdminIslandModificationEntry { m_IslandTitle = island, m_ModificiationType = kind };
        var card = Ui.Card(Ui.Image(Icon.Map, 28), Ui.Column(island, kind).Spaced(2)).With(entry);
        var panel = new KelpmoorAdminIslandModificationsPanel { m_Template = entry };
        Ui.Column(Ui.Text(Style.Heading).Showing("Island changes"), Ui.Grid(EntryCell with { Y = 56 }, columns: 0, card).Wide())
            .Wide().With(panel);
        return panel;
    }
}
