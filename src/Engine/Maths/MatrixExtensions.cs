namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>Matrices act on row vectors: <c>a * b</c> applies a first.</summary>
public static class MatrixExtensions
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>The inverse, or all zeros when a scale of zero has flattened the matrix.</summary>
        public Matrix4x4 Inverted => Matrix4x4.Invert(matrix, out var inverse) ? inverse : default;

        public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, matrix);

        public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, matrix);

        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var composed = Matrix4x4.CreateFromQuaternion(rotation);
            return Matrix4x4.Create(composed.X * scale.X, composed.Y * scale.Y, composed.Z * scale.Z, new Vector4(position, 1));
        }
    }
}
