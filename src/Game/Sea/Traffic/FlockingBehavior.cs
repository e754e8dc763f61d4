/*
 * Adds up steering forces and turns the sum into velocity, place and heading, one step per Update.
 * SteeringForce asks each rule that is switched on for its share: cohesion, wandering, boundaries
 * and pursuit pick a point and pass it to Seek, while separation and alignment work straight from
 * the neighbours. Those come from SetNeighbors, and with an empty array Update does nothing at
 * all. Fleeing, pursuit and the arrival callback share the one point given to SetTargetPos.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Traffic;

/// <summary>Steers one member of a flock by a sum of forces. Its owner steps it and copies its place to a model.</summary>
public class FlockingBehavior
{
    private const float FleeDistance = 100, ArrivalDistance = 2;
    private const float WanderJitter = 0.25f, WanderReach = 5, WanderRadius = 2, CylinderWanderHeight = 30;
    /// <summary>
    /// Cosine of the angle between two headings: below -0.95 they are more than about 162 degrees
    /// apart, so nearly opposed.
    /// </summary>
    private const float HeadOn = -0.95f;

    public bool BoundariesOn = true, SeperationOn = true, AlignmentOn = true, CohesionOn = true, WanderOn = true;
    public bool FleeOn, PursuitOn;
    public float _maxSpeed = 5.5f;
    public float _mass = 2;

    /// <summary>How far away a neighbour still counts, for each force.</summary>
    public float SeparationFactor = 40, AlignmentFactor = 20, CohesionFactor = 20;

    public float SeparationForce = 1;
    public Vector3 position;

    private FlockingBehavior[] flockingObjects = [];
    private Vector3 _velocity;
    private Vector3 _boundingSpherePos = new(0, 20, 0);
    private float _boundingSphereRadius = 1;
    private bool isCylinder;
    private float _wanderTarget;
    private Vector3 _targetPos;
    private Action? arrivedAction;

    public Quaternion rotation { get; private set; } = Quaternion.Identity;
    public Vector3 forward => rotation * Vector3.Forward;
    public Vector3 EulerAngles => rotation.EulerAngles;

    public Vector3 getVelocity() => _velocity;

    public float getSpeed() => _maxSpeed;

    public void SetArrivedAction(Action? action) => arrivedAction = action;

    public void SetTargetPos(Vector3 point) => _targetPos = point;

    /// <summary>
    /// Keeps the array itself, so a whole flock can share one. A member may appear in its own
    /// array, since inBoidNeighborhood leaves it out.
    /// </summary>
    public void SetNeighbors(FlockingBehavior[] neighbours) => flockingObjects = neighbours;

    /// <summary>A cylinder bounds the flock only sideways, whatever its height.</summary>
    public void SetBoundaryPos(Vector3 centre, float radius, float height, bool cylinder) =>
        (_boundingSpherePos, _boundingSphereRadius, isCylinder) = (centre, radius, cylinder);

    public virtual void Update(float deltaTime)
    {
        if (flockingObjects.Length == 0)
            return;

        // Velocity changes first, and the new velocity then moves the position. The mass is a
        // divisor and must not be zero: at the default 2, a force of 4 adds 2 to the velocity over
        // a second.
        _velocity += SteeringForce() / _mass * deltaTime;
        position += _velocity * deltaTime;
        // Without motion there is no direction to look along, hence the identity.
        rotation = _velocity.Normalized == Vector3.Zero ? Quaternion.Identity : Quaternion.LookRotation(_velocity.Normalized);
        // Tested on every step, whichever rules are on, so the callback runs again for as long as
        // the member stays within range and must tolerate that.
        if (Vector3.Distance(position, _targetPos) < ArrivalDistance)
            arrivedAction?.Invoke();
    }

    /// <summary>
    /// The wanted velocity, full speed towards the point, less the present one. At 5.5 straight
    /// towards the point the force is zero; at 5.5 straight away from it, 11 towards it.
    /// </summary>
    public Vector3 Seek(Vector3 point) => (point - position).Normalized * _maxSpeed - _velocity;

    public Vector3 Flee(Vector3 point, float dist) =>
        Vector3.Distance(position, point) > dist ? Vector3.Zero : (position - point).Normalized * _maxSpeed - _velocity;

    public Vector3 Pursuit(SceneObject quarry) => Seek(quarry.Transform.Position);

    public Vector3 Pursuit(FlockingBehavior quarry)
    {
        var offset = quarry.position - position;
        // A quarry that is in front and coming nearly head-on will close the gap by itself, so its
        // present place is aim enough.
        if (Vector3.Dot(forward, quarry.forward) < HeadOn && Vector3.Dot(offset, forward) > 0)
            return Seek(quarry.position);
        return Seek(quarry.position + quarry._velocity * (offset.Length() / _maxSpeed + quarry._maxSpeed));
    }

    /// <summary>
    /// Keeps the member in, despite the name: outside the radius it is drawn to the centre, inside
    /// it feels nothing.
    /// </summary>
    public Vector3 avoidSphere(Vector3 centre, float radius) => Vector3.Distance(position, centre) > radius ? Seek(centre) : Vector3.Zero;

    /// <summary>
    /// Lifts the centre to the member's own height, which leaves just the sideways distance to
    /// compare with the radius.
    /// </summary>
    public Vector3 avoidCylinder(Vector3 centre, float radius) => avoidSphere(centre.WithY(position.Y), radius);

    public Vector3 Wander()
    {
        // An angle in radians that drifts by at most 0.25 a call, so the heading meanders instead
        // of jumping. It picks a point on a circle of radius 2 whose centre lies 5 ahead.
        _wanderTarget += Rng.Range(-WanderJitter, WanderJitter);
        var (sine, cosine) = MathF.SinCos(_wanderTarget);
        var target = position + _velocity.Normalized * WanderReach + new Vector3(cosine, sine, 0) * WanderRadius;
        return Seek(isCylinder ? target.WithY(CylinderWanderHeight) : target);
    }

    public bool inBoidNeighborhood(FlockingBehavior other, float maxDistance) =>
        other != this && Vector3.Distance(other.position, position) <= maxDistance;

    public Vector3 steerForSeparation(float maxDistance)
    {
        var push = Vector3.Zero;
        foreach (var other in flockingObjects)
        {
            // Each push has length one over the distance: 0.5 from a neighbour 2 away, 0.1 from
            // one 10 away. A neighbour at the very same place is skipped, as its squared distance
            // would be a zero divisor.
            if (inBoidNeighborhood(other, maxDistance) && other.position != position)
                push += (position - other.position) / Vector3.DistanceSquared(position, other.position);
        }

        return push;
    }

    /// <summary>
    /// Subtraction binds before the null test, so with nobody in range the null average carries
    /// through and the force is zero.
    /// </summary>
    public Vector3 steerForAlignment(float maxDistance) => Average(maxDistance, other => other.forward) - forward ?? Vector3.Zero;

    public Vector3 steerForCohesion(float maxDistance) =>
        Average(maxDistance, other => other.position) is { } middle ? Seek(middle) : Vector3.Zero;

    private Vector3? Average(float maxDistance, Func<FlockingBehavior, Vector3> measure)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var other in flockingObjects)
        {
            if (inBoidNeighborhood(other, maxDistance))
                (sum, count) = (sum + measure(other), count + 1);
        }

        // Null rather than zero, because a zero average is a real place or heading that callers
        // would steer by.
        return count == 0 ? null : sum / count;
    }

    private Vector3 SteeringForce()
    {
        var force = Vector3.Zero;
        if (BoundariesOn)
            force += isCylinder
                ? avoidCylinder(_boundingSpherePos, _boundingSphereRadius)
                : avoidSphere(_boundingSpherePos, _boundingSphereRadius);
        if (SeperationOn)
            force += steerForSeparation(SeparationFactor) * SeparationForce;
        if (AlignmentOn)
            force += steerForAlignment(AlignmentFactor);
        if (CohesionOn)
            force += steerForCohesion(CohesionFactor);
        if (WanderOn)
            force += Wander();
        if (FleeOn)
            force += Flee(_targetPos, FleeDistance);
        if (PursuitOn)
            force += Seek(_targetPos);
        return force;
    }
}
