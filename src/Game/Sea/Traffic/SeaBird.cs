/*
 * Alternates between two states on top of the inherited steering. On a journey, pursuit draws the
 * bird to a point above its target until the base class reports arrival; then it swarms there
 * inside a cylinder for a random time, and Update picks another target. The steering works on a
 * position of its own, which Update copies to the model with a bob added.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Traffic;

/// <summary>A bird that steers itself, wheeling over one island for a while before it makes for the next.</summary>
public sealed class SeaBird : FlockingBehavior
{
    private const float Altitude = 15;
    private const float ModelScale = 2, StartingGap = 5;
    private const float BobHeight = 0.25f;
    private const float SwarmRadius = 20, SwarmHeight = 5;

    private readonly SceneObject bird;
    private readonly Renderer? skinnedRenderer;
    /// <summary>
    /// Radians per second, so a bob takes roughly 0.8 to 1.3 seconds. The random rate and starting
    /// phase keep birds out of step.
    /// </summary>
    private readonly float mBobSpeed = Rng.Range(5, 7.5f);
    private BirdState activeSwarmState = BirdState.JourneyToTarget;
    private float mSinwaveTimePos = Rng.Range(0, MathF.Tau);
    private float timeSinceStateChanged;
    private float TimeToHover = 10;
    private Vector3[] targets = [];
    private int currentTargetIndex;
    private Vector3 targetPosition;

    public SeaBird(SceneObject model)
    {
        (bird, skinnedRenderer, position) = (model, model.GetComponentInChildren<Renderer>(), model.Transform.LocalPosition);
        (SeparationForce, _maxSpeed) = (50, 15);
        // The base class calls this from within its own Update.
        SetArrivedAction(Arrived);
    }

    public enum BirdState
    {
        SwarmAroundTarget,
        JourneyToTarget,
    }

    /// <summary>
    /// Spaces models 5 apart along X, so index 3 starts at 15. Distinct places matter, as
    /// separation ignores birds that coincide.
    /// </summary>
    public static SceneObject CreateModel(Transform flock, int index)
    {
        var model = Resources.Load<SceneObject>("SailingObjects/ocean_bird").Instantiate(flock);
        (model.Transform.LocalPosition, model.Transform.LocalScale) = (new(StartingGap * index, Altitude, 0), new(ModelScale));
        return model;
    }

    public void SetTargets(Vector3[] points) => targets = points;

    public void SetState(BirdState state)
    {
        (activeSwarmState, timeSinceStateChanged) = (state, 0);
        var overhead = targetPosition + Vector3.Up * Altitude;
        SetBoundaryPos(overhead, SwarmRadius, SwarmHeight, cylinder: true);
        // Pursuit and boundary are exclusive: a boundary round the destination would add a second
        // pull on the way there.
        PursuitOn = state == BirdState.JourneyToTarget;
        BoundariesOn = !PursuitOn;
        if (PursuitOn)
            SetTargetPos(overhead);
        else
            TimeToHover = Rng.Range(3, 10);
    }

    public void Arrived()
    {
        // The base class reports arrival on every step near the point, so without this test a
        // swarming bird would restart its hover each time it passed.
        if (activeSwarmState == BirdState.JourneyToTarget)
            SetState(BirdState.SwarmAroundTarget);
    }

    public override void Update(float deltaTime)
    {
        // An unseen bird is frozen entirely, its hover time included.
        if (!skinnedRenderer.Exists || !skinnedRenderer.IsVisible)
            return;

        mSinwaveTimePos = (mSinwaveTimePos + mBobSpeed * deltaTime) % MathF.Tau;
        base.Update(deltaTime);
        // The bob goes to the model alone; in position it would feed back into the steering.
        bird.Transform.LocalPosition = position - Vector3.Up * BobHeight * MathF.Sin(mSinwaveTimePos);
        bird.Transform.LocalRotation = rotation;
        timeSinceStateChanged += deltaTime;
        if (targets.Length == 0 || activeSwarmState != BirdState.SwarmAroundTarget || timeSinceStateChanged <= TimeToHover)
            return;

        currentTargetIndex = currentTargetIndex + 1 < targets.Length - 1 ? currentTargetIndex + 1 : 0;
        targetPosition = targets[currentTargetIndex];
        // Must follow the change of targetPosition, from which SetState works out where to aim.
        SetState(BirdState.JourneyToTarget);
    }
}
