using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

// Showing where the party is going, or cannot go.
public sealed partial class GridScenePartyController
{
    private const float PathDotHeight = 0.5f;
    private const float FailMarkerShownSeconds = 2;
    private const int FailMarkerTweens = 2;

    private PathHilightManager? pathHilightManager;
    /// <summary>The trail's points, with room for a long walk, so that the first long walk in play grows it no more.</summary>
    private readonly List<Vector3> mHilightPoints = new(BaseCharacterMovementController.CellsOfALongWalk);

    /// <summary>The one cross, kept switched off between taps: each tap with no way springs it up again.</summary>
    private SceneObject? mFailWalkMarker;
    private Action? mSwitchOffFailWalkMarker;

    /// <summary>The cross that springs up where a tap asked for a walk that has no way.</summary>
    public const string CantNavigateMarker = "Effects/CantNavigateMarker";

    public void ShowMarkerAtPosition(Vector3 localPos, bool isValid)
    {
        HideFailWalkMarker();
        if (isValid)
        {
            walkingMarker.Transform.SetParent(Scene.Transform);
            walkingMarker.HilightPosition(localPos);
            return;
        }

        walkingMarker.Hide();
        var cross = ReadyFailWalkMarker();
        cross.Transform.SetParent(Scene.Transform, keepWorldPlacement: false);
        cross.Transform.LocalPosition = localPos;
        cross.SetActive(true);
        GridSceneWalkMarkerController.SpringUp(cross.Transform);
        GridSceneWalkMarkerController.Shrink(cross.Transform).Delayed(FailMarkerShownSeconds).OnComplete(mSwitchOffFailWalkMarker ??= SwitchOffFailWalkMarker);
    }

    /// <summary>
    /// Makes the cross, switched off and silent, where it is not made yet: under a cover, so that the first tap with no way makes
    /// nothing.
    /// </summary>
    public SceneObject ReadyFailWalkMarker()
    {
        if (mFailWalkMarker is { } kept && kept.Exists)
            return kept;

        var cross = BurstStock.SpawnSwitchedOff(Resources.Load<SceneObject>(CantNavigateMarker), Transform);

        // A tap made again while the cross still springs up stops its two tweens and starts two more.
        Tween.Reserve<Transform, Vector3>(2 * FailMarkerTweens);
        return mFailWalkMarker = cross;
    }

    /// <summary>Takes the cross away at once, and back under the party, where it outlives the scene it was shown in.</summary>
    private void HideFailWalkMarker()
    {
        if (mFailWalkMarker is not { ActiveSelf: true } cross || !cross.Exists)
            return;

        Tween.StopAll(cross.Transform);
        SwitchOffFailWalkMarker();
    }

    private void SwitchOffFailWalkMarker()
    {
        if (mFailWalkMarker is not { } cross || !cross.Exists)
            return;

        cross.SetActive(false);
        cross.Transform.SetParent(Transform, keepWorldPlacement: false);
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
