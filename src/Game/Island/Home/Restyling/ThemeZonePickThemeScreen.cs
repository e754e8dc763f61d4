/*
 * Offers a zone's themes and passes the chosen one to the caller's action, without applying or
 * charging for anything itself. SetupForMapZoneData stores the zone and the callbacks and fills
 * the grid; ThemeSelected then reports a single press.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

/// <summary>The themes that one zone can be given, its own look first.</summary>
public sealed class ThemeZonePickThemeScreen : RestyleOptionsScreen<ThemeZonePickThemeScreen>
{
    private Action<MapZoneData, ThemesDataManager.ThemeZoneWrapper?> mThemeMapZoneSelectedAction = (_, _) => { };
    private MapZoneData? mMapZoneData;

    public override bool ShouldRespondToCloseButton => !IsTransitionActive;

    public void SetupForMapZoneData(
        HomeIslandRestyleControlObject? record, MapZoneData zone, Action<MapZoneData, ThemesDataManager.ThemeZoneWrapper?>? chosen, Action? closed)
    {
        mThemeSelected = false;
        mMapZoneData = zone;
        if (chosen is not null)
            mThemeMapZoneSelectedAction = chosen;
        if (closed is not null)
            SetCloseScreenListener(() =>
            {
                // Replaced first, so that the closed action runs once even if it closes the screen
                // again.
                SetCloseScreenListener(() => { });
                closed();
            });

        // With no themes the list stays without title or options, but the callbacks above are
        // already in place.
        if (ThemesDataManager.Instance.GetThemeZoneDataForMapZone(zone.id) is not { Count: > 0 } themes)
            return;

        BeginOptions("ui/zone_restyle_panel_title", zone.title_key ?? "");
        foreach (var theme in new ThemesDataManager.ThemeZoneWrapper?[] { null }.Concat(themes))
        {
            if (ZoneThemeOptions.Create(_ThemeGrid) is not { } option)
                continue;

            var themeId = theme?.Data.id ?? (int)ThemesDataManager.eTheme.DEFAULT;
            // Without a record only the default theme counts as owned, and the applied theme is
            // taken as 0. With theme 3 applied, only the option whose id is 3 is marked as
            // current.
            var owned = record?.HasThemeBeenPurchasedForMapZone(zone.id, themeId) ?? ThemesDataManager.IsDefaultTheme(themeId);
            var current = (record?.GetThemeAppliedToMapZone(zone.id) ?? 0) == themeId;
            option.SetupForThemeZone(theme, owned, current, ThemeSelected);
            mThemeItems.Add(option);
        }
    }

    public void ThemeSelected(UGUIButton3D pressed)
    {
        if (mThemeSelected || mMapZoneData is not { } zone || pressed is not BuyIslandAssetRestyleUIItem option)
            return;

        mThemeSelected = true;
        // Ownership is not tested here, so the receiver has to tell an owned theme from one still
        // to be bought.
        mThemeMapZoneSelectedAction(zone, option.ThemeZone);
    }
}
