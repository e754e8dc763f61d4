namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>A direction on the canvas; its value indexes a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
