using TargetGroupsAtAngle = Quillhaven.Kelpmoor.Game.Sailing.Targets.SailingTurnControls.TargetGroupsAtAngle;

namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>Clusters of bubbles with fish in them rise round the boat; the camera turns to them and each one shot is a point.</summary>
public sealed class FishInBubbleMinigameController : BaseSailingMinigameController
{
    public const float INITIAL_TIME_BEFORE_TARGETS = 3;

    private const int FirstBubbleId = 53, LastBubbleId = 55;
    private const float TripEndMargin = 5, LastClusterMargin = 2;

    /// <summary>A bubble starts under the sea and takes this long to break the surface.</summary>
    private const float SurfacingSeconds = 2;
    private static readonly int[] Directions = [0, 90, 180, 270];

    private readonly List<BubbleTargetDef> mBubbleTargetDefs = [];
    private readonly Dictionary<int, TargetGroupsAtAngle> mEveryDirection = [];
    private int mCurrentTargetIndex = -1;

    public override InteractionMode ActiveInteractionMode => InteractionMode.ButtonRotate;
    public override bool HasCanon => true;
    public override eFiringMethod FiringMethod => eFiringMethod.TOUCH_DOWN;

    public IReadOnlyList<BubbleTargetDef> Bubbles => mBubbleTargetDefs;
    public int CreatedCount => mCurrentTargetIndex + 1;

    protected override int RandomDropSet => 21;

    /// <summary>
    /// Plans clusters of two to five bubbles, each cluster in one direction and at one distance, until the trip's time runs out. They
    /// come in the order they are due, and none is due so late that it would still be under the sea at the limit, when there is no time
    /// left to shoot it; so each planned bubble can be shot, and the best chest had.
    /// </summary>
    public static List<BubbleTargetDef> PlanBubbles(float limit)
    {
        List<BubbleTargetDef> bubbles = [];
        for (var clock = INITIAL_TIME_BEFORE_TARGETS; clock < limit;)
        {
            var (count, range, angle, spread) = (Rng.Range(2, 6), Rng.Range(10f, 20f), Rng.Range(0, 360), Rng.Range(1f, 4f));
            for (var i = 0; i < count; i++)
                bubbles.Add(new(GetHitTargetID(), clock + Rng.Range(0, spread), Rng.Range(angle - 5, angle + 5), Rng.Range(range - 2.5f, range + 2.5f)));
            clock += spread;
        }

        return [.. bubbles.Where(bubble => bubble.SpawnTime + SurfacingSeconds < limit).OrderBy(bubble => bubble.SpawnTime)];
    }

    public static int GetHitTargetID() => Rng.Range(FirstBubbleId, LastBubbleId + 1);

    public override void Update()
    {
        base.Update();
        if (Route.SailingPaused || !ActivityActive)
            return;

        while (mBubbleTargetDefs.ElementAtOrDefault(mCurrentTargetIndex + 1) is { } next && TimeInGame >= next.SpawnTime)
        {
            mCurrentTargetIndex++;
            CreateBubbleTarget(next, Route.DistanceAlongPath);
        }

        TurnControls?.SetTargetAngleData(EveryDirection());
    }

    public override void PreparePieces()
    {
        foreach (var bubble in mBubbleTargetDefs)
            Voyage.PrepareSeaObject(Voyage.GetSeaObjectDefinition(bubble.ID));
    }

    protected override void BuildObjectsForCourse()
    {
        (MaxScore, mCurrentTargetIndex) = (0, -1);
        var limit = (Route.GetCurrentPathLength() - (Route.DistanceAlongPath + TripEndMargin)) / Difficulty.ForwardBoatSpeed - LastClusterMargin;
        mBubbleTargetDefs.Clear();
        mBubbleTargetDefs.AddRange(PlanBubbles(limit));
        MaxScore = mBubbleTargetDefs.Count;
    }

    /// <summary>A bubble at its bearing and distance from the boat, which rides along with it as it rises.</summary>
    private static void CreateBubbleTarget(BubbleTargetDef def, float pathProgress)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(def.Angle));
        var (right, ahead) = (def.DistanceFromBoat * sine, def.DistanceFromBoat * cosine);
        var frame = PathFrame.At(pathProgress + ahead);
        var bubble = Voyage.CreateNearBoatObject(Voyage.GetSeaObjectDefinition(def.ID), frame, frame.Centre, right, 0, sortInsert: true);
        bubble.nearBoatElement?.SideVector = new(right, 0, ahead);
    }

    /// <summary>Bubbles may come from anywhere, so every way is marked.</summary>
    private Dictionary<int, TargetGroupsAtAngle> EveryDirection()
    {
        if (mEveryDirection.Count == 0)
        {
            foreach (var angle in Directions)
                mEveryDirection[angle] = new(angle, false, 0, 1, 0);
        }

        return mEveryDirection;
    }

    /// <summary>One bubble of the run: which, when in seconds of the game, and where round the boat, 0 degrees being ahead.</summary>
    public sealed record BubbleTargetDef(int ID, float SpawnTime, int Angle, float DistanceFromBoat);
}
