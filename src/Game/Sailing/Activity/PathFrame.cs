namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

/// <summary>A point on the journey's path and the directions there, in map units.</summary>
public readonly record struct PathFrame(float Distance, Vector3 Centre, Vector3 Forward)
{
    public Vector3 Right => Vector3.Cross(Vector3.Up, Forward);

    /// <summary>Towards a boat that comes up the path.</summary>
    public Quaternion FacingBack => Quaternion.LookRotation(-Forward);

    public static PathFrame At(float distance) =>
        new(distance, BoatPathController.Instance.GetPointAlongSpline(distance), BoatPathController.Instance.GetDirectionAlongSpline(distance));

    public Vector3 Beside(float right, float ahead = 0) => Centre + Right * right + Forward * ahead;
}
