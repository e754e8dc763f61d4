/*
 * Shows the house model that fits its upgrade level and raises that level when an upgrade is paid
 * for. The level comes from a saved property, is kept within the models that exist, and picks an
 * entry of BuildingUpgradeAssets. RefreshAsset uses that entry for an unthemed or default look;
 * any other theme loads its own model instead.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Buildings;

/// <summary>A house that is enlarged for coins, with a model for each level.</summary>
public sealed class UpgradableBuildingObject : BuildingObject
{
    public List<string> BuildingUpgradeAssets = [];

    public int CurrentUpgradeLevel { get; private set; }

    private bool IsPlain(int themeID) => !IsThemable || ThemesDataManager.IsDefaultTheme(themeID);

    /// <summary>
    /// Levels start at 0, so three models allow two upgrades, and the result is also the highest
    /// valid level.
    /// </summary>
    public override int GetNumUpgrades() => BuildingUpgradeAssets.Count - 1;

    public override int GetUpgradeCost(int level) => HouseUpgrades.Cost(level);

    public override string GetUpgradeStringForLevel(int level) => $"{TranslationsDataManager.GetKeyValue("ui/housing_capacity_message")}{level + 1} *(+1)*";

    public override string GetPathForTemplate(int themeID) => IsPlain(themeID) ? GetLevelUpgradeAsset(CurrentUpgradeLevel) : base.GetPathForTemplate(themeID);

    /// <summary>A level beyond the last gets the last one's model.</summary>
    public override string GetLevelUpgradeAsset(int level)
    {
        if (level > GetNumUpgrades())
            Log.Error("Requesting level too high for specified assets");
        return KelpmoorResource.GetUpgradeAssetResourcePath(BuildingUpgradeAssets[Math.Min(level, GetNumUpgrades())]);
    }

    public override void DisplayForEditor() => RefreshAsset();

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        CurrentUpgradeLevel = KnownLevel(GetIntProperty(UPGRADE_LEVEL_PROPERTY, GridItemPropertyType.IntegerValueProperty, CurrentUpgradeLevel));
    }

    /// <summary>
    /// Price and purpose both name the next level, since CurrentUpgradeLevel rises only once
    /// payment succeeds: a house at level 1 pays the cost of level 2. The caller hears the outcome
    /// either way.
    /// </summary>
    public override void UpgradeSelected(Action<bool> completed) =>
        CheckPurchaseAmount((int)eCurrencyType.Coins, GetUpgradeCost(CurrentUpgradeLevel + 1), isPaid =>
        {
            if (isPaid)
                Upgrade();
            completed(isPaid);
        }, purpose: CurrencyPurpose.ForHouseUpgrade(mOriginalUID, CurrentUpgradeLevel + 1));

    /// <summary>No game saves a level that the building has no model for: such a level is damaged, and the nearest one is shown.</summary>
    private int KnownLevel(int saved)
    {
        // With no models GetNumUpgrades is -1, and Math.Clamp throws when its maximum is below its
        // minimum; the inner Max keeps the range at 0 to 0.
        var known = Math.Clamp(saved, 0, Math.Max(GetNumUpgrades(), 0));
        if (known != saved)
            Log.Warning($"{SceneObject.Name} holds upgrade level {saved}, which it has no model for: it is damaged, and level {known} is shown");
        return known;
    }

    protected override void OnStarted()
    {
        // Done first, so that the model is already there when the base start-up looks for a
        // BuiltAsset.
        RefreshAsset();
        base.OnStarted();
    }

    private void Upgrade()
    {
        // The level is raised before it is saved and before the refresh, which picks the model by
        // it.
        SetUpgradeLevelProperty(++CurrentUpgradeLevel);
        RefreshAsset();
        Resources.Load<SceneObject>("Effects/ItemReceiverSpawnEffect").Instantiate(Transform.Position + Vector3.Up * 0.5f, Quaternion.Identity).Destroy(3);
    }

    private void RefreshAsset()
    {
        if (!IsPlain(mThemeID))
        {
            LoadBuiltAssetForTheme();
            return;
        }

        ReplaceBuiltAsset(GetLevelUpgradeAsset(CurrentUpgradeLevel));
        BuiltAsset?.SetActive(IsBuilt);
    }
}
