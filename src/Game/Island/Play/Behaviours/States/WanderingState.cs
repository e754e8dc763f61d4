/*
 * Steps to a random neighbouring cell whenever a countdown runs out. Update drives
 * PerformNextStep, which gathers the permitted neighbours, sends the character to one of them and
 * restarts the countdown. The first step records the starting cell with its height and terrain,
 * against which IsHomeGround measures every candidate.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Potters about a cell at a time, keeping near its starting place and to the same ground.</summary>
public sealed class WanderingState : BehaviourState
{
    private const float NextStepIntervalMin = 1.5f, NextStepIntervalMax = 2;
    private const int MaxWanderDistance = 6;

    // Kept from step to step, since every villager takes one every couple of seconds; the walk copies the cells it is given.
    private readonly List<GridPoint> mChoices = [], mStep = [];

    private float CountdownToNextStep;
    private GridPoint? StartWanderPosition;
    private int StartWanderingHeight, StartWanderingTerrain;

    public override void Update(float deltaTime)
    {
        CountdownToNextStep -= deltaTime;
        // Off the grid the countdown goes on falling, so a step is due at the first update back on
        // it.
        if (CountdownToNextStep <= 0 && Context.IsOnGrid)
            PerformNextStep();
    }

    public override void End() => Mover.PausePath();

    protected override void Enter() => ResetCountdown();

    /// <summary>
    /// A faster wanderer also waits less: at speed 2 the wait is 0.75 to 1 second.
    /// </summary>
    private void ResetCountdown() => CountdownToNextStep = Rng.Range(NextStepIntervalMin, NextStepIntervalMax) / Context.WanderSpeed;

    private void PerformNextStep()
    {
        var here = Context.CurrentGridPosition;
        // Recorded once, at the first step, when Update has made sure of the grid; later steps
        // keep it, so the wandering cannot drift away.
        if (StartWanderPosition is not { } start)
        {
            var tile = Map.GetTile(here.x, here.y);
            (StartWanderPosition, StartWanderingHeight, StartWanderingTerrain) = (start = here, tile.walkheight, tile.terrain);
        }

        var choices = mChoices;
        choices.Clear();
        for (var heading = 0; heading < Headings.Count; heading++)
        {
            var cell = Headings.Step(here, heading);
            if (IsHomeGround(cell, start) && Context.CheckStepValid(here, cell))
                choices.Add(cell);
        }

        if (choices.Count > 0)
        {
            Mover.SetMoveRate(Context.WanderSpeed);
            mStep.Clear();
            mStep.Add(here);
            mStep.Add(Rng.Pick(choices));
            Context.FollowGridPath(mStep, updateGridReference: true, callback: null, waitForPartyToClearPath: true);
        }

        // Restarted even when no neighbour would do, so that a hemmed-in character waits before
        // looking again.
        ResetCountdown();
    }

    /// <summary>
    /// The larger axis distance counts, so the range is a square: 6 cells off on both axes is
    /// allowed, 7 on either is not.
    /// </summary>
    private bool IsHomeGround(GridPoint cell, GridPoint start) =>
        Math.Max(Math.Abs(cell.x - start.x), Math.Abs(cell.y - start.y)) <= MaxWanderDistance
        && Map.GetTile(cell.x, cell.y) is var tile && tile.walkheight == StartWanderingHeight && tile.terrain == StartWanderingTerrain;
}
