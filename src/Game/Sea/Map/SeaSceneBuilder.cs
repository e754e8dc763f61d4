namespace Quillhaven.Kelpmoor.Game.Sea.Map;

/// <summary>
/// Builds the sea map: a tile for each region, and the islands, ships and birds of the open ones. Its own transform is the map's origin,
/// and its parent carries the map's scale.
/// </summary>
public sealed partial class SeaSceneBuilder : SingletonComponent<SeaSceneBuilder>
{
    private const float SmallestIsland = 0.25f, SmallestShip = 0.1f;

    public required Material FadeInHexagonSourceMaterial;
    public required Material CloudMaterial;
    public required Material SeaMaterial;
    public float maxScale = 10;
    public float MaxSeaScale = 21;

    private readonly List<SeaGridHexagon> seaHexagons = [];
    private readonly Dictionary<int, SceneObject> UnlockButtonsDictionary = [];
    private SeaBirdsController[] m_ActiveSeaBirds = [];

    public bool seaBuilt { get; private set; }

    /// <summary>The layout of quality that the map was built with: its islands' models keep it until the map is built again.</summary>
    private bool seaLaidOutForTheLowest;
    public float ActiveSeaMapScale { get; private set; } = 1;

    /// <summary>Asks for the home island's model to be made again when the map is next entered.</summary>
    public bool HomeIslandDirty { get; set; }

    public Material? mFadeInHexagonMaterial { get; private set; }

    private Transform mAllMapObjectsGroup =>
        Transform.Parent ?? throw new InvalidOperationException("The sea map needs a parent to scale.");

    public bool IsMapBuilt() => seaBuilt;

    public IReadOnlyList<SeaGridHexagon> GetSeaHexagons() => seaHexagons;

    public float GetSeaMapScale() => ActiveSeaMapScale;

    public float GetSeaMapMaxScale() => MaxSeaScale;

    /// <remarks>
    /// A map built under the layout of another quality than the one now chosen is built again, as it is entered, and the player's
    /// boat with it.
    /// </remarks>
    public void BuildSeaRegions(bool editorMode)
    {
        if (!editorMode && BoatMotionController.Instance.Exists)
            BoatMotionController.Instance.RebuildBoatLaidOutOtherwise();
        if (seaBuilt && !editorMode && seaLaidOutForTheLowest != QualitySettings.LaysOutForTheLowest)
            Reset(editor: false);

        if (HomeIslandDirty && seaBuilt)
        {
            RebuildSeaObject(MapDataManager.HomeIslandId, editorMode: false);
            HomeIslandDirty = false;
        }

        if (seaBuilt && !editorMode)
            return;

        seaHexagons.Clear();
        foreach (var region in MapDataManager.Instance.GetSeaRegions())
            BuildRegion(region, editorMode, rebuild: false);
        SetLabelsVisible(false, instant: true);
        if (!editorMode)
        {
            ReleaseBirds();
            BuildBorders();
        }

        (seaBuilt, seaLaidOutForTheLowest) = (true, QualitySettings.LaysOutForTheLowest);
    }

    public bool BuildRegion(SeaRegionData region, bool editorMode, bool rebuild)
    {
        var tile = BuildHexagon(region, editorMode);
        if (rebuild)
            RebuildNeighbours(region);
        CheckForUnlockButton(region);
        if (tile.TileActive)
            region.sea_objects?.ForEach(seaObject => BuildSeaObject(seaObject, editorMode));
        return true;
    }

    public void RemoveRegion(SeaRegionData region)
    {
        if (RemoveHexagon(region.id))
            region.sea_objects?.ForEach(seaObject => Discard(GetSeaObject(seaObject.id), atOnce: false));
    }

    public void Reset(bool editor)
    {
        IEnumerable<SceneObject> built =
        [
            .. seaHexagons.Where(tile => tile.Exists).Select(tile => tile.SceneObject), .. mSeaAndSkyBorders, .. IslandDictionary.Values,
            .. UnlockButtonsDictionary.Values, .. HexagonLabelsDictionary.Values,
        ];
        foreach (var part in built)
            Discard(part, editor);

        seaHexagons.Clear();
        mSeaAndSkyBorders.Clear();
        UnlockButtonsDictionary.Clear();
        HexagonLabelsDictionary.Clear();
        ForgetSeaObjects();
        DestroyAllSmallSeaObjects();
        seaBuilt = false;
    }

    /// <param name="percentage">0 in the close view of the boat, 1 on the map.</param>
    public void SetAnimationPercentage(float percentage)
    {
        foreach (var button in mIslandButtons)
        {
            if (!button.Exists)
                continue;

            button.IslandRoot.Transform.LocalScale = button.InitialScale * Scalar.Lerp(SmallestIsland, 1, percentage);
            button.Transform.LocalScale = new(percentage);
        }

        foreach (var unlockButton in UnlockButtonsDictionary.Values)
        {
            if (unlockButton.Exists)
                unlockButton.Transform.LocalScale = new(percentage);
        }

        foreach (var ship in mAllNPCBoats)
        {
            if (ship.Exists)
                ship.Shrink(Scalar.Lerp(SmallestShip, 1, percentage));
        }

        if (percentage == 0 == bordersShown)
            ShowBorders(percentage != 0);

        ActiveSeaMapScale = Scalar.Lerp(MaxSeaScale, 1, percentage);
        mAllMapObjectsGroup.LocalScale = new(ActiveSeaMapScale);
    }

    /// <summary>
    /// In the close view the waves and the far plane lie over all of the bed that the camera can see, which would only be tested
    /// against their depth at every pixel; so it is left out there.
    /// </summary>
    public void SetSeaBedShown(bool shown)
    {
        if (GetComponentInChildren<SeaBedSkyCover>(includeInactive: true) is { } bed)
            bed.SceneObject.SetActive(shown);
    }

    public void SetHexagonVisibility(bool visible)
    {
        foreach (var tile in seaHexagons.Where(tile => tile.Exists))
            tile.Renderer.Enabled = visible;
    }

    public void HideBirds()
    {
        foreach (var flock in m_ActiveSeaBirds.Where(flock => flock.Exists))
            flock.SceneObject.SetActive(false);
    }

    public void RefreshMissionActivatedObjects() =>
        GetComponentsInChildren<MissionActivatedObject>().ForEach(item => item.RefreshStatus());

    protected override void OnCreated()
    {
        base.OnCreated();
        mFadeInHexagonMaterial = FadeInHexagonSourceMaterial.Copy();
        mAllMapObjectsGroup.LocalScale = new(maxScale);
        SetLabelsVisible(false, instant: true);
    }

    protected override void OnUpdate() => CheckChangedSeaRegion(force: false);

    private static void Discard(SceneObject? part, bool atOnce)
    {
        if (!part.Exists)
            return;

        if (atOnce)
            part.DestroyImmediate();
        else
            part.Destroy();
    }

    private SceneObject Create(string? template) => Resources.Load<SceneObject>(template ?? "").Instantiate(Transform);

    private void ReleaseBirds()
    {
        m_ActiveSeaBirds = [.. GetComponentsInChildren<SeaBirdsController>()];
        foreach (var flock in m_ActiveSeaBirds)
        {
            flock.SceneObject.SetActive(true);
            flock.ArrivedComplete();
        }
    }

    private void RebuildNeighbours(SeaRegionData region)
    {
        foreach (var neighbour in MapDataManager.Instance.GetNeighboursOfSeaRegion(region).OfType<SeaRegionData>())
        {
            BuildHexagon(neighbour, editorMode: false);
            RemakeUnlockButton(neighbour);
        }

        SetLabelsVisible(false, instant: true);
    }

    private bool RemoveHexagon(int regionId, bool atOnce = false)
    {
        if (seaHexagons.FindLast(tile => tile.id == regionId) is not { } found)
            return false;

        seaHexagons.Remove(found);
        Discard(found.SceneObject, atOnce);
        return true;
    }

    private SeaGridHexagon BuildHexagon(SeaRegionData region, bool editorMode)
    {
        RemoveHexagon(region.id, editorMode);
        var tile = Create("SailingObjects/SeaHexagon").RequireComponent<SeaGridHexagon>();
        tile.SceneObject.Name = "CreatedHexagon";
        tile.Transform.LocalPosition = CentreOf(region);
        (tile.id, tile.worldID, tile.TileActive) = (region.id, region.world_id, MapDataManager.Instance.IsActiveRegion(region));
        tile.NeighbourActive = MapDataManager.Instance.GetConnectedNeighbourActive(region, out tile.NeighbourWorld);
        if (editorMode)
            tile.BuildGeometry();
        else if (tile.TileActive)
            BuildLabel(region);
        seaHexagons.Add(tile);
        return tile;
    }
}
