namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Space kept clear inside each edge of a rectangle.</summary>
public readonly record struct Padding(float Left, float Bottom, float Right, float Top)
{
    public Padding(float all) : this(all, all, all, all)
    {
    }

    public Padding(float sides, float topAndBottom) : this(sides, topAndBottom, sides, topAndBottom)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Padding(float all) => new(all);

    public float Total(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    /// <summary>The padding at the edge where a layout starts: the left or the top.</summary>
    public float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;
}
