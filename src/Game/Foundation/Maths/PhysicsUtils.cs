namespace Quillhaven.Kelpmoor.Game.Foundation.Maths;

/// <summary>Aims things that are thrown or fired.</summary>
public static class PhysicsUtils
{
    private const float STRAIGHT_SHOT_SPEED = 10;

    /// <summary>
    /// The velocity that carries an object to its target when launched <paramref name="degangle"/> degrees above the line between
    /// them. A target more than 45 degrees up or down, or one that no such arc reaches, gets a straight shot without gravity.
    /// </summary>
    public static Vector3 GetFireVelocityToHitTarget(
        Vector3 tSourcePosition, Vector3 tTargetPosition, float degangle, Vector3 tGravity,
        out Quaternion aimOrientation, out float fireStrength, out Vector3 simulationGravity)
    {
        var offset = tTargetPosition - tSourcePosition;
        var horizontal = float.Hypot(offset.X, offset.Z);
        var elevation = MathF.Atan2(offset.Y, horizontal);
        var lift = float.DegreesToRadians(degangle);
        var slope = (1 - MathF.Tan(lift) * MathF.Tan(elevation)) / MathF.Cos(elevation);
        fireStrength = MathF.Sqrt(MathF.Abs(tGravity.Y) * offset.Length() / slope / MathF.Sin(2 * lift));

        if (horizontal < MathF.Abs(offset.Y) || !float.IsFinite(fireStrength))
        {
            Debug.Log("Target over 45 degrees - cheating and using linear", Debug.Color.red);
            aimOrientation = Quaternion.Identity;
            fireStrength = STRAIGHT_SHOT_SPEED;
            simulationGravity = Vector3.Zero;
            return offset.Normalized * fireStrength;
        }

        var heading = MathF.PI / 2 - MathF.Atan2(offset.Z, offset.X);
        aimOrientation = Quaternion.Euler(-float.RadiansToDegrees(elevation + lift), float.RadiansToDegrees(heading), 0);
        simulationGravity = tGravity;
        return aimOrientation * new Vector3(0, 0, fireStrength);
    }
}
