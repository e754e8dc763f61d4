/*
 * Shows one theme choice for a building or a home-island zone as a 3D button. A setup method
 * stores the theme, fills in the title and reputation, places the model and works out a
 * VisibleState; UpdateForVisibleState then turns that state into a price, a caption or a lock
 * sign. Setting State later runs only that last step, so text and model stay as they were. A null
 * theme stands for the default look throughout. The lock sign is a separate scene object tracked
 * over the item, so Show, Hide and OnDestroyed each have to handle it as well.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Shops;

/// <summary>
/// One look for a building or a zone of the home island, in the restyle screens: its model in that look, its name and reputation,
/// and whether it is the one worn, owned, for sale or locked.
/// </summary>
public sealed class BuyIslandAssetRestyleUIItem : UGUIButton3D
{
    public enum VisibleState
    {
        Current = 0,
        CanBuy = 1,
        Locked = 2,
        Owned = 3,
    }

    public enum AssetType
    {
        BUILDING_THEME = 0,
        ZONE_THEME = 1,
    }

    private const string LockSign = "Effects/CrewLockedItemOverlay", DefaultZoneModel = "HomeIslandGate";
    private const float ModelYaw = 140;

    public required Text PriceText, TitleText, PresigeLabel, RightTextLabel;
    public required SceneObject SoftCurrencyIcon, HardCurrencyIcon, PricePanel, RightTextPanel;
    public required RectTransform ModelContainer, SymbolContainer;
    public QVGeneralButton? UIButton;

    private VisibleState mVisibleState;
    private AssetType mAssetType;
    private ThemesDataManager.ThemeBuildingWrapper? mIslandAssetTheme;
    private ThemesDataManager.ThemeZoneWrapper? mThemeZone;
    private GridSceneInteractionObject? mGridSceneInteractionObject;
    /// <summary>
    /// Both are null while no lock sign is up. The sign is a child of the holder, and the holder is
    /// what the overlay manager tracks, so they are created and destroyed as a pair.
    /// </summary>
    private SceneObject? mOverlaySign, mOverlayHolder;

    public VisibleState State
    {
        get => mVisibleState;
        // Redraws even when the value is unchanged, which rebuilds the lock sign for a locked
        // item.
        set
        {
            mVisibleState = value;
            UpdateForVisibleState();
        }
    }

    /// <summary>
    /// False for the look now worn, because that one is Current rather than Owned.
    /// </summary>
    public bool Owned => mVisibleState == VisibleState.Owned;

    public ThemesDataManager.ThemeBuildingWrapper? ThemeBuilding => mIslandAssetTheme;

    public ThemesDataManager.ThemeZoneWrapper? ThemeZone => mThemeZone;

    /// <summary>
    /// The fields are assigned first because Title, Reputation and HasPassedConditions read them
    /// instead of taking arguments. A null selected callback becomes a no-op, so the delegate can
    /// be invoked without a check.
    /// </summary>
    public void SetupForThemeBuilding(GridSceneInteractionObject building, ThemesDataManager.ThemeBuildingWrapper? theme, Action<UGUIButton3D>? selected)
    {
        (mAssetType, mIslandAssetTheme, mGridSceneInteractionObject) = (AssetType.BUILDING_THEME, theme, building);
        mItemSelectedDelegate = selected ?? (static _ => { });
        ShowTitleAndReputation();
        var themeId = theme?.Data.id ?? (int)ThemesDataManager.eTheme.DEFAULT;
        ShowModel(building.GetPathForTemplate(themeId));
        // The first match wins: a worn look is Current even if it is also owned, and conditions
        // are tested only for a look that is neither. With theme 3 worn and theme 5 owned, an item
        // for 3 is Current, one for 5 is Owned, and one for 7 is CanBuy or Locked by its
        // conditions.
        mVisibleState = themeId == building.GetThemeID() ? VisibleState.Current
            : building.OwnTheme(themeId) ? VisibleState.Owned
            : HasPassedConditions() ? VisibleState.CanBuy : VisibleState.Locked;
        UpdateForVisibleState();
    }

    /// <summary>
    /// Unlike the building setup, which asks the building itself, this relies on the caller to say
    /// whether the zone theme is owned or current. If both are true, current wins.
    /// </summary>
    public void SetupForThemeZone(ThemesDataManager.ThemeZoneWrapper? theme, bool owned, bool current, Action<UGUIButton3D>? selected)
    {
        (mAssetType, mThemeZone) = (AssetType.ZONE_THEME, theme);
        mItemSelectedDelegate = selected ?? (static _ => { });
        ShowTitleAndReputation();
        ShowModel(ZoneModelPath(theme));
        mVisibleState = current ? VisibleState.Current
            : owned ? VisibleState.Owned
            : HasPassedConditions() ? VisibleState.CanBuy : VisibleState.Locked;
        UpdateForVisibleState();
    }

    /// <summary>The zone's menu model in the theme's folder, or where it is kept for every theme when the theme has no copy of its own.</summary>
    public static string ZoneModelPath(ThemesDataManager.ThemeZoneWrapper? theme)
    {
        // A null theme has no template name of its own, so the gate model and the default theme's
        // id take its place.
        var (name, look) = theme is { } zone ? (zone.ThemeZone.menu_template_path, zone.Data.id) : (DefaultZoneModel, (int)ThemesDataManager.eTheme.DEFAULT);
        var themed = KelpmoorResource.GetThemedIslandAssetResourcePath(name, look);
        return Resources.Contains(themed) ? themed : KelpmoorResource.GetIslandAssetResourcePath(name, 0);
    }

    /// <summary>Switches off the parts of a model that only make sense in the world: its night lights and its face-the-camera signs.</summary>
    public static void TurnOffUnwanted3DInMenus(SceneObject model)
    {
        // The list is copied before the loop, so switching objects off cannot disturb the
        // enumeration.
        foreach (var part in model.GetComponentsInChildren<Component>().ToList())
        {
            // The type pattern binds tighter than &&, so the ActiveSelf test applies to both
            // component types. The whole scene object is switched off, along with anything beneath
            // it.
            if (part is DayNightToggleRender or RotateToFaceCameraUnclamped && part.SceneObject.ActiveSelf)
                part.SceneObject.SetActive(false);
        }
    }

    public override void Hide()
    {
        // The holder is created without this item as its parent, so hiding the item would
        // otherwise leave the lock sign on screen.
        if (mOverlayHolder.Exists)
            mOverlayHolder.SetActive(false);
        base.Hide();
    }

    public override void Show()
    {
        if (mOverlayHolder.Exists)
            mOverlayHolder.SetActive(true);
        base.Show();
        // Redraws from the stored state, so a locked item gets a newly built sign each time it is
        // shown.
        UpdateForVisibleState();
    }

    protected override void OnDestroyed()
    {
        // The sign would outlive the item otherwise, as it is not one of the item's children.
        DestroyOverlayIfNecessary();
        base.OnDestroyed();
    }

    private string Title()
    {
        var data = mAssetType == AssetType.ZONE_THEME ? mThemeZone?.Data : mIslandAssetTheme?.Data;
        return TranslationsDataManager.GetKeyValue(data?.title_key ?? "theme/default");
    }

    private int Reputation()
    {
        if (mAssetType == AssetType.ZONE_THEME)
            return mThemeZone?.ThemeZone.reputation ?? 0;

        // A missing building or a negative id gives no asset, which counts as 0. The building's
        // own reputation and the theme's are added: 40 for the building and 15 for the theme show
        // as 55, and the default look shows 40.
        var asset = mGridSceneInteractionObject?.GetIslandAssetID() is { } id and >= 0 ? IslandObjectDataManager.GetIslandAssetData(id) : null;
        return (asset?.reputation ?? 0) + (mIslandAssetTheme?.Building.reputation ?? 0);
    }

    private bool HasPassedConditions()
    {
        var data = mAssetType == AssetType.ZONE_THEME ? mThemeZone?.Data : mIslandAssetTheme?.Data;
        // TrueForAll is true for an empty list, so a theme without conditions, or the default
        // look, counts as passed and can be bought.
        return (data?.conditions ?? []).TrueForAll(DialogueManager.TestDialogueCondition);
    }

    private void ShowTitleAndReputation()
    {
        TitleText.Value = Title();
        PresigeLabel.Value = $"{Reputation()}";
    }

    private void ShowModel(string? path)
    {
        // With an empty path or a missing template the item keeps its text and state but gets no
        // new model.
        if (string.IsNullOrEmpty(path) || Resources.Find<SceneObject>(path) is not { } template)
            return;

        m3DModel = template.Instantiate();
        TurnOffUnwanted3DInMenus(m3DModel);
        m3DModel.Transform.Rotation = Quaternion.AngleAxis(ModelYaw, Vector3.Up);
        CameraObjectOverlayManager.Instance.TrackObject(m3DModel, ModelContainer,
            CameraObjectOverlayManager.TrackingFlags.SCALE | CameraObjectOverlayManager.TrackingFlags.POSITION_XYZ, ListStencil);
    }

    private void UpdateForVisibleState()
    {
        // Any earlier sign goes first, so repeated updates cannot stack signs and leaving Locked
        // removes it.
        DestroyOverlayIfNecessary();
        switch (mVisibleState)
        {
            case VisibleState.Current:
                SetupRightTextPanel(TranslationsDataManager.GetKeyValue("ui/restyle_current"));
                UIButton?.SetEnabled(false);
                break;
            case VisibleState.CanBuy:
                SetupPrice();
                break;
            case VisibleState.Locked:
                // A locked look still shows its price; the disabled button and the sign mark it as
                // unavailable.
                SetupPrice();
                UIButton?.SetEnabled(false);
                CreateOverlay(LockSign);
                break;
            case VisibleState.Owned:
                SetupRightTextPanel(TranslationsDataManager.GetKeyValue("ui/restyle_owned"));
                break;
        }
    }

    private void SetupRightTextPanel(string text)
    {
        PricePanel.SetActive(false);
        RightTextPanel.SetActive(true);
        RightTextLabel.Value = text;
    }

    /// <summary>The default look is free, and priced in coins.</summary>
    private void SetupPrice()
    {
        PricePanel.SetActive(true);
        RightTextPanel.SetActive(false);
        // A building theme is looked at first, then a zone theme; with neither, the price is 0
        // coins.
        var (cost, currency) = mIslandAssetTheme is { } building ? (building.Building.cost, building.Building.currency)
            : mThemeZone is { } zone ? (zone.ThemeZone.cost, zone.ThemeZone.currency)
            : (0, (int)eCurrencyType.Coins);
        // Only coins and pearls have an icon here. For another currency the icons and the price
        // text are left as they stand.
        if (currency is not ((int)eCurrencyType.Coins or (int)eCurrencyType.Pearls))
            return;

        SoftCurrencyIcon.SetActive(currency == (int)eCurrencyType.Coins);
        HardCurrencyIcon.SetActive(currency == (int)eCurrencyType.Pearls);
        PriceText.Value = $"{cost}";
    }

    private void CreateOverlay(string templatePath)
    {
        mOverlayHolder = SceneObject.Create("OverlaySign");
        mOverlaySign = Resources.Load<SceneObject>(templatePath).Instantiate(mOverlayHolder.Transform);
        // The offset is set on the sign inside the holder, so tracking can move and scale the
        // holder without overwriting it.
        mOverlaySign.Transform.LocalPosition = new Vector3(0, 0, -1);
        CameraObjectOverlayManager.Instance.TrackObject(mOverlayHolder, SymbolContainer,
            CameraObjectOverlayManager.TrackingFlags.POSITION_XY | CameraObjectOverlayManager.TrackingFlags.SCALE, ListStencil);
    }

    private void DestroyOverlayIfNecessary()
    {
        if (!mOverlayHolder.Exists)
            return;

        // The manager may already be gone when the item is destroyed, so it is checked before
        // tracking is stopped. Tracking ends before the holder it follows is destroyed.
        if (CameraObjectOverlayManager.Instance.Exists)
            CameraObjectOverlayManager.Instance.StopTrackingObject(mOverlayHolder);
        if (mOverlaySign.Exists)
            mOverlaySign.Destroy();
        mOverlayHolder.Destroy();
        (mOverlaySign, mOverlayHolder) = (null, null);
    }
}
