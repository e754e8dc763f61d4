/*
 * Holds the state that the editor's work shares, and starts and ends an editing session.
 * EditModeScreen calls StartEditing when it is shown, which takes the island's active scene and
 * its map and works out which cells can be reached. SetupForEditModeScreen sets the mode in which
 * taps select objects and releases the screen's close button, while ResetEditMode makes taps do
 * nothing. EditModeCancelled and Deselect first settle the selection and then clear it.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

/// <summary>
/// The island editor: a tapped object is selected, dragged over the grid, turned, stored, restyled or upgraded, and an object from
/// the bag is placed. It works on the subsection that the party stands in while the island is in its editing state.
/// </summary>
public partial class EditModeManager : SingletonComponent<EditModeManager>
{
    public const float SeeThroughAlpha = 0.7f;
    public const float SeeThroughSeconds = 0.5f;
    public const string CircleTemplate = "UI/CircleEmpty";

    /// <summary>
    /// None and PlacingFromInventory make SelectGridObject ignore taps. Under both Placing values
    /// the active object is temporary, and deselecting destroys it instead of putting it back.
    /// </summary>
    public enum PlaceMode
    {
        None = 0,
        MovingExistingItem = 1,
        PlacingFromMenu = 2,
        PlacingFromInventory = 3,
    }

    public delegate void ObjectPlacedDelegate(SceneObject placed, InventoryItem item, List<SaveTransaction>? transactions);

    private MapSource? mActiveMapSource;
    private GridSceneManager? mActiveGridSceneManager;
    private IslandObjectData? ActiveIslandObjectData;
    private int mActiveObjectId;
    private DialogueData? mMissionDialogueData;
    private DialogueTarget? mMissionDialogueTarget;
    /// <summary>
    /// The start cell is where the selection came from, the end cell where it is now: picked up at
    /// (4,7) and dragged to (6,7), it has start (4,7) and end (6,7). A start of -1 means that none
    /// is set.
    /// </summary>
    private int m_EndDragX, m_EndDragY, m_StartDragX = -1, m_StartDragY = -1;
    private Vector2 InitialEditDragPosition, InitialEditDragOffset;
    /// <summary>
    /// Counted in quarter turns, so 3 is 270 degrees before the type's own turn is added. The
    /// second is the turn that PutBack returns to.
    /// </summary>
    private byte ActiveObjectRotation, ActiveObjectStartManipulateRotation;
    private Vector3 ActiveObjectStartManipulatePosition;
    private List<GridPoint> InitialOccupiedPositions = [], CurrentSelectedObjectPositions = [];
    private readonly List<SceneObject> ActiveEditGridMarkers = [], MoveObjectArrows = [], mMissionPlaceTargetMarkers = [];
    private MapSource.MapTileSourceDelegate? mTempMapSourceDelegate;
    private ObjectPlacedDelegate? mObjectPlacedSuccessfullyDelegate;
    private InventoryItem? mActivePlaceInventoryItem;
    private bool mShowingTotemAnim;
    private EditCircleProgressController? mEditCircleProgressController;
    /// <summary>
    /// Null means that no limit applies, not that nothing is reachable; see TestAreaIsReachable.
    /// </summary>
    private bool[,]? mActiveReachableAreas;

    public SceneObject? ActiveEditObject { get; private set; }

    public bool JoinedUpObjectActive { get; private set; }

    public PlaceMode ActivePlaceMode { get; private set; } = PlaceMode.MovingExistingItem;

    public bool CurrentObjectDragPlacementValid { get; private set; }

    public SceneObject? CurrentSelectedObject => ActiveEditObject;

    /// <summary>The cells that a mission being served asks for, as marked.</summary>
    public int MissionTargetMarkerCount => mMissionPlaceTargetMarkers.Count;

    /// <summary>The cell the selection stands on now.</summary>
    public GridPoint EditedCell => EndCell;

    /// <summary>True while the totem shows a new badge: the island takes no touches then.</summary>
    public bool ShowingTotemAnimation => mShowingTotemAnim;

    private static GridSceneInteractionController Island => GridSceneInteractionController.Instance;

    private static EditModeMenu? Menu => EditModeMenu.Instance.Exists ? EditModeMenu.Instance : null;

    private bool IsPlacing => ActivePlaceMode is PlaceMode.PlacingFromMenu or PlaceMode.PlacingFromInventory;

    private GridPoint EndCell => new(m_EndDragX, m_EndDragY);

    private GridPoint StartCell => new(m_StartDragX, m_StartDragY);

    public void ResetEditMode() => ActivePlaceMode = PlaceMode.None;

    public void SetupForEditModeScreen()
    {
        ActivePlaceMode = PlaceMode.MovingExistingItem;
        if (EditModeScreen.Instance.Exists)
            EditModeScreen.Instance.EditModeSetupComplete();
    }

    public void StartEditing()
    {
        (mMissionDialogueData, mMissionDialogueTarget) = (null, null);
        // Scene, then map, then reachable areas: each step reads what the one before it set.
        mActiveGridSceneManager = Island.ActiveGridSceneManager;
        mActiveMapSource = mActiveGridSceneManager?.currentMapSource;
        UpdateReachableAreas();
        // The circle outlives a session, so the next start finds it and does not create a second
        // one.
        if (mEditCircleProgressController.Exists)
            return;

        mEditCircleProgressController = Resources.Load<EditCircleProgressController>(CircleTemplate).Instantiate(Vector3.Zero, Quaternion.Identity);
        mEditCircleProgressController.Hide(instant: true);
    }

    /// <summary>
    /// Cancelling is not an undo: a moved object in a valid place is stored, and only one in an
    /// invalid place goes back.
    /// </summary>
    public void EditModeCancelled()
    {
        ProcessDeselectActiveObject();
        EndEditing();
    }

    public void Deselect() => EditModeCancelled();

    /// <summary>
    /// In a 20 by 20 array, x = 20 or x = -1 gives false without being indexed. With no array every
    /// cell passes.
    /// </summary>
    public bool TestAreaIsReachable(int x, int y) =>
        mActiveReachableAreas is null || (x >= 0 && y >= 0 && x < mActiveReachableAreas.GetLength(0) && y < mActiveReachableAreas.GetLength(1) && mActiveReachableAreas[x, y]);

    public bool DoesActiveEditObjectAllowCloseButtonPress() =>
        !ActiveEditObject.Exists || ActiveEditObject.GetComponentInChildren<GridSceneInteractionObject>() is not { } target || target.AllowCloseButtonPress();

    public void ReplaceMaterialsWithTransparency()
    {
        if (ActiveEditObject.Exists && TransparentObjectManager.Instance.Exists)
            TransparentObjectManager.Instance.MakeObjectTransparent(ActiveEditObject, SeeThroughAlpha, SeeThroughSeconds, removeOthers: false);
    }

    protected override void OnStarted() => mTempMapSourceDelegate = GetTempMapTile;

    private static GridSceneInteractionObject? IslandObjectOf(SceneObject? sceneObject) =>
        sceneObject.Exists ? sceneObject.GetComponentInChildren<GridSceneInteractionObject>() : null;

    private void UpdateReachableAreas()
    {
        // Stays null when the map is not an island or the scene has no dock, which lifts the
        // limit.
        mActiveReachableAreas = null;
        if (mActiveMapSource is not { ActiveGridType: MapSource.GridType.Island } map || !mActiveGridSceneManager.Exists)
            return;

        var opened = new List<GridPoint>();
        foreach (var standing in StandingCharacters(mActiveGridSceneManager))
        {
            var cell = mActiveGridSceneManager.CellAt(standing.Transform.Position);
            // Only blocked cells are opened and noted, so cells that were walkable beforehand are
            // not blocked at the end. If two characters share a cell, the second finds it open
            // already.
            if (map.Contains(cell.x, cell.y) && !map.GetTile(cell.x, cell.y).walkable)
            {
                map.SetWalkable(cell.x, cell.y, true);
                opened.Add(cell);
            }
        }

        if (mActiveGridSceneManager.GetComponentInChildren<BoatStartPosition>() is { } dock)
            mActiveReachableAreas = MapDataUtils.FindReachableAreas(mActiveGridSceneManager.CellAt(dock.Transform.Position), map);
        // Has to run with or without a dock, or the map would keep the characters' cells walkable.
        opened.ForEach(cell => map.SetWalkable(cell.x, cell.y, false));
    }

    /// <summary>Characters stand on cells that they block, but they do not cut the island in two.</summary>
    private static IEnumerable<Component> StandingCharacters(GridSceneManager scene) =>
        [.. scene.GetComponentsInChildren<DialogueObject>(), .. scene.GetComponentsInChildren<HireCrewObject>()];
}
