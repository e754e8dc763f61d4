/*
 * Sends the crew along a requested route and settles what happens when its leader arrives.
 * PlotAvatarPathInternal makes a request the active one, puts the leader first in line, aims the
 * camera, lays the trail and gives each character a route. Arrivals come back through
 * CharacterCompletedPath, where only the leader's ends the request, by starting the interaction or
 * moving the queue on. A walk may finish inside the call that starts it, so ActivePathData,
 * targetInteractionObject and ActiveCharacterSequence are set before anyone moves.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

// Walking in file, and what happens at the end.
public sealed partial class GridScenePartyController
{
    /// <summary>
    /// Each place in line waits 0.025 seconds longer, so the third walker (place 2) sets off 0.05
    /// seconds after the leader. Another walk handed out within NoStaggerSeconds of the last starts
    /// everyone together.
    /// </summary>
    private const float FollowerStaggerSeconds = 0.025f, NoStaggerSeconds = 1;
    private const float OffScreenMargin = 0.1f;

    private readonly List<CharacterGotToNewSquareDelegate> newSpaceDelegates = [];
    private float mNoPartyDelayCountdown, mDelayNextMovementCountdown;

    /// <summary>Counts the walks begun, so that a walk's start can tell that another began within it, in the same request.</summary>
    private int mWalksBegun;

    /// <returns>True to stop listening.</returns>
    public delegate bool CharacterGotToNewSquareDelegate(SceneObject character, Vector3 worldPosition, bool isCrew);

    public void RegisterNewSpaceDelegate(CharacterGotToNewSquareDelegate listener) => newSpaceDelegates.Add(listener);

    public void UnregisterNewSpaceDelegate(CharacterGotToNewSquareDelegate listener) => newSpaceDelegates.Remove(listener);

    /// <summary>
    /// The delay is in seconds and runs down from now, walk or no walk. Set to 0.5, it holds up
    /// every walker of a walk handed out 0.2 seconds later by 0.3.
    /// </summary>
    public void SetDelayNextMovementCountdown(float amount) => mDelayNextMovementCountdown = amount;

    /// <summary>Walks one character straight to a cell.</summary>
    public void InstructCharacterToPosition(BaseCharacterMovementController character, GridPoint tPoint, bool orientToPoint)
    {
        var path = character.NewPath();
        path.pathPoints.Add(Scene.Transform.InverseTransformPoint(character.Transform.Position));
        path.pathPoints.Add(LocalPositionOf(tPoint));
        character.FollowPath(path, orientToPoint, null, false);
        // With no target, a request that is still active when the leader arrives finds no object
        // to use.
        targetInteractionObject = null;
    }

    public void CharacterGotToNextSquare(SceneObject character, Vector3 worldPosition, bool isCrew)
    {
        // A listener may leave the list during its own call, by returning true or by
        // unregistering. Its slot then holds another listener or is gone, so the index steps back
        // to skip no one: with A, B, C and A leaving at 0, B moves to 0 and is called next.
        for (var index = 0; index < newSpaceDelegates.Count; index++)
        {
            var listener = newSpaceDelegates[index];
            if (listener(character, worldPosition, isCrew))
                newSpaceDelegates.Remove(listener);
            if (index >= newSpaceDelegates.Count || newSpaceDelegates[index] != listener)
                index--;
        }

        if (character == GetLeadCreature() && gridSceneManager.Exists)
            Scene.LeadCharacterGotToNewSquare(Scene.CellAt(worldPosition));
    }

    public void CharacterCompletedPath(SceneObject character, bool isCrew)
    {
        CharacterGotToNextSquare(character, character.Transform.Position, isCrew);
        if (character != GetLeadCreature())
            return;

        // With the action queue off, the ring stays while a plain walk is still in the queue list.
        if (Island.ActionQueueEnabled || !QueuedPathDataList.Exists(queued => queued.interactionType == InteractionType.None))
            walkingMarker.Hide();
        if (ActivePathData is not { } request)
            return;

        // Let go first: the object may make a request of its own, or finish, before it returns.
        ActivePathData = null;
        if (request.ValidCharacterAbilityFound && targetInteractionObject.Exists)
        {
            BeginInteraction(targetInteractionObject, request.interactionType, MoverOf(character));
            RemovePath(request);
            Recycle(request);
            return;
        }

        // Without the skill or the object there is no interaction to wait for, so the queue moves
        // on. ShowMissingSkill still reads the request, so recycling comes after it.
        if (targetInteractionObject.Exists)
            ShowMissingSkill(targetInteractionObject, request);
        else if (request.ValidCharacterAbilityFound)
            Debug.Log("targetInteractionObject is null");
        RemovePath(request);
        Recycle(request);
        ProcessNextQueuedAction();
    }

    protected override void OnUpdate()
    {
        mNoPartyDelayCountdown = MathF.Max(0, mNoPartyDelayCountdown - Time.Delta);
        mDelayNextMovementCountdown = MathF.Max(0, mDelayNextMovementCountdown - Time.Delta);
    }

    private static bool IsFollowingPath(BaseCharacterMovementController mover) =>
        mover.movementState == BaseCharacterMovementController.GridMovementState.FollowingPath;

    /// <summary>
    /// The island and the object's state are set before StartInteracting, which may finish the
    /// interaction before it returns.
    /// </summary>
    private static void BeginInteraction(GridSceneInteractionObject target, InteractionType type, BaseCharacterMovementController leader)
    {
        leader.TurnToFace(target.GetFacePosition());
        Island.SetInteractingWithObject(target, type);
        target.SetInteractionProgressState(InteractionProgressState.Interacting, leader);
        target.StartInteracting(type, leader);
    }

    private static void ShowMissingSkill(GridSceneInteractionObject target, QueuedPathData request)
    {
        InteractionHilightController.Instance.HideForObject(target.SceneObject, 0);
        InteractionHilightController.Instance.ShowNoValidSkillForInteraction(target, request.interactionType, target.GetPieMenuOrigin());
        GiveUpOn(target, request);
    }

    /// <summary>
    /// The margin is a tenth of the longer screen side on every edge: at 1920 by 1080, a point up
    /// to 192 pixels outside still counts as on screen, which keeps shortcut jumps away from the
    /// visible edge.
    /// </summary>
    private static bool IsOnScreen(Vector3 position)
    {
        var point = BasicCameraController.Instance.MainCamera.WorldToScreenPoint(position);
        var margin = OffScreenMargin * Math.Max(Screen.Width, Screen.Height);
        return point.X >= -margin && point.Y >= -margin && point.X <= Screen.Width + margin && point.Y <= Screen.Height + margin;
    }

    private Vector3 LocalPositionOf(GridPoint cell) => Scene.GridToWorldLocal(cell.x, cell.y);

    private void PlotAvatarPathInternal(QueuedPathData request)
    {
        ActivePathData = request;
        var walk = ++mWalksBegun;
        targetInteractionObject = request.desiredInteractionObject;
        // A leader who is missing or no longer in the party gives way to the first character, as
        // IndexOf's -1 is raised to 0. The party must not be empty.
        LastLeadCreatureIndex = request.LeadCharacter is { } lead ? Math.Max(0, AllCharacters.IndexOf(lead)) : 0;
        var holder = AllCharacters[LastLeadCreatureIndex];
        var leader = MoverOf(holder);
        // The order must be built before any arrival, because CharacterCompletedPath goes no
        // further for anyone but the first in this sequence.
        BuildActiveCharacterSequence(holder);

        // A leader already standing on the last cell has no walk to make, so the arrival is run at
        // once. One still following a path is sent on, even while crossing that cell.
        if (targetInteractionObject.Exists && !IsFollowingPath(leader) && Scene.CellAt(holder.Transform.Position) == request.pathNodes[^1])
        {
            targetInteractionObject.SetInteractionProgressState(InteractionProgressState.PlottingPath, leader);
            CharacterCompletedPath(holder, leader.FootStepsEnabled);
            return;
        }

        var path = request.pathNodes;
        var shortcut = FindShortcutPosition(path);
        if (!Island.ActionQueueEnabled || request.SequenceIndex == 0)
            PanCameraAhead(request, path[shortcut], CalulatePathDistance(path, shortcut) / leader.MoveRate);
        // The trail goes down before the party sets off: a walk may end within its own start, and its request is then reused.
        if (request.SequenceIndex == 0)
            ShowHilightPath(path, shortcut);
        InstructPartyToFollowPath(request, walk, shortcut);
    }

    /// <summary>The leader, then the other people, then the pets.</summary>
    private void BuildActiveCharacterSequence(SceneObject leader)
    {
        ActiveCharacterSequence.Clear();
        if (AllCharacters.Contains(leader))
            ActiveCharacterSequence.Add(leader);
        AddFollowers(leader, pets: false);
        AddFollowers(leader, pets: true);
        foreach (var holder in AllCharacters)
            MoverOf(holder).FootStepsEnabled = holder == leader;
    }

    private void AddFollowers(SceneObject leader, bool pets)
    {
        foreach (var holder in AllCharacters)
        {
            if (holder != leader && IsPet(MoverOf(holder).CharData) == pets)
                ActiveCharacterSequence.Add(holder);
        }
    }

    /// <summary>A party that is out of view skips to the last point of its path that is out of view too.</summary>
    private int FindShortcutPosition(List<GridPoint> path)
    {
        foreach (var holder in AllCharacters)
        {
            if (IsOnScreen(holder.Transform.Position))
                return 0;
        }

        // The search runs back from the end, so with only cells 7 to 9 of ten in view it returns
        // 6. A route wholly out of view gives its last cell.
        for (var index = path.Count - 1; index > 0; index--)
        {
            if (!IsOnScreen(Scene.GridToWorld(path[index])))
                return index;
        }

        return 0;
    }

    /// <summary>The length of the path from the step before the shortcut, in units.</summary>
    private float CalulatePathDistance(List<GridPoint> path, int shortcut)
    {
        // Summed in double precision, as it always was.
        var cells = 0d;
        for (var index = Math.Max(0, shortcut - 1); index < path.Count - 1; index++)
            cells += float.Hypot(path[index + 1].x - path[index].x, path[index + 1].y - path[index].y);
        return Scene.currentMapSource.gridUnitSize * (float)cells;
    }

    private void PanCameraAhead(QueuedPathData request, GridPoint from, float seconds)
    {
        // For an ordinary destination the camera moves only while its look-at point is short of it
        // along the walk. Walking from 0 to 10, a look-at of 6 gives 4 times 10 and pans; one of
        // 12 gives -2 times 10 and stays.
        var destination = Scene.GridToWorld(request.pathNodes[^1]);
        var lookAt = BasicCameraController.Instance.CameraCenterLookAtPosition;
        if (request is { interactionType: InteractionType.FishingRod, desiredInteractionObject: FishingControlObject fishing })
            Island.AnimateToPosition(fishing.FishingPosition, seconds);
        else if (request.desiredInteractionObject is BoatStartPosition dock)
            Island.AnimateToPosition(dock.Transform.Position + dock.BoatCenterOffset, seconds);
        else if (Vector3.Dot(destination - lookAt, destination - Scene.GridToWorld(from)) > 0)
            Island.AnimateCameraToWalkPosition(destination, seconds);
    }

    /// <summary>
    /// Each follower closes up to the one in front, then walks the leader's path, stopping one point sooner. The leader's first step
    /// may end the walk, as a fighter that engages the crew calls it off; no one else is then sent after it, along a route let go of.
    /// </summary>
    private void InstructPartyToFollowPath(QueuedPathData request, int walk, int shortcut)
    {
        var path = request.pathNodes;
        // The walk number is checked as well as the request, because a request that ended here may
        // be recycled and come back as the active one for a newer walk.
        for (var place = 0; place < ActiveCharacterSequence.Count && ActivePathData == request && mWalksBegun == walk; place++)
        {
            var holder = ActiveCharacterSequence[place];
            var mover = MoverOf(holder);
            // With a shortcut of 2, the leader lands on cell 2, the next two on cells 1 and 0, and
            // anyone further back is not moved.
            if (shortcut > 0 && place <= shortcut)
                mover.TeleportTo(path[shortcut - place].x, path[shortcut - place].y);

            var route = mover.NewPath();
            if (place > 0)
            {
                route.pathPoints.Add(holder.Transform.LocalPosition);
                route.pathPoints.Add(LocalPositionOf(Scene.CellAt(ActiveCharacterSequence[place - 1].Transform.Position)));
            }

            // On a ten-cell route without a shortcut, the leader ends on cell 9 and place 2 on
            // cell 7. If the route is shorter than the line, those at the rear get only the
            // closing-up step.
            for (var node = shortcut; node < path.Count - place; node++)
                route.AddPoint(LocalPositionOf(path[node]));

            var stagger = mNoPartyDelayCountdown > 0 ? 0 : place * FollowerStaggerSeconds;
            mover.SetMapSource(Scene.currentMapSource);
            mover.ClearActiveTrail();
            mover.FollowPathWithDelay(route, true, mDelayNextMovementCountdown + stagger);
        }

        mNoPartyDelayCountdown = NoStaggerSeconds;
    }
}
