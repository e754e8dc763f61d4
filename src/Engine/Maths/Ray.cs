namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>A half line; its direction has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets, from either side, the plane through <paramref name="point"/>.</summary>
    public bool HitsPlane(Vector3 point, Vector3 normal, out float distance)
    {
        var approach = Vector3.Dot(Direction, normal);
        distance = MathF.Abs(approach) < 1e-6f ? 0 : Vector3.Dot(point - Origin, normal) / approach;
        return distance > 0;
    }

    /// <summary>Whether the ray meets a box, and how far along; 0 when it starts inside.</summary>
    public bool HitsBox(Bounds box, out float distance)
    {
        var (toMin, toMax) = ((box.Min - Origin) / Direction, (box.Max - Origin) / Direction);
        var (enters, leaves) = (Vector3.MinNumber(toMin, toMax), Vector3.MaxNumber(toMin, toMax));
        distance = MathF.Max(MathF.Max(0, enters.X), MathF.Max(enters.Y, enters.Z));
        return distance <= MathF.Min(leaves.X, MathF.Min(leaves.Y, leaves.Z));
    }
}
