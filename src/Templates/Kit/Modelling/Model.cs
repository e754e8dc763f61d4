namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

/// <summary>
/// Coloured triangles that never change: every operation gives a new model, and <c>+</c> joins two. Start from a <see cref="Shape"/>.
/// One unit is one cell of an island, y is up, and the front of a prop faces -z, towards the camera.
/// </summary>
/// <remarks>
/// Every model of an island is made while the player waits for the island, so the operations run as plain loops over arrays: a
/// query or a list of faces would be compiled at run time, on first use, where a loop of this assembly was compiled ahead of time.
/// </remarks>
public sealed partial class Model : ISharedAsset
{
    private Face[]? _faces;

    /// <summary>Until their faces are wanted, the models that <c>+</c> and <see cref="Join"/> put together, so that each face is copied once.</summary>
    private Model[]? _parts;

    public Model(IEnumerable<Face> faces) => _faces = faces is Face[] array ? (Face[])array.Clone() : [.. faces];

    /// <summary>Takes the array as it is, for the operations of the kit, which run over every face of every model once a launch.</summary>
    internal Model(Face[] faces, bool _) => _faces = faces;

    private Model(Model[] parts) => _parts = parts;

    public static Model Empty { get; } = new([], true);

    public IReadOnlyList<Face> Faces => Flat;

    public Bounds Bounds
    {
        get
        {
            var (faces, points) = (Flat, new Vector3[Flat.Length * 3]);
            for (var i = 0; i < faces.Length; i++)
                (points[i * 3], points[i * 3 + 1], points[i * 3 + 2]) = (faces[i].A.Position, faces[i].B.Position, faces[i].C.Position);
            return Bounds.Around(points);
        }
    }

    private Face[] Flat => _faces ??= Flatten();

    public static Model operator +(Model first, Model second) => new([first, second]);

    public static Model Join(params IEnumerable<Model> parts) => new([.. parts]);

    /// <summary>Joins the parts numbered from 0 to <paramref name="count"/> - 1.</summary>
    public static Model Repeat(int count, Func<int, Model> part)
    {
        var parts = new Model[count];
        for (var i = 0; i < count; i++)
            parts[i] = part(i);
        return new(parts);
    }

    /// <summary>Shades across edges, except sharp ones, instead of showing facets.</summary>
    public Model Smooth() => Each(static face => face with { IsSmooth = true });

    public Model Faceted() => Each(static face => face with { IsSmooth = false });

    public Model InsideOut() => Each(static face => face.Flipped);

    /// <summary>For sails, leaves and anything else thin that is seen from both sides.</summary>
    public Model TwoSided() => this + InsideOut();

    /// <summary>Keeps only some faces: to cut a dome from a ball, or to drop what nobody sees.</summary>
    /// <remarks>
    /// Which faces stay is noted first, so that they are copied once, into an array of their own number, rather than into one the
    /// size of the whole that is trimmed after: that way, the cuts made while an island is built took more memory than any other
    /// operation of the kit.
    /// </remarks>
    public Model Where(Func<Face, bool> keep)
    {
        const int MostOnTheStack = 1024;
        var source = Flat;
        Span<bool> kept = source.Length <= MostOnTheStack ? stackalloc bool[source.Length] : new bool[source.Length];
        var count = 0;
        for (var i = 0; i < source.Length; i++)
        {
            kept[i] = keep(source[i]);
            count += kept[i] ? 1 : 0;
        }

        var (faces, next) = (new Face[count], 0);
        for (var i = 0; i < source.Length; i++)
        {
            if (kept[i])
                faces[next++] = source[i];
        }

        return new(faces, true);
    }

    public Model WithoutUnderside() => Where(face => face.Normal.Y > -0.6f);

    /// <summary>Makes the whole model follow one joint of a puppet.</summary>
    public Model OnJoint(int joint) => Map(corner => corner with { Joint = joint });

    public Model Map(Func<Corner, Corner> change) => Each(face => face.Map(change));

    /// <summary>The first <paramref name="count"/> faces, in the same array when that is all of them.</summary>
    internal static Face[] Trimmed(Face[] faces, int count)
    {
        if (count == faces.Length)
            return faces;

        var trimmed = new Face[count];
        Array.Copy(faces, trimmed, count);
        return trimmed;
    }

    private Face[] Flatten()
    {
        List<Face[]> pieces = [];
        Collect(this, pieces);
        var faces = new Face[pieces.Sum(piece => piece.Length)];
        var next = 0;
        foreach (var piece in pieces)
        {
            piece.CopyTo(faces, next);
            next += piece.Length;
        }

        _parts = null;
        return faces;
    }

    private static void Collect(Model model, List<Face[]> pieces)
    {
        if (model._faces is { } faces)
        {
            pieces.Add(faces);
            return;
        }

        foreach (var part in model._parts ?? [])
            Collect(part, pieces);
    }

    private Model Each(Func<Face, Face> change)
    {
        var (source, faces) = (Flat, new Face[Flat.Length]);
        for (var i = 0; i < faces.Length; i++)
            faces[i] = change(source[i]);
        return new(faces, true);
    }
}
