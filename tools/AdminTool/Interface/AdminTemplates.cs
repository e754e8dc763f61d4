/*
 * Assembles the whole screen as a tree of objects and connects its controls to the components that
 * handle them. Components take their widgets and sub-panels as required fields, so the building
 * runs from the inside out: widgets, panels, then the screen component. Where a handler belongs to
 * an outer component, the inner method passes its button or panel up through an out parameter.
 * AdminListTemplates supplies the list panels and borrows the field and item sizes from here.
 */
namespace Quillhaven.Kelpmoor.Admin.Interface;

/// <summary>The tool's screen: the player on the left, the save's editing view on the right, and the popups over both.</summary>
internal static class AdminTemplates
{
    /// <summary>
    /// Also fixes where the editing side starts: 300 plus 24 is 324, which leaves the 12 margin at
    /// the left edge and a gap of 12 between the two sides.
    /// </summary>
    private const float SideWidth = 300;
    private const float FieldWidth = 250;
    private static readonly Vector2 ItemCell = new(230, 44);
    /// <summary>
    /// Wide and high enough for a caption above a default field, which is 250 by 40.
    /// </summary>
    private static readonly Vector2 FieldCell = new(260, 74);

    public static SceneObject Screen()
    {
        var user = AdminUserPanel();
        var catalogue = Catalogue(out var addPanel);
        var right = EditingSide(out var gameData, out var upload, out var reset, out var changes);
        // Can only be made once the panels exist, which is why the three buttons come back from
        // EditingSide without handlers and are wired below.
        var screen = new KelpmoorAdminToolScreen
        {
            m_UserPanel = user,
            m_GameDataPanel = gameData,
            m_RightPanel = right.SceneObject,
            m_AddInventoryPanel = addPanel,
        };
        upload.OnClick(screen.UploadDataPressed);
        reset.OnClick(screen.ResetDataPressed);
        // Goes to the game data panel and not to the screen, since it only changes what is shown
        // and sends nothing.
        changes.OnClick(gameData.ToggleModifications);
        // The popups come after both sides in the list, so that they lie over them.
        return Ui.Sheet(
            user.SceneObject.AlongLeft(SideWidth, margin: 12),
            right.Stretch(new Padding(SideWidth + 24, 12, 12, 12)),
            catalogue,
            AdminPopups.Confirm(),
            AdminPopups.Message(),
            AdminPopups.Busy()).Named("KelpmoorAdminToolScreen").With(screen);
    }

    private static KelpmoorAdminUserPanel AdminUserPanel()
    {
        var userId = Field().Named("User id");
        var code = Field().Named("Friend code");
        var cookie = Field().Named("Cookie");
        var warning = Ui.Text(Style.Strong with { Color = Palette.Coral }).Showing("Not a friend code");
        var go = Ui.Button(Style.Confirm, Ui.Text(Style.Confirm.Label).Showing("Fetch save"));
        var panel = new KelpmoorAdminUserPanel
        {
            m_UserIDField = userId,
            m_FriendCodeField = code,
            m_CookieInputField = cookie,
            m_InvalidCodeWarning = warning.SceneObject,
        };
        // The id and code handlers each rewrite the other field; the panel's own flag keeps that
        // from going round in a loop.
        userId.OnChange(panel.UserIDChanged);
        code.OnChange(panel.FriendCodeChanged);
        cookie.OnChange(panel.CookieChanged);
        // Filters what can be typed into the code field; whether the finished code belongs to a
        // user is checked separately in FriendCodeChanged.
        code.ValidateInput = FriendCodeSystem.ValidateFriendCodeInput;
        go.OnClick(panel.GoPressed);
        Ui.Panel(SideWidth,
            Ui.Title(Ui.Text(Style.Title).Showing("Player")),
            Caption("User id"), userId,
            Caption("Friend code"), code, warning,
            Caption("Administrator's cookie"), cookie,
            go).Spaced(6).With(panel);
        return panel;
    }

    /// <summary>
    /// The buttons sit in a row outside the scroll area, so they stay in reach however long the
    /// save's lists grow.
    /// </summary>
    private static StackLayout EditingSide(
        out KelpmoorAdminGameDataPanel gameData, out QVGeneralButton upload, out QVGeneralButton reset, out QVGeneralButton changes)
    {
        var main = MainData();
        var inventory = AdminListTemplates.Inventory();
        var dialogues = AdminListTemplates.Dialogues();
        var events = AdminListTemplates.EventKeys();
        var crew = AdminListTemplates.Crew();
        var modifications = AdminListTemplates.Modifications();
        // This list sets the order on screen; the order in which the panels are built above does
        // not matter, and event keys come after the crew here.
        var content = Ui.Column(main.SceneObject, inventory.SceneObject, dialogues.SceneObject, crew.SceneObject, events.SceneObject,
            modifications.SceneObject).Spaced(12).Padded(new Padding(8, 8));
        gameData = new KelpmoorAdminGameDataPanel
        {
            m_MainDataPanel = main,
            m_InventoryPanelTemplate = inventory,
            m_DialoguePanel = dialogues,
            m_EventKeyPanel = events,
            m_CrewPanel = crew,
            m_ModificationsPanel = modifications,
        };
        upload = Ui.Button(Style.Confirm, Ui.Text(Style.Confirm.Label).Showing("Upload"));
        reset = Ui.Button(Style.Cancel, Ui.Text(Style.Cancel.Label).Showing("Reset to a new game"));
        changes = Ui.Button(Style.Plain, Ui.Text(Style.Strong).Showing("Island changes"));
        var scroll = Ui.Scroll(content).Grow();
        return Ui.Well(Ui.Row(upload, reset, changes).Spaced(10), scroll).With(gameData);
    }

    private static KelpmoorAdminMainDataPanel MainData()
    {
        // One field is made for each value of FieldType, so a new value gets its field without a
        // change here, as long as TitleOf can name it.
        var fields = Enum.GetValues<KelpmoorAdminDataField.FieldType>().Select(DataField);
        // The birthday goes last, in the same grid; it has an editor of its own because it needs
        // three inputs.
        var holder = Ui.Grid(FieldCell, columns: 0, [.. fields, Birthday()]).Wide();
        var panel = new KelpmoorAdminMainDataPanel { m_DataFieldHolder = holder.SceneObject };
        Ui.Column(Ui.Text(Style.Heading).Showing("Save"), holder, Ui.Of(new KelpmoorAdminCurrencyPanel())).Wide().With(panel);
        return panel;
    }

    private static SceneElement DataField(KelpmoorAdminDataField.FieldType type)
    {
        var title = Ui.Text(Style.Caption).Showing(KelpmoorAdminDataField.TitleOf(type));
        var input = Field();
        var field = new KelpmoorAdminDataField { m_Title = title, m_InputField = input, m_FieldType = type };
        // Two events are passed on: DataChanged runs while the text is being typed, EndEditing
        // once the operator leaves the field.
        input.OnChange(field.DataChanged);
        input.OnEndEdit(field.EndEditing);
        return Ui.Column(title, input).Spaced(2).With(field);
    }

    private static SceneElement Birthday()
    {
        var day = Field(56);
        var month = Field(56);
        var year = Field(80);
        var age = Ui.Text(Style.Caption).Showing("Age");
        var editor = new KelpmoorAdminBirthdayEditor { m_AgeLabel = age, m_DayInput = day, m_MonthInput = month, m_YearInput = year };
        // All three parts share one handler, which hears that something changed but not which
        // part, so the date has to be taken from the three inputs together.
        foreach (var part in new[] { day, month, year })
            part.OnChange(editor.BirthdayChanged);
        return Ui.Column(age, Ui.Row(day, month, year).Spaced(4)).Spaced(2).With(editor);
    }

    /// <summary>
    /// Returns the modal for the sheet and hands out the panel separately, because the screen must
    /// call its Initialise once the definitions are loaded.
    /// </summary>
    private static SceneObject Catalogue(out KelpmoorAdminAddInventoryItemPanel panel)
    {
        var filter = Field(320);
        // A template for this list alone; the inventory panel has its own from the same method.
        var item = AdminListTemplates.Item();
        var close = Ui.CloseButton();
        panel = new KelpmoorAdminAddInventoryItemPanel { m_InputField = filter, m_ItemTemplate = item };
        filter.OnChange(panel.InputTextChanged);
        close.OnClick(panel.ClosePressed);
        var list = Ui.Grid(ItemCell, columns: 0, item).Wide();
        return Ui.Modal(Ui.Panel(760, 560,
            Ui.Title(Ui.Text(Style.Title).Showing("Add an item")),
            Ui.Row(Caption("Filter"), filter).Spaced(8),
            Ui.Scroll(list).Grow(),
            close)).Named("Add item").With(panel);
    }

    public static InputField Field(float width = FieldWidth) => Ui.TextField().Size(width, 40);

    public static Text Caption(string text) => Ui.Text(Style.Caption).Showing(text);

    /// <summary>
    /// Lets AdminListTemplates size its item button and its grid by the catalogue's cell, so both
    /// lists keep the same measure.
    /// </summary>
    public static Vector2 ItemSize => ItemCell;
}
