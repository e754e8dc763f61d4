using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

// Showing where the party is going, or cannot go.
public sealed partial class GridScenePartyController
{
    private const float PathDotHeight = 0.5f;
    private const float FailMarkerShownSeconds = 2, FailMarkerLifeSeconds = 3;

    private PathHilightManager? pathHilightManager;
    private readonly List<Vector3> mHilightPoints = [];
    private SceneObject? mLastFailWalkMarker;

    /// <summary>The cross that springs up where a tap asked for a walk that has no way.</summary>
    public const string CantNavigateMarker = "Effects/CantNavigateMarker";

    public void ShowMarkerAtPosition(Vector3 localPos, bool isValid)
    {
        if (mLastFailWalkMarker.Exists)
            mLastFailWalkMarker.Destroy();

        if (isValid)
        {
            walkingMarker.Transform.SetParent(Scene.Transform);
            walkingMarker.HilightPosition(localPos);
            return;
        }

        walkingMarker.Hide();
        mLastFailWalkMarker = Resources.Load<SceneObject>(CantNavigateMarker).Instantiate(Scene.Transform);
        mLastFailWalkMarker.Transform.LocalPosition = localPos;
        GridSceneWalkMarkerController.SpringUp(mLastFailWalkMarker.Transform);
        GridSceneWalkMarkerController.Shrink(mLastFailWalkMarker.Transform).Delayed(FailMarkerShownSeconds);
        mLastFailWalkMarker.Destroy(FailMarkerLifeSeconds);
    }

    public void ShowHilightPath(List<GridPoint> pathNodes, int shortCutPosition)
    {
        if (!pathHilightManager.Exists)
            return;

        // The trail reads the list as it runs, and a new trail replaces it, so one list serves every tap.
        mHilightPoints.Clear();
        for (var index = shortCutPosition; index < pathNodes.Count; index++)
            mHilightPoints.Add(Scene.GridToWorld(pathNodes[index]) + Vector3.Up * PathDotHeight);
        pathHilightManager.FollowPath(mHilightPoints);
    }

    private void MarkTarget(QueuedPathData request, bool hideMarker)
    {
        if (request.SequenceIndex > 0)
            ShowHilightPath(request.pathNodes, 0);
        if (!request.desiredInteractionObject.Exists)
        {
            ShowMarkerAtPosition(LocalPositionOf(request.pathNodes[^1]), isValid: true);
            return;
        }

        request.desiredInteractionObject.SetInteractionProgressState(InteractionProgressState.PlottingPath, request.leadMovementController);
        if (hideMarker)
            walkingMarker.Hide();
    }
}
