/*
 * Tells whether two solids overlap, with touching counted as overlap. If either has a radius,
 * SpineDistanceTo searches along that one's spine for the point nearest the other, and the
 * distance is held against both radii. If neither has, HasSeparatingAxis looks for a direction in
 * which the two boxes lie apart.
 */
namespace Quillhaven.Kelpmoor.Engine.Collision.Shapes;

internal readonly partial record struct Solid
{
    /// <summary>Each step keeps two thirds of the spine, so this many leave a thousandth.</summary>
    private const int SpineSearchSteps = 17;

    public bool Overlaps(in Solid other)
    {
        if (Radius > 0)
            return SpineDistanceTo(other) <= Radius + other.Radius;
        // Swapped so that the solid with the radius is the one whose spine is searched; the second
        // call goes no deeper.
        return other.Radius > 0 ? other.Overlaps(this) : !HasSeparatingAxis(other);
    }

    /// <summary>The distance to a convex shape has a single dip along a line, so a ternary search finds it.</summary>
    private float SpineDistanceTo(in Solid other)
    {
        var spine = Rotation * HalfSize;
        Vector3 start = other.ToLocal(Center - spine), end = other.ToLocal(Center + spine);
        for (var step = 0; step < SpineSearchSteps && start != end; step++)
        {
            var third = (end - start) / 3;
            if (other.Outside(start + third).LengthSquared() < other.Outside(end - third).LengthSquared())
                end -= third;
            else
                start += third;
        }

        return other.Outside(start).Length();
    }

    private bool HasSeparatingAxis(in Solid other)
    {
        for (var i = 0; i < 3; i++)
        {
            if (IsApartAlong(Axis(i), other) || IsApartAlong(other.Axis(i), other))
                return true;

            for (var j = 0; j < 3; j++)
            {
                // Parallel edges give a zero axis, for which 0 > 0 is false, so it never parts the
                // boxes.
                if (IsApartAlong(Vector3.Cross(Axis(i), other.Axis(j)), other))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The axis need not have unit length, since both sides grow with it. Unit cubes 1.5 apart
    /// along x are separate: 1.5 &gt; 0.5 + 0.5.
    /// </summary>
    private bool IsApartAlong(Vector3 axis, in Solid other) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > ReachAlong(axis) + other.ReachAlong(axis);

    private float ReachAlong(Vector3 axis) => Vector3.Dot(Vector3.Abs(Quaternion.Conjugate(Rotation) * axis), HalfSize);
}
