namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

/// <summary>
/// Coloured triangles that never change: every operation gives a new model, and <c>+</c> joins two. Start from a <see cref="Shape"/>.
/// One unit is one cell of an island, y is up, and the front of a prop faces -z, towards the camera.
/// </summary>
public sealed partial class Model : ISharedAsset
{
    private readonly Face[] _faces;

    public Model(IEnumerable<Face> faces) => _faces = [.. faces];

    /// <summary>Takes the array as it is, for the operations below, which run over every face of every model once a launch.</summary>
    private Model(Face[] faces, bool _) => _faces = faces;

    public static Model Empty { get; } = new([]);

    public IReadOnlyList<Face> Faces => _faces;

    public Bounds Bounds => Bounds.Around([.. _faces.SelectMany(face => new[] { face.A.Position, face.B.Position, face.C.Position })]);

    public static Model operator +(Model first, Model second) => new([.. first._faces, .. second._faces], true);

    public static Model Join(params IEnumerable<Model> parts)
    {
        var models = parts as IReadOnlyList<Model> ?? [.. parts];
        var count = 0;
        for (var i = 0; i < models.Count; i++)
            count += models[i]._faces.Length;

        var faces = new Face[count];
        count = 0;
        for (var i = 0; i < models.Count; i++)
        {
            models[i]._faces.CopyTo(faces, count);
            count += models[i]._faces.Length;
        }

        return new(faces, true);
    }

    /// <summary>Joins the parts numbered from 0 to <paramref name="count"/> - 1.</summary>
    public static Model Repeat(int count, Func<int, Model> part) => Join(Enumerable.Range(0, count).Select(part));

    /// <summary>Shades across edges, except sharp ones, instead of showing facets.</summary>
    public Model Smooth() => Each(static face => face with { IsSmooth = true });

    public Model Faceted() => Each(static face => face with { IsSmooth = false });

    public Model InsideOut() => Each(static face => face.Flipped);

    /// <summary>For sails, leaves and anything else thin that is seen from both sides.</summary>
    public Model TwoSided() => this + InsideOut();

    /// <summary>Keeps only some faces: to cut a dome from a ball, or to drop what nobody sees.</summary>
    public Model Where(Func<Face, bool> keep) => new(_faces.Where(keep));

    public Model WithoutUnderside() => Where(face => face.Normal.Y > -0.6f);

    /// <summary>Makes the whole model follow one joint of a puppet.</summary>
    public Model OnJoint(int joint) => Map(corner => corner with { Joint = joint });

    public Model Map(Func<Corner, Corner> change) => Each(face => face.Map(change));

    private Model Each(Func<Face, Face> change)
    {
        var faces = new Face[_faces.Length];
        for (var i = 0; i < faces.Length; i++)
            faces[i] = change(_faces[i]);
        return new(faces, true);
    }
}
