/*
 * Holds the state of a site, from ruin or fresh placement to finished building, and the model that
 * stands for it. ActiveConstructionStatus steers the rest: it decides whether an interaction opens
 * the construction UI, where a character stands and whether the timer runs. On start the status is
 * restored first, then the timer resumes, then the model is refreshed, as each step relies on the
 * one before. The asset's extents give the footprint's size and centre, which also place the
 * camera and the speed-up marker.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Buildings;

/// <summary>Anything that is built, repaired or restyled on a site. Its template is turned half round, so that its front is +z.</summary>
public partial class ConstructionObject : GridSceneInteractionObject
{
    public const string CONSTRUCTION_STATUS_PROPERTY = "construction_status";

    private const int NoTheme = -1;

    public SceneObject? BuiltAsset;
    public SceneObject? RuinedAsset;
    public bool OnlyAllowConstructionForMissionTarget;
    public bool DisableColliderWhenBuilt;
    public ConstructionStatus ActiveConstructionStatus;

    /// <summary>
    /// The theme of the model in BuiltAsset: 0 for a model that is there from the start, NoTheme
    /// when there is none.
    /// </summary>
    private int mBuiltAssetThemeID;
    /// <summary>
    /// Placement sets both flags, a move only mEditSelected, so that the end of a placement can be
    /// told from the end of a move.
    /// </summary>
    private bool mInPlacementMode, mEditSelected;

    /// <summary>Saves hold these numbers.</summary>
    public enum ConstructionStatus
    {
        Built = 0,
        Ruined = 1,
        ConstructionWaitingForMaterials = 2,
        RuinedRepairActive = 3,
        ConstructionActive = 4,
        ReadyToUnwrap = 5,
        RestyleConstructionActive = 6,
        RestyleConstructionReadyToUnwrap = 7,
    }

    public bool IsRestyling => ActiveConstructionStatus is ConstructionStatus.RestyleConstructionActive or ConstructionStatus.RestyleConstructionReadyToUnwrap;

    public override bool IsThemable => ThemesDataManager.Instance.HasThemeForAssetID(GridItemId);

    public override bool OkToTheme => IsBuilt;

    protected bool IsBuilt => ActiveConstructionStatus == ConstructionStatus.Built;

    /// <summary>Cells to the left, right, back and front of the origin.</summary>
    protected (int Left, int Right, int Back, int Front) Reach => Extents is [var left, var right, var back, var front, ..] ? (left, right, back, front) : default;

    private bool IsWrapped => ActiveConstructionStatus is ConstructionStatus.ReadyToUnwrap or ConstructionStatus.RestyleConstructionReadyToUnwrap;

    private string Title => TranslationsDataManager.GetKeyValue(GetTitleKey());

    /// <summary>
    /// The offset is worked out for an unturned object, so it is rotated before it is added to the
    /// world position.
    /// </summary>
    private Vector3 FootprintCentre => Transform.Position + Transform.Rotation * GetConstructionFrameCenter();

    public ConstructionStatus GetConstructionStatus() => ActiveConstructionStatus;

    public IslandObjectData? GetIslandObjectData() => Asset is { } asset ? IslandObjectDataManager.GetDataForObject(asset.type) : null;

    public override string GetTitleKey() => Asset?.title ?? "";

    public override int GetIslandAssetID() => GridItemId;

    public override ThemesDataManager.ThemeBuildingWrapper? GetThemeData(int themeID) => IsThemable ? ThemesDataManager.Instance.GetThemeDataForBuilding(GridItemId, themeID) : null;

    public override string GetPathForTemplate(int themeID) => KelpmoorResource.GetThemedIslandAssetResourcePath(Asset?.asset + "_Built", themeID);

    /// <summary>
    /// The 1 counts the origin's own cell: a reach of 1 to the left and 2 to the right makes 4
    /// cells. Without extents the frame is a single cell.
    /// </summary>
    public virtual GridPoint GetConstructionFrameSize() => new(Reach.Left + Reach.Right + 1, Reach.Back + Reach.Front + 1);

    /// <summary>The middle of the footprint against the object's origin, before the object turns; in units.</summary>
    protected Vector3 ConstructionCenterOffset { get; set; }

    /// <summary>Works out the middle of the footprint from the extents of the asset's type, on the object's own map.</summary>
    public virtual void GetDecorationDataForTile()
    {
        // Half the difference between opposite reaches, negated because the template is turned
        // half round: Left 0, Right 1 and a unit of 1 give x = -0.5. Without a manager or a map
        // the earlier offset stays.
        if (GetGridSceneManager() is { Exists: true, currentMapSource: { } map })
            ConstructionCenterOffset = new Vector3(Reach.Right - Reach.Left, 0, Reach.Front - Reach.Back) * -0.5f * map.gridUnitSize;
    }

    public virtual Vector3 GetConstructionFrameCenter()
    {
        GetDecorationDataForTile();
        return ConstructionCenterOffset;
    }

    /// <summary>For what changes the grid once it is built.</summary>
    public virtual void RefreshConstructionStatus() { }

    public virtual void LoadBuiltAssetForTheme()
    {
        if (!IsThemable)
            return;

        ReplaceBuiltAsset(GetPathForTemplate(mThemeID));
        mBuiltAssetThemeID = mThemeID;
    }

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        // The current status is passed as the fallback, so a field set beforehand can serve as the
        // starting state.
        ActiveConstructionStatus = (ConstructionStatus)GetIntProperty(CONSTRUCTION_STATUS_PROPERTY, GridItemPropertyType.IntegerValueProperty, (int)ActiveConstructionStatus);
    }

    /// <summary>
    /// The home island keeps the status as a property, which ProcessProperties reads; other islands
    /// keep it as a ResourceLevel modification, which OnStarted reads. Change a writer and its
    /// reader together.
    /// </summary>
    public void SetConstructionStatusProperty(ConstructionStatus status, List<SaveTransaction>? transactions)
    {
        ActiveConstructionStatus = status;
        if (GameStateManager.Instance.IsHomeIsland)
            SaveProperty(CONSTRUCTION_STATUS_PROPERTY, GridItemPropertyType.IntegerValueProperty, [(int)status], transactions);
        else
            RecordModification(ModificationType.ResourceLevel, Never, [(int)status], transactions);
    }

    public override GridPoint GetInteractionPosition(InteractionType interactionType)
    {
        if (IsBuilt)
            return base.GetInteractionPosition(interactionType);

        // Without an override the point is two cells beyond the back edge, which leaves one cell
        // clear: a Back of 1 gives y = -3. It is relative to the origin and is turned with the
        // object.
        var (relx, rely) = InteractionPointOverride ? (InteractionPointOverrideX, InteractionPointOverrideY) : (0, -Reach.Back - 2);
        GetRotatedGridPos(relx, rely, out var x, out var y);
        return new(x, y);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        ActiveInteractionType = interactionType;
        if (IsBuilt)
            EndInteraction();
        else
            LaunchConstructionUIIfAllowed();
    }

    public override void StopInteracting() { }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public override void DisplayForEditor() => RefreshActiveAsset(animate: false, forceForEditor: true);

    public override void SetEditModePlacementActive(bool active)
    {
        base.SetEditModePlacementActive(active);
        // Placement has ended only if it was on and is now switched off, so the old flag is read
        // before it is overwritten.
        var isPlaced = mInPlacementMode && !active;
        mInPlacementMode = mEditSelected = active;
        if (!isPlaced)
            return;

        SetConstructionStatusProperty(ConstructionStatus.ConstructionWaitingForMaterials, null);
        RefreshActiveAsset(animate: true);
    }

    public override void SetEditModeMovementActive(bool active)
    {
        if (mEditSelected && !active && mConstructionSpeedUpMarker.Exists)
            mConstructionSpeedUpMarker.Show(FootprintCentre, SpeedUpMarkerSkipPressed);
        mEditSelected = active;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        mBuiltAssetThemeID = BuiltAsset.Exists ? 0 : NoTheme;
        // Runs after ProcessProperties has had its say through the field, and replaces that status
        // only if a modification with data exists.
        if (!GameStateManager.Instance.IsHomeIsland && GetModification(ModificationType.ResourceLevel)?.data_array is [var saved, ..])
            ActiveConstructionStatus = (ConstructionStatus)saved;

        // Needs the restored status, because it does nothing unless a timed one is set, and comes
        // before the refresh, because it may move the status on to ready.
        ResumeTimer();
        RefreshActiveAsset(animate: false);
        if (!IsBuilt)
            CheckIfMissionTarget(animate: false);
    }

    protected override void OnDestroyed()
    {
        if (mConstructionSpeedUpMarker.Exists)
            mConstructionSpeedUpMarker.SceneObject.Destroy();
        base.OnDestroyed();
    }

    protected void ReplaceBuiltAsset(string path)
    {
        // The old model goes first, so that the two do not stand in the same place; the new one
        // becomes a child of this object.
        if (BuiltAsset.Exists)
            BuiltAsset.Destroy();
        BuiltAsset = Resources.Load<SceneObject>(path).Instantiate(Transform.Position, Transform.Rotation, Transform);
    }
}
