namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

public sealed partial class Model
{
    /// <summary>In units: how long an edge a cut model keeps, so that a prop seen close has its corners a metre or so apart.</summary>
    private const float CornersApart = 1.5f;

    /// <summary>
    /// Halves every edge longer than <paramref name="longest"/> units, and the edges that this makes, until none is, so that a broad
    /// prop seen close still has corners a metre or so apart for the light that changes only over metres. Whether an edge is
    /// halved depends on its two ends alone, so faces that share it are cut alike and stay joined. The shape, the colours and the
    /// order in which the faces are drawn stay.
    /// </summary>
    public Model Cut(float longest = CornersApart)
    {
        var cut = new List<Face>(Flat.Length);
        foreach (var face in Flat)
            CutInto(cut, face, longest * longest);
        return new(cut.ToArray(), true);
    }

    private static void CutInto(List<Face> cut, in Face face, float limit)
    {
        Span<Corner> outline = stackalloc Corner[6];
        var (count, first) = (0, -1);
        foreach (var (from, to) in (ReadOnlySpan<(Corner, Corner)>)[(face.A, face.B), (face.B, face.C), (face.C, face.A)])
        {
            outline[count++] = from;
            if (Vector3.DistanceSquared(from.Position, to.Position) <= limit)
                continue;
            first = first < 0 ? count : first;
            outline[count++] = Between(from, to);
        }

        if (first < 0)
        {
            cut.Add(face);
            return;
        }

        // A fan from a new corner, which never lies on a line with two neighbouring corners of the outline.
        for (var i = 1; i < count - 1; i++)
            CutInto(cut, face with { A = outline[first], B = outline[(first + i) % count], C = outline[(first + i + 1) % count] }, limit);
    }

    private static Corner Between(in Corner one, in Corner other) => one with
    {
        Position = (one.Position + other.Position) * 0.5f,
        Color = (one.Color + other.Color) * 0.5f,
        Uv = (one.Uv + other.Uv) * 0.5f,
        Glow = (one.Glow + other.Glow) * 0.5f,
        Sway = (one.Sway + other.Sway) * 0.5f,
    };
}
