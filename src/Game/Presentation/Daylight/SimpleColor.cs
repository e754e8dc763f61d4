namespace Quillhaven.Kelpmoor.Game.Presentation.Daylight;

/// <summary>A colour written as three numbers from 0 to 255.</summary>
public sealed record SimpleColor(int r, int g, int b)
{
    public Color color { get; private init; } = new(r / 255f, g / 255f, b / 255f);

    public SimpleColor Tinted(Color tint, float amount) => this with { color = Color.Lerp(color.WithAlpha(1), tint, amount) };
}
