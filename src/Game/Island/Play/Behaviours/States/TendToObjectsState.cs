/*
 * Walks to a random object of one type, handles it on arrival, then waits one to five seconds
 * before the next. SetUp finds the cells of the type read by ProcessBehaviourProperties, SetOff
 * shuffles the standing cells beside them and starts a walk, and PathCompleted acts on the object.
 * TargetObjectPosition carries the chosen object's cell from SetOff to PathCompleted.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Visits the objects of one type at random, and waters those that are plants.</summary>
public sealed class TendToObjectsState : RoundsState
{
    private const int DefaultSearchObjectIndex = 80;
    private const float NextStepIntervalMin = 1, NextStepIntervalMax = 5;

    private static readonly int[] WateredTypes = [128, 27];

    private List<GridPoint> PatrolPoints = [];

    /// <summary>Where the tender stands at each object, shuffled at every set-off into the same array.</summary>
    private GridPoint[] mStands = [];
    private int SearchObjectIndex = DefaultSearchObjectIndex;
    private GridPoint TargetObjectPosition;

    private bool IsWatering => WateredTypes.Contains(SearchObjectIndex);

    /// <summary>Plants are watered from behind, so that the gardener faces the camera.</summary>
    private int InteractionOffsetY => IsWatering ? 1 : -1;

    public override void ProcessBehaviourProperties(BehaviourDefinition definition, GridSceneInteractionObject source)
    {
        SearchObjectIndex = MapDataUtils.GetIntProperty(
            definition, "target", GridItemPropertyType.IslandItemProperty, DefaultSearchObjectIndex);
        base.ProcessBehaviourProperties(definition, source);
    }

    protected override void SetUp()
    {
        PatrolPoints = Context.IsOnGrid ? Map.GetPointsForObjectType(SearchObjectIndex) : [];
        ResetCountdown();
    }

    protected override void SetOff()
    {
        if (mStands.Length != PatrolPoints.Count)
            mStands = new GridPoint[PatrolPoints.Count];
        var stands = mStands;
        for (var index = 0; index < stands.Length; index++)
            stands[index] = PatrolPoints[index] with { y = PatrolPoints[index].y + InteractionOffsetY };
        Rng.State.Shuffle(stands);
        // Taking the offset away again gives the object's own cell: a plant at y 5 is watered from
        // y 6, and 6 - 1 is 5. When no walk starts, the countdown restarts so that another try can
        // follow.
        if (WalkToFirstOf(stands) is { } stand)
            TargetObjectPosition = stand with { y = stand.y - InteractionOffsetY };
        else
            ResetCountdown();
    }

    protected override void PathCompleted(bool success)
    {
        var scene = Context.ActiveGridSceneManager;
        // Looked up afresh by its cell, since the object may have gone during the walk.
        if (success && scene.GetObjectAtGrid(TargetObjectPosition.x, TargetObjectPosition.y) is { Exists: true } tended)
        {
            tended.GetComponent<GridSceneInteractionObject>()?.ManipulatedByNPC(Mover);
            if (IsWatering)
                Mover.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.WaterPlant);
        }

        Mover.TurnToFaceGlobal(scene.GridToWorld(TargetObjectPosition));
        // Reached after a failed walk too, so that either outcome closes the journey and sets the
        // next wait.
        PathActive = false;
        ResetCountdown();
    }

    private void ResetCountdown() => CountdownToNextJourney = Rng.Range(NextStepIntervalMin, NextStepIntervalMax);
}
