/*
 * Moves one bee through a cycle of four states: hovering at the hive, flying out, hovering at a
 * flower and flying back. Update ends a hover when its time is up, while Arrived, registered with
 * the base class, ends a flight. SetState is the single place where a state's boundary, pursuit
 * and timer are set. It reads sourcePosition and targetPosition, so these must be set before it is
 * called.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Bees;

/// <summary>One bee of a hive's swarm: it hovers by the hive a while, flies to a flower, hovers there, and flies home, by turns.</summary>
public sealed class SwarmCreature : FlockingBehavior
{
    public const float PI2 = MathF.Tau;

    private const float BoundaryRadius = 0.5f, BobHeight = 0.25f;
    private const int ShortestHover = 3, LongestHover = 10;

    /// <summary>Where the swarm gathers over whatever it is at.</summary>
    private static readonly Vector3 HoverOffset = new(0, 2, -1.5f);

    public Particle particle;
    public Vector3 sourcePosition, targetPosition;
    public List<SceneObject> targets = [];
    public int currentTargetIndex;

    /// <summary>Seconds.</summary>
    public float TimeToHover = 10;

    private float timeSinceStateChanged;
    private float mSinwaveTimePos = Rng.Range(0, PI2);
    private readonly float mBobSpeed = Rng.Range(5, 7.5f);

    public SwarmCreature() => SetArrivedAction(Arrived);

    public enum SwarmState
    {
        SwarmAroundSource,
        SwarmAroundTarget,
        JourneyToTarget,
        JoureyToSource,
    }

    public SwarmState activeSwarmState { get; private set; }

    public void SetTargets(List<SceneObject> flowers) => targets = flowers;

    public void SetState(SwarmState state)
    {
        (activeSwarmState, timeSinceStateChanged) = (state, 0);
        var anchor = state is SwarmState.SwarmAroundSource or SwarmState.JoureyToSource ? sourcePosition : targetPosition;
        // An anchor at (4, 0, 3) gives a gathering point at (4, 2, 1.5).
        var hover = anchor + HoverOffset;
        SetBoundaryPos(hover, BoundaryRadius, 0, cylinder: false);
        var journeying = state is SwarmState.JourneyToTarget or SwarmState.JoureyToSource;
        (BoundariesOn, PursuitOn) = (!journeying, journeying);
        if (journeying)
            SetTargetPos(hover);
        else
            TimeToHover = Rng.Range(ShortestHover, LongestHover);
    }

    public void Arrived()
    {
        if (activeSwarmState == SwarmState.JourneyToTarget)
            SetState(SwarmState.SwarmAroundTarget);
        else if (activeSwarmState == SwarmState.JoureyToSource)
            SetState(SwarmState.SwarmAroundSource);
    }

    public override void Update(float deltaTime)
    {
        mSinwaveTimePos += mBobSpeed * deltaTime;
        // Keeps the phase within one turn: 6.2 plus 0.112 passes 6.283 and becomes about 0.029.
        while (mSinwaveTimePos > PI2)
            mSinwaveTimePos -= PI2;
        base.Update(deltaTime);
        // The bob goes only into the drawn particle, so it never builds up in the position that
        // the flocking uses.
        particle.Position = position + new Vector3(0, -BobHeight * MathF.Sin(mSinwaveTimePos), 0);
        particle.Rotation = -EulerAngles.X;
        timeSinceStateChanged += deltaTime;
        // Without flowers the bee goes on hovering at the hive.
        if (targets.Count == 0)
            return;

        if (activeSwarmState == SwarmState.SwarmAroundSource && timeSinceStateChanged > TimeToHover)
        {
            // Steps on before use and wraps round: with three flowers the visits go 1, 2, 0. The
            // place is read at departure, before SetState needs it.
            currentTargetIndex = (currentTargetIndex + 1) % targets.Count;
            targetPosition = targets[currentTargetIndex].Transform.Position;
            SetState(SwarmState.JourneyToTarget);
        }
        else if (activeSwarmState == SwarmState.SwarmAroundTarget && timeSinceStateChanged > TimeToHover)
        {
            SetState(SwarmState.JoureyToSource);
        }
    }
}
