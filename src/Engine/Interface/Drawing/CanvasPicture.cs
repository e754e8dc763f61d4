using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>
/// What a canvas painted, kept in its own space until something on it changes, and in the world's for as long as the canvas stays put.
/// </summary>
internal sealed class CanvasPicture
{
    private readonly List<Run> _runs = [];
    private int _count;
    private Matrix4x4 _placedFor;
    private bool _isPlaced;

    public void Clear()
    {
        _count = 0;
        _isPlaced = false;
    }

    public void Add(Material material, Texture? texture, List<Vertex> vertices, List<int> indices)
    {
        if (_count == _runs.Count)
            _runs.Add(new Run());
        var run = _runs[_count++];
        (run.Material, run.Texture) = (material, texture);
        run.Local.Clear();
        run.Local.AddRange(CollectionsMarshal.AsSpan(vertices));
        run.Indices.Clear();
        run.Indices.AddRange(CollectionsMarshal.AsSpan(indices));
    }

    public void DrawTo(GeometryList geometry, in Matrix4x4 toWorld)
    {
        if (!_isPlaced || _placedFor != toWorld)
            Place(toWorld);

        for (var i = 0; i < _count; i++)
        {
            var run = _runs[i];
            geometry.Begin(run.Material!, run.Texture);
            geometry.Add(CollectionsMarshal.AsSpan(run.World), CollectionsMarshal.AsSpan(run.Indices));
        }
    }

    private void Place(in Matrix4x4 toWorld)
    {
        for (var i = 0; i < _count; i++)
        {
            var run = _runs[i];
            run.World.Clear();
            foreach (var vertex in CollectionsMarshal.AsSpan(run.Local))
                run.World.Add(vertex with { Position = Vector3.Transform(vertex.Position, toWorld) });
        }

        (_placedFor, _isPlaced) = (toWorld, true);
    }

    /// <summary>Triangles of one material and texture.</summary>
    private sealed class Run
    {
        public Material? Material { get; set; }

        public Texture? Texture { get; set; }

        public List<Vertex> Local { get; } = [];

        public List<Vertex> World { get; } = [];

        public List<int> Indices { get; } = [];
    }
}
