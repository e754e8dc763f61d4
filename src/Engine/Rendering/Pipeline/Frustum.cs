using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>The six planes round a view, their normals pointing in.</summary>
internal struct Frustum
{
    private Planes _planes;

    // Each term of the planes in a lane per plane, and its size, so that a box is held against all six at once. The two lanes past the
    // planes hold one that every box lies in front of.
    private Vector256<float> _x, _y, _z, _w, _sizeX, _sizeY, _sizeZ;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            _planes[2 * axis] = columns.W + columns[axis];
            _planes[2 * axis + 1] = columns.W - columns[axis];
        }

        LayOut();
    }

    /// <summary>Grown to take in whatever would touch it at some point while moving by the offset.</summary>
    public readonly Frustum Reaching(Vector3 offset)
    {
        var grown = this;
        foreach (ref var plane in grown._planes)
            plane.W += MathF.Max(0, Vector3.Dot(plane.AsVector3(), offset));
        grown.LayOut();
        return grown;
    }

    /// <summary>
    /// Whether any of the box may lie inside: its corner farthest in front of each plane is not behind it. Each plane's four terms are
    /// added in the order that a sum of the four takes, the first pair and the last pair and then the two, so that a box on the very
    /// edge of a plane falls on the side of it that such a sum puts it.
    /// </summary>
    public readonly bool Touches(in Bounds bounds)
    {
        var (centre, extents) = (bounds.Center, bounds.Extents);
        var x = _x * Vector256.Create(centre.X) + _sizeX * Vector256.Create(extents.X);
        var y = _y * Vector256.Create(centre.Y) + _sizeY * Vector256.Create(extents.Y);
        var z = _z * Vector256.Create(centre.Z) + _sizeZ * Vector256.Create(extents.Z);
        return Vector256.LessThan(x + y + (z + _w), Vector256<float>.Zero) == Vector256<float>.Zero;
    }

    private void LayOut()
    {
        const int Lanes = 8;
        Span<float> x = stackalloc float[Lanes], y = stackalloc float[Lanes], z = stackalloc float[Lanes], w = stackalloc float[Lanes];
        w.Fill(1);
        for (var i = 0; i < Planes.Count; i++)
            (x[i], y[i], z[i], w[i]) = (_planes[i].X, _planes[i].Y, _planes[i].Z, _planes[i].W);
        (_x, _y, _z, _w) = (Vector256.Create<float>(x), Vector256.Create<float>(y), Vector256.Create<float>(z), Vector256.Create<float>(w));
        (_sizeX, _sizeY, _sizeZ) = (Vector256.Abs(_x), Vector256.Abs(_y), Vector256.Abs(_z));
    }

    [InlineArray(Count)]
    private struct Planes
    {
        public const int Count = 6;

        private Vector4 _first;
    }
}
