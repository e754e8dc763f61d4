/*
 * Switches the island between exploring and editing, and answers what lies under a finger and
 * where an item can go. SetEditMode moves the game state, camera, pause and scene builder
 * together, and returns early when the state is already the one asked for. Picking tries the
 * collider under the ray first and then the grid cell at the point it hit. The search for a free
 * place widens ring by ring from the leader, leaving out the cells that CellsKeptClear collects.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// What edit mode needs of the island.
public sealed partial class GridSceneInteractionController
{
    private const int FarthestPlaceForItem = 4;

    /// <summary>Assets that cannot be picked by their own collider.</summary>
    public List<int> mInvalidEditorSelectionIslandAssets = [MapSource.TraderItem];

    public void SetEditMode(bool inEditMode)
    {
        Debug.Log($"Set edit mode {inEditMode}");
        var target = inEditMode ? GameState.EditingScene : GameState.Exploring;
        if (ActiveGameState == target)
            return;

        ActiveGameState = target;
        var indoors = Scene.ActiveGridType is MapSource.GridType.Building or MapSource.GridType.Ship or MapSource.GridType.Cave;
        // Leaving edit mode returns to the offset for the kind of place: buildings, ships and
        // caves share one, and other grids use the island's.
        var offset = inEditMode ? EditModeCameraOffset : indoors ? BuildingCameraOffset : IslandCameraOffset;
        CameraRig.AnimateCameraOffsetTo(offset * PlatformZoom, FadeSeconds);
        var rotation = inEditMode ? 0 : DefaultCameraRotationForScreenRatio;
        CameraRig.TransitionToMultitouchRotation(rotation, FadeSeconds);
        // Gets the goal offset and rotation rather than the rig's own values, which are still at
        // the start of their animations.
        FrameRoomForEditing(inEditMode, offset * PlatformZoom, rotation);
        GameStateManager.Instance.ActionPaused = inEditMode;
        // Runs when the state is already Exploring and the pause is already lifted.
        if (!inEditMode)
            EditModeManager.Instance.EditModeCancelled();
        Scene.mGridSceneBuilder.EditActive = inEditMode;
    }

    public void ToggleEditMode()
    {
        Debug.Log("Toggling edit mode");
        // Turns editing on from Exploring alone; from any other state it asks for editing to be
        // off.
        SetEditMode(ActiveGameState == GameState.Exploring);
    }

    /// <summary>
    /// Resets the state directly instead of through SetEditMode, so no camera animation starts. The
    /// builder belongs to the active scene and is touched only while one exists.
    /// </summary>
    public void StopEditModeForRestart()
    {
        ActiveGameState = GameState.Exploring;
        if (ActiveGridSceneManager.Exists)
            Scene.mGridSceneBuilder.EditActive = false;
        GameStateManager.Instance.ActionPaused = false;
        EditModeManager.Instance.StopEditModeForRestart();
    }

    public void ProcessEditModeTap(Vector2 touchPos)
    {
        if (Camera.Main.Exists && !TestUIHit(touchPos))
            EditModeManager.Instance.ProcessTap(touchPos);
    }

    public SceneObject? GetEditObjectUnderTouchPosition(Vector2 touchPos)
    {
        if (!Physics.Raycast(RayThrough(touchPos), out var hit))
            return null;
        // A listed asset, such as a trader item, falls through to the cell lookup below, as does a
        // hit on something without an interaction object.
        if (hit.SceneObject.GetComponent<GridSceneInteractionObject>() is { } target
            && !mInvalidEditorSelectionIslandAssets.Contains(target.GridItemId))
            return target.SceneObject;

        var cell = Scene.CellAt(hit.Point);
        Debug.Log($"hit floor, get interaction point - grid Pos is {cell}");
        return Scene.GetObjectAtGrid(cell.x, cell.y);
    }

    public GridPoint GetEditModePlacementPosition() => Scene.CellAt(CameraRig.CameraCenterLookAtPosition);

    /// <summary>Makes the fingers that are already down drag the edited object.</summary>
    public void ConvertTouchToEditMode() => StartRoutine(ConvertTouchesAtEndOfFrame());

    /// <summary>Finds a free cell near the party.</summary>
    public bool FindPlaceForItem(out GridPoint tFoundGridPoint)
    {
        var (leader, excluded) = (Scene.CellAt(Party.LeaderPosition), CellsKeptClear());
        // Tries radius 0 to 4 in turn, so the place found lies within the smallest radius that
        // offers one.
        for (var radius = 0; radius <= FarthestPlaceForItem; radius++)
        {
            if (Scene.GetDropTarget(leader.x, leader.y, out tFoundGridPoint, excluded, radius, behind: true, onlyWalkable: true))
                return true;
        }

        // The out parameter has to be set, but the point means nothing when the result is false.
        tFoundGridPoint = default;
        return false;
    }

    private List<GridPoint> CellsKeptClear()
    {
        var cells = Party.GetOccupiedGridPosistionByParty();
        cells.ForEach(cell => Debug.Log($"occupied by party gp {cell.x} {cell.y}"));
        Component?[] markers = [SceneManager.FindComponent<SetSailMarker>(), SceneManager.FindComponent<GridSceneWalkMarkerController>()];
        // OfType drops the nulls left by markers that are not in the scene.
        foreach (var marker in markers.OfType<Component>())
        {
            var position = Scene.WorldToGrid(marker.Transform.Position, snapNearest: false);
            // The cast cuts off the fraction, so a marker at 3.8 belongs to cell 3.
            cells.Add(new((int)position.X, (int)position.Y));
        }

        var (width, height) = (Scene.currentMapSource.activeWidth, Scene.currentMapSource.activeHeight);
        // Adds the corners of the active area: for a width of 20 and a height of 10 these are (0,
        // 0), (0, 10), (20, 10) and (20, 0).
        return [.. cells, new(0, 0), new(0, height), new(width, height), new(width, 0)];
    }

    private IEnumerator ConvertTouchesAtEndOfFrame()
    {
        // Waits until the frame's updates are done, so the drag command replaces whatever they
        // gave each touch.
        yield return Wait.EndOfFrame;
        foreach (var touch in LiveTouches)
            touch.touchCommand = TouchCommand.TouchEditDragObject;
    }
}
