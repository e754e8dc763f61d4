/*
 * Reports no ownership and no theme, whatever the setup methods are given. After either one,
 * ThemeZone and ThemeBuilding are still null, so callers must check before using them.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Shops;

public partial class BuyIslandAssetRestyleUIItem : UGUIButton3D
{
    public bool Owned => false;

    public ThemesDataManager.ThemeZoneWrapper? ThemeZone => null;

    public ThemesDataManager.ThemeBuildingWrapper? ThemeBuilding => null;

    public void SetupForThemeBuilding(
        GridSceneInteractionObject building, ThemesDataManager.ThemeBuildingWrapper? theme, Action<UGUIButton3D>? selected)
    { }

    public void SetupForThemeZone(ThemesDataManager.ThemeZoneWrapper? theme, bool owned, bool current, Action<UGUIButton3D>? selected) { }
}
