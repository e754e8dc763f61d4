using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quillhaven.Kelpmoor.Engine.Collision.Shapes;

/// <summary>An axis-aligned box as its two corners, the form that is quickest to test.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public static readonly Extent Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    /// <summary>Flat boxes get this much thickness, lest rounding let a ray slip past.</summary>
    private static readonly Vector3 Margin = new(1e-4f);

    public Extent Padded => new(Min - Margin, Max + Margin);

    /// <summary>One over each component of a ray's direction, kept finite.</summary>
    public static Vector3 Reciprocal(Vector3 direction) => Vector3.Clamp(Vector3.One / direction, new Vector3(-1e20f), new Vector3(1e20f));

    public Extent Including(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public Extent Including(in Extent other) => Including(other.Min).Including(other.Max);

    public bool Overlaps(in Extent other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsCrossedBy(Vector3 origin, Vector3 reciprocal, float maxDistance)
    {
        Vector3 toMin = (Min - origin) * reciprocal, toMax = (Max - origin) * reciprocal;
        var near = Vector3.MinNative(toMin, toMax).AsVector128().WithElement(3, 0f);
        var far = Vector3.MaxNative(toMin, toMax).AsVector128().WithElement(3, maxDistance);
        near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(2, 3, 0, 1)));
        near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(1, 0, 3, 2)));
        return Vector128.LessThanOrEqualAll(near, far);
    }
}
