using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>Triangles that share a material and a texture, with the box of each graphic they came from.</summary>
internal sealed class CanvasBatch
{
    /// <summary>
    /// Room made with a batch, which the painter's pool lends to each canvas in turn, so that a batch may gather most of a screen's
    /// text, say, in one draw.
    /// </summary>
    private const int VerticesKept = CanvasPicture.VerticesKept;

    private readonly List<Vertex> _vertices = new(VerticesKept);
    private readonly List<int> _indices = new(VerticesKept * 3 / 2);
    private readonly List<(Vector2 Min, Vector2 Max)> _boxes = new(VerticesKept / 8);
    private Vector2 _min = new(float.MaxValue);
    private Vector2 _max = new(float.MinValue);

    public Material? Material { get; set; }

    public Texture? Texture { get; set; }

    public bool IsEmpty => _indices.Count == 0;

    public void AddFan(ReadOnlySpan<Vertex> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            _indices.Add(_vertices.Count);
            _indices.Add(_vertices.Count + i - 1);
            _indices.Add(_vertices.Count + i);
        }

        _vertices.AddRange(corners);
        foreach (ref readonly var corner in corners)
        {
            _min = Vector2.MinNative(_min, corner.Position.AsVector2());
            _max = Vector2.MaxNative(_max, corner.Position.AsVector2());
        }
    }

    public bool Overlaps(CanvasBatch other)
    {
        foreach (var box in CollectionsMarshal.AsSpan(_boxes))
        {
            if (box.Min.X < other._max.X && box.Max.X > other._min.X && box.Min.Y < other._max.Y && box.Max.Y > other._min.Y)
                return true;
        }

        return false;
    }

    public void MoveTo(CanvasBatch target)
    {
        foreach (var index in CollectionsMarshal.AsSpan(_indices))
            target._indices.Add(target._vertices.Count + index);
        target._vertices.AddRange(CollectionsMarshal.AsSpan(_vertices));
        target._boxes.Add((_min, _max));
        Clear();
    }

    public void MoveTo(CanvasPicture picture)
    {
        picture.Add(Material ?? throw new InvalidOperationException("A batch needs a material."), Texture, _vertices, _indices);
        Clear();
    }

    private void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _boxes.Clear();
        (_min, _max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
    }
}
