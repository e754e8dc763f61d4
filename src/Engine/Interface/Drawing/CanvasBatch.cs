using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>
/// Shapes that share a material and a texture: the runs of the painter's corners they came in, each with the box round it. The corners
/// stay where the painter laid them, so a batch holds a few runs whatever it draws.
/// </summary>
internal sealed class CanvasBatch
{
    /// <summary>Room made with a batch for the runs it gathers, as many as a screen's text or icons of one page make in turn.</summary>
    private const int PiecesKept = 16;

    /// <summary>
    /// Pairs of shapes compared at most where a run's box meets the shapes': more, as a page of text over a list, are taken to overlap,
    /// as their boxes do, so that a canvas that paints again in every frame spends no more than a little on each run.
    /// </summary>
    private const int MostShapePairs = 64;

    private readonly List<Piece> _pieces = new(PiecesKept);

    public Material? Material { get; set; }

    public Texture? Texture { get; set; }

    public ReadOnlySpan<Piece> Pieces => CollectionsMarshal.AsSpan(_pieces);

    public void Add(in Piece piece) => _pieces.Add(piece);

    /// <summary>
    /// Whether a shape of this batch overlaps one of <paramref name="shapes"/>, whose boxes together span the box given: a run's box
    /// round its shapes rules most out, and where it meets that box the shapes' own are compared, so that a panel's middle can join
    /// an earlier draw beside the rim round it, which a box round the whole rim would overlap.
    /// </summary>
    /// <param name="boxes">The painter's box round each shape, by the order the shapes were handed over.</param>
    /// <param name="shapes">The boxes of the shapes to be placed.</param>
    public bool Overlaps(Vector2 min, Vector2 max, ReadOnlySpan<Box> boxes, ReadOnlySpan<Box> shapes)
    {
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
        {
            if (!Meet(piece.Min, piece.Max, min, max))
                continue;
            if (shapes.Length * piece.BoxCount > MostShapePairs)
                return true;
            foreach (ref readonly var shape in shapes)
            {
                if (!Meet(piece.Min, piece.Max, shape.Min, shape.Max))
                    continue;
                foreach (ref readonly var own in boxes.Slice(piece.FirstBox, piece.BoxCount))
                {
                    if (Meet(own.Min, own.Max, shape.Min, shape.Max))
                        return true;
                }
            }
        }

        return false;
    }

    private static bool Meet(Vector2 min, Vector2 max, Vector2 otherMin, Vector2 otherMax) =>
        min.X < otherMax.X && max.X > otherMin.X && min.Y < otherMax.Y && max.Y > otherMin.Y;

    public void Clear() => _pieces.Clear();

    /// <summary>A run of the painter's corners and of the fans' indices over them, counted from its first corner, and its box.</summary>
    /// <param name="FirstBox">The first of the painter's boxes round the run's shapes, one a shape.</param>
    internal readonly record struct Piece(
        int FirstCorner, int CornerCount, int FirstIndex, int IndexCount, Vector2 Min, Vector2 Max, int FirstBox, int BoxCount);

    /// <summary>The box round a shape, in canvas space.</summary>
    internal readonly record struct Box(Vector2 Min, Vector2 Max);
}
