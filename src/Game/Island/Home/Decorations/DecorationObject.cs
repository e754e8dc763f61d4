namespace Quillhaven.Kelpmoor.Game.Island.Home.Decorations;

/// <summary>
/// A decoration or a piece of furniture that the player puts on the home island. Tapped, it tells what it is; in edit mode it may be
/// dressed in any theme that the themes offer for its asset, which swaps its look for that theme's.
/// </summary>
public sealed class DecorationObject : GridSceneInteractionObject
{
    private const float PopSeconds = 0.6f;

    /// <summary>The name of the looks, one a theme, under the island objects' theme folders.</summary>
    public required string LookName;

    /// <summary>The model that is shown now.</summary>
    public required SceneObject Look;

    private int mLookThemeID;

    public override bool IsThemable => ThemesDataManager.Instance.HasThemeForAssetID(GridItemId);

    public override bool OkToTheme => IsThemable;

    public override string GetTitleKey() => Asset?.title ?? "";

    public override int GetIslandAssetID() => GridItemId;

    public override ThemesDataManager.ThemeBuildingWrapper? GetThemeData(int themeID) =>
        IsThemable ? ThemesDataManager.Instance.GetThemeDataForBuilding(GridItemId, themeID) : null;

    public override string GetPathForTemplate(int themeID) => KelpmoorResource.GetThemedIslandAssetResourcePath(LookName, themeID);

    public override void SetThemeID(int newThemeID, List<SaveTransaction>? transactions)
    {
        base.SetThemeID(newThemeID, transactions);
        ShowLook(pop: true);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ShowLook(pop: false);
    }

    /// <summary>Puts on the look of the object's theme, unless it wears it already or that theme has no look for it.</summary>
    private void ShowLook(bool pop)
    {
        if (mThemeID == mLookThemeID || Resources.Find<SceneObject>(GetPathForTemplate(mThemeID)) is not { } template)
            return;

        var scale = Look.Exists ? Look.Transform.LocalScale : Vector3.One;
        if (Look.Exists)
            Look.Destroy();
        Look = template.Instantiate(Transform.Position, Transform.Rotation, Transform);
        mLookThemeID = mThemeID;
        if (!pop)
            return;

        Look.Transform.LocalScale = Vector3.Zero;
        Look.Transform.TweenLocalScale(scale, PopSeconds).Eased(Ease.ElasticOut);
    }
}
