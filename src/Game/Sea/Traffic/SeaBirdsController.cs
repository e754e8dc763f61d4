/*
 * Flies a leader along a closed spline and lets the other birds trail it. CreateBirds must run
 * first, then ArrivedComplete, which builds the path and starts a tween that calls it again at the
 * end of each lap. The tween writes PercentageAlongPath, and that setter does the moving through
 * UpdatePathPosition. Game state switches the whole object on or off, and while it is off the
 * share is stored but nothing moves.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Traffic;

/// <summary>A skein of birds that flies round the map for ever, in a staggered V behind its leader.</summary>
public sealed class SeaBirdsController : Component
{
    private const float Altitude = 25;
    private const float FlightSpeed = 10;
    private const float GapBehind = 5, GapAside = 2;

    /// <summary>
    /// Begins and ends at the same place, so a new lap starts without a jump.
    /// </summary>
    private static readonly Vector2[] Route =
    [
        new(-404.23172f, 241.81824f), new(-404.23172f, 241.81824f), new(55.86075f, 53.68492f), new(187.47105f, -20.560074f),
        new(253.27621f, -62.858047f), new(319.08136f, -147.16518f), new(134.13885f, -152.85495f), new(-50.80365f, -54.07805f),
        new(-235.74615f, 116.21155f), new(-328.2174f, 104.8356f), new(-404.23172f, 241.81824f), new(-404.23172f, 241.81824f),
    ];

    public int FlockSize = 8;
    public float moveSpeed = 1;

    private QVFastSpline? pathSpline;
    private Transform[] flock = [];
    private Transform? leader;
    private float SplineLength;
    /// <summary>
    /// True until the first lap begins. Later laps leave the followers where they trail.
    /// </summary>
    private bool mRepositionBirds = true;

    public float PercentageAlongPath
    {
        get;
        set
        {
            field = value;
            if (SceneObject.ActiveSelf && pathSpline is not null && leader is not null)
                UpdatePathPosition(pathSpline, leader);
        }
    }

    public void CreateBirds()
    {
        // These are the followers; the leader is made separately, so a FlockSize of 8 shows nine
        // birds.
        flock = [.. Enumerable.Range(0, FlockSize).Select(index => SeaBird.CreateModel(Transform, index).Transform)];
        // A random starting point in the clip keeps the wings from beating in unison.
        foreach (var bird in flock)
            bird.GetComponentInChildren<Animator>()?.Play("Base Layer.SeaDuckFly", normalizedTime: Rng.Value);
        leader = SeaBird.CreateModel(Transform, 0).Transform;
        GameStateChanged(GameStateManager.GameState.SailingState);
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    /// <summary>Starts a lap.</summary>
    public void ArrivedComplete()
    {
        if (leader is null)
            return;

        // Ends a lap still running, or two tweens would write the same share.
        Tween.StopAll(this);
        // On the first lap there is no path yet, so this merely stores the value; SplineLength is
        // still zero then and could not serve as a divisor.
        PercentageAlongPath = 0;
        pathSpline =
            new([.. Route.Select(node => node.OnGround(Altitude))], false, leader.GetComponentInChildren<Renderer>()?.SceneObject);
        pathSpline.buildPath();
        pathSpline.closePath();
        foreach (var bird in mRepositionBirds ? flock.Append(leader) : [])
            bird.LocalPosition = pathSpline.getPointOnPath(0);
        mRepositionBirds = false;
        SplineLength = GeometryUtils.CalculateSplineLength(pathSpline);
        // The duration is length over speed, so a path of 2000 takes 200 seconds. Linear easing
        // keeps the pace even.
        Tween.Progress(this, share => PercentageAlongPath = share, SplineLength / FlightSpeed).Eased(Ease.Linear)
            .OnComplete(ArrivedComplete);
    }

    public void GameStateChanged(GameStateManager.GameState state) =>
        SceneObject.SetActive(state == GameStateManager.GameState.SailingState);

    /// <summary>
    /// The state reaches the component through this delegate rather than OnUpdate, so it can switch
    /// its object back on after switching it off.
    /// </summary>
    protected override void OnStarted() => GameStateManager.Instance.AddGameStateChangedDelegate(GameStateChanged);

    protected override void OnDestroyed()
    {
        // The manager may already be gone when the scene is torn down.
        if (GameStateManager.Instance.Exists)
            GameStateManager.Instance.RemoveGameStateChangedDelegate(GameStateChanged);
    }

    private void UpdatePathPosition(QVFastSpline path, Transform first)
    {
        var point = path.getPointOnPath(PercentageAlongPath);
        // Taken before the leader moves, as it runs from the old place to the new.
        var heading = (point - first.LocalPosition).Normalized;
        first.LocalPosition = point;
        if (heading != Vector3.Zero)
            first.LocalRotation = Quaternion.LookRotation(heading);

        // Turns the gap into a share of the path: with a length of 1000, 5 units are 0.005. The
        // clamp stops a long frame from carrying birds past their places.
        var (step, catchUp) = (GapBehind / SplineLength, Scalar.Clamp01(Time.Delta * moveSpeed));
        for (var rank = 1; rank <= flock.Length; rank++)
        {
            var bird = flock[rank - 1];
            var along = PercentageAlongPath - step * rank;
            var place = path.getPointOnPath(along);
            var forward = (place - path.getPointOnPath(along - step)).Normalized;
            // Two equal points give no direction to fly in, so the bird waits at the leader's
            // place.
            if (forward == Vector3.Zero)
            {
                bird.LocalPosition = point;
                continue;
            }

            var rotation = Quaternion.LookRotation(forward);
            // Odd ranks go to one side and even to the other, farther out with rank: the third is
            // 15 behind and 6 aside, the fourth 20 behind and 8 aside.
            var aside = Vector3.Right * GapAside * (rank % 2 == 0 ? rank : -rank);
            bird.LocalPosition = Vector3.Lerp(bird.LocalPosition, place + rotation * aside, catchUp);
            bird.LocalRotation = Quaternion.Slerp(bird.LocalRotation, rotation, catchUp);
        }
    }
}
