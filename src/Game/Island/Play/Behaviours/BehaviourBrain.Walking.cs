namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours;

// The walks that states and other objects send the character on.
public sealed partial class BehaviourBrain
{
    public const int AllSteps = -1;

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

    public void FollowPathNodes(IEnumerable<MyPathNode> nodes, bool updateGridReference, GenericEventCallback? callback, int maxSteps)
    {
        var cells = nodes.Take(maxSteps == AllSteps ? int.MaxValue : maxSteps).Select(node => new GridPoint(node.X, node.Y));
        FollowGridPath(cells, updateGridReference, callback, waitForPartyToClearPath: true);
    }

    public bool CheckStepValid(GridPoint start, GridPoint end) =>
        ActiveGridSceneManager.currentMapSource.IsWalkable(
            end.x, end.y, start.x, start.y, AllowWalkOnConnected, alwaysPassConnected: false);
}
