namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

/// <summary>The themes that one zone can be given, its own look first.</summary>
public sealed class ThemeZonePickThemeScreen : AbstractScreen<ThemeZonePickThemeScreen>
{
    public required Text _TitleText;
    public required RectTransform _ThemeGrid, _3DClippingRect;

    private readonly List<BuyIslandAssetRestyleUIItem> mThemeItems = [];
    private Action<MapZoneData, ThemesDataManager.ThemeZoneWrapper?> mThemeMapZoneSelectedAction = (_, _) => { };
    private MapZoneData? mMapZoneData;
    private bool mThemeSelected;

    public IReadOnlyList<BuyIslandAssetRestyleUIItem> Options => mThemeItems;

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
                SetCloseScreenListener(() => { });
                closed();
            });

        if (ThemesDataManager.Instance.GetThemeZoneDataForMapZone(zone.id) is not { Count: > 0 } themes)
            return;

        _TitleText.Value = TranslationsDataManager.GetKeyValue("ui/zone_restyle_panel_title")
            .Replace("[TITLE]", TranslationsDataManager.GetKeyValue(zone.title_key ?? ""));
        CameraObjectOverlayManager.Instance.AddClipRectangle(_3DClippingRect, ZoneThemeOptions.ClipFlags, ZoneThemeOptions.ClipStencil);
        foreach (var theme in new ThemesDataManager.ThemeZoneWrapper?[] { null }.Concat(themes))
        {
            if (ZoneThemeOptions.Create(_ThemeGrid) is not { } option)
                continue;

            var themeId = theme?.Data.id ?? (int)ThemesDataManager.eTheme.DEFAULT;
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
        mThemeMapZoneSelectedAction(zone, option.ThemeZone);
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        ZoneThemeOptions.ShowCurrencies();
    }

    public override void NoLongerTopScreen() => mThemeItems.ForEach(option => option.Hide());

    public override void HasBecomeTopScreenAfterPop()
    {
        mThemeItems.ForEach(option => option.Show());
        ZoneThemeOptions.ShowCurrencies();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        mThemeSelected = false;
        Ready();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        mThemeItems.ForEach(option => option.SceneObject.Destroy());
        mThemeItems.Clear();
        if (CameraObjectOverlayManager.Instance.Exists)
            CameraObjectOverlayManager.Instance.RemoveClipRectangle(_3DClippingRect);
    }
}
