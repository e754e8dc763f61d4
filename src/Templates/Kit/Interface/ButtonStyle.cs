namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

/// <summary>A look for buttons: one of the colours in content/art/Kit/buttons.svg, and the label that suits it.</summary>
public sealed record ButtonStyle(string Shade, TextStyle Label)
{
    public Sprite Raised => Art.Named($"button_{Shade}");

    public Sprite Pressed => Art.Named($"button_{Shade}_pressed");
}
