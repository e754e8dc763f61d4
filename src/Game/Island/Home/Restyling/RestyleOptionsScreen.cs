namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

/// <summary>
/// A screen of looks to choose from, one option button each, whose models are clipped to the grid; it shows the purses, and takes
/// one press only.
/// </summary>
public abstract class RestyleOptionsScreen<T> : AbstractScreen<T> where T : RestyleOptionsScreen<T>
{
    public required Text _TitleText;
    public required RectTransform _ThemeGrid, _3DClippingRect;

    protected readonly List<BuyIslandAssetRestyleUIItem> mThemeItems = [];
    protected bool mThemeSelected;

    public IReadOnlyList<BuyIslandAssetRestyleUIItem> Options => mThemeItems;

    public void ClearThemeListItems()
    {
        mThemeItems.ForEach(option => option.SceneObject.Destroy());
        mThemeItems.Clear();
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

    /// <summary>Starts a fresh list, titled, with its models clipped to the grid.</summary>
    protected void BeginOptions(string titleKey, string subjectKey)
    {
        mThemeSelected = false;
        _TitleText.Value = TranslationsDataManager.GetKeyValue(titleKey).Replace("[TITLE]", TranslationsDataManager.GetKeyValue(subjectKey));
        CameraObjectOverlayManager.Instance.AddClipRectangle(_3DClippingRect, ZoneThemeOptions.ClipFlags, ZoneThemeOptions.ClipStencil);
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
        ClearThemeListItems();
        if (CameraObjectOverlayManager.Instance.Exists)
            CameraObjectOverlayManager.Instance.RemoveClipRectangle(_3DClippingRect);
    }
}
