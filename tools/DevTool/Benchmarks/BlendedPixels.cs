namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>
/// With <c>bench --blended</c>: the pixels that each counted frame's interface blended, as the area in pixels of the triangles that
/// the passes draw from their own geometry (canvases, and what else is laid out there) with a blending material, overlaps counted
/// as often as they are drawn. Counting them takes the game's thread time, so the time figures of such a run are not the game's.
/// </summary>
internal static class BlendedPixels
{
    private static readonly List<double> Counted = [];
    private static double _frame;

    public static bool IsOn { get; set; }

    /// <summary>Adds what a pass is about to blend of its own geometry.</summary>
    public static void Count(RenderPass pass)
    {
        if (!IsOn)
            return;

        var vertices = pass.Geometry.Vertices;
        var indices = pass.Geometry.Indices;
        var half = new Vector2(pass.Target.Width, pass.Target.Height) / 2;
        foreach (var draw in pass.Commands)
        {
            if (draw.Mesh is not null || draw.Material.Blend == BlendMode.Opaque || !draw.Material.ColorWrite)
                continue;
            for (var at = draw.FirstIndex; at + 2 < draw.FirstIndex + draw.IndexCount; at += 3)
            {
                var (a, b, c) = (OnScreen(vertices[indices[at]]), OnScreen(vertices[indices[at + 1]]), OnScreen(vertices[indices[at + 2]]));
                _frame += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            }
        }

        Vector2 OnScreen(in Vertex vertex)
        {
            var clip = Vector4.Transform(new Vector4(vertex.Position, 1), pass.ViewProjection);
            return new Vector2(clip.X, clip.Y) / clip.W * half;
        }
    }

    /// <summary>Takes what the frame just counted blended.</summary>
    public static void Take()
    {
        if (IsOn)
            Counted.Add(_frame);
        _frame = 0;
    }

    public static void Report(Bench bench, string view)
    {
        if (!IsOn || Counted.Count == 0)
            return;
        var spread = Spread.Of([.. Counted]);
        bench.Report($"{view}_blended_pixels_median", spread.Median);
        bench.Report($"{view}_blended_pixels_p99", spread.P99);
        Counted.Clear();
    }
}
