/*
 * Lists the looks for one building and carries the chosen one through to the save.
 * SetupForIslandAsset must run first, as it sets the target that the other methods work on. A
 * press goes to ThemeSelected, which applies an owned look directly or opens the pass-criteria
 * screen; confirming there leads to ConstructionConfirmed, and closing it brings this list back
 * through Reopen.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

/// <summary>
/// The looks that one building can be given: its own first, then each theme. A look it owns is put on at once; any other is bought
/// with its materials and price on the pass-criteria screen.
/// </summary>
public sealed class ThemeIslandAssetScreen : RestyleOptionsScreen<ThemeIslandAssetScreen>
{
    private GridSceneInteractionObject? mGridSceneInteractionObject;

    public void SetupForIslandAsset(GridSceneInteractionObject target)
    {
        mGridSceneInteractionObject = target;
        // Runs before the themes are looked up, so the title is set and presses are accepted again
        // even for a building that has no themes. Reopen relies on this reset after an earlier
        // press.
        BeginOptions("ui/zone_restyle_panel_title", target.GetTitleKey());
        if (ThemesDataManager.Instance.GetThemesForGridSceneInteractionObject(target) is not { } themes)
            return;

        // The leading null stands for the building's own look; ApplyTheme turns it into the
        // DEFAULT theme id.
        foreach (var theme in new ThemesDataManager.ThemeBuildingWrapper?[] { null }.Concat(themes))
        {
            if (ZoneThemeOptions.Create(_ThemeGrid) is not { } option)
                continue;

            option.SetupForThemeBuilding(target, theme, ThemeSelected);
            mThemeItems.Add(option);
        }
    }

    public void ThemeSelected(UGUIButton3D pressed)
    {
        if (mThemeSelected || pressed is not BuyIslandAssetRestyleUIItem option || !mGridSceneInteractionObject.Exists)
            return;

        mThemeSelected = true;
        if (option.Owned)
        {
            // An owned look costs nothing, so there is no list of save changes to pass on.
            ApplyTheme(option.ThemeBuilding, null);
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
        }
        else if (option.ThemeBuilding is { } theme)
        {
            LaunchPassCriteriaUI(theme);
        }
    }

    public void ApplyTheme(ThemesDataManager.ThemeBuildingWrapper? theme, List<SaveTransaction>? transactions)
    {
        mGridSceneInteractionObject?.SetThemeID(theme?.Data.id ?? (int)ThemesDataManager.eTheme.DEFAULT, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }

    public void LaunchPassCriteriaUI(ThemesDataManager.ThemeBuildingWrapper theme)
    {
        if (mGridSceneInteractionObject is not { } target)
            return;

        var restyled = TranslationsDataManager.GetKeyValue(IslandObjectDataManager.GetIslandAssetData(theme.Building.asset_id_to_restyle)?.title ?? "");
        // The target is captured in a local, so the list reopens for this building even if the
        // field has since been given another.
        RestyleMaterials.AskFor(SceneObject, restyled, theme.Building.materials_required, theme.Building.cost, theme.Building.currency,
            transactions => ConstructionConfirmed(transactions, theme), () => Reopen(target));
    }

    public void ConstructionConfirmed(List<SaveTransaction> transactions, ThemesDataManager.ThemeBuildingWrapper theme)
    {
        // The materials must be taken first: ApplyTheme hands the list to the save manager, and
        // the removals should already be in it. The price is not dealt with here but passed to the
        // pass-criteria screen.
        RestyleMaterials.Take(theme.Building.materials_required, transactions);
        ApplyTheme(theme, transactions);
    }

    private static void Reopen(GridSceneInteractionObject target)
    {
        // The building may have been destroyed while the other screen was open.
        if (target.Exists)
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.ThemeIslandAssetScreen, preShowAction: _ => Instance.SetupForIslandAsset(target));
    }
}
