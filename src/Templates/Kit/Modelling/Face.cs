namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

/// <summary>One corner of a face. <paramref name="Glow"/> lights it at night and <paramref name="Sway"/> gives it to the wind.</summary>
public readonly record struct Corner(Vector3 Position, Color Color, Vector2 Uv = default, float Glow = 0, float Sway = 0, int Joint = 0);

/// <summary>A triangle, clockwise from the front. <paramref name="Centre"/> is the middle of the polygon it was cut from.</summary>
public readonly record struct Face(Corner A, Corner B, Corner C, Vector3 Centre, bool IsSmooth = false)
{
    /// <summary>Points out of the front, and is twice as long as the face's area.</summary>
    public Vector3 AreaNormal => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Vector3 Normal => Vector3.Normalize(AreaNormal);

    public Face Flipped => this with { B = C, C = B };

    public Face Map(Func<Corner, Corner> change) => this with { A = change(A), B = change(B), C = change(C) };

    /// <summary>Cuts a convex polygon into white triangles.</summary>
    public static Face[] Fan(params Vector3[] outline)
    {
        var faces = new Face[Math.Max(outline.Length - 2, 0)];
        var count = 0;
        Fan(outline, faces, ref count);
        return Model.Trimmed(faces, count);
    }

    /// <summary>Writes the fan of <paramref name="outline"/> after the first <paramref name="count"/> faces, and counts it in.</summary>
    /// <remarks>Slivers too thin to have a direction are left out.</remarks>
    public static void Fan(ReadOnlySpan<Vector3> outline, Span<Face> faces, ref int count)
    {
        var centre = outline[0];
        for (var i = 1; i < outline.Length; i++)
            centre += outline[i];
        centre /= outline.Length;

        for (var i = 1; i < outline.Length - 1; i++)
        {
            var face = Of(outline[0], outline[i], outline[i + 1], centre);
            if (face.AreaNormal.LengthSquared() > 1e-16f)
                faces[count++] = face;
        }
    }

    public static Face Of(Vector3 a, Vector3 b, Vector3 c, Vector3 centre) =>
        new(new(a, Color.White), new(b, Color.White), new(c, Color.White), centre);
}
