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

    private readonly List<Piece> _pieces = new(PiecesKept);

    public Material? Material { get; set; }

    public Texture? Texture { get; set; }

    public ReadOnlySpan<Piece> Pieces => CollectionsMarshal.AsSpan(_pieces);

    public void Add(in Piece piece) => _pieces.Add(piece);

    public bool Overlaps(Vector2 min, Vector2 max)
    {
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
        {
            if (piece.Min.X < max.X && piece.Max.X > min.X && piece.Min.Y < max.Y && piece.Max.Y > min.Y)
                return true;
        }

        return false;
    }

    public void Clear() => _pieces.Clear();

    /// <summary>A run of the painter's corners and of the fans' indices over them, counted from its first corner, and its box.</summary>
    internal readonly record struct Piece(int FirstCorner, int CornerCount, int FirstIndex, int IndexCount, Vector2 Min, Vector2 Max);
}
