namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours;

// The walks that states and other objects send the character on.
public sealed partial class BehaviourBrain
{
    /// <summary>The cells of the latest route walked; the walk takes its own copy of them.</summary>
    private readonly List<GridPoint> mRouteCells = new(BaseCharacterMovementController.CellsOfALongWalk);

    public GridSceneManager ActiveGridSceneManager =>
        MovementController.ActiveGridSceneManager ?? throw new InvalidOperationException($"{SceneObject.Name} is on no grid.");

    public bool IsOnGrid => HasBody && MovementController.ActiveGridSceneManager.Exists;

    public GridPoint CurrentGridPosition => MovementController.CurrentGridPosition;

    public void ActivateWalkToWayPoint(Waypoint waypoint, bool updateGridReferences, bool disableTimeOut, GenericEventCallback? callback)
    {
        ChangeTo(BehaviourType.WalkingToGridReference);
        WalkToGridWayPoint(waypoint, updateGridReferences, disableTimeOut, callback);
    }

    public void WalkToGridWayPoint(Waypoint waypoint, bool updateGridReferences, bool disableTimeOut, GenericEventCallback? callback) =>
        MovementController.WalkToWaypoint(waypoint, updateGridReferences, disableTimeOut, callback);

    public void FollowGridPath(
        IEnumerable<GridPoint> cells, bool updateGridReference, GenericEventCallback? callback, bool waitForPartyToClearPath)
    {
        MovementController.UpdateGridReferences = updateGridReference;
        MovementController.FollowCells(cells, callback, waitForPartyToClearPath);
    }

    /// <summary>Walks a planned route of cells; a character on its rounds plans one every few seconds, so this makes nothing.</summary>
    public void FollowRoute(List<MyPathNode> route, bool updateGridReference, GenericEventCallback? callback)
    {
        mRouteCells.Clear();
        foreach (var node in route)
            mRouteCells.Add(new GridPoint(node.X, node.Y));
        FollowGridPath(mRouteCells, updateGridReference, callback, waitForPartyToClearPath: true);
    }

    public bool CheckStepValid(GridPoint start, GridPoint end) =>
        ActiveGridSceneManager.currentMapSource.IsWalkable(
            end.x, end.y, start.x, start.y, AllowWalkOnConnected, alwaysPassConnected: false);
}
