namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>Each angle from 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var forward = rotation * Vector3.Forward;
                var right = rotation * Vector3.Right;
                var level = forward.XZ.Length();
                var pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll are the same turn.
                var (yaw, roll) = level < 1e-4f
                    ? (MathF.Atan2(-right.Z, right.X), 0)
                    : (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, (rotation * Vector3.Up).Y));
                return new(ToPositiveDegrees(pitch), ToPositiveDegrees(yaw), ToPositiveDegrees(roll));
            }
        }

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <remarks>Written out in floats: the library's vector form runs several times slower until the runtime has optimised its caller.</remarks>
        public static Vector3 operator *(Quaternion turn, Vector3 vector)
        {
            var (x2, y2, z2) = (turn.X + turn.X, turn.Y + turn.Y, turn.Z + turn.Z);
            var (wx, wy, wz) = (turn.W * x2, turn.W * y2, turn.W * z2);
            var (xx, xy, xz) = (turn.X * x2, turn.X * y2, turn.X * z2);
            var (yy, yz, zz) = (turn.Y * y2, turn.Y * z2, turn.Z * z2);
            return new(
                vector.X * (1 - yy - zz) + vector.Y * (xy - wz) + vector.Z * (xz + wy),
                vector.X * (xy + wz) + vector.Y * (1 - xx - zz) + vector.Z * (yz - wx),
                vector.X * (xz - wy) + vector.Y * (yz + wx) + vector.Z * (1 - xx - yy));
        }

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegreesToRadians);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>Points +z along <paramref name="forward"/>; no turn at all for a zero direction.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
                return Quaternion.Normalize(new(Vector3.Cross(from, to), 1 + cosine));

            return Quaternion.AngleAxis(180, Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up));
        }

        public static float Angle(Quaternion from, Quaternion to) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1)) * Scalar.RadiansToDegrees;

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Scalar.Clamp01(t));

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle > maxDegrees ? Quaternion.Slerp(from, to, maxDegrees / angle) : to;
    }

    // Rounding noise just below zero would otherwise read as 359.99998.
    private static float ToPositiveDegrees(float radians) =>
        radians * Scalar.RadiansToDegrees is var degrees && degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
}
