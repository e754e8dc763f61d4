/*
 * Fills one cell of the crew screen's clothing grid and keeps its sign, texts and icons in step
 * with its state. Setup comes first: it stores which piece the cell stands for, loads its
 * definition, theme, price, model and badges, and last sets State. The State setter and Show both
 * run UpdateForVisibleState, which rebuilds the sign and then the details under it. The model and
 * the sign are not laid out by the grid but follow boxes of the cell through
 * CameraObjectOverlayManager, so Show, Hide and OnDestroyed handle the sign by hand.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.UI.Overlays.CameraObjectOverlayManager;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

/// <summary>A piece of clothing or pet wear in the crew screen's lists, as a turning model with its name and price or state.</summary>
public sealed class ClothingUIItem : UGUIButton3D
{
    private const int NoAccessory = -1, NoTheme = 0, CoinsCurrency = 0, PearlsCurrency = 1;
    private const float OverlayDepth = -1;

    public Text? PriceText, TitleText;
    public required SceneObject SoftCurrencyIcon, HardCurrencyIcon, LockedIcon;
    public required RectTransform ModelContainer, SymbolContainer;
    public required QVGeneralButton UIButton;
    /// <summary>
    /// Counters that ShowBadges fills from the front. The length of this list caps how many kinds
    /// of badge a cell can show.
    /// </summary>
    public List<PowerBadgeSmallCounter> PowerBadges = [];

    private VisibleState mVisibleState;
    private int mAccessoryID = NoAccessory, mAccessoryCategory = NoAccessory, mCurrency = NoAccessory;
    /// <summary>
    /// Decided in ShowDefinition and used there to hold back the price. The lock itself follows the
    /// state that the caller passes in.
    /// </summary>
    private bool mLevelLocked;
    private CharacterDefinition? mCharacterDefinition;
    private SceneObject? mOverlaySign;

    /// <summary>The sign over the piece that tells its state, when it has one.</summary>
    public SceneObject? OverlaySign => mOverlaySign;
    private ForSaleItemStock? mForSaleItemStock;
    private AccessoryAssetDefinition? mAccessoryAssetDefinition;

    public enum VisibleState
    {
        CanWear = 0,
        Wearing = 1,
        NotCompatibleWithCharacter = 2,
        SoldOut = 3,
        LevelLocked = 4,
    }

    /// <summary>
    /// Setting a state redraws the cell even when the value is the same as before, and Setup relies
    /// on this because CanWear is also the default value.
    /// </summary>
    public VisibleState State
    {
        get => mVisibleState;
        set
        {
            mVisibleState = value;
            UpdateForVisibleState();
        }
    }

    public int AccessoryID => mAccessoryID;

    public int AccessoryCategory => mAccessoryCategory;

    /// <summary>
    /// Null for a piece from the wardrobe. For sale, it is the same object that sits in the
    /// screen's stock list, so a lowered count can be read here at once.
    /// </summary>
    public ForSaleItemStock? ForSaleItemStock => mForSaleItemStock;

    public AccessoryAssetDefinition? Definition => mAccessoryAssetDefinition;

    public static Color GetThemeTitleColor(int themeId) => themeId switch
    {
        1 => new Color(249 / 255f, 130 / 255f, 6 / 255f, 1),
        3 => new Color(0.4f, 0, 0, 1),
        _ => new Color(0.2f, 0, 0, 1),
    };

    public void Setup(
        int accessoryID, int accessoryCategory, CharacterDefinition? characterDefinition, Action<UGUIButton3D>? itemSelected,
        VisibleState visibleState, ForSaleItemStock? forSaleItemStock)
    {
        (mAccessoryID, mAccessoryCategory, mCharacterDefinition, mForSaleItemStock) =
            (accessoryID, accessoryCategory, characterDefinition, forSaleItemStock);
        // Without a handler an empty one is stored, so a press has something to call.
        mItemSelectedDelegate = itemSelected ?? (_ => { });
        SoftCurrencyIcon.SetActive(false);
        HardCurrencyIcon.SetActive(false);
        LockedIcon.SetActive(false);
        mAccessoryAssetDefinition = CharacterAccessoriesManager.GetAccessoryDefinition(accessoryID, accessoryCategory);
        if (mAccessoryAssetDefinition is { } definition)
            ShowDefinition(definition);
        // Comes last because the redraw reads the definition, the model and the currency set
        // above.
        State = visibleState;
    }

    public override void Hide()
    {
        // The sign is created without a parent, so hiding the cell alone would leave it on the
        // screen.
        if (mOverlaySign.Exists)
            mOverlaySign.SetActive(false);
        base.Hide();
    }

    public override void Show()
    {
        if (mOverlaySign.Exists)
            mOverlaySign.SetActive(true);
        base.Show();
        // Runs after the base has shown the cell, so a sold out piece has its model turned off
        // again.
        UpdateForVisibleState();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DestroyOverlayIfNecessary();
    }

    private void ShowDefinition(AccessoryAssetDefinition definition)
    {
        mCurrency = definition.currency;
        // Reaching the level is enough: a piece of level 4 is locked at active level 3 and open at
        // 4.
        mLevelLocked = SaveDataManager.Instance.ActiveXPLevel < definition.level;
        ApplyTheme(ThemesDataManager.Instance.GetThemeForAccessoryTags(definition.tags));
        // This is the one place that writes the price. CanWear adds only the currency icon and
        // leaves this text as it is, while the other states with a text of their own write over
        // it.
        if (PriceText.Exists && !mLevelLocked)
            PriceText.Value = CrewScreen.GetModifiedAccessoryPrice(definition.cost).ToString(CultureInfo.InvariantCulture);

        m3DModel = CharacterAccessoriesManager.LoadClothingOrAccessory(
            mAccessoryCategory, mAccessoryID, mCharacterDefinition, useHeadMannequin: false, applyStencilTest: ListStencil);
        if (m3DModel.Exists)
        {
            m3DModel.Transform.Rotate(AccessoryPose.For(mAccessoryCategory));
            CameraObjectOverlayManager.Instance.TrackObject(m3DModel, ModelContainer, TrackingFlags.SCALE | TrackingFlags.POSITION_XYZ, ListStencil);
        }

        ShowBadges(definition);
    }

    private void ApplyTheme(int theme)
    {
        // Without a theme the cell keeps the backing and title colour of its template.
        if (theme <= NoTheme)
            return;

        // The stock entry tells a seller's cell from a wardrobe cell, and each has its own set of
        // backings. Theme 3 on a seller's cell gives "UGUI/Themes/sectioned_button_theme_3".
        var backing = mForSaleItemStock is null
            ? "UGUI/Themes/sectioned_button_top_only_with_badge_theme_" : "UGUI/Themes/sectioned_button_theme_";
        // A theme with no sprite keeps the old backing, yet the title below is still coloured.
        if (BackingImage.Exists && Resources.Find<Sprite>(backing + theme.ToString(CultureInfo.InvariantCulture)) is { } sprite)
            BackingImage.Sprite = sprite;
        if (TitleText.Exists)
            TitleText.Color = GetThemeTitleColor(theme);
    }

    private void ShowBadges(AccessoryAssetDefinition definition)
    {
        var next = 0;
        var counts = PowerBadgeManager.ConvertPowerBadgesArrayToCount(PowerBadgeManager.PowerBadgeType.CharacterAccessory, definition.power_tags);
        foreach (var (badge, count) in counts)
        {
            // Badges with no count take no counter, and once the counters run out the rest are
            // passed over. With three counters and counts of 2, 0 and 1, the first two counters
            // show 2 and 1 and the third is turned off below.
            if (count < 1 || next >= PowerBadges.Count)
                continue;
            PowerBadges[next].SceneObject.SetActive(true);
            PowerBadges[next++].Setup(PowerBadgeManager.PowerBadgeType.CharacterAccessory, badge, count);
        }

        for (; next < PowerBadges.Count; next++)
            PowerBadges[next].SceneObject.SetActive(false);
    }

    private void UpdateForVisibleState()
    {
        // Must come before CreateOverlay, which overwrites the field: the old sign would otherwise
        // stay on the screen, still tracked, with nothing pointing to it.
        DestroyOverlayIfNecessary();
        // Puts the piece's own name back first, since a cell that was being worn still carries the
        // "remove" text.
        if (TitleText.Exists)
            TitleText.Value = TranslationsDataManager.GetKeyValue(mAccessoryAssetDefinition?.title_key ?? "");

        // Only a piece that can be put on or taken off answers a press.
        UIButton.Interactable = mVisibleState is VisibleState.CanWear or VisibleState.Wearing;
        switch (mVisibleState)
        {
            case VisibleState.Wearing:
                if (TitleText.Exists)
                    TitleText.Value = TranslationsDataManager.GetKeyValue("ui/remove_accessory");
                CreateOverlay("Effects/CrewRemoveItemOverlay");
                break;
            case VisibleState.NotCompatibleWithCharacter:
                CreateOverlay("Effects/IncompatibleItemOverlay");
                break;
            case VisibleState.SoldOut:
                // A plank, wider than tall, stands where the piece stood: fitted into the corner's symbol box it read as a stick.
                CreateOverlay("Effects/CrewSoldOutOverlay", ModelContainer);
                if (m3DModel.Exists)
                    m3DModel.SetActive(false);
                break;
            case VisibleState.LevelLocked:
                CreateOverlay("Effects/CrewLockedItemOverlay");
                break;
        }

        SetDetailsVisible(true);
    }

    private void SetDetailsVisible(bool visible)
    {
        // A cell without a price text has no details to show, and its icons stay off as Setup left
        // them.
        if (!PriceText.Exists)
            return;

        // Only a price has a coin or a pearl beside it, and only a level not reached a lock: one sold while shown says so alone.
        PriceText.SceneObject.SetActive(visible);
        SoftCurrencyIcon.SetActive(false);
        HardCurrencyIcon.SetActive(false);
        LockedIcon.SetActive(false);
        switch (mVisibleState)
        {
            case VisibleState.CanWear:
                ShowCurrencyIcon(visible);
                break;
            case VisibleState.NotCompatibleWithCharacter:
                PriceText.Value = TranslationsDataManager.GetKeyValue("ui/accessory_incompatible");
                break;
            case VisibleState.SoldOut:
                PriceText.Value = TranslationsDataManager.GetKeyValue("ui/sold_out");
                break;
            case VisibleState.LevelLocked:
                // The level shown is one above the stored one: a definition with level 4 reads as
                // 5.
                PriceText.Value = TranslationsDataManager.GetKeyValue("ui/level_locked_short")
                    .Replace("[LEVEL]", ((mAccessoryAssetDefinition?.level ?? 0) + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
                LockedIcon.SetActive(visible);
                break;
        }
    }

    private void ShowCurrencyIcon(bool visible)
    {
        if (mCurrency == CoinsCurrency)
        {
            SoftCurrencyIcon.SetActive(visible);
            return;
        }

        // Currencies other than coins share this icon. For those beyond pearls its picture is
        // swapped, and if no sprite is found the icon keeps the one it has.
        HardCurrencyIcon.SetActive(visible);
        if (mCurrency != PearlsCurrency && HardCurrencyIcon.GetComponent<Image>() is { } icon
            && FlexibleCurrencyPurchaseScreen.GetCurrencySprite(mCurrency) is { } sprite)
            icon.Sprite = sprite;
    }

    /// <summary>
    /// The sign goes to the symbol box unless another place is given. When the template is missing,
    /// no sign is made and the field stays null.
    /// </summary>
    private void CreateOverlay(string path, RectTransform? place = null)
    {
        if (Resources.Find<SceneObject>(path) is not { } template)
            return;

        // An empty holder is what gets tracked, and the overlay hangs under it. The overlay's own
        // depth offset is local to the holder, so moving the holder does not disturb it.
        mOverlaySign = SceneObject.Create("OverlaySign");
        var overlay = template.Instantiate(mOverlaySign.Transform);
        overlay.Transform.LocalPosition = new Vector3(0, 0, OverlayDepth);
        CameraObjectOverlayManager.Instance.TrackObject(mOverlaySign, place ?? SymbolContainer, TrackingFlags.POSITION_XY | TrackingFlags.SCALE, ListStencil);
    }

    private void DestroyOverlayIfNecessary()
    {
        if (!mOverlaySign.Exists)
            return;

        // Tracking ends before the sign is destroyed, so the manager is not left following a dead
        // object. The manager itself may already be gone when the cell is torn down.
        if (CameraObjectOverlayManager.Instance.Exists)
            CameraObjectOverlayManager.Instance.StopTrackingObject(mOverlaySign);
        mOverlaySign.Destroy();
        // Cleared so that OverlaySign reads as null and a second call returns at once.
        mOverlaySign = null;
    }
}
