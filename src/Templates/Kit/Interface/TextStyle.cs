namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

/// <summary>A look for text. Vary one with <c>with</c>: <c>Style.Body with { Size = 20 }</c>.</summary>
public sealed record TextStyle(float Size, Color Color, FontStyle Weight = FontStyle.Normal)
{
    /// <summary>The colour of the outline and its drop, for text that must read over anything.</summary>
    public Color? Edge { get; init; }
}
