namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>One step of a target's movement across the path: to a place, or once round the path's centre line.</summary>
public sealed record PathOffsetMoveDef(float Delay, float Time, Vector3? PathDestOffset, float Radius, int Direction)
{
    public static PathOffsetMoveDef CreateOffsetMovementToDestination(Vector3 offset, float delay, float time) => new(delay, time, offset, 0, 1);

    public static PathOffsetMoveDef CreateCircularOffsetMovement(float radius, float delay, float time, int direction) =>
        new(delay, time, null, radius, direction);

    public Vector3 OffsetAt(Vector3 start, float fraction)
    {
        if (PathDestOffset is { } destination)
            return Vector3.Lerp(start, destination, fraction);

        var angle = (Direction == -1 ? -360 : 360) * fraction;
        return Radius * new Vector3(Scalar.CosDegrees(angle), 0, Scalar.SinDegrees(angle));
    }
}
