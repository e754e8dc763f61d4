namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>An affine matrix as shaders take it: the dot product of a point with each vector gives one world coordinate.</summary>
public readonly record struct PackedMatrix(Vector4 X, Vector4 Y, Vector4 Z)
{
    public static PackedMatrix From(in Matrix4x4 matrix)
    {
        var columns = Matrix4x4.Transpose(matrix);
        return new PackedMatrix(columns.X, columns.Y, columns.Z);
    }

    /// <summary>Moved by an offset in world space, the rest as it is.</summary>
    public PackedMatrix Shifted(Vector3 offset) =>
        new(X with { W = X.W + offset.X }, Y with { W = Y.W + offset.Y }, Z with { W = Z.W + offset.Z });

    public bool IsMirrored => Vector3.Dot(Vector3.Cross(X.AsVector3(), Y.AsVector3()), Z.AsVector3()) < 0;
}
