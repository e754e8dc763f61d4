namespace Quillhaven.Kelpmoor.Game.Island.Play.Objects;

/// <summary>The base of everything on an island that can be tapped or is tracked by its cell. This file is its place on the grid.</summary>
public partial class GridSceneInteractionObject : Component
{
    /// <summary>The uid of an object that was added during play, such as a dropped item.</summary>
    public const int AddedAtRunTime = -1;

    /// <summary>The object's island asset.</summary>
    public int GridItemId;

    public bool RecordedInGrid = true;

    /// <summary>A preview, which takes no room on the grid.</summary>
    public bool mTemporaryObject;

    public float MarkerHeightOffset = 2;

    private GridSceneManager? _scene;

    public int gridX { get; set; }
    public int gridY { get; set; }
    public int originalGridX { get; set; }
    public int originalGridY { get; set; }
    public int originalMapRefUID { get; set; }

    /// <summary>Its identity for map properties, missions and saved changes.</summary>
    public int mOriginalUID { get; set; }

    public bool PreviouslyActivated { get; private set; }

    public bool TemporaryObject => mTemporaryObject;

    public GridSceneManager gridSceneManager => _scene ?? throw new InvalidOperationException($"{this} is on no grid.");

    protected IslandAssetData? Asset => IslandObjectDataManager.GetIslandAssetData(GridItemId);

    /// <summary>How many cells it reaches towards -x, +x, -y and +y, before it is turned.</summary>
    public int[]? Extents => Asset is { } asset ? IslandObjectDataManager.GetDataForObject(asset.type)?.additional_dimensions : null;

    public int GetItemId() => GridItemId;

    public void SetItemId(int gridItemId) => GridItemId = gridItemId;

    public GridSceneManager? GetGridSceneManager() => _scene;

    public void ClearGridSceneManager() => _scene = null;

    public void SetGridSceneManager(GridSceneManager? manager, bool recordInGrid, bool previouslyActivated)
    {
        if (!manager.Exists)
        {
            Debug.Log("Grid scene manager is null at SetGridSceneManager");
            return;
        }

        PreviouslyActivated = previouslyActivated;
        SetTemporaryGridSceneManager(manager);
        (originalGridX, originalGridY) = (gridX, gridY);
        (originalMapRefUID, mOriginalUID) = (manager.currentMapSource.refuid, manager.currentMapSource.GetTile(gridX, gridY).uid);
        GetComponentInChildren<BaseCharacterMovementController>()?.SetGridSceneManager(manager);
    }

    /// <summary>For a character who walks into another subsection, and is still known by the cell it came from.</summary>
    public void SetTemporaryGridSceneManager(GridSceneManager manager)
    {
        _scene = manager;
        RefreshGridReference();
    }

    public void RefreshGridReference()
    {
        var cell = gridSceneManager.LocalToGrid(gridSceneManager.Transform.InverseTransformPoint(Transform.Position), snapNearest: true);
        (gridX, gridY) = ((int)cell.X, (int)cell.Y);
    }

    public void GetRotatedGridPos(int relx, int rely, out int rotatedx, out int rotatedy) =>
        GridSceneManager.GetRotatedGridPos(gridX, gridY, relx, rely, gridSceneManager.currentMapSource.GetMapRotation(gridX, gridY), out rotatedx, out rotatedy);

    public void RecordInGrid(bool setEnabled)
    {
        RecordedInGrid = setEnabled;
        gridSceneManager.RecordInGrid(SceneObject, gridX, gridY, GridItemId, setEnabled);
    }

    public List<DialogueData> GetMissionsForTargetObject(out List<DialogueTarget> targets, bool incompleteOnly) =>
        DialogueManager.Instance.GetMissionsForTargetObject(SaveDataManager.Instance.IslandId, mOriginalUID, out targets, incompleteOnly);

    public List<DialogueData> GetMissionsDataForThisObjectAsTarget(out List<DialogueTarget> targets, bool inCompleteOnly) =>
        GetMissionsForTargetObject(out targets, inCompleteOnly);

    /// <summary>Adds the missions that point at this object to a list that the caller keeps, as a frame of play asks without making one.</summary>
    public void FindMissionsForThisObjectAsTarget(List<DialogueData> missions, bool incompleteOnly) =>
        DialogueManager.Instance.FindMissionsForTargetObject(SaveDataManager.Instance.IslandId, mOriginalUID, incompleteOnly, missions);

    public virtual void RefreshMissionTarget() { }

    public virtual Vector3 GetMarkerOffset() => Extents is [var left, var right, var front, var back, ..]
        ? Transform.Rotation * new Vector3((right - left) * -0.5f, MarkerHeightOffset, (back - front) * -0.5f)
        : new(0, 2, 0);

    public virtual void DisplayForEditor() { }

    public virtual void SetEditModePlacementActive(bool active)
    {
        if (!active)
            SettleInNewCell();
    }

    public virtual void SetEditModeMovementActive(bool active) { }

    public virtual void MovedInEditMode() => SettleInNewCell();

    /// <summary>An islander who tends things has come to this one.</summary>
    public virtual void ManipulatedByNPC(BaseCharacterMovementController character) { }

    public virtual void ResetForRestart() { }

    public virtual void Cleanup() => GetComponentInChildren<BaseCharacterMovementController>()?.Cleanup();

    protected override void OnStarted() => ProcessActivatedState();

    protected override void OnDestroyed()
    {
        if (mDisplayingDragIcons)
            HideDragItemControllers();
        Cleanup();
    }

    private void SettleInNewCell()
    {
        Debug.Log("Updating grid reference");
        RefreshGridReference();
        (originalGridX, originalGridY) = (gridX, gridY);
    }
}
