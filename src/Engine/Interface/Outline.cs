namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Draws an edge round the text or the image on its object. An offset makes it a drop shadow too.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set => Drawn.Set(this, ref field, value); } = Color.Black;

    /// <summary>In canvas units. Round text it can be up to a sixth of the font size.</summary>
    public float Width { get; set => Drawn.Set(this, ref field, value); } = 1;

    public Vector2 Offset { get; set => Drawn.Set(this, ref field, value); }
}
