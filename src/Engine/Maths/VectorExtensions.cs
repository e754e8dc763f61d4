/*
 * Adds directions, component swaps and angle and movement helpers to Vector3. Normalized is the
 * base for several of them: it gives zero for a tiny vector instead of dividing by its length, and
 * its callers inherit that result. Angles are measured from cross and dot products, while damping
 * is handed to Scalar one axis at a time.
 */
namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>Directions and helpers for a left-handed world: y up, +z forward, angles in degrees.</summary>
public static class VectorExtensions
{
    private const float TooShort = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The same direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is var length and > TooShort ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };
        public Vector3 WithY(float y) => vector with { Y = y };
        public Vector3 WithZ(float z) => vector with { Z = z };

        public Vector3 ClampedTo(float maxLength) => vector.Length() > maxLength ? vector.Normalized * maxLength : vector;

        // A zero normal normalises to zero, so the vector comes back unchanged.
        public Vector3 ProjectedOnPlane(Vector3 normal) => vector - normal.Normalized * Vector3.Dot(vector, normal.Normalized);

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Scalar.Clamp01(t));

        // A negative step moves away from the target. Raising the limit to 0 still returns the
        // target when both points coincide, where there is no direction to move in.
        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= MathF.Max(maxStep, 0) ? to : from + (to - from).Normalized * maxStep;

        // Cross length and dot both scale with the two lengths, so neither input needs
        // normalising. The result runs from 0 to 180, and a zero vector gives 0.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Scalar.RadiansToDegrees;

        /// <summary>Positive when the turn is clockwise, seen from the tip of <paramref name="axis"/>.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        // The caller must keep velocity between calls, as each step reads it and writes it back.
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
            Scalar.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
            Scalar.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
            Scalar.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime));
    }
}
