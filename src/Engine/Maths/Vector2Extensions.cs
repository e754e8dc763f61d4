namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>Directions and helpers for the screen and the canvas: x right, y up.</summary>
public static class Vector2Extensions
{
    extension(Vector2 vector)
    {
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => -Vector2.UnitY;
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => -Vector2.UnitX;

        /// <summary>The same direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => vector.WithZ(0).Normalized.XY;

        /// <summary>Equal but for rounding.</summary>
        public bool IsNear(Vector2 other) => Vector2.DistanceSquared(vector, other) < 1e-10f;

        public Vector2 WithX(float x) => vector with { X = x };
        public Vector2 WithY(float y) => vector with { Y = y };
        public Vector3 WithZ(float z) => new(vector, z);

        /// <summary>Lays the vector on the ground plane: its y becomes z.</summary>
        public Vector3 OnGround(float height = 0) => new(vector.X, height, vector.Y);

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Scalar.Clamp01(t));

        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
            Vector3.MoveTowards(from.WithZ(0), to.WithZ(0), maxStep).XY;

        public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(Vector2.SignedAngle(from, to));

        /// <summary>In degrees, positive anticlockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Scalar.RadiansToDegrees;
    }
}
