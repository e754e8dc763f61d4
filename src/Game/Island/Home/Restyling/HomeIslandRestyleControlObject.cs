/*
 * Keeps the zone themes in two flat integer lists, loaded by ProcessProperties and written back
 * through the caller's save transactions. A zone sits at each even index with its theme right
 * after it, so entries must be added two at a time. The applied list holds one pair per zone that
 * is overwritten on change, while the purchased list only gains pairs. Both save methods return
 * early when there is nothing new to store.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

/// <summary>
/// An unseen object of the home island map that remembers which theme each zone wears and which zone themes were bought, as two
/// lists of (zone, theme) pairs in its properties. Theme 0, the zone's own look, is always owned and is what an unlisted zone wears.
/// </summary>
public sealed class HomeIslandRestyleControlObject : GridSceneInteractionObject
{
    public const string MAPZONE_AND_THEMES_APPLIED = MapDataUtils.ZoneThemesProperty;
    public const string MAPZONE_AND_THEMES_PURCHASED = "MapZoneThemesPurchased";

    private List<int> mMapZoneAndThemesApplied = [];
    private List<int> mMapZoneAndThemesPurchased = [];

    public IReadOnlyList<int> Applied => mMapZoneAndThemesApplied;

    public IReadOnlyList<int> Purchased => mMapZoneAndThemesPurchased;

    public override void ProcessProperties()
    {
        // The spread builds a new list, so later edits to the field do not reach the list that the
        // property call returned.
        mMapZoneAndThemesApplied = [.. GetIntListProperty(MAPZONE_AND_THEMES_APPLIED, GridItemPropertyType.IntegerListProperty, mMapZoneAndThemesApplied)];
        mMapZoneAndThemesPurchased = [.. GetIntListProperty(MAPZONE_AND_THEMES_PURCHASED, GridItemPropertyType.IntegerListProperty, mMapZoneAndThemesPurchased)];
    }

    public int GetThemeAppliedToMapZone(int mapZoneId)
    {
        // Testing i + 1 skips a trailing zone without a theme: in [3, 2, 5] zone 3 wears theme 2
        // and zone 5 counts as unlisted.
        for (var i = 0; i + 1 < mMapZoneAndThemesApplied.Count; i += 2)
        {
            if (mMapZoneAndThemesApplied[i] == mapZoneId)
                return mMapZoneAndThemesApplied[i + 1];
        }

        return (int)ThemesDataManager.eTheme.DEFAULT;
    }

    public bool HasThemeBeenPurchasedForMapZone(int mapZoneId, int themeId)
    {
        // Answering here also keeps default themes out of the purchased list, since
        // SaveThemePurchasedForMapZone asks this first.
        if (ThemesDataManager.IsDefaultTheme(themeId))
            return true;

        for (var i = 0; i + 1 < mMapZoneAndThemesPurchased.Count; i += 2)
        {
            if ((mMapZoneAndThemesPurchased[i], mMapZoneAndThemesPurchased[i + 1]) == (mapZoneId, themeId))
                return true;
        }

        return false;
    }

    public void SaveThemePurchasedForMapZone(int mapZoneId, int themeId, List<SaveTransaction>? transactions)
    {
        if (HasThemeBeenPurchasedForMapZone(mapZoneId, themeId))
            return;

        mMapZoneAndThemesPurchased.AddRange([mapZoneId, themeId]);
        SaveProperty(MAPZONE_AND_THEMES_PURCHASED, GridItemPropertyType.IntegerListProperty, mMapZoneAndThemesPurchased, transactions);
    }

    public void SaveThemeAppliedToMapZone(int mapZoneId, int newThemeId, List<SaveTransaction>? transactions)
    {
        // An unlisted zone reads as the default theme, so putting the default on it stores no
        // pair.
        if (GetThemeAppliedToMapZone(mapZoneId) == newThemeId)
            return;

        // This finds the number of the pair, not its index: in [4, 1, 7, 2] zone 7 is pair 1 and
        // its theme is at index 3. The fallback is -1 because 0 is a real pair.
        var pair = Enumerable.Range(0, mMapZoneAndThemesApplied.Count / 2).FirstOrDefault(i => mMapZoneAndThemesApplied[2 * i] == mapZoneId, -1);
        if (pair >= 0)
            mMapZoneAndThemesApplied[2 * pair + 1] = newThemeId;
        else
            mMapZoneAndThemesApplied.AddRange([mapZoneId, newThemeId]);
        SaveProperty(MAPZONE_AND_THEMES_APPLIED, GridItemPropertyType.IntegerListProperty, mMapZoneAndThemesApplied, transactions);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        foreach (var shown in GetComponentsInChildren<Renderer>())
            shown.Enabled = false;
    }
}
