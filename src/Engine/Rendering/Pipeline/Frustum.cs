using System.Runtime.CompilerServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>The six planes round a view, their normals pointing in.</summary>
internal struct Frustum
{
    private Planes _planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            _planes[2 * axis] = columns.W + columns[axis];
            _planes[2 * axis + 1] = columns.W - columns[axis];
        }
    }

    /// <summary>Grown to take in whatever would touch it at some point while moving by the offset.</summary>
    public readonly Frustum Reaching(Vector3 offset)
    {
        var grown = this;
        foreach (ref var plane in grown._planes)
            plane.W += MathF.Max(0, Vector3.Dot(plane.AsVector3(), offset));
        return grown;
    }

    public readonly bool Touches(in Bounds bounds)
    {
        var centre = new Vector4(bounds.Center, 1);
        var extents = new Vector4(bounds.Extents, 0);
        foreach (var plane in _planes)
        {
            if (Vector4.Sum(plane * centre + Vector4.Abs(plane) * extents) < 0)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
