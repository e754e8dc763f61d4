using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// How many of a pass's pixels a draw may cover: the box round each of its copies as the pass's view puts it on the screen, cut to the
/// viewport, summed over the copies and at most the whole viewport. A box that reaches behind the eye may cover all of it.
/// </summary>
internal static class ScreenCover
{
    /// <summary>Nearer than this in the view's depth, a box's corners are taken to reach behind the eye.</summary>
    private const float NearestDepth = 1e-4f;

    public static float Of(RenderPass pass, in DrawCommand command)
    {
        var (view, matrix) = (pass.Viewport, pass.ViewProjection);
        var whole = view.Width * view.Height;
        if (command.Mesh is not { } mesh)
            return Of(matrix, DrawInstance.Identity.ToWorld, BoundsOf(pass.Geometry, command), view);

        var (box, sum) = (mesh.Bounds, 0f);
        foreach (ref readonly var instance in CollectionsMarshal.AsSpan(pass.Instances).Slice(command.FirstInstance, command.InstanceCount))
        {
            sum += Of(matrix, instance.ToWorld, box, view);
            if (sum >= whole)
                return whole;
        }

        return sum;
    }

    /// <summary>The pixels of <paramref name="view"/> that a box in a mesh's own space may cover, placed by <paramref name="toWorld"/>.</summary>
    public static float Of(in Matrix4x4 viewProjection, in PackedMatrix toWorld, in Bounds box, Rect view)
    {
        // Each row gives one of the clip coordinates of a point of the mesh's own space.
        var (x, y, w) = (ClipRow(viewProjection, toWorld, 0), ClipRow(viewProjection, toWorld, 1), ClipRow(viewProjection, toWorld, 3));
        var (centre, extents) = (new Vector4(box.Center, 1), new Vector4(box.Extents, 0));
        var (midX, reachX) = (Vector4.Dot(x, centre), Vector4.Dot(Vector4.Abs(x), extents));
        var (midY, reachY) = (Vector4.Dot(y, centre), Vector4.Dot(Vector4.Abs(y), extents));
        var (midW, reachW) = (Vector4.Dot(w, centre), Vector4.Dot(Vector4.Abs(w), extents));
        var (nearW, farW) = (midW - reachW, midW + reachW);
        if (farW <= 0)
            return 0;

        var (left, right, bottom, top) = (-1f, 1f, -1f, 1f);
        if (nearW > NearestDepth)
        {
            (left, right) = (MathF.Min((midX - reachX) / nearW, (midX - reachX) / farW), MathF.Max((midX + reachX) / nearW, (midX + reachX) / farW));
            (bottom, top) = (MathF.Min((midY - reachY) / nearW, (midY - reachY) / farW), MathF.Max((midY + reachY) / nearW, (midY + reachY) / farW));
        }

        var across = MathF.Max(0, MathF.Min(right, 1) - MathF.Max(left, -1)) * 0.5f * view.Width;
        var up = MathF.Max(0, MathF.Min(top, 1) - MathF.Max(bottom, -1)) * 0.5f * view.Height;
        return across * up;
    }

    private static Vector4 ClipRow(in Matrix4x4 viewProjection, in PackedMatrix toWorld, int column) =>
        toWorld.X * viewProjection[0, column] + toWorld.Y * viewProjection[1, column] + toWorld.Z * viewProjection[2, column]
        + new Vector4(0, 0, 0, viewProjection[3, column]);

    /// <summary>The box round the corners of a draw of the pass's own geometry, which lies in the world as it is.</summary>
    private static Bounds BoundsOf(GeometryList geometry, in DrawCommand command)
    {
        var indices = geometry.Indices;
        var vertices = geometry.Vertices;
        if (command.IndexCount == 0 || command.FirstIndex + command.IndexCount > indices.Length)
            return default;

        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var index in indices.Slice(command.FirstIndex, command.IndexCount))
        {
            var position = vertices[index].Position;
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        }

        return Bounds.FromCorners(min, max);
    }
}
