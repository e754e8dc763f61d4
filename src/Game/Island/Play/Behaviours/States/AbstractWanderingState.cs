namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Takes walks that keep heading roughly one way, turning as little as the ground allows.</summary>
public abstract class AbstractWanderingState : BehaviourState
{
    protected const int AnyDirection = -1, FewestSteps = 5, StepLimit = 15;

    private const int SafeDrop = 2;

    /// <summary>Clockwise from north.</summary>
    protected static readonly (int X, int Y)[] Steps = [(0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1)];

    /// <summary>For each heading, the directions to try next.</summary>
    private static readonly int[][] PreferredDirections =
    [
        [0, 1, 7, 6, 2, 5, 3, 4],
        [1, 0, 2, 7, 3, 4, 6, 5],
        [2, 1, 3, 0, 4, 5, 7, 6],
        [3, 2, 4, 5, 1, 0, 6, 7],
        [4, 5, 3, 2, 6, 1, 7, 0],
        [5, 4, 6, 3, 7, 2, 0, 1],
        [6, 5, 7, 4, 0, 1, 3, 2],
        [7, 0, 6, 5, 1, 4, 2, 3],
    ];

    /// <summary>The running chance of taking each free direction in turn. What is left over goes to the first.</summary>
    private static readonly float[] Chances = [0.4f, 0.6f, 0.8f, 0.85f, 0.9f];

    protected bool PathActive { get; set; }

    protected virtual bool CanFallOffCliff => true;

    protected virtual void PathCompleted(bool success) => PathActive = false;

    protected void LaunchNextWanderPoint(
        float movementSpeed, int startDirection, int minPoints, int maxPoints, bool waitForPartyToClearPath)
    {
        var heading = startDirection < 0 ? Rng.Range(0, Steps.Length) : startDirection;
        Mover.SetMoveRate(movementSpeed);
        var length = Rng.Range(minPoints, maxPoints);
        var points = PlanWalk(heading, length);
        PathActive |= points.Count >= length;
        Context.FollowGridPath(points, updateGridReference: true, PathCompleted, waitForPartyToClearPath);
    }

    private static int Draw(List<int> directions)
    {
        var roll = Rng.Value;
        var index = Array.FindIndex(Chances, chance => roll < chance);
        return directions[index >= 0 && index < directions.Count ? index : 0];
    }

    private List<GridPoint> PlanWalk(int heading, int length)
    {
        HashSet<(GridPoint From, int Direction)> blocked = [];
        List<GridPoint> points = [];
        var here = Context.CurrentGridPosition;
        while (points.Count < length
            && PreferredDirections[heading].Where(direction => !blocked.Contains((here, direction))).ToList() is [_, ..] free)
        {
            var direction = Draw(free);
            var next = new GridPoint(here.x + Steps[direction].X, here.y + Steps[direction].Y);
            if (CanStep(here, next))
            {
                points.Add(next);
                (here, heading) = (next, direction);
            }
            else
            {
                blocked.Add((here, direction));
            }
        }

        return points;
    }

    private bool CanStep(GridPoint from, GridPoint to) =>
        (CanFallOffCliff || Map.GetTile(from.x, from.y).walkheight - Map.GetTile(to.x, to.y).walkheight <= SafeDrop)
        && Map.TestSpaceCanStandOn(to.x, to.y, from.x, from.y, Context.AllowWalkOnConnected, alwaysPassConnected: false);
}
