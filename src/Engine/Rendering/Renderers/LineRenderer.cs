namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>A rope or a path through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private Vector3[] _placed = [];

    public Vector3[] Positions { get; set; } = [];

    /// <summary>When false, the positions are in the object's own space and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount => Positions.Length;

    /// <summary>Changes the number of points, keeping those that remain.</summary>
    public void SetPositionCount(int count)
    {
        var positions = Positions;
        Array.Resize(ref positions, count);
        Positions = positions;
    }

    public void SetPosition(int index, Vector3 position) => Positions[index] = position;

    protected override ReadOnlySpan<Vector3> WorldPoints()
    {
        if (UseWorldSpace)
            return Positions;
        Array.Resize(ref _placed, Positions.Length);
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < _placed.Length; i++)
            _placed[i] = Vector3.Transform(Positions[i], toWorld);
        return _placed;
    }
}
