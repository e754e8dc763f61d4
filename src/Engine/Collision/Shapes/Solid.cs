/*
 * Places a collider's shape in the world and finds where a ray enters it. Intersect turns the ray
 * into the shape's own frame, hands it to the box or the capsule test by Radius, then turns the
 * normal back. Both tests give infinity for a miss, and distances count in lengths of the ray's
 * direction.
 */
namespace Quillhaven.Kelpmoor.Engine.Collision.Shapes;

/// <summary>
/// A collider's shape in world space: a turned box, or, with a radius, all that lies that near a stretch of its y axis,
/// which is a capsule or a sphere.
/// </summary>
internal readonly partial record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    /// <summary>Half the size of the axis-aligned box round it.</summary>
    public Vector3 WorldExtents =>
        Vector3.Abs(Axis(0)) * HalfSize.X + Vector3.Abs(Axis(1)) * HalfSize.Y + Vector3.Abs(Axis(2)) * HalfSize.Z + new Vector3(Radius);

    public Extent Extent => new Extent(Center - WorldExtents, Center + WorldExtents).Padded;

    /// <summary>
    /// A mirroring scale must not leave a negative half size, which would swap the clamp's bounds:
    /// size 3 at scale -2 gives 3.
    /// </summary>
    public static Solid Box(Transform transform, Vector3 center, Vector3 size) =>
        new(transform.TransformPoint(center), transform.Rotation, Vector3.Abs(size * transform.WorldScale) / 2, Radius: 0);

    public bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        var origin = ToLocal(ray.Origin);
        var direction = Quaternion.Conjugate(Rotation) * ray.Direction;
        distance = Radius > 0 ? EnterCapsule(origin, direction, out normal) : EnterBox(origin, direction, out normal);
        normal = Rotation * normal;
        // A negative distance means that the shape lies behind the ray or a box holds its origin;
        // neither is a hit.
        return distance >= 0 && float.IsFinite(distance);
    }

    private Vector3 Axis(int index) => Rotation * Vector3.Zero.WithElement(index, 1);

    private Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation) * (point - Center);

    /// <summary>From the nearest point of the box or spine to a local point.</summary>
    private Vector3 Outside(Vector3 point) => point - Vector3.Clamp(point, -HalfSize, HalfSize);

    private float EnterBox(Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        var reciprocal = Extent.Reciprocal(direction);
        Vector3 toMin = (-HalfSize - origin) * reciprocal, toMax = (HalfSize - origin) * reciprocal;
        Vector3 near = Vector3.Min(toMin, toMax), far = Vector3.Max(toMin, toMax);
        // The ray is inside only once it has entered all three slabs, so the last one entered
        // gives the face.
        var axis = near.X >= near.Y && near.X >= near.Z ? 0 : near.Y >= near.Z ? 1 : 2;
        normal = Vector3.Zero.WithElement(axis, -MathF.CopySign(1, direction[axis]));
        return near[axis] <= Math.Min(far.X, Math.Min(far.Y, far.Z)) ? near[axis] : float.PositiveInfinity;
    }

    private float EnterCapsule(Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        var flat = new Vector3(1, 0, 1);
        var side = EnterBall(origin * flat, direction * flat);
        // Along the spine the flattened direction is zero, the division gives NaN and EnterBall
        // returns infinity, which leaves the hit to the end balls.
        var onSide = float.IsFinite(side) && MathF.Abs(origin.Y + direction.Y * side) <= HalfSize.Y;
        var distance = onSide ? side : Math.Min(EnterBall(origin - HalfSize, direction), EnterBall(origin + HalfSize, direction));
        // Its length is Radius, not 1.
        normal = Outside(origin + direction * distance);
        return Outside(origin).Length() < Radius ? float.PositiveInfinity : distance;
    }

    private float EnterBall(Vector3 origin, Vector3 direction)
    {
        var speedSquared = direction.LengthSquared();
        var closest = -Vector3.Dot(origin, direction) / speedSquared;
        var depthSquared = Radius * Radius - (origin + direction * closest).LengthSquared();
        // With radius 1, origin (0, 0, -5) and direction (0, 0, 2), closest is 2.5 and the entry
        // 2.5 - 0.5 = 2.
        return depthSquared >= 0 ? closest - MathF.Sqrt(depthSquared / speedSquared) : float.PositiveInfinity;
    }
}
