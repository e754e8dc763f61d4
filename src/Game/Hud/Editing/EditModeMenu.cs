/*
 * Runs the menu for the object being edited. ShowTileItemData fills in the name and badges,
 * decides which buttons the object gets and lays them out in a row, while Show and Hide only slide
 * the panel. The buttons pass their work on to EditModeManager. Panel movement goes through Slide,
 * which stops any slide under way before it starts the next. Each change of the menu first clears
 * the restyle hint, which EditModeMenuShowComplete may put up again once the panel has arrived.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Editing;

/// <summary>The menu that slides up under an object being edited: its name, what it brings, and what can be done with it.</summary>
public sealed class EditModeMenu : SingletonUIBehaviour<EditModeMenu>
{
    public const string ThemeChangeCountKey = GridSceneInteractionObject.OBJECT_THEME_CHANGE_COUNT_EVENT_KEY;

    private const float SlideSeconds = 0.5f;
    private const float ButtonGap = 10;
    private const float BadgeSpacing = 4;
    private const float HintWidth = 15;
    private static readonly Color Valid = new(1, 1, 1, 1), Invalid = new(0.5f, 0.5f, 0.5f, 0.5f);

    public required ReputationAndPowerBadgeHolder _ReputationAndPowerBadgeHolder;
    public required PowerBadgeDiffPopup _PowerBadgeDiffPopup;
    public required RectTransform Panel;
    public required Text SelectedObjectLabel;
    public required SceneObject RotateButton, PickupButton, PlaceButton, ThemeButton, UpgradeButton;
    public required Image PlaceButtonImage;
    public Vector2 VisiblePosition = Vector2.Zero;
    public Vector2 HiddenPosition = new(0, -150);

    private static EditModeManager Editor => EditModeManager.Instance;

    public void ShowTileItemData(
        SceneObject selectedObject, MapSource mapSource, int tileItem, int tileVariation, bool instantly, bool hilightBuyButton, bool allowUpgrade,
        bool displayPlaceButton, bool displayPickupButton, bool displayThemeButton, int initialX = 0, int initialY = 0, int placeTileValue = 0)
    {
        CancelHilight();
        // An id without asset data leaves the menu as it was, apart from the hint that has just
        // been cleared.
        if (IslandObjectDataManager.GetIslandAssetData(tileItem) is not { } asset)
            return;

        SceneObject.SetActive(true);
        // The completion step reads the label and the state of ThemeButton, both set further down,
        // so it relies on running only when the slide has ended.
        Slide(VisiblePosition, EditModeMenuShowComplete);
        SelectedObjectLabel.Value = TranslationsDataManager.GetKeyValue(asset.title ?? "");
        _ReputationAndPowerBadgeHolder.SetupToExpandBG(true, ReputationOf(selectedObject, asset), PowerBadgeManager.PowerBadgeType.IslandObject, asset.power_tags, BadgeSpacing);

        // Only decorations and furniture can be rotated or picked up; for other groups those two
        // buttons stay hidden whatever the caller asks for.
        var movable = asset.group is (int)IslandObjectDataManager.IslandObjectGroup.GroupIslandDecoration or (int)IslandObjectDataManager.IslandObjectGroup.GroupFurniture;
        // Joined-up objects get no rotate button. An object type without data counts as not
        // joined.
        var joined = IslandObjectDataManager.GetDataForObject(asset.type)?.joined_up ?? false;
        // The badges always come first, and the order of the Offer calls is the order from left to
        // right.
        List<RectTransform> row = [_ReputationAndPowerBadgeHolder.RectTransform];
        Offer(row, RotateButton, movable && !joined);
        Offer(row, ThemeButton, displayThemeButton);
        Offer(row, UpgradeButton, allowUpgrade);
        Offer(row, PlaceButton, displayPlaceButton);
        Offer(row, PickupButton, displayPickupButton && movable);
        LayOut(row);
    }

    public void Show(bool instantly)
    {
        CancelHilight();
        // Slides without activating the object or bringing up the restyle hint, so after a
        // permanent Hide only ShowTileItemData brings the menu back.
        Slide(VisiblePosition, null);
    }

    public void Hide(bool instantly, bool permanently)
    {
        CancelHilight();
        // A permanent hide switches the object off once the slide has ended; otherwise it stays
        // active below, ready for Show.
        Slide(HiddenPosition, permanently ? HideComplete : null);
    }

    /// <summary>
    /// Only the tint changes here: PlaceSelectedObject passes the press on to the editor whatever
    /// the colour.
    /// </summary>
    public void SetPlaceValid(bool isValid, bool hilight) => PlaceButtonImage.Color = isValid ? Valid : Invalid;

    public void ShowPowerBadgeChange(Dictionary<int, int> previousIslandBadges, Dictionary<int, int> badgeDiff, Action<bool> completeAction) =>
        _PowerBadgeDiffPopup.Show(previousIslandBadges, badgeDiff, completeAction);

    /// <summary>Back closes the badge popup, and nothing else.</summary>
    public bool ProcessCommandButton(SpecialButton button)
    {
        // True tells the caller that Back was used up by closing the popup; in other cases the
        // button is left for others to handle.
        if (!SceneObject.ActiveInHierarchy || !_PowerBadgeDiffPopup.Exists || !_PowerBadgeDiffPopup.IsShowing || button != SpecialButton.BACK)
            return false;

        _PowerBadgeDiffPopup.CloseButtonPressed();
        return true;
    }

    public void RotateSelectedObject() => Editor.RotateSelectedObject();

    public void ThemeSelectedObject() => Editor.ThemeSelectedObject();

    public void StoreSelectedObject() => Editor.StoreSelectedObject();

    public void UpgradeSelectedObject() => Editor.UpgradeSelectedObject();

    public void PlaceSelectedObject()
    {
        // CancelHilight clears only ThemeButton, so a highlight on the place button has to be
        // removed here.
        if (InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.ClearHilightButton(PlaceButton);
        Editor.ConfirmPlacement();
    }

    public void CancelHilight()
    {
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
        if (InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.ClearHilightButton(ThemeButton);
    }

    protected override void OnStarted()
    {
        // Starting from the hidden position makes the first slide come up from below.
        Panel.AnchoredPosition = HiddenPosition;
        SceneObject.SetActive(false);
    }

    private static int ReputationOf(SceneObject selected, IslandAssetData asset)
    {
        var reputation = DecorationDataManager.Instance.GetAssetDefaultReputation(asset);
        // A theme adds to the default reputation only if it isn't the default one and has data for
        // this building: 20 with a theme worth 5 gives 25, otherwise it stays 20.
        if (selected.GetComponentInChildren<GridSceneInteractionObject>() is { } target && !ThemesDataManager.IsDefaultTheme(target.GetThemeID())
            && ThemesDataManager.Instance.GetThemeDataForBuilding(asset.id, target.GetThemeID()) is { } theme)
            reputation += theme.Building.reputation;
        return reputation;
    }

    private static void Offer(List<RectTransform> row, SceneObject button, bool shown)
    {
        // Sets the state both ways, so a button shown for the previous object doesn't linger.
        button.SetActive(shown);
        if (shown)
            row.Add(button.RectTransform);
    }

    /// <summary>Centres the row, with even gaps.</summary>
    private static void LayOut(List<RectTransform> row)
    {
        // Widths of 100, 50 and 50 with two gaps of 10 make 220, so the row starts at -110 and the
        // centres fall at -60, 25 and 85. Hidden buttons aren't in the row and leave no hole.
        var total = row.Sum(element => element.Rect.Width) + (row.Count - 1) * ButtonGap;
        var start = -total / 2;
        foreach (var element in row)
        {
            element.AnchoredPosition = new Vector2(start + element.Rect.Width / 2, 0);
            start += element.Rect.Width + ButtonGap;
        }
    }

    private void Slide(Vector2 to, Action? completed)
    {
        // Without this, a hide still under way would pull against the new slide, and its
        // HideComplete could switch off a menu that has just been reopened.
        Tween.StopAll(Panel);
        Panel.TweenAnchoredPosition(to, SlideSeconds).Eased(Ease.QuadInOut).OnComplete(completed);
    }

    private void HideComplete() => SceneObject.SetActive(false);

    /// <summary>A player who has never restyled anything is shown where the restyle button is.</summary>
    private void EditModeMenuShowComplete()
    {
        // The hint is also left out when this object has no restyle button to point at.
        if (SaveDataManager.Instance.GetEventKey(ThemeChangeCountKey) != 0 || !ThemeButton.ActiveSelf)
            return;

        var title = TranslationsDataManager.GetKeyValue("ui/restyle_panel_title").Replace("[TITLE]", SelectedObjectLabel.Value);
        // One button height above the button's position, so the tooltip doesn't cover what it
        // points to.
        var above = ThemeButton.Transform.Position + Vector3.Up * ThemeButton.RectTransform.Rect.Height;
        TooltipController.Instance.ShowAtScreenPos(title, RootUGUICanvas.Instance.GetScreenPosition(above));
        InteractionHilightController.Instance.HilightButton(ThemeButton, masked: false, lighten: true);
    }
}
