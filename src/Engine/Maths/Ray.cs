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
}
