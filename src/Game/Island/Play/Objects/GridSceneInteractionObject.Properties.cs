/*
 * Ties an object to the level's map data, looked up by mOriginalUID: the getters read through
 * MapDataUtils, and SaveProperty writes a change back and records it for saving. ProcessProperties
 * copies the level's values into fields, so GetThemeID and OwnTheme answer without another lookup.
 * A theme change enters at SetThemeID, passes through SaveThemeOwnedProperty if the theme is not
 * owned yet, then through SaveThemeProperty; both update their field before calling SaveProperty.
 * The base answers theme and upgrade questions with neutral values, such as false, 0 or empty
 * text, which subclasses can override. A level must be loaded first, as GetMasterMapData throws
 * without one.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Objects;

// What the level says about the object. Reading a property that it lacks adds that property, with the default.
public partial class GridSceneInteractionObject
{
    public const string UPGRADE_LEVEL_PROPERTY = "upgrade_level";
    public const string OBJECT_THEME_CHANGE_COUNT_EVENT_KEY = "object_theme_change_count";
    public const string THEME_ID_PROPERTY = "theme_id";
    public const string THEMES_OWNED_PROPERTY = "themes_owned";

    public int mThemeID;
    public List<int> mThemesOwned = [];

    public virtual bool IsThemable => false;

    public virtual bool OkToTheme => false;

    public static MasterMapData GetMasterMapData() =>
        MasterMapDataManager.Instance.masterMapData ?? throw new InvalidOperationException("No level is loaded.");

    public int GetIntProperty(string id, GridItemPropertyType propertyType, int defaultValue) =>
        MapDataUtils.GetIntProperty(GetMasterMapData(), mOriginalUID, id, propertyType, defaultValue);

    public List<int> GetIntListProperty(string id, GridItemPropertyType propertyType, List<int>? defaultValue) =>
        MapDataUtils.GetIntListProperty(GetMasterMapData(), mOriginalUID, id, propertyType, defaultValue);

    /// <summary>
    /// Waypoints are stored as integers, so the default is converted to integers for the lookup and
    /// the result is converted back.
    /// </summary>
    public List<Waypoint> GetWaypointListProperty(string id, List<Waypoint> defaultValue) =>
        MapSource.WaypointsFromIntList(GetIntListProperty(id, GridItemPropertyType.WaypointListProperty, MapSource.IntListFromWaypoints(defaultValue)));

    public bool GetBoolProperty(string id, bool defaultValue) => MapDataUtils.GetBoolProperty(GetMasterMapData(), mOriginalUID, id, defaultValue);

    public string? GetStringProperty(string id, GridItemPropertyType propertyType, string? defaultValue, bool forceList = false, List<int>? defaultList = null) =>
        MapDataUtils.GetStringProperty(GetMasterMapData(), mOriginalUID, id, propertyType, defaultValue, forceList, defaultList);

    public virtual void ProcessProperties()
    {
        // A null or empty validInteractions ends the method here, so the theme fields of such an
        // object are not read either. Otherwise only the first interaction decides which of the
        // branches below applies.
        if (validInteractions is not [var first, ..])
            return;

        if (first is InteractionType.Open or InteractionType.AddToInventory)
            ReadGivenItem();
        if (first == InteractionType.Examine)
            ExamineDescription = GetStringProperty("examine_key", GridItemPropertyType.StringValueProperty, ExamineDescription);
        if (!IsThemable)
            return;

        mThemeID = GetIntProperty(THEME_ID_PROPERTY, GridItemPropertyType.IntegerValueProperty, mThemeID);
        // Copied into a new list, so that adding a theme later does not touch the level's list
        // before SaveProperty writes it.
        mThemesOwned = [.. GetIntListProperty(THEMES_OWNED_PROPERTY, GridItemPropertyType.IntegerListProperty, mThemesOwned)];
    }

    public virtual string GetTitleKey() => "";

    /// <summary>The item that the level gives the object, with the data of an item that needs it: a decoration's island asset.</summary>
    private void ReadGivenItem()
    {
        InventoryItemId = GetIntProperty("gives_item", GridItemPropertyType.InventoryItemProperty, InventoryItemId);
        // Where the property or its int_values is missing, InventoryItemData keeps what it already
        // holds.
        if (MapDataUtils.GetProperty(GetMasterMapData(), mOriginalUID, "gives_item_data") is { int_values: { } data })
            InventoryItemData = [.. data];
    }

    public virtual int GetIslandAssetID() => -1;

    public virtual int GetThemeID() => mThemeID;

    public virtual ThemesDataManager.ThemeBuildingWrapper? GetThemeData(int themeID) => null;

    public virtual string GetPathForTemplate(int themeID) => "";

    /// <summary>
    /// A default theme counts as owned without being listed, so SetThemeID does not add it to
    /// mThemesOwned.
    /// </summary>
    public virtual bool OwnTheme(int themeID) => ThemesDataManager.IsDefaultTheme(themeID) || mThemesOwned.Contains(themeID);

    public virtual void SetThemeID(int newThemeID, List<SaveTransaction>? transactions)
    {
        if (!IsThemable)
            return;

        // With themes [3] owned and a non-default theme 5 chosen, the list is saved as [3, 5]
        // before theme_id is saved as 5, so ownership is recorded ahead of use.
        if (!OwnTheme(newThemeID))
            SaveThemeOwnedProperty(newThemeID, transactions);
        SaveThemeProperty(newThemeID, transactions);
    }

    public void SaveThemeOwnedProperty(int newThemeID, List<SaveTransaction>? transactions)
    {
        if (mThemesOwned.Contains(newThemeID))
            return;

        mThemesOwned.Add(newThemeID);
        SaveProperty(THEMES_OWNED_PROPERTY, GridItemPropertyType.IntegerListProperty, mThemesOwned, transactions);
    }

    public virtual void SaveThemeProperty(int newThemeID, List<SaveTransaction>? transactions)
    {
        // There is no check for an unchanged theme, so setting the current one again also raises
        // the count.
        SaveDataManager.Instance.IncrementEventKey(OBJECT_THEME_CHANGE_COUNT_EVENT_KEY, 1, transactions);
        mThemeID = newThemeID;
        SaveProperty(THEME_ID_PROPERTY, GridItemPropertyType.IntegerValueProperty, [newThemeID], transactions);
    }

    public void SetUpgradeLevelProperty(int upgradeLevel) =>
        SaveProperty(UPGRADE_LEVEL_PROPERTY, GridItemPropertyType.IntegerValueProperty, [upgradeLevel], transactions: null);

    public virtual int GetNumUpgrades() => 0;

    public virtual int GetUpgradeCost(int level) => 0;

    public virtual string GetLevelUpgradeAsset(int level) => "";

    public virtual string GetUpgradeStringForLevel(int level) => "";

    public virtual void UpgradeSelected(Action<bool> completed) { }

    /// <summary>Changes a property of an object on the home island, for good.</summary>
    protected void SaveProperty(string id, GridItemPropertyType type, IReadOnlyList<int> values, List<SaveTransaction>? transactions)
    {
        // With autoCreate, a first change can be stored on an object whose level data lacks the
        // property. If no property comes back, nothing is recorded or saved.
        if (MapDataUtils.GetProperty(GetMasterMapData(), mOriginalUID, id, type, autoCreate: true) is not { } property)
            return;

        var save = SaveDataManager.Instance;
        // Must come before SetPropertyDiff, which is handed this property and so needs the new
        // values in it. The copy keeps the property from sharing a list such as mThemesOwned with
        // the caller.
        property.int_values = [.. values];
        if (GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
            save.SetPropertyDiff(property, mOriginalUID);

        var kind = GlobalSettingsManager.USE_HOME_ISLAND_DIFF ? SaveTransactionType.SetPropertyDiff : SaveTransactionType.SetObjectProperty;
        // The diff keeps a copy of the whole property, so a text that the island's template gave it goes to the server as well.
        string[] texts = property.string_value is { } text ? [id, text] : [id];
        // The integers are the uid, the type and then the values: themes [3, 5] on object 12 give
        // 12, the type's number, 3, 5. The strings start with the property's id.
        save.AddSaveTransaction(SaveDataManager.CreateSaveTransaction(kind, [mOriginalUID, (int)type, .. values], stringArgs: texts), transactions);
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.HomeIsland);
        save.SaveLocalGameState();
    }
}
