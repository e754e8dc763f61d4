/*
 * Alternates random walks with rests of one to five seconds. Update counts down only while no path
 * is active, and the base class clears that flag when a walk ends.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Strolls about the island, with a rest after each walk.</summary>
public sealed class LongWanderingState : AbstractWanderingState
{
    private const float NextStepIntervalMin = 1, NextStepIntervalMax = 5, MoveSpeed = 0.5f;

    private List<Waypoint> Waypoints = [];
    private float CountdownToNextJourney;

    protected override bool CanFallOffCliff => false;

    public override void ProcessBehaviourProperties(BehaviourDefinition definition, GridSceneInteractionObject source) =>
        Waypoints = ReadWaypoints(definition, source, 0);

    public override void Update(float deltaTime)
    {
        if (PathActive || !Context.IsOnGrid)
            return;

        CountdownToNextJourney -= deltaTime;
        if (CountdownToNextJourney > 0)
            return;

        LaunchNextWanderPoint(MoveSpeed, AnyDirection, FewestSteps, StepLimit, waitForPartyToClearPath: false);
        // A walk cut shorter than the length drawn does not set PathActive, so its countdown runs
        // at once.
        ResetCountdown();
    }

    public override void End() => Mover.PausePath();

    protected override void SetUp() => TeleportToWaypoint(Waypoints, _ => true);

    protected override void Enter()
    {
        ResetCountdown();
        // End has paused any old walk and it is not resumed; clearing the flag lets Update plan a
        // new one.
        PathActive = false;
    }

    private void ResetCountdown() => CountdownToNextJourney = Rng.Range(NextStepIntervalMin, NextStepIntervalMax);
}
