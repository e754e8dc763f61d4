namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

// Walks and jumps to a place that may lie indoors, or outside the room that the character is in.
public partial class BaseCharacterMovementController
{
    private const float BedHeight = 0.5f;

    /// <summary>A walk's legs: at most one to a building's door and one inside, with room for both from the start.</summary>
    private readonly Queue<PathSequenceSegment> ActivePathSegmentSequence = new(capacity: 2);
    private PathSequenceSegment? mActivePathSequenceSegment;

    /// <summary>The cells of the latest planned walk, kept so that planning the next one allocates nothing.</summary>
    private readonly List<MyPathNode> plottedRoute = [];
    private BehaviourBrain.GenericEventCallback? mActivePathCompleteDelegate;

    /// <summary>Made with the character, since every leg of a walk hands it to the path it follows.</summary>
    private readonly BehaviourBrain.GenericEventCallback mPathSegmentComplete;

    public BaseCharacterMovementController() => mPathSegmentComplete = PathSegmentComplete;

    private int Subsection => currentMapSource?.refuid ?? 0;

    public static void ArrivedAtGridReferenceDestination(bool result) => Debug.Log($"Arrived at grid reference destination {result}");

    /// <summary>The callback hears once whether the place was reached. It hears of a failure only after this has returned.</summary>
    public void WalkToWaypoint(
        Waypoint waypoint, bool doUpdateGridReferences, bool disableTimeOut, BehaviourBrain.GenericEventCallback? pathCompleteDelegate)
    {
        ForgetWaypointWalk();
        (UpdateGridReferences, mDisablePathTimeOut, mActivePathCompleteDelegate) =
            (doUpdateGridReferences, disableTimeOut, pathCompleteDelegate);
        var planned = waypoint.refuid == Subsection ? PlanLeg(new(Subsection, CurrentGridPosition, new(waypoint.x, waypoint.y)))
            : waypoint.refuid != 0 ? PlanLegsInto(waypoint)
            : PlanLegsOutTo(waypoint);
        if (!planned)
        {
            FailWalk();
            return;
        }

        PlayNextActivePathSegment();
    }

    public void PlotPathTo(int tx, int ty)
    {
        if (!gridSceneManager.Exists
            || !gridSceneManager.PlotPath(Root.Position, gridSceneManager.GridToWorld(tx, ty), IsPartyCharacter, plottedRoute))
        {
            FailWalk();
            return;
        }

        var path = NewPath();
        foreach (var node in plottedRoute)
            path.pathPoints.Add(PositionOf(node.X, node.Y));
        FollowPath(path, orientToPath: true, mPathSegmentComplete, waitForPartyToClearPath: true);
    }

    public void FollowCells(IEnumerable<GridPoint> cells, BehaviourBrain.GenericEventCallback? callback, bool waitForPartyToClearPath)
    {
        var path = NewPath();
        if (cells is List<GridPoint> list)
        {
            // Walked as a list, so that a step drawn every few seconds makes no enumerator.
            foreach (var cell in list)
                path.pathPoints.Add(PositionOf(cell.x, cell.y));
        }
        else
        {
            foreach (var cell in cells)
                path.pathPoints.Add(PositionOf(cell.x, cell.y));
        }

        FollowPath(path, orientToPath: true, callback, waitForPartyToClearPath);
    }

    public void TeleportToWaypoint(Waypoint waypoint, bool doUpdateGridReferences)
    {
        UpdateCurrentPosition();
        UpdateGridReferences = doUpdateGridReferences;
        if (waypoint.refuid == Subsection)
            TeleportTo(waypoint.x, waypoint.y);
        else
            MoveToSubsection(waypoint.refuid, new(waypoint.x, waypoint.y), new(waypoint.x, waypoint.y));
    }

    public void TeleportToNewGridSceneManager(GridSceneManager manager, int targetx, int targety)
    {
        SetGridSceneManager(manager);
        Root.SceneObject.GetComponent<DialogueObject>()?.SetTemporaryGridSceneManager(manager);
        Root.SetParent(manager.Transform, keepWorldPlacement: false);
        Root.LocalRotation = Quaternion.Euler(0, 180, 0);

        UpdateGridReferences = false;
        TeleportTo(targetx, targety);
        UpdateGridReferences = true;
        manager.currentMapSource.SetWalkable(targetx, targety, false);
        SleepHeight = manager.currentMapSource.ActiveGridType == MapSource.GridType.Island ? 0 : BedHeight;
    }

    private static GridPoint DoorOf(BuildingObject building) =>
        building.GetInteractionPosition(GridSceneInteractionObject.InteractionType.EnterBuilding);

    private static BuildingObject? FindBuilding(GridSceneManager? scene, int uid) =>
        scene.Exists && scene.currentMapSource.FindUID(uid, out var cell)
            ? scene.GetObjectAtGrid(cell.x, cell.y)?.GetComponent<BuildingObject>() : null;

    partial void ForgetWaypointWalk()
    {
        ActivePathSegmentSequence.Clear();
        mActivePathSequenceSegment = null;
    }

    /// <returns>True, so that a walk's legs are planned in one expression.</returns>
    private bool PlanLeg(PathSequenceSegment leg)
    {
        ActivePathSegmentSequence.Enqueue(leg);
        return true;
    }

    /// <returns>Whether there is a way in.</returns>
    private bool PlanLegsInto(Waypoint waypoint)
    {
        if (FindBuilding(gridSceneManager, waypoint.refuid) is not { } building)
            return false;

        var inside = MasterMapDataManager.Instance.FindItemInSubsection(waypoint.refuid, MapSource.BuildingStartPositionItem,
            MasterMapDataManager.AnyVariation);
        if (inside.x >= 0)
            return PlanLeg(new(Subsection, CurrentGridPosition, DoorOf(building), building))
                && PlanLeg(new(waypoint.refuid, inside, new(waypoint.x, waypoint.y)));

        Debug.LogError("BUILDING HAS NO START POSITION");
        return false;
    }

    /// <returns>Whether there is a way out.</returns>
    private bool PlanLegsOutTo(Waypoint waypoint)
    {
        if (currentMapSource?.GetPointsForObjectWithId(MapSource.BuildingStartPositionItem) is not [var exit, ..])
            return false;

        if (FindBuilding(MasterMapDataManager.Instance.GetGridSceneManagerContainingUID(Subsection), Subsection) is not { } building)
        {
            Debug.Log("Cant find building");
            return false;
        }

        Debug.Log($"{SceneObject.Name} - Walking from {gridX},{gridY} to exit {exit.x},{exit.y}");
        return PlanLeg(new(Subsection, CurrentGridPosition, exit)) && PlanLeg(new(0, DoorOf(building), new(waypoint.x, waypoint.y)));
    }

    private void PlayNextActivePathSegment()
    {
        mActivePathSequenceSegment = null;
        if (ActivePathSegmentSequence.TryDequeue(out var leg))
        {
            mActivePathSequenceSegment = leg;
            if (leg.subsection_refuid == Subsection || MoveToSubsection(leg.subsection_refuid, leg.Start, leg.End))
            {
                PlotPathTo(leg.End.x, leg.End.y);
                return;
            }

            movementState = GridMovementState.Idle;
            SetDistanceRemaining(0);
        }

        TakeWalkCallback()?.Invoke(true);
    }

    private void PathSegmentComplete(bool success)
    {
        if (mActivePathSequenceSegment is not { } leg)
            return;

        if (!success)
        {
            FailWalk();
        }
        else if (leg.targetBuildingObject.Exists)
        {
            currentMapSource?.SetWalkable(gridX, gridY, true);
            leg.targetBuildingObject.NPCEnterBuilding(this, _ => PlayNextActivePathSegment());
        }
        else
        {
            PlayNextActivePathSegment();
        }
    }

    /// <returns>False when that scene is not built yet, and the character will be found at <paramref name="later"/> once it is.</returns>
    private bool MoveToSubsection(int refuid, GridPoint now, GridPoint later)
    {
        currentMapSource?.SetWalkable(gridX, gridY, true);
        if (MasterMapDataManager.Instance.GetGridSceneManagerForSection(refuid) is { Exists: true } scene)
        {
            TeleportToNewGridSceneManager(scene, now.x, now.y);
            return true;
        }

        Debug.Log("Subsection not build yet - adding to teleport list");
        MasterMapDataManager.Instance.AddPendingMoveCharacter(Root.SceneObject, this, refuid, later.x, later.y);
        return false;
    }

    private void FailWalk()
    {
        if (TakeWalkCallback() is { } callback)
            StartRoutine(FailNextFrame(callback));
    }

    private BehaviourBrain.GenericEventCallback? TakeWalkCallback()
    {
        var callback = mActivePathCompleteDelegate;
        mActivePathCompleteDelegate = null;
        ForgetWaypointWalk();
        return callback;
    }

    /// <summary>One leg of a walk, which may end by going into a building.</summary>
    private readonly record struct PathSequenceSegment(
        int subsection_refuid, GridPoint Start, GridPoint End, BuildingObject? targetBuildingObject = null);
}
