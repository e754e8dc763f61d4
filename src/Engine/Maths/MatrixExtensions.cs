namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>Matrices act on row vectors: <c>a * b</c> applies a first.</summary>
public static class MatrixExtensions
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>The inverse, or all zeros when a scale of zero has flattened the matrix.</summary>
        public Matrix4x4 Inverted => Matrix4x4.Invert(matrix, out var inverse) ? inverse : default;

        // Both are written out in floats: the library's vector forms run several times slower until the runtime has optimised
        // their caller, and building a scene runs each caller only a few times.
        public Vector3 TransformPoint(Vector3 point) => matrix.TransformVector(point) + new Vector3(matrix.M41, matrix.M42, matrix.M43);

        public Vector3 TransformVector(Vector3 vector) => new(
            vector.X * matrix.M11 + vector.Y * matrix.M21 + vector.Z * matrix.M31,
            vector.X * matrix.M12 + vector.Y * matrix.M22 + vector.Z * matrix.M32,
            vector.X * matrix.M13 + vector.Y * matrix.M23 + vector.Z * matrix.M33);

        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var composed = Matrix4x4.CreateFromQuaternion(rotation);
            return Matrix4x4.Create(composed.X * scale.X, composed.Y * scale.Y, composed.Z * scale.Z, new Vector4(position, 1));
        }
    }
}
