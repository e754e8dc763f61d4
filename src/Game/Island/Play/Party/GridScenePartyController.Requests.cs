using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

// Requests to walk and to use objects, and their queue.
public sealed partial class GridScenePartyController
{
    private readonly List<QueuedPathData> QueuedPathDataList = [];

    /// <summary>
    /// Requests let go of, for the next taps; the first two are made with the party, as the island is built, so that the first taps
    /// in play make none.
    /// </summary>
    private readonly Stack<QueuedPathData> mSpareRequests = new([new QueuedPathData(), new QueuedPathData()]);
    private GridSceneInteractionObject? targetInteractionObject;

    /// <summary>
    /// The cells of the latest tap's route, kept so that planning the next one allocates nothing, with room for a long walk from the
    /// start: a tap that walked further than any before grew it in play.
    /// </summary>
    private readonly List<MyPathNode> plottedRoute = new(BaseCharacterMovementController.CellsOfALongWalk);

    /// <summary>The request being walked.</summary>
    public QueuedPathData? ActivePathData { get; private set; }

    private static GridSceneInteractionController Island => GridSceneInteractionController.Instance;

    private QueuedPathData? LatestRequest => QueuedPathDataList is [.., var last] ? last : ActivePathData;

    public bool PlotPathToInteractionObject(GridSceneInteractionObject interactionObject, InteractionType interactionType)
    {
        interactionObject.UpdateInteractionPositionForCharacter(GetCharacterForInteraction(interactionType, interactionObject));
        var target = Scene.GridToWorld(interactionObject.GetInteractionPosition(interactionType));
        return PlotAvatarPath(target, interactionObject, interactionType, hideMarker: interactionType != InteractionType.FishingRod);
    }

    /// <returns>True when the walk has begun; false when it was queued, or there is no way there.</returns>
    public bool PlotAvatarPath(
        Vector3 targetPathPosition, GridSceneInteractionObject? desiredInteractionObject, InteractionType interactionType, bool hideMarker)
    {
        var specialist = desiredInteractionObject.Exists ? FindSpecialist(interactionType, desiredInteractionObject) : null;
        var leader = specialist ?? AllCharacters[LastLeadCreatureIndex];
        DropSupersededRequests();

        var start = Island.ActionQueueEnabled && ActivePathData is not null && LatestRequest is { } latest
            ? latest.targetPathPosition
            : leader.Transform.Position;
        if (!Scene.PlotPath(start, targetPathPosition, AllowWalkOnConnected: true, plottedRoute))
        {
            ReportNoWay(start, targetPathPosition, desiredInteractionObject, interactionType);
            return false;
        }

        var request = mSpareRequests.TryPop(out var spare) ? spare : new QueuedPathData();
        (request.targetPathPosition, request.desiredInteractionObject, request.interactionType) =
            (targetPathPosition, desiredInteractionObject, interactionType);
        (request.ValidCharacterAbilityFound, request.LeadCharacter) = (specialist is not null, leader);
        request.SequenceIndex = ActivePathData is null ? 0 : ActivePathData.SequenceIndex + 1;
        foreach (var node in plottedRoute)
            request.pathNodes.Add(new(node.X, node.Y));
        MarkTarget(request, hideMarker);
        return StartOrQueue(request);
    }

    /// <summary>Keeps a request that nothing holds any more for a later tap.</summary>
    private void Recycle(QueuedPathData? request)
    {
        if (request is null)
            return;

        request.Forget();
        mSpareRequests.Push(request);
    }

    /// <summary>The first option that can be reached, with its path filled in.</summary>
    public PathTargetOption? GetFirstAvailableTargetOption(BaseCharacterMovementController character, List<PathTargetOption> pathOptions)
    {
        var start = RouteStartOf(character);
        foreach (var option in pathOptions)
        {
            option.pathNodes = Scene.PlotPath(start, Scene.GridToWorld(option.gridX, option.gridY), AllowWalkOnConnected: true);
            if (option.pathNodes is not null)
                return option;
        }

        return null;
    }

    /// <summary>Plans a character's route to a cell into <paramref name="route"/>, as the first option that can be reached would be.</summary>
    public bool PlotRoute(BaseCharacterMovementController character, GridPoint cell, List<MyPathNode> route) =>
        Scene.PlotPath(RouteStartOf(character), Scene.GridToWorld(cell.x, cell.y), AllowWalkOnConnected: true, route);

    /// <summary>Plans a character's route to the first of the cells that it can reach, and says which that is, or -1.</summary>
    public int PlotRouteToFirstOf(BaseCharacterMovementController character, ReadOnlySpan<GridPoint> cells, List<MyPathNode> route) =>
        Scene.PlotPathToFirstOf(RouteStartOf(character), cells, AllowWalkOnConnected: true, route);

    private Vector3 RouteStartOf(BaseCharacterMovementController character) =>
        Scene.currentMapSource.Contains(character.gridX, character.gridY) ? character.Transform.Position : LeaderPosition;

    public void ProcessNextQueuedAction()
    {
        if (QueuedPathDataList is not [var next, ..])
            return;

        QueuedPathDataList.RemoveAt(0);
        PlotAvatarPathInternal(next);
    }

    public void ClearQueue()
    {
        foreach (var request in QueuedPathDataList)
        {
            RemovePath(request);
            Recycle(request);
        }

        QueuedPathDataList.Clear();
    }

    public void CancelActiveAction()
    {
        var cancelled = ActivePathData;
        if (cancelled is { desiredInteractionObject: var target } && target.Exists)
        {
            InteractionHilightController.Instance.HideForObject(target.SceneObject, 0);
            GiveUpOn(target, cancelled);
        }

        ActivePathData = null;
        Recycle(cancelled);
    }

    public void CancelAllMovement()
    {
        foreach (var mover in Movers)
            mover.CancelAllMovement();
        CancelActiveAction();
        ClearQueue();
        walkingMarker.Hide();
    }

    private static void RemovePath(QueuedPathData request)
    {
        var target = request.desiredInteractionObject;
        if (target.Exists && target.ActiveInteractionProgressState == InteractionProgressState.PlottingPath)
            target.SetInteractionProgressState(InteractionProgressState.Idle, request.leadMovementController);
        if (request.MidpointMarker.Exists)
            request.MidpointMarker.Hide();
    }

    private static void GiveUpOn(GridSceneInteractionObject target, QueuedPathData request)
    {
        target.SetInteractionProgressState(InteractionProgressState.Idle, request.leadMovementController);
        request.leadMovementController?.CancelActionQueue();
    }

    /// <summary>The last character with the ability. Temporary companions never lead.</summary>
    private SceneObject? FindSpecialist(InteractionType type, GridSceneInteractionObject target)
    {
        for (var index = AllCharacters.Count - 1; index >= 0; index--)
        {
            var holder = AllCharacters[index];
            if (MoverOf(holder) is { CharData: not { temporary: true } } mover && mover.HasInteractionAbility(type, target))
                return holder;
        }

        Debug.Log("Can't find required ability");
        return null;
    }

    private void DropSupersededRequests()
    {
        if (!Island.ActionQueueEnabled)
            CancelActiveAction();
        if (ActivePathData is { IsPlainWalk: true } walk)
        {
            ActivePathData = null;
            Recycle(walk);
        }

        if (QueuedPathDataList is [.., { IsPlainWalk: true } queued])
        {
            QueuedPathDataList.RemoveAt(QueuedPathDataList.Count - 1);
            Recycle(queued);
        }
    }

    private bool StartOrQueue(QueuedPathData request)
    {
        if (!Island.ActionQueueEnabled || (ActivePathData is null && !Island.InteractionActive))
        {
            PlotAvatarPathInternal(request);
            return true;
        }

        if (LatestRequest is { interactionType: InteractionType.None } before)
            before.MidpointMarker = PathMidpointMarker.Show(Scene.GridToWorld(before.pathNodes[^1]));
        QueuedPathDataList.Add(request);
        return false;
    }

    private void ReportNoWay(Vector3 start, Vector3 destination, GridSceneInteractionObject? target, InteractionType type)
    {
        if (type == InteractionType.FishingRod && target is FishingControlObject fishing)
            destination = fishing.GetFacePosition();

        var cell = Scene.CellAt(destination);
        Debug.Log($"Cant plot path from {start} to {destination}");
        Debug.Log($"gridPosFail is {cell}");
        ShowMarkerAtPosition(LocalPositionOf(cell), isValid: false);
        if (target.Exists)
            InteractionHilightController.Instance.HideForObject(target.SceneObject, 1);
        if (!Island.ActionQueueEnabled)
            CancelAllMovement();
    }
}
